namespace CloneGym.Engine.Rendering;

/// <summary>Makes this object follow a bone of the character drawn above it (a dumbbell in a hand).</summary>
public sealed class BoneAttachment : Core.Component
{
    public Bone bone = Bone.RightHand;
}
