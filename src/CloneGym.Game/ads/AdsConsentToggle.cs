namespace CloneGym.Game.Ads;

/// <summary>The settings panel's switch for personalised ads: shows the saved answer and flips it.</summary>
public sealed class AdsConsentToggle : Behaviour
{
    public const string OnText = "Personal ads: ON";
    public const string OffText = "Personal ads: OFF";

    public Button? button;
    public Text? label;

    protected override void Start()
    {
        button?.onClick.AddListener(Flip);
        Show();
    }

    private void Flip()
    {
        MaxController.SetConsent(!MaxController.Consent);
        Show();
    }

    private void Show()
    {
        if (label is not null)
        {
            label.text = MaxController.Consent ? OnText : OffText;
        }
    }
}
