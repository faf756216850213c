namespace CloneGym.Game.Core;

/// <summary>The tutorial's steps, each named after what moves it on; the done step follows the last.</summary>
public static class TutorialSteps
{
    /// <summary>Left by tapping the clone speed-up button.</summary>
    public const int TapSpeedUp = 0;

    /// <summary>Left by buying an exercise upgrade.</summary>
    public const int BuyUpgrade = 1;

    /// <summary>Left when the player level rises.</summary>
    public const int FirstLevelUp = 2;

    /// <summary>Left by the auto-click booster's free use; experience is held back meanwhile.</summary>
    public const int FreeAutoClick = 3;

    /// <summary>Left when the player level rises again.</summary>
    public const int SecondLevelUp = 4;

    /// <summary>Left by walking into the open fight zone.</summary>
    public const int EnterFightZone = 5;
}
