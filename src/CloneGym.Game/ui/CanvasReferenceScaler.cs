namespace CloneGym.Game.Ui;

/// <summary>
/// Fits the portrait layout to the screen's shape: tall phones get a taller reference so nothing
/// is cut off at the top or bottom; squarer screens (tablets) match the height instead.
/// </summary>
public sealed class CanvasReferenceScaler : Behaviour
{
    internal CanvasScaler? cs;

    public Vector2 GetScreenReferenceResolution() => cs?.referenceResolution ?? Vector2.Zero;

    protected override void Awake() => cs = GetComponent<CanvasScaler>();

    protected override void Start()
    {
        if (cs is null)
        {
            return;
        }

        var screen = Runtime.Current.Screen;
        var aspect = (float)screen.height / screen.width;
        if (aspect >= 1.777f)
        {
            var width = cs.referenceResolution.X;
            cs.referenceResolution = new Vector2(width, width * aspect);
        }
        else
        {
            cs.matchWidthOrHeight = 1f;
        }
    }
}
