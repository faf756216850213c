namespace CloneGym.Game.Ads;

/// <summary>Reports progress to the analytics service, one static method per event.</summary>
public sealed class AnalyticManager : Behaviour
{
    public static void LogEventStartGame()
    {
    }

    public static void LogEventUpgrade(string typePart, string typeExercises, int levelBtn)
    {
    }

    public static void LogEventUnlockNewExercise(int levelArm, int levelLeg, int levelBody)
    {
    }

    public static void LogEventFightPopUp(int levelArm, int levelLeg, int levelBody)
    {
    }

    public static void LogEventJoinExercisePart(string CurrentPart)
    {
    }

    public static void LogEventEnterFight(int levelArm, int levelLeg, int levelBody)
    {
    }

    public static void LogEventWinMiniGame(int idEnemy, int levelArm, int levelLeg, int levelBody)
    {
    }

    public static void LogEventLoseMiniGame(int idEnemy, int levelArm, int levelLeg, int levelBody)
    {
    }

    public static void LogEventOpenBGInfo()
    {
    }

    public static void LogEventJoinBG()
    {
    }

    public static void LogEventKill(int enemyPower)
    {
    }

    public static void LogEventHit(int enemyPower)
    {
    }

    public static void BattleGroundLeave(int killCount)
    {
    }

    public static void LogEventShow_Reward_Ads(bool availabe, string place)
    {
    }
}
