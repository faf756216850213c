using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Rendering;

/// <summary>
/// Sits on the main camera and moves it to the winning view: the highest priority, and among
/// equals the one switched on last. Switches blend smoothly; a shake is added on top.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private static long _stamp;

    private FollowCamera? _current;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private float _blend = 1f;

    public FollowCamera? activeView => _current;

    public Vector3 shakeOffset { get; set; }

    internal static long NextStamp() => ++_stamp;

    protected internal override void LateUpdate()
    {
        var best = Pick();
        if (best is null)
        {
            return;
        }

        if (best != _current)
        {
            _fromPosition = transform.position - shakeOffset;
            _fromRotation = transform.rotation;
            _blend = _current is null || best.blendTime <= 0f ? 1f : 0f;
            _current = best;
        }

        var (position, rotation) = best.Pose();
        if (_blend < 1f)
        {
            _blend = Math.Min(1f, _blend + Timing.Time.deltaTime / best.blendTime);
            var t = _blend * _blend * (3f - 2f * _blend);
            position = Vector3.Lerp(_fromPosition, position, t);
            rotation = Quaternion.Slerp(_fromRotation, rotation, t);
        }

        transform.SetPositionAndRotation(position + shakeOffset, rotation);
        if (GetComponent<Camera>() is { } camera)
        {
            camera.fieldOfView = best.fieldOfView;
        }
    }

    private static FollowCamera? Pick()
    {
        FollowCamera? best = null;
        foreach (var view in Runtime.Current.Objects.FindAll<FollowCamera>())
        {
            if (!view.isActiveAndEnabled)
            {
                continue;
            }

            if (best is null || view.priority > best.priority || (view.priority == best.priority && view.ActivationStamp > best.ActivationStamp))
            {
                best = view;
            }
        }

        return best;
    }
}
