using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.UI;
using CloneGym.Game.Battleground;
using CloneGym.Game.Player;

namespace CloneGym.Desktop.Session;

/// <summary>
/// The built-in player's trip to the first arena: along the walkable path to its gate, through it
/// (up to the barrier while it is locked), after the nearest bot for a while, through the ending
/// popup if it falls, and back out to the plaza. It only uses the stick and the popup's buttons.
/// </summary>
internal sealed class ArenaVisit
{
    private const float StayTime = 16f;
    private const float Near = 0.6f;

    private readonly NavMeshPath _path = new();
    private int _leg;
    private float _stay;

    /// <summary>True once the trip is over and the player is back on the plaza.</summary>
    public bool Done => _leg > 2;

    public void Restart()
    {
        _leg = 0;
        _stay = 0f;
    }

    public Vector2 Step(Runtime runtime, CharacterControl character)
    {
        var gate = runtime.Objects.FindAll<CheckMap>().FirstOrDefault(g => g.center?.name == BattleGroundManager.FirstArena);
        if (gate is null)
        {
            _leg = 3;
            return Vector2.Zero;
        }

        PressEnding();
        var at = character.transform.position;
        var outside = gate.transform.TransformPoint(new Vector3(-4.5f, 0f, 0f));
        switch (_leg)
        {
            case 0:
                return Toward(at, outside, () => _leg = 1);
            case 1:
                _stay += runtime.Time.deltaTime;

                // The run is over once the ending sent the player back to the entrance.
                if (_stay > StayTime || (_stay > 2f && !BattleGroundManager.isFighting))
                {
                    _leg = 2;
                }

                return character.isDead || character.target is not null ? Vector2.Zero : Hunt(at, gate);
            default:
                return Toward(at, outside, () => _leg = 3);
        }
    }

    // Into the arena after the nearest living bot; short of the barrier while the gate is shut.
    private static Vector2 Hunt(Vector3 at, CheckMap gate)
    {
        var goal = gate.center!.position;
        var best = float.MaxValue;
        foreach (var bot in BattleGroundManager.instance?.GetComponentsInChildren<BotRandomRun>() ?? [])
        {
            var distance = Vector3.DistanceSquared(at, bot.transform.position);
            if (!bot.isDead && distance < best)
            {
                best = distance;
                goal = bot.transform.position;
            }
        }

        return Flat(goal - at);
    }

    private static void PressEnding()
    {
        if (BattleGroundManager.instance?.popUp is not { activeSelf: true } popUp
            || popUp.GetComponent<BGEndingReward>() is not { } ending)
        {
            return;
        }

        // Let the offer be seen for a moment, then take the plain reward.
        if (ending.continuePopUP is { activeSelf: true } offer && ending.tempTime < ending.timeCD - 2.5f)
        {
            Press(offer.transform.Find("Skip"));
        }
        else if (ending.losePopUp is { activeSelf: true } summary)
        {
            Press(summary.transform.Find("NoThanks"));
        }
    }

    private Vector2 Toward(Vector3 at, Vector3 goal, Action arrived)
    {
        if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(goal.X, goal.Z)) < Near)
        {
            arrived();
            return Vector2.Zero;
        }

        var next = NavMesh.CalculatePath(at, goal, NavMesh.AllAreas, _path) && _path.corners.Length > 1 ? _path.corners[1] : goal;
        return Flat(next - at);
    }

    private static Vector2 Flat(Vector3 delta)
    {
        var flat = new Vector2(delta.X, delta.Z);
        return flat.LengthSquared() < 0.01f ? Vector2.Zero : Vector2.Normalize(flat);
    }

    private static void Press(Transform? button)
    {
        if (button?.GetComponent<Button>() is { interactable: true } b && b.isActiveAndEnabled)
        {
            b.onClick.Invoke();
        }
    }
}
