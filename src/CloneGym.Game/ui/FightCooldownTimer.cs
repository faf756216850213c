using CloneGym.Game.Core;
namespace CloneGym.Game.Ui;

/// <summary>
/// The wait between tournament fights, which goes on while the app is away: counted from the
/// moment the last fight ended. It is saved when the app pauses (closing the window pauses
/// it too) and when the hub goes, not every frame.
/// </summary>
public sealed class FightCooldownTimer : Behaviour
{
    private UIManager? _ui;

    protected override void Awake() => _ui = GetComponent<UIManager>();

    protected override void Start()
    {
        if (_ui is not null)
        {
            _ui.delayFight = Remaining();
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

    // A fight's end is stamped with its result, so the wait counts from then, through pauses,
    // closed games and crashes alike; the pause stamp only serves saves from before the stamp.
    private static float Remaining()
    {
        if (FightEndStamp.Has)
        {
            return FightEndStamp.Remaining(UIManager.FightCooldown);
        }

        var saved = SavedState.GetFloat(SavedKeys.DelayFight, UIManager.FightCooldown);
        if (saved > UIManager.FightCooldown)
        {
            Debug.Log($"A saved fight cooldown of {saved} s is longer than {UIManager.FightCooldown} s: it is held to {UIManager.FightCooldown} s");
        }

        return FightCooldownClock.Remaining(saved, CurrencyManager.Offline(SavedState.GetString(SavedKeys.Offline, "")));
    }

    private void Save()
    {
        if (!UIManager.availableFight && _ui is not null)
        {
            SavedState.SetFloat(SavedKeys.DelayFight, _ui.delayFight);
        }
    }
}
