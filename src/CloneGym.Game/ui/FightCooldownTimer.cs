using CloneGym.Game.Core;
namespace CloneGym.Game.Ui;

/// <summary>
/// The wait between tournament fights, which goes on while the app is away: the saved remainder
/// less the time since the last pause. It is saved when the app pauses (closing the window pauses
/// it too) and when the hub goes, not every frame.
/// </summary>
public sealed class FightCooldownTimer : Behaviour
{
    private UIManager? _ui;

    protected override void Awake() => _ui = GetComponent<UIManager>();

    protected override void Start()
    {
        var offline = SavedState.GetString(SavedKeys.Offline, "");
        if (_ui is not null)
        {
            _ui.delayFight = FightCooldownClock.Remaining(SavedState.GetFloat(SavedKeys.DelayFight, UIManager.FightCooldown), CurrencyManager.Offline(offline));
        }

        UIManager.availableFight = SavedState.GetInt(SavedKeys.Fight, 1) == 1;
    }

    protected override void Update()
    {
        if (UIManager.availableFight || _ui is null)
        {
            return;
        }

        if (_ui.delayFight > 0f)
        {
            _ui.delayFight -= Time.deltaTime;
        }
        else
        {
            SavedState.DeleteKey(SavedKeys.DelayFight);
            UIManager.availableFight = true;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Save();
        }
    }

    protected override void OnDestroy() => Save();

    private void Save()
    {
        if (!UIManager.availableFight && _ui is not null)
        {
            SavedState.SetFloat(SavedKeys.DelayFight, _ui.delayFight);
        }
    }
}
