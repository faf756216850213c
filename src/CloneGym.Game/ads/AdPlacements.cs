namespace CloneGym.Game.Ads;

/// <summary>The name every ad request carries; reports and the ad service's state use them as they stand.</summary>
public static class AdPlacements
{
    public const string AutoClick = "AutoClick";
    public const string X2Money = "X2Money";
    public const string BonusMoney = "BonusMoney";
    public const string X5Newmuscle = "X5 Newmuscle";
    public const string EnterBG = "EnterBG";
    public const string ContinueBattleGround = "Continue_Battle_Ground";
    public const string X5MoneyBattleGround = "X5_Money_BattleGround";
    public const string X5EndFighting = "X5 EndFighting";
    public const string EnterFight = "EnterFight";

    /// <summary>The interstitial of the tournament's plain exit carries no name.</summary>
    public const string None = "";

    /// <summary>The interstitial of the countdown badge.</summary>
    public const string ShowInterWhenPlaying = "ShowInterWhenPlaying";
}
