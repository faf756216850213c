namespace CloneGym.Game.Core;

/// <summary>
/// The class-wide values the game keeps across scenes on purpose. A new game process starts
/// with these; tests call <see cref="Reset"/> so one story does not leak into the next.
/// </summary>
public static class StaticState
{
    public static void Reset()
    {
        GameManager.boosterX2Money = 1f;
        SpamClickTilldie.isAutoClick = false;
        UIManager.availableFight = false;
        SoundManager.sound = true;
        SoundManager.music = true;
        TutorialController.currentState = 0;
        BattleGroundManager.isFighting = false;
        BattleGroundManager.money = 0f;
        BattleGroundManager.enemyKilled = 0;
        GameManager.instance = null;
        UIManager.instance = null;
        SoundManager.instance = null;
        TutorialController.instance = null;
        BattleGroundManager.instance = null;
        MaxManager.instance = null;
        FightingManager.instance = null;
        FightingManager.STARTED = false;
        FightingManager.ENDING = false;
        FightingManager.playerAnim = null;
        ShowPopUpFIghting.iconFight = null;
        ShowPopUpFIghting.CamFocusFightManager = null;
    }
}
