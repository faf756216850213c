/*
 * Collects requests to destroy objects or components and carries them out when CarryOut is called
 * with the current game time. Schedule files a request as due now or, for a positive delay, under
 * its due time; CarryOut moves the due ones across and then drains the first list. Objects go
 * through DestroyTree, which takes down the whole branch, and components through DestroyComponent.
 * Both check the destroyed flag first, so asking twice for the same target has no further effect.
 */
namespace CloneGym.Engine.Core;

/// <summary>
/// Destruction requested during a frame (at once or after a delay in game time), carried out at
/// the end of the frame: hooks off, then OnDestroy, children with their parent.
/// </summary>
internal sealed class DestructionQueue(Runtime runtime, ObjectRegistry registry)
{
    private readonly List<object> _now = [];
    private readonly List<(double Due, object Target)> _later = [];

    public void Schedule(object target, float delay)
    {
        if (delay > 0f)
        {
            _later.Add((runtime.Time.timeAsDouble + delay, target));
        }
        else
        {
            _now.Add(target);
        }
    }

    /// <summary>Destroys everything whose time has come, including what those destructions ask for.</summary>
    public void CarryOut(double now)
    {
        // Runs backwards so that RemoveAt does not make the loop skip an entry.
        for (var i = _later.Count - 1; i >= 0; i--)
        {
            if (_later[i].Due <= now)
            {
                _now.Add(_later[i].Target);
                _later.RemoveAt(i);
            }
        }

        // OnDestroy hooks may schedule more while a batch runs. Working on a snapshot lets the
        // list grow meanwhile, and the loop repeats until no undelayed request is left.
        while (_now.Count > 0)
        {
            var batch = _now.ToArray();
            _now.Clear();
            foreach (var target in batch)
            {
                if (target is GameObject obj)
                {
                    DestroyTree(obj);
                }
                else if (target is Component component)
                {
                    DestroyComponent(component);
                }
            }
        }
    }

    /// <summary>Drops delayed requests for things already gone (a scene was left).</summary>
    public void ForgetDestroyed() =>
        _later.RemoveAll(d => d.Target is GameObject { destroyed: true } || d.Target is Component { destroyed: true });

    public void DestroyTree(GameObject obj)
    {
        if (obj.destroyed)
        {
            return;
        }

        // Has to come before the marking, since activeInHierarchy reads false once the object is
        // destroyed.
        if (obj.activeInHierarchy)
        {
            registry.OnActivationChanged(obj, false);
        }

        obj.transform.DetachRaw();
        MarkDestroyed(obj);
    }

    private void MarkDestroyed(GameObject obj)
    {
        foreach (var child in obj.transform.children.ToArray())
        {
            MarkDestroyed(child.gameObject);
        }

        // Set before the hooks, so OnDestroy sees its object as destroyed and inactive, while the
        // component's own flag follows after its hook.
        obj.destroyed = true;
        foreach (var component in obj.Components)
        {
            StopSequences(component);
            if (component.Awoken && !component.destroyed)
            {
                component.OnDestroy();
            }

            component.destroyed = true;
        }

        registry.MarkForCompaction();
    }

    private void DestroyComponent(Component component)
    {
        if (component.destroyed)
        {
            return;
        }

        // Tested before the destroyed flag is set, because isActiveAndEnabled is false from then
        // on.
        if (component.Awoken && component.isActiveAndEnabled)
        {
            component.OnDisable();
        }

        StopSequences(component);
        if (component.Awoken)
        {
            component.OnDestroy();
        }

        component.destroyed = true;
        component.gameObject.RemoveComponentRaw(component);
        registry.MarkForCompaction();
    }

    private void StopSequences(Component component)
    {
        if (component is Behaviour behaviour)
        {
            runtime.Sequences.StopAll(behaviour);
            runtime.Sequences.CancelInvokes(behaviour);
        }
    }
}
