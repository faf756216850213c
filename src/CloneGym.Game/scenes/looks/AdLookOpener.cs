using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Scenes.Looks;

/// <summary>
/// Waves the greeting app-open card away, then brings up its stage's ad the way play would: the
/// interstitial through the countdown badge's placement, the rewarded video through a booster's.
/// It saves nothing itself.
/// </summary>
public sealed class AdLookOpener : Behaviour
{
    public AdLook look;

    private bool _opened;

    protected override void Update()
    {
        if (AdNetwork.Showing is { Format: AdFormat.AppOpen })
        {
            AdNetwork.CloseAd();
            return;
        }

        if (_opened || MaxManager.instance?.maxController is not { } ads || UIManager.instance is not { } ui)
        {
            return;
        }

        _opened = look switch
        {
            AdLook.Banner => Lend(BoosterManager.BonusMoneyLevel),
            AdLook.Interstitial => Ready(AdFormat.Interstitial, ads.interId) && Request(() => ads.ShowInter(null, null, AdPlacements.ShowInterWhenPlaying)),
            AdLook.Rewarded => Ready(AdFormat.Rewarded, ads.rewardID) && Request(() => ads.ShowReward(null, null, AdPlacements.BonusMoney)),
            AdLook.Countdown => OpenBadge(ui),
            AdLook.NewMuscle => Open(ui.newMusclePopUP),
            AdLook.Consent => Open(SettingsPanel()),
            _ => true,
        };
    }

    private static bool Ready(AdFormat format, string unit) => AdNetwork.IsAdReady(format, unit);

    private static bool Request(Action request)
    {
        request();
        return true;
    }

    // The badge only counts past the first player level.
    private static bool OpenBadge(UIManager ui)
    {
        if (!Lend(2))
        {
            return false;
        }

        ui.delayAfkInter = InterstitialTimer.BadgeLead;
        return true;
    }

    // Lends the player a level for the stage, so the controls of that level are on screen beside the ad.
    private static bool Lend(int level)
    {
        if (GameManager.instance?.player is not { } player)
        {
            return false;
        }

        player.level = Math.Max(player.level, level);
        return true;
    }

    // The switch sits on the panel, under the modal that dims the screen.
    private static GameObject? SettingsPanel() =>
        Runtime.Current.Objects.FindAll<AdsConsentToggle>(includeInactive: true).FirstOrDefault()?.transform.parent?.parent?.gameObject;

    private static bool Open(GameObject? popUp)
    {
        popUp?.SetActive(true);
        return true;
    }
}
