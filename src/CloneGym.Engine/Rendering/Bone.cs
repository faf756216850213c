namespace CloneGym.Engine.Rendering;

/// <summary>Points of a posed character that props and effects can follow.</summary>
public enum Bone
{
    Root,
    Head,
    Chest,
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
    BothHands,
}
