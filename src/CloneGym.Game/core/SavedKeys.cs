namespace CloneGym.Game.Core;

/// <summary>
/// Every key the game keeps in the saved state. Players' saves are read under these exact texts:
/// spelling and capitals stay as they are, odd ones included.
/// </summary>
public static class SavedKeys
{
    // Economy and the player's levels.
    public const string Money = "money";

    /// <summary>1 once the battleground reveal has run.</summary>
    public const string ShowBattleGround = "ShowBattleGround";

    /// <summary>The body form, 1-based.</summary>
    public const string LevelMuscle = "levelMuscle";

    public const string LevelArms = "levelArms";
    public const string LevelLegs = "levelLegs";

    /// <summary>Capital L, unlike the other level keys: keep it.</summary>
    public const string LevelBody = "LevelBody";

    /// <summary>The power level (arms + legs + body) / 3, not the player level.</summary>
    public const string LevelGrow = "levelGrow";

    /// <summary>The player level that experience raises.</summary>
    public const string LevelPlayer = "levelPlayer";

    public const string ExpPlayer = "expPlayer";

    // Training.

    /// <summary>1 until the first training-zone entry.</summary>
    public const string FirstTimeIn = "firstTimeIn";

    // Tournament and its cooldown.

    /// <summary>The tournament chapter, 1-based.</summary>
    public const string LevelEnemy = "levelEnemy";

    /// <summary>1 while a fight may start without waiting.</summary>
    public const string Fight = "fight";

    public const string DelayFight = "delayFight";

    /// <summary>The local date and time of the last pause, as text.</summary>
    public const string Offline = "offline";

    public const string FightingAvailable = "fightingAvailable";

    // Costumes and body forms.
    public const string PlayerHair = "playerHair";
    public const string PlayerTrouser = "playerTrouser";
    public const string PlayerBeard = "playerBeard";
    public const string OppHair = "oppHair";
    public const string OppTrouser = "oppTrouser";
    public const string OppBeard = "oppBeard";

    /// <summary>How many new-form effects the pending form change has shown; the name is old, keep it.</summary>
    public const string Idk = "idk";

    /// <summary>The body form last settled.</summary>
    public const string CurrentSkin = "currentSkin";

    // Boosters: 1 once the free first use is spent.
    public const string FirstTimeUseTimeAutoClick = "firstTimeUseTimeAutoClick";
    public const string FirstTimeUseTimeX2Money = "firstTimeUseTimeX2Money";

    /// <summary>How many game starts were reported; all lower case, keep it.</summary>
    public const string JoinGame = "joingame";

    /// <summary>The tutorial step.</summary>
    public const string CurrentTut = "CurrentTut";

    // Settings: 1 on, 0 off.
    public const string Sound = "sound";
    public const string Music = "music";

    /// <summary>Consent to personalised ads, from the settings panel; 1 by default.</summary>
    public const string AdsConsent = "adsConsent";

    // Settings: levels from 0 to 1; the UI scale as a factor of the fitted size.
    public const string SoundVolume = "soundVolume";
    public const string MusicVolume = "musicVolume";
    public const string UiScale = "uiScale";

    /// <summary>1 while the window covers the monitor.</summary>
    public const string FullScreen = "fullScreen";

    private const string LevelPrefix = "level";
    private const string CurrentToolsPrefix = "currentTools";
    private const string UnlockedPrefix = "unlocked";
    private const string ShowDemoCamPrefix = "ShowDemoCam";

    /// <summary>The level of the exercise whose scene object is <paramref name="exercise"/>.</summary>
    public static string Level(string exercise) => LevelPrefix + exercise;

    /// <summary>The weight model last shown for a clone slot such as "Arm0".</summary>
    public static string CurrentTools(string lesson) => CurrentToolsPrefix + lesson;

    /// <summary>1 once the battleground gate of that arena centre is unlocked.</summary>
    public static string Unlocked(string arenaCentre) => UnlockedPrefix + arenaCentre;

    /// <summary>1 once that arena's demo camera has been shown.</summary>
    public static string ShowDemoCam(string arenaCentre) => ShowDemoCamPrefix + arenaCentre;
}
