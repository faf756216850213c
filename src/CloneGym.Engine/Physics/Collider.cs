using CloneGym.Engine.Core;

namespace CloneGym.Engine.Physics;

/// <summary>A volume that blocks or, as a trigger, reports what enters it.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    public bool enabled = true;

    public override bool IsSwitchedOn => enabled;
}
