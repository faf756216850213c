using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Rendering;

/// <summary>
/// Sits on the main camera and moves it to the winning view: the highest priority, and among
/// equals the one switched on last. Switches blend with a smoothstep over the new view's blend
/// time; a shake is added on top. With no view running the camera stays where it was put.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private FollowCamera? _current;
    private bool _everDriven;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private float _fromFieldOfView;
    private float _blend = 1f;
    private Vector3 _rest;
    private Vector3 _written;

    public FollowCamera? activeView => _current;

    /// <summary>The offset put on top of the view this frame; a running shake sets it, and it can be set by hand.</summary>
    public Vector3 shakeOffset { get; set; }

    public CameraShake? currentShake { get; private set; }

    /// <summary>Whether a switch between views is still blending.</summary>
    public bool isBlending => _blend < 1f;

    /// <summary>Shakes the camera's position, replacing any shake still running.</summary>
    public CameraShake Shake(float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, bool speedBased = false)
    {
        currentShake = new CameraShake(duration, strength, vibrato, randomness, fadeOut, speedBased);
        return currentShake;
    }

    /// <summary>Shakes the main camera, giving it a brain if it has none; nothing without a main camera.</summary>
    public static CameraShake? ShakeMain(float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, bool speedBased = false)
    {
        if (Camera.main is not { } camera)
        {
            return null;
        }

        var brain = camera.GetComponent<CameraBrain>() ?? camera.gameObject.AddComponent<CameraBrain>();
        return brain.Shake(duration, strength, vibrato, randomness, fadeOut, speedBased);
    }

    protected internal override void LateUpdate()
    {
        if (currentShake is { } shake)
        {
            shakeOffset = shake.Advance(Timing.Time.deltaTime);
            if (!shake.isPlaying)
            {
                currentShake = null;
            }
        }

        var camera = GetComponent<Camera>();
        var best = Pick();
        Vector3 position;
        var rotation = transform.rotation;
        if (best is null)
        {
            _current = null;
            if (shakeOffset == Vector3.Zero && transform.position != _written)
            {
                return;
            }

            // Nobody drives the camera: shake it around wherever it was put.
            position = RestPosition();
        }
        else
        {
            if (best != _current)
            {
                BeginBlend(best, camera);
            }

            (position, rotation) = Follow(best, camera);
        }

        _rest = position;
        _written = position + shakeOffset;
        transform.SetPositionAndRotation(_written, rotation);
    }

    private void BeginBlend(FollowCamera best, Camera? camera)
    {
        _fromPosition = RestPosition();
        _fromRotation = transform.rotation;
        _fromFieldOfView = camera?.fieldOfView ?? best.fieldOfView;
        _blend = !_everDriven || best.blendTime <= 0f ? 1f : 0f;
        _current = best;
        _everDriven = true;
    }

    /// <summary>Where the camera is without the shake: where we last put it, unless someone has moved it since.</summary>
    private Vector3 RestPosition() => transform.position == _written ? _rest : transform.position;

    private (Vector3, Quaternion) Follow(FollowCamera view, Camera? camera)
    {
        var (position, rotation) = view.Pose();
        var fieldOfView = view.fieldOfView;
        if (_blend < 1f)
        {
            _blend = Math.Min(1f, _blend + Timing.Time.deltaTime / view.blendTime);
            var t = _blend * _blend * (3f - 2f * _blend);
            position = Vector3.Lerp(_fromPosition, position, t);
            rotation = Quaternion.Slerp(_fromRotation, rotation, t);
            fieldOfView = _fromFieldOfView + (fieldOfView - _fromFieldOfView) * t;
        }

        if (camera is not null)
        {
            camera.fieldOfView = fieldOfView;
        }

        return (position, rotation);
    }

    private static FollowCamera? Pick()
    {
        FollowCamera? best = null;
        var views = Runtime.Current.Cameras.Views;
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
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
