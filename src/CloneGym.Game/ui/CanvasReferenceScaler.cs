namespace CloneGym.Game.Ui;

/// <summary>
/// Fits the portrait layout to the screen's shape: tall phones get a taller reference so nothing
/// is cut off at the top or bottom; squarer and landscape screens match the height instead. The
/// fit is made again whenever the screen changes size (a resized window, full screen), always
/// from the layout's own reference and match, so sizes can come and go without drift. The
/// player's UI scale enlarges or shrinks the fit, but never so far that the layout's width no
/// longer fits: on a tall screen the fit is already as large as it goes, on a wide one there is room.
/// </summary>
public sealed class CanvasReferenceScaler : Behaviour
{
    internal CanvasScaler? cs;

    private Vector2 _designReference;
    private float _designMatch;
    private int _fittedWidth;
    private int _fittedHeight;
    private float _fittedScale;

    /// <summary>The player's UI scale, 1 for the plain fit.</summary>
    public float uiScale = 1f;

    /// <summary>The scale the last fit could give: the player's, held where the layout would no longer fit.</summary>
    public float appliedScale { get; private set; } = 1f;

    public Vector2 GetScreenReferenceResolution() => cs?.referenceResolution ?? Vector2.Zero;

    protected override void Awake() => cs = GetComponent<CanvasScaler>();

    protected override void Start()
    {
        if (cs is null)
        {
            return;
        }

        _designReference = cs.referenceResolution;
        _designMatch = cs.matchWidthOrHeight;
        Fit();
    }

    protected override void Update()
    {
        var screen = Runtime.Current.Screen;
        if (cs is not null && (screen.width != _fittedWidth || screen.height != _fittedHeight || uiScale != _fittedScale))
        {
            Fit();
        }
    }

    private void Fit()
    {
        var screen = Runtime.Current.Screen;
        _fittedWidth = screen.width;
        _fittedHeight = screen.height;
        _fittedScale = uiScale;
        var aspect = screen.width > 0 ? (float)screen.height / screen.width : 1f;
        if (aspect >= 1.777f)
        {
            appliedScale = MathF.Min(uiScale, 1f);
            var width = _designReference.X;
            cs!.referenceResolution = new Vector2(width, width * aspect) / appliedScale;
            cs.matchWidthOrHeight = _designMatch;
        }
        else
        {
            // Matching the height, the canvas is the reference's height times the screen's shape wide.
            var roomy = _designReference.Y / aspect / _designReference.X;
            appliedScale = MathF.Min(uiScale, MathF.Max(1f, roomy));
            cs!.referenceResolution = _designReference / appliedScale;
            cs.matchWidthOrHeight = 1f;
        }
    }
}
