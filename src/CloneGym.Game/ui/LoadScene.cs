namespace CloneGym.Game.Ui;

/// <summary>
/// The loading screen: the bar fills in a fixed five seconds with the icon riding its leading
/// edge, then the next scene of the build order loads. With <see cref="idk"/> set it passes
/// straight through.
/// </summary>
public sealed class LoadScene : Behaviour
{
    public const float Duration = 5f;

    public Image? fill;
    public bool idk;
    public RectTransform? iconAnchor;

    protected override void Start()
    {
        if (idk || fill is null)
        {
            LoadNext();
            return;
        }

        fill.fillAmount = 0f;
        fill.TweenFill(1f, Duration).OnComplete(LoadNext);
    }

    protected override void Update()
    {
        if (idk || fill is null || iconAnchor is null)
        {
            return;
        }

        var width = fill.rectTransform.rect.width;
        var position = iconAnchor.anchoredPosition;
        iconAnchor.anchoredPosition = new Vector2(width * fill.fillAmount - width / 2f, position.Y);
    }

    private static void LoadNext()
    {
        var next = SceneManager.GetActiveScene().buildIndex + 1;
        if (next >= SceneManager.sceneCountInBuildSettings)
        {
            Debug.Log($"No scene after build index {next - 1}: the loading screen stays");
            return;
        }

        SceneManager.LoadScene(next);
    }
}
