namespace CloneGym.Game.Battleground;

/// <summary>
/// The flag, name and level over a battleground fighter. It lies parallel to the screen whatever
/// way the fighter turns, and keeps one size in the world however big the fighter grows.
/// </summary>
public sealed class InfoBG : Behaviour
{
    public Image? flag;

    public Text? playerName;

    public Text? level;

    /// <summary>World units per label unit, whatever the fighter's own scale.</summary>
    public float worldScale = 0.008f;

    protected override void LateUpdate()
    {
        if (transform.parent is { } owner)
        {
            var ownerScale = MathF.Max(1e-4f, MathF.Abs(owner.lossyScale.X));
            transform.localScale = new Vector3(worldScale / ownerScale);
        }

        if (Camera.main is { } camera)
        {
            var view = camera.transform;
            transform.LookAt(transform.position + view.forward, view.up);
        }
    }
}
