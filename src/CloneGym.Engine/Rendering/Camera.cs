using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Rendering;

/// <summary>
/// A perspective camera. Screen points are in pixels from the bottom-left corner of the screen,
/// with z the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 50f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 500f;

    public Color backgroundColor = Color.FromHex("#8FD3FF");

    /// <summary>The first running camera tagged "MainCamera", if any.</summary>
    public static Camera? main
    {
        get
        {
            // Few cameras run at once; reading the tag each time keeps a retagged camera right.
            // Asked many times a frame, so the list is walked by index, with no boxed enumerator.
            var cameras = Runtime.Current.Cameras.Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.isActiveAndEnabled && camera.CompareTag("MainCamera"))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public int pixelWidth => Runtime.Current.Screen.width;

    public int pixelHeight => Runtime.Current.Screen.height;

    public float aspect => pixelHeight == 0 ? 1f : pixelWidth / (float)pixelHeight;

    /// <summary>The narrowest screen shape the views are framed for: a 9:16 portrait phone.</summary>
    public const float FramedAspect = 9f / 16f;

    /// <summary>
    /// The vertical view angle the screen is drawn with: <see cref="fieldOfView"/>, widened on
    /// screens narrower than <see cref="FramedAspect"/> so they show the width a 9:16 screen shows
    /// instead of cutting off its sides. Wider screens keep the angle and see more at the sides.
    /// </summary>
    public float verticalFieldOfView
    {
        get
        {
            var shape = aspect;
            if (shape >= FramedAspect || shape <= 0f)
            {
                return fieldOfView;
            }

            var tanHalf = MathF.Tan(fieldOfView * Maths.Mathf.Deg2Rad / 2f) * FramedAspect / shape;
            return 2f * MathF.Atan(tanHalf) * Maths.Mathf.Rad2Deg;
        }
    }

    /// <summary>World to view space: +X right, +Y up, +Z forward from the camera.</summary>
    public Matrix4x4 worldToCameraMatrix => Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position), out var view) ? view : Matrix4x4.Identity;

    /// <summary>A world point in screen pixels; z is its depth in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);
    }

    /// <summary>A world point as a fraction of the screen, (0, 0) bottom-left to (1, 1) top-right; z is its depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var depth = view.Z;
        var tanHalf = MathF.Tan(verticalFieldOfView * Maths.Mathf.Deg2Rad / 2f);
        var safeDepth = MathF.Abs(depth) < 1e-5f ? 1e-5f : depth;
        var ndcX = view.X / (safeDepth * tanHalf * aspect);
        var ndcY = view.Y / (safeDepth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, depth);
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Cameras.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Current.Cameras.Remove(this);
}
