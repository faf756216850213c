using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Player;
using CloneGym.Game.Training;

namespace CloneGym.Desktop.Session;

/// <summary>
/// A built-in player for demos and smoke runs: walks into a training zone with the joystick,
/// taps the speed-up button, buys what it can afford, calls the clones back and moves on to the
/// next zone; first, and after each round of the three zones, it pays the arena a visit. It only
/// uses the controls a player has.
/// </summary>
public sealed class AutoPlayer
{
    private static readonly string[] Zones = ["Arm", "Leg", "Body"];

    private int _zone;
    private float _trainingTime;
    private float _tapTimer;
    private bool _calledBack;
    private readonly ArenaVisit _arena = new();

    public void Step(Runtime runtime)
    {
        var character = runtime.Objects.FindAll<CharacterControl>().FirstOrDefault();
        var joystick = character?.joystick;
        if (character is null || joystick is null)
        {
            return;
        }

        // A player closes a celebration before going on.
        if (Game.Ui.UIManager.instance?.newMusclePopUP is { activeSelf: true } popUp)
        {
            Press(popUp.GetComponentInChildren<Button>());
        }

        var dt = runtime.Time.deltaTime;
        if (!_arena.Done && !character.isTraining)
        {
            joystick.overrideDirection = _arena.Step(runtime, character);
            return;
        }

        if (!character.isTraining)
        {
            _trainingTime = 0f;
            _calledBack = false;
            joystick.overrideDirection = Steer(runtime, character);
            return;
        }

        joystick.overrideDirection = Vector2.Zero;
        _trainingTime += dt;
        _tapTimer -= dt;
        if (_tapTimer <= 0f)
        {
            _tapTimer = 0.3f;
            Press(runtime.Objects.FindAll<SpamClickTilldie>().FirstOrDefault()?.GetComponent<Button>());
            PressAffordableUpgrade(runtime);
        }

        if (_trainingTime > 14f && !_calledBack)
        {
            _calledBack = true;
            CallBack(runtime);
            _zone = (_zone + 1) % Zones.Length;
            if (_zone == 0)
            {
                _arena.Restart();
            }
        }
    }

    private Vector2 Steer(Runtime runtime, CharacterControl character)
    {
        var target = runtime.Objects.FindActive(Zones[_zone]);
        if (target is null)
        {
            return Vector2.Zero;
        }

        var delta = target.transform.position - character.transform.position;
        var flat = new Vector2(delta.X, delta.Z);
        return flat.LengthSquared() < 0.25f ? Vector2.Zero : Vector2.Normalize(flat);
    }

    private static void PressAffordableUpgrade(Runtime runtime)
    {
        foreach (var lesson in runtime.Objects.FindAll<Lessons>())
        {
            if (lesson.unlocked && lesson.currentLevel is > 0 and < 50 && GameManager.instance is { } game
                && lesson.info.Length >= lesson.currentLevel && game.money >= lesson.info[lesson.currentLevel - 1].price * 3f)
            {
                lesson.UpgradeLessons();
                return;
            }
        }
    }

    private static void CallBack(Runtime runtime) =>
        runtime.Objects.FindAll<ChangeCam>().FirstOrDefault(z => z.inUse)?.CallDoppBack();

    private static void Press(Button? button)
    {
        if (button is { interactable: true } && button.isActiveAndEnabled)
        {
            button.onClick.Invoke();
        }
    }
}
