namespace CloneGym.Game.Training;

/// <summary>The parts of one exercise's upgrade button.</summary>
public sealed class UpgradeInfo : Component
{
    public Image? imgButton;
    public Button? btn;
    public GameObject? iconLesson;
    public GameObject? iconLockLesson;
    public Image[] fillStars = [];
    public GameObject? bgMax;
    public GameObject? bgMoney;
    public Text? price;
    public ParticleSystem? effBuy;
}
