namespace CloneGym.Game.Scenes.Looks;

/// <summary>Which ad a look-test stage puts on screen.</summary>
public enum AdLook
{
    Banner,
    Interstitial,
    Rewarded,
    Countdown,
    NewMuscle,

    /// <summary>The settings panel with its switch for personalised ads.</summary>
    Consent,
}
