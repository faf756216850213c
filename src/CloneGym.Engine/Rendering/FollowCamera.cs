using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Rendering;

/// <summary>
/// A camera view. The running view with the highest priority drives the main camera (among
/// equals, the one switched on last). With a <see cref="follow"/> target the view sits
/// <see cref="cameraDistance"/> away from it along its own backward direction, so its rotation
/// sets the angle (a pitch of 50° looks down on the target from above and behind); without
/// one it stays where its object is. With <see cref="lookAt"/> it turns to face that target.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? follow;

    public Transform? lookAt;

    /// <summary>Distance from the followed target, in world units.</summary>
    public float cameraDistance = 12f;

    /// <summary>Offset added to the followed target's position before stepping back.</summary>
    public Vector3 targetOffset = new(0, 1, 0);

    public float fieldOfView = 50f;

    /// <summary>Seconds the main camera takes to settle on this view after a switch.</summary>
    public float blendTime = 0.8f;

    public int priority = 10;

    internal long ActivationStamp { get; private set; }

    /// <summary>Where this view puts the camera and which way it looks.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose()
    {
        var rotation = transform.rotation;
        var position = follow is null
            ? transform.position
            : follow.position + targetOffset - Vector3.Transform(Maths.Vec.Forward, rotation) * cameraDistance;

        if (lookAt is not null)
        {
            var direction = lookAt.position + (lookAt == follow ? targetOffset : Vector3.Zero) - position;
            if (direction.LengthSquared() > 1e-8f)
            {
                rotation = Maths.Vec.LookRotation(direction);
            }
        }

        return (position, rotation);
    }

    protected internal override void OnEnable()
    {
        ActivationStamp = Runtime.Current.Cameras.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Current.Cameras.Remove(this);
}
