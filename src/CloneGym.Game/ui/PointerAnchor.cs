namespace CloneGym.Game.Ui;

/// <summary>
/// Keeps a tutorial pointer over its target wherever the layout puts it (the canvas reshapes
/// itself to the screen); the hand inside it does its own tapping motion.
/// </summary>
public sealed class PointerAnchor : Behaviour
{
    public Transform? target;

    /// <summary>Where the pointer sits, in the target's own units from its pivot.</summary>
    public Vector2 offset;

    protected override void LateUpdate()
    {
        if (target is not null)
        {
            transform.position = target.TransformPoint(new Vector3(offset, 0f));
        }
    }
}
