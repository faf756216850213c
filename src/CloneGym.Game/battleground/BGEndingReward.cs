using System.Globalization;

namespace CloneGym.Game.Battleground;

/// <summary>
/// The popup after the player falls in the arena: first the offer to continue for an ad, with a
/// ring that empties over <see cref="timeCD"/> seconds, then the run's summary with the money
/// earned and the kills.
/// </summary>
public sealed class BGEndingReward : Behaviour
{
    public GameObject? continuePopUP;
    public GameObject? losePopUp;
    public Image? fillCD;
    public float timeCD = 10f;
    public float tempTime;
    public Text? moneyEarned;
    public Text? enemyKilled;

    protected override void OnEnable()
    {
        continuePopUP?.SetActive(true);
        losePopUp?.SetActive(false);
        tempTime = timeCD;
        if (fillCD is not null)
        {
            fillCD.KillTweens();
            fillCD.fillAmount = 1f;
            fillCD.TweenFill(0f, timeCD).SetEase(Ease.Linear);
        }

        if (moneyEarned is not null)
        {
            moneyEarned.text = CurrencyManager.Convert(BattleGroundManager.money + BattleGroundManager.Bonus());
        }

        if (enemyKilled is not null)
        {
            enemyKilled.text = "Enemy killed: " + BattleGroundManager.enemyKilled.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Update()
    {
        if (tempTime > 0f)
        {
            tempTime -= Time.deltaTime;
            return;
        }

        continuePopUP?.SetActive(false);
        losePopUp?.SetActive(true);
    }

    protected override void OnDisable() => fillCD?.KillTweens();
}
