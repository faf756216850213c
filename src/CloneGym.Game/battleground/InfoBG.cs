namespace CloneGym.Game.Battleground;

/// <summary>
/// The flag, name and level over a battleground fighter. It looks the way the camera looks (up
/// as the camera's up), so it lies parallel to the screen whatever way the fighter turns, and it
/// keeps one size in the world however big the fighter grows. The plate is as wide as its name,
/// and labels far from the player or over a fallen bot fade, so a crowd's labels cover each other less and the near
/// fighters' read first.
/// </summary>
public sealed class InfoBG : Behaviour
{
    /// <summary>Width of a name's letter, as a share of its font size: a little over the average, so a name never runs past its plate.</summary>
    public const float LetterWidth = 0.62f;

    /// <summary>Within this many world units of the player a label shows at full strength.</summary>
    public const float ClearRange = 6f;

    /// <summary>From this far off a label keeps only <see cref="FarAlpha"/>.</summary>
    public const float FadedRange = 14f;

    public const float FarAlpha = 0.35f;

    public Image? flag;

    public Text? playerName;

    public Text? level;

    /// <summary>The dark plate behind the level, flag and name; its left edge is where they start.</summary>
    public RectTransform? plate;

    /// <summary>Plate units from the plate's left edge to where the name starts, and after the name to the edge.</summary>
    public float nameLeft;

    public float nameRight = 16f;

    public CanvasGroup? fade;

    [NotCopied]
    private BotRandomRun? _bot;

    [NotCopied]
    private bool _looked;

    /// <summary>World units per label unit, whatever the fighter's own scale.</summary>
    public float worldScale = 0.008f;

    /// <summary>Sizes the plate and the name's box to the name now shown.</summary>
    public void FitPlate()
    {
        if (plate is null || playerName is null)
        {
            return;
        }

        var width = playerName.text.Trim().Length * playerName.fontSize * LetterWidth;
        plate.sizeDelta = new Vector2(nameLeft + width + nameRight, plate.sizeDelta.Y);
        var box = playerName.rectTransform;
        box.sizeDelta = new Vector2(width, box.sizeDelta.Y);
        box.anchoredPosition = new Vector2(nameLeft + width * 0.5f, box.anchoredPosition.Y);
    }

    /// <summary>How strongly a label this far from the player shows.</summary>
    public static float AlphaAt(float distance)
    {
        var t = Math.Clamp((distance - ClearRange) / (FadedRange - ClearRange), 0f, 1f);
        return 1f + (FarAlpha - 1f) * t;
    }

    private BotRandomRun? Owner()
    {
        if (!_looked)
        {
            _bot = transform.parent?.GetComponent<BotRandomRun>();
            _looked = true;
        }

        return _bot;
    }

    // The scale and the fade are written back only when they changed, which for a crowd's labels is seldom.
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

        if (fade is not null && GameManager.instance?.Player is { } player)
        {
            var apart = player.transform.position - transform.position;
            var alpha = AlphaAt(new Vector2(apart.X, apart.Z).Length());

            // A fallen bot's label steps back for the ones still fighting until it goes with the body.
            if (Owner() is { isDead: true })
            {
                alpha = MathF.Min(alpha, FarAlpha);
            }
            if (MathF.Abs(fade.alpha - alpha) > 0.01f)
            {
                fade.alpha = alpha;
            }
        }

        if (Camera.main is { } camera)
        {
            var view = camera.transform;
            transform.LookAt(transform.position + view.forward, view.up);
        }
    }
}
