namespace CloneGym.Game.Ads;

/// <summary>
/// The new-muscle popup: the body of the form just reached and a money reward, taken once with
/// no thanks or five times for a rewarded ad. It sits on a child of the popup and closes the
/// popup by hiding that parent.
/// </summary>
public sealed class NewMuscle : Behaviour
{
    public const float BaseReward = 800f;
    public const float Growth = 1.2f;
    public const int AdMultiple = 5;

    public Text? money;
    public Button? rewardBtn;
    public Button? noTksBtn;
    public Sprite[] ic_body = [];
    public Image? body;
    public float tempReward;

    /// <summary>800 x 1.2^(power / 3), the division a real one.</summary>
    public static float Reward(int powerLevel) => BaseReward * MathF.Pow(Growth, powerLevel / 3f);

    protected override void OnEnable()
    {
        var player = GameManager.instance?.player;
        var m = player?.levelMuscle ?? 1;
        var p = player?.levelPlayer ?? 0;
        if (body is not null && ic_body.Length > 0)
        {
            body.sprite = ic_body[Math.Clamp(m - 1, 0, ic_body.Length - 1)];
            body.SetNativeSize();
        }

        tempReward = Reward(p);
        if (money is not null)
        {
            money.text = "+" + LargeNumber.ToString(tempReward, "2");
        }
    }

    protected override void Start()
    {
        rewardBtn?.onClick.AddListener(OnReward);
        noTksBtn?.onClick.AddListener(OnNoThanks);
    }

    private void OnReward() =>
        MaxManager.instance?.ShowReward(
            () =>
            {
                Pay(tempReward * AdMultiple);
                Close();
            },
            () => UIManager.instance?.NoAdsNotice(),
            AdPlacements.X5Newmuscle);

    private void OnNoThanks()
    {
        Pay(tempReward);
        Close();
    }

    private static void Pay(float amount) => GameManager.instance?.UpdateMoney(amount, null);

    private void Close() => transform.parent?.gameObject.SetActive(false);
}
