using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Rendering;

/// <summary>
/// A camera view. The most recently activated running view drives the main camera. With a
/// <see cref="follow"/> target the view sits <see cref="cameraDistance"/> away from it along its
/// own backward direction; without one it stays where its object is.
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
        if (follow is null)
        {
            return (transform.position, transform.rotation);
        }

        var focus = follow.position + targetOffset;
        var rotation = transform.rotation;
        var position = focus - Vector3.Transform(Maths.Vec.Forward, rotation) * cameraDistance;
        return (position, rotation);
    }

    protected internal override void OnEnable() => ActivationStamp = CameraBrain.NextStamp();
}
