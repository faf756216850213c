using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Autoplay;

/// <summary>
/// How the built-in player treats ads: a patient viewer who watches rewarded videos to their end
/// and closes the others as soon as they let it, takes the boosters on offer (paying with an ad
/// once the free use is spent: one such ad every half minute at most, the bonus and the timed
/// boosters by turns), and claims the new-muscle reward five times, settling for the single one
/// when no ad comes.
/// </summary>
public sealed class AdHabits
{
    /// <summary>Seconds between two boosters paid with an ad.</summary>
    public const float AdPause = 30f;

    /// <summary>Seconds a person looks at the new-muscle popup, while it pops in, before pressing.</summary>
    public const float ReadTime = 0.6f;

    private float _sinceAd = AdPause;
    private float _popUpOpen;
    private GameObject? _claimedOn;
    private bool _bonusNext = true;

    /// <summary>Counts play time, ads included, towards the next booster ad.</summary>
    public void Advance(float dt)
    {
        _sinceAd += dt;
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

    /// <summary>Presses one booster on offer, an ad at most every <see cref="AdPause"/>, the bonus and the timed ones by turns.</summary>
    public bool TakeBooster(BoosterManager? boosters, PointerHand hand)
    {
        // One ad now and then, not one after another: the time is better spent training.
        if (boosters is null || _sinceAd < AdPause)
        {
            return false;
        }

        bool Bonus() => Offered(boosters.GoBonusMoney, hand);

        // The free first uses are the tutorial's to time; these are the ones paid with an ad.
        bool Timed() => (!boosters.firstTimeAutoClick && Offered(boosters.GoAutoClick, hand))
            || (!boosters.firstTimeX2Money && Offered(boosters.GoX2Income, hand));

        bool taken;
        bool wasBonus;
        if (_bonusNext)
        {
            wasBonus = Bonus();
            taken = wasBonus || Timed();
        }
        else
        {
            var timed = Timed();
            wasBonus = !timed && Bonus();
            taken = timed || wasBonus;
        }

        if (!taken)
        {
            return false;
        }

        _bonusNext = !wasBonus;
        _sinceAd = 0f;
        return true;
    }

    // Offered: at full size (the auto-click offer hides between showings) and not running.
    private static bool Offered(GameObject? offer, PointerHand hand) =>
        offer is { activeInHierarchy: true } && offer.transform.localScale.X >= 0.5f && hand.Press(offer.GetComponent<Button>());
}
