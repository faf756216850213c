using System.Collections;

namespace CloneGym.Game.Fight;

/// <summary>
/// The fight's tap gauge: each tap raises it, it drains by itself, and the player's fighter
/// animates from normal speed at empty to double speed at full. A needle follows the gauge.
/// </summary>
public sealed class SpamFighting : Behaviour
{
    public const float TapGain = 0.15f;

    /// <summary>A full gauge holds this long before it starts to drain.</summary>
    public const float HoldSeconds = 0.5f;

    /// <summary>Drained by time rather than by steps, so a full gauge empties in 5 s at any frame rate.</summary>
    public const float DrainPerSecond = 0.2f;

    public Image? fill;
    public Transform? pointer;
    public Button? btn;
    public Coroutine? reduceBarCo;

    public void tapBtnInteraction()
    {
        if (fill is null)
        {
            return;
        }

        fill.fillAmount = Math.Clamp(fill.fillAmount + TapGain, 0f, 1f);
        StopCoroutine(reduceBarCo);
        reduceBarCo = StartCoroutine(Drain());
    }

    protected override void Start()
    {
        if (fill is not null)
        {
            fill.fillAmount = 0f;
        }

        btn = GetComponent<Button>();
        btn?.onClick.AddListener(() =>
        {
            if (!FightingManager.ENDING)
            {
                tapBtnInteraction();
            }
        });
    }

    protected override void Update()
    {
        var amount = fill is null ? 0f : Math.Clamp(fill.fillAmount, 0f, 1f);
        if (pointer is not null)
        {
            pointer.localRotation = Vec.Euler(0f, 0f, 90f - 180f * amount);
        }

        var player = FightingManager.playerAnim;
        if (player is not null)
        {
            player.speed = 1f + amount;
        }

        if (FightingManager.ENDING)
        {
            if (fill is not null)
            {
                fill.fillAmount = 0f;
            }

            if (player is not null)
            {
                player.speed = 1f;
            }
        }
    }

    private IEnumerator Drain()
    {
        while (fill is not null && fill.fillAmount > 0f)
        {
            if (fill.fillAmount >= 1f)
            {
                yield return new WaitForSeconds(HoldSeconds);
            }

            yield return null;
            fill.fillAmount = Math.Max(0f, fill.fillAmount - DrainPerSecond * Time.deltaTime);
        }
    }
}
