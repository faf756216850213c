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

    /// <summary>Centre of the countdown badge before an in-play ad, under the hint banners.</summary>
    public const float InterBadgeY = -660f;
}
