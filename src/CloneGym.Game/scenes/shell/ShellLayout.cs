namespace CloneGym.Game.Scenes.Shell;

/// <summary>
/// Heights of the HUD's bands, in canvas units from the top of the screen, so the panels of
/// different builders stack instead of covering each other: the top bar and status panel end at
/// 270, the training panel's content starts below them, then the hint banners, then the ad badge.
/// </summary>
internal static class ShellLayout
{
    /// <summary>The training panel starts this far down: its title lies under the status panel's bottom edge.</summary>
    public const float TrainingTop = 120f;

    /// <summary>Centre of every hint banner, below the training panel's title wherever the banner lives.</summary>
    public const float HintY = -560f;

    /// <summary>Height of a hint banner.</summary>
    public const float HintHeight = 110f;

    /// <summary>Height of the countdown badge before an in-play ad.</summary>
    public const float InterBadgeHeight = 84f;

    /// <summary>Centre of the countdown badge, just under the hint banners so both read while a hint shows.</summary>
    public const float InterBadgeY = HintY - (HintHeight / 2f) - 3f - (InterBadgeHeight / 2f);
}
