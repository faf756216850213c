using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Autoplay;

/// <summary>
/// How the built-in player treats ads: a patient viewer who watches rewarded videos to their end
/// and closes the others as soon as they let it, takes every booster on offer (paying with an ad
/// once the free use is spent, the bonus now and then), and claims the new-muscle reward five
/// times, settling for the single one when no ad comes.
/// </summary>
public sealed class AdHabits
{
    /// <summary>The bonus is an ad every time; taken now and then, not back to back.</summary>
    public const float BonusPause = 60f;

    /// <summary>Seconds a person looks at the new-muscle popup, while it pops in, before pressing.</summary>
    public const float ReadTime = 0.6f;

    private float _sinceBonus = BonusPause;
    private float _popUpOpen;
    private GameObject? _claimedOn;

    /// <summary>Counts play time, ads included, towards the next bonus.</summary>
    public void Advance(float dt)
    {
        _sinceBonus += dt;
        _popUpOpen += dt;
    }

    /// <summary>True while an ad covers the screen; closes it once it may be closed without loss.</summary>
    public static bool Watching()
    {
        if (AdNetwork.Showing is not { } shown)
        {
            return false;
        }

        if (shown.CanClose && shown.VideoLeft <= 0f)
        {
            AdNetwork.CloseAd();
        }

        return true;
    }

    /// <summary>Answers the new-muscle popup: the ad button first, no thanks if the popup is still up once it shows.</summary>
    public bool AnswerNewMuscle(PointerHand hand)
    {
        if (UIManager.instance?.newMusclePopUP is not { activeInHierarchy: true } popUp
            || popUp.GetComponentInChildren<NewMuscle>() is not { } muscle)
        {
            _claimedOn = null;
            _popUpOpen = 0f;
            return false;
        }

        if (_popUpOpen < ReadTime)
        {
            return true;
        }

        if (_claimedOn != popUp && hand.Press(muscle.rewardBtn))
        {
            _claimedOn = popUp;
            return true;
        }

        hand.Press(muscle.noTksBtn);
        return true;
    }

    /// <summary>Presses one booster that is on offer; the timed ones whenever idle, the bonus after its pause.</summary>
    public bool TakeBooster(BoosterManager? boosters, PointerHand hand)
    {
        if (boosters is null)
        {
            return false;
        }

        if (_sinceBonus >= BonusPause && Offered(boosters.GoBonusMoney, hand))
        {
            _sinceBonus = 0f;
            return true;
        }

        // The free first uses are the tutorial's to time; these are the ones paid with an ad.
        return (!boosters.firstTimeAutoClick && Offered(boosters.GoAutoClick, hand))
            || (!boosters.firstTimeX2Money && Offered(boosters.GoX2Income, hand));
    }

    // Offered: at full size (the auto-click offer hides between showings) and not running.
    private static bool Offered(GameObject? offer, PointerHand hand) =>
        offer is { activeInHierarchy: true } && offer.transform.localScale.X >= 0.5f && hand.Press(offer.GetComponent<Button>());
}
