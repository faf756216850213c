namespace CloneGym.Game.Scenes;

/// <summary>
/// Keeps the whole lineup in view on any screen: every frame the camera backs off just far
/// enough that the row's width fits a narrow portrait window and its height a wide landscape one.
/// </summary>
public sealed class LineupFraming : Behaviour
{
    /// <summary>Half the row's width, the widest form at the end included, with a margin.</summary>
    public float halfWidth = 4.9f;

    public float bottom = -0.1f;

    public float top = 2.5f;

    /// <summary>Degrees the camera looks down.</summary>
    public float pitch = 6f;

    protected override void Start() => Frame();

    protected override void LateUpdate() => Frame();

    private void Frame()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        var tanHalf = MathF.Tan(camera.verticalFieldOfView * Mathf.Deg2Rad / 2f);
        var fitWidth = halfWidth / (tanHalf * MathF.Max(0.1f, camera.aspect));
        var fitHeight = (top - bottom) / 2f / tanHalf;
        var distance = MathF.Max(fitWidth, fitHeight);
        var centre = (top + bottom) / 2f;
        transform.position = new Vector3(0f, centre + distance * MathF.Tan(pitch * Mathf.Deg2Rad), -distance);
        transform.localRotation = Vec.Euler(pitch, 0f, 0f);
    }
}
