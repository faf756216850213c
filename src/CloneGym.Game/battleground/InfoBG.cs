namespace CloneGym.Game.Battleground;

/// <summary>
/// The flag, name and level over a battleground fighter. It looks the way the camera looks (up
/// as the camera's up), so it lies parallel to the screen whatever way the fighter turns, and it
/// keeps one size in the world however big the fighter grows.
/// </summary>
public sealed class InfoBG : Behaviour
{
    public Image? flag;

    public Text? playerName;

    public Text? level;

    /// <summary>World units per label unit, whatever the fighter's own scale.</summary>
    public float worldScale = 0.008f;

    // The scale is written back only when it changed, which for a crowd's labels is seldom.
    protected override void LateUpdate()
    {
        if (transform.parent is { } owner)
        {
            var ownerScale = MathF.Max(1e-4f, MathF.Abs(owner.lossyScale.X));
            var scale = new Vector3(worldScale / ownerScale);
            if (transform.localScale != scale)
            {
                transform.localScale = scale;
            }
        }

        if (Camera.main is { } camera)
        {
            var view = camera.transform;
            transform.LookAt(transform.position + view.forward, view.up);
        }
    }
}
