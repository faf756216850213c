using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Ads;

/// <summary>
/// Keeps a stretched panel's bottom edge above the banner while one shows, at any window size,
/// so the controls along the bottom stay clear of it. Its top edge stays where it was built.
/// </summary>
public sealed class BannerSpace : Behaviour
{
    private RectTransform? _rect;
    private CanvasScaler? _scaler;
    private float _top;
    private float _applied = float.NaN;

    /// <summary>Canvas units kept free at the bottom this frame.</summary>
    public float inset { get; private set; }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _scaler = GetComponentInParent<CanvasScaler>();
        if (_rect is not null)
        {
            _top = _rect.anchoredPosition.Y + (_rect.sizeDelta.Y / 2f);
        }
    }

    protected override void LateUpdate()
    {
        if (_rect is null)
        {
            return;
        }

        var screen = Runtime.Current.Screen;
        var pixels = AdNetwork.VisibleBanner is not null ? BannerView.Height(screen.width, screen.height) : 0f;
        var scale = _scaler?.ComputeScaleFactor(screen.width, screen.height) ?? 1f;
        inset = pixels / MathF.Max(0.0001f, scale);
        if (inset == _applied)
        {
            return;
        }

        _applied = inset;
        _rect.anchoredPosition = new Vector2(_rect.anchoredPosition.X, (inset + _top) / 2f);
        _rect.sizeDelta = new Vector2(_rect.sizeDelta.X, _top - inset);
    }
}
