namespace CloneGym.Engine.Core;

/// <summary>
/// What happens to components as they come to life and go quiet: Awake once on first activation,
/// OnEnable and OnDisable on every change, sequences stopped when the object goes inactive. While
/// a scene is built or a tree copied, components not yet woken wait for the build to finish.
/// </summary>
internal sealed class ActivationRules(Runtime runtime, StartQueue starts, Func<bool> building)
{
    // A hook may switch another object on or off while a change is being told, so each depth of
    // that nesting keeps its own lists; they are reused, as objects blink on and off every second.
    private readonly List<(List<GameObject> Nodes, List<Component> Components)> _scratch = [];
    private int _depth;

    public void ActivationChanged(GameObject root, bool nowActive)
    {
        if (_depth == _scratch.Count)
        {
            _scratch.Add(([], []));
        }

        var (nodes, components) = _scratch[_depth++];
        try
        {
            CollectAffected(root, nodes);
            foreach (var node in nodes)
            {
                // The node's components as they are now: a hook may add or remove some.
                components.AddRange(node.Components);
                Tell(components, nowActive);
                components.Clear();
            }
        }
        finally
        {
            nodes.Clear();
            components.Clear();
            _depth--;
        }
    }

    private void Tell(List<Component> components, bool nowActive)
    {
        foreach (var component in components)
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
                    Enable(component);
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
                Enable(behaviour);
            }
        }
        else if (behaviour.Awoken)
        {
            behaviour.OnDisable();
        }
    }

    // One that has yet to start comes to run: the start list has something to do next frame.
    private void Enable(Component component)
    {
        if (!component.Started)
        {
            starts.MayRun();
        }

        component.OnEnable();
    }

    private static void CollectAffected(GameObject node, List<GameObject> nodes)
    {
        nodes.Add(node);
        var children = node.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeSelf)
            {
                CollectAffected(children[i].gameObject, nodes);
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
