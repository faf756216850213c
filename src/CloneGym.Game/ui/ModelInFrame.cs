namespace CloneGym.Game.Ui;

/// <summary>
/// Shows a 3D model inside a UI frame: each frame the rig stands in front of the main camera
/// behind the frame's centre, faces the camera, and is scaled so <see cref="span"/> metres of
/// the model fill the frame's height. The model sits under the rig's first child.
/// </summary>
public sealed class ModelInFrame : Behaviour
{
    public RectTransform? frame;

    /// <summary>Metres from the camera; nearer than anything in the scene, so nothing passes in front.</summary>
    public float distance = 2.5f;

    /// <summary>Metres of the model (at scale 1) that fill the frame's height.</summary>
    public float span = 1f;

    /// <summary>Turn of the model from facing the camera, in degrees, for a three-quarter view.</summary>
    public float yaw;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (frame is null || camera is null || camera.pixelHeight <= 0)
        {
            return;
        }

        var box = frame.GetLaidOutScreenRect();
        var tanHalf = MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad / 2f);
        var ndcX = (box.x + box.width / 2f) / camera.pixelWidth * 2f - 1f;
        var ndcY = (box.y + box.height / 2f) / camera.pixelHeight * 2f - 1f;
        var view = camera.transform;
        var direction = view.forward + view.right * (ndcX * tanHalf * camera.aspect) + view.up * (ndcY * tanHalf);
        var metresPerPixel = 2f * distance * tanHalf / camera.pixelHeight;
        transform.SetPositionAndRotation(view.position + direction * distance, view.rotation * Vec.Euler(0f, 180f + yaw, 0f));
        transform.localScale = new Vector3(box.height * metresPerPixel / MathF.Max(0.01f, span));
    }
}
