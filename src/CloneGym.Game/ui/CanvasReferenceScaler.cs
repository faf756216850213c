namespace CloneGym.Game.Ui;

/// <summary>
/// Fits the portrait layout to the screen's shape: tall phones get a taller reference so nothing
/// is cut off at the top or bottom; squarer and landscape screens match the height instead. The
/// fit is made again whenever the screen changes size (a resized window, full screen), always
/// from the layout's own reference and match, so sizes can come and go without drift.
/// </summary>
public sealed class CanvasReferenceScaler : Behaviour
{
    internal CanvasScaler? cs;

    private Vector2 _designReference;
    private float _designMatch;
    private int _fittedWidth;
    private int _fittedHeight;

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
        if (cs is not null && (screen.width != _fittedWidth || screen.height != _fittedHeight))
        {
            Fit();
        }
    }

    private void Fit()
    {
        var screen = Runtime.Current.Screen;
        _fittedWidth = screen.width;
        _fittedHeight = screen.height;
        var aspect = screen.width > 0 ? (float)screen.height / screen.width : 1f;
        if (aspect >= 1.777f)
        {
            var width = _designReference.X;
            cs!.referenceResolution = new Vector2(width, width * aspect);
            cs.matchWidthOrHeight = _designMatch;
        }
        else
        {
            cs!.referenceResolution = _designReference;
            cs.matchWidthOrHeight = 1f;
        }
    }
}
