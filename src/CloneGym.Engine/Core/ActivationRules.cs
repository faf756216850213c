namespace CloneGym.Engine.Core;

/// <summary>
/// What happens to components as they come to life and go quiet: Awake once on first activation,
/// OnEnable and OnDisable on every change, sequences stopped when the object goes inactive. While
/// a scene is built or a tree copied, components not yet woken wait for the build to finish.
/// </summary>
internal sealed class ActivationRules(Runtime runtime, StartQueue starts, Func<bool> building)
{
    public void ActivationChanged(GameObject root, bool nowActive)
    {
        var nodes = new List<GameObject>();
        CollectAffected(root, nodes);
        foreach (var node in nodes)
        {
            foreach (var component in node.Components.ToArray())
            {
                if (component.destroyed || (!component.Awoken && building()))
                {
                    continue;
                }

                if (nowActive)
                {
                    if (!component.Awoken)
                    {
                        Wake(component);
                    }
                    else if (component.IsSwitchedOn)
                    {
                        component.OnEnable();
                    }
                }
                else if (component.Awoken)
                {
                    if (component.IsSwitchedOn)
                    {
                        component.OnDisable();
                    }

                    if (component is Behaviour behaviour)
                    {
                        runtime.Sequences.StopAll(behaviour);
                    }
                }
            }
        }
    }

    public void RunningMaybeChanged(Behaviour behaviour, bool wasRunning)
    {
        var running = behaviour.isActiveAndEnabled;
        if (running == wasRunning)
        {
            return;
        }

        if (running)
        {
            if (!behaviour.Awoken)
            {
                Wake(behaviour);
            }
            else
            {
                behaviour.OnEnable();
            }
        }
        else if (behaviour.Awoken)
        {
            behaviour.OnDisable();
        }
    }

    private static void CollectAffected(GameObject node, List<GameObject> nodes)
    {
        nodes.Add(node);
        foreach (var child in node.transform.children)
        {
            if (child.gameObject.activeSelf)
            {
                CollectAffected(child.gameObject, nodes);
            }
        }
    }

    public void Wake(Component component)
    {
        if (!component.Awoken)
        {
            component.Awoken = true;
            starts.Add(component);
            component.Awake();
        }

        if (!component.destroyed && component.isActiveAndEnabled)
        {
            component.OnEnable();
        }
    }
}
