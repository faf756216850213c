using System.Collections;

using CloneGym.Game.Core;

namespace CloneGym.Game.Training;

/// <summary>The battleground's one-time show, the first time the power level reaches 10.</summary>
public sealed class BattleGroundReveal : Behaviour
{
    public const int RevealPowerLevel = 10;
    public const float ShowSeconds = 3f;

    /// <summary>Starts the show at a power level of exactly 10 once per save; the flag is saved before it runs.</summary>
    public void OnPowerLevel(int powerLevel)
    {
        if (powerLevel == RevealPowerLevel && SavedState.GetInt(SavedKeys.ShowBattleGround, 0) == 0)
        {
            SavedState.SetInt(SavedKeys.ShowBattleGround, 1);
            StartCoroutine(ShowBattleGround());
        }
    }

    /// <summary>Shows the battleground for three seconds with the training panel hidden.</summary>
    public IEnumerator ShowBattleGround()
    {
        var ui = UIManager.instance;
        ui?.trainingPopUp?.gameObject.SetActive(false);
        ui?.UnlockCam?.SetActive(true);
        yield return new WaitForSeconds(ShowSeconds);
        ui?.trainingPopUp?.gameObject.SetActive(true);
        ui?.UnlockCam?.SetActive(false);
    }
}
