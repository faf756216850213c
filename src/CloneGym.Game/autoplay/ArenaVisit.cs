namespace CloneGym.Game.Autoplay;

/// <summary>
/// The built-in player's trips to the first arena: a minute into play and every few minutes after,
/// along the walkable path to its gate, through it (up to the barrier while it is locked), after
/// the nearest bot it can beat for a while, through the ending popup if it falls, and back to the plaza.
/// </summary>
public sealed class ArenaVisit
{
    public const float FirstVisitAfter = 60f;
    public const float Between = 240f;

    private const float StayTime = 16f;
    private const float Reach = 0.6f;
    private const float HuntReach = 0.8f;

    /// <summary>Times the way to the gate may take the player into a training zone before the trip is given up.</summary>
    public const int ZoneTakesAllowed = 2;

    // Where the player stands outside the gate, in the gate's frame: a few strides on the plaza side.
    private static readonly Vector3 Outside = new(-4.5f, 0f, 0f);

    // The body zone's front lies between the plaza and the first gate: the way there swings
    // south of it first, so the walk does not carry the player into the zone's trigger.
    private static readonly Vector3 ClearOfZones = new(0f, 0f, -8f);

    private float _clock;
    private float _nextVisit = FirstVisitAfter;
    private float _stay;
    private int _leg = -1;
    private int _zoneTakes;

    /// <summary>The player is on its way to, in or back from the arena.</summary>
    public bool Active => _leg >= 0;

    public int Visits { get; private set; }

    public void Advance(float dt)
    {
        _clock += dt;
        if (_leg < 0 && _clock >= _nextVisit)
        {
            _leg = 0;
            _stay = 0f;
            _zoneTakes = 0;
        }
    }

    /// <summary>
    /// The walk to the gate brushed a training zone and the player was taken in. A grown body
    /// can be wider than the way around the zones leaves room for, and every try ends in the
    /// same zone: after a couple, the trip is given up until the next one is due.
    /// </summary>
    public void TakenIntoZone()
    {
        if (++_zoneTakes > ZoneTakesAllowed)
        {
            _leg = -1;
            _nextVisit = _clock + Between;
        }
    }

    /// <summary>The stick for this frame of the trip; presses the ending's buttons when it shows.</summary>
    public Vector2 Step(StickWalker walker, PointerHand hand, CharacterControl character, float dt)
    {
        var gate = BattleGroundManager.instance is null ? null : FirstGate();
        if (gate is null)
        {
            Finish();
            return Vector2.Zero;
        }

        var at = character.transform.position;
        var outside = gate.transform.TransformPoint(Outside);
        switch (_leg)
        {
            case 0:
                walker.WalkTo(outside + ClearOfZones, at);
                var clear = walker.Steer(at, dt, Reach);
                if (walker.Goal is null)
                {
                    _leg = 1;
                }

                return clear;
            case 1:
                walker.WalkTo(outside, at);
                var there = walker.Steer(at, dt, Reach);
                if (walker.Goal is null)
                {
                    _leg = 2;
                }

                return there;
            case 2:
                return Fight(walker, hand, character, gate, at, dt);
            default:
                walker.WalkTo(outside, at);
                var back = walker.Steer(at, dt, Reach);
                if (walker.Goal is null)
                {
                    Finish();
                }

                return back;
        }
    }

    private static CheckMap? FirstGate()
    {
        foreach (var gate in Runtime.Current.Objects.FindAll<CheckMap>())
        {
            if (gate.center?.name == BattleGroundManager.FirstArena)
            {
                return gate;
            }
        }

        return null;
    }

    private Vector2 Fight(StickWalker walker, PointerHand hand, CharacterControl character, CheckMap gate, Vector3 at, float dt)
    {
        _stay += dt;
        if (PressEnding(hand))
        {
            return Vector2.Zero;
        }

        // Over once the ending sent the player back to the entrance, or after a good while.
        if (_stay > StayTime || (_stay > 2f && !BattleGroundManager.isFighting))
        {
            _leg = 3;
            return Vector2.Zero;
        }

        if (character.isDead || character.target is not null)
        {
            walker.Stop();
            return Vector2.Zero;
        }

        // The higher level wins: only a bot the player outranks is worth the walk. When every
        // bot standing outranks the player, the trip is over rather than a walk into a certain fall.
        var prey = NearestBot(at, character.levelPlayer, out var anyStanding);
        if (prey is null && anyStanding)
        {
            _leg = 3;
            return Vector2.Zero;
        }

        walker.WalkTo(prey ?? gate.center!.position, at);
        return walker.Steer(at, dt, HuntReach);
    }

    private static Vector3? NearestBot(Vector3 at, int playerLevel, out bool anyStanding)
    {
        Vector3? best = null;
        var closest = float.MaxValue;
        anyStanding = false;
        foreach (var bot in BattleGroundManager.instance!.GetComponentsInChildren<BotRandomRun>())
        {
            anyStanding |= !bot.isDead;
            var distance = Vector3.DistanceSquared(at, bot.transform.position);
            if (!bot.isDead && bot.level <= playerLevel && distance < closest)
            {
                closest = distance;
                best = bot.transform.position;
            }
        }

        return best;
    }

    // Lets the offer be seen for a moment, then takes the plain reward.
    private static bool PressEnding(PointerHand hand)
    {
        if (BattleGroundManager.instance?.popUp is not { activeInHierarchy: true } popUp
            || popUp.GetComponent<BGEndingReward>() is not { } ending)
        {
            return false;
        }

        if (ending.continuePopUP is { activeSelf: true } offer)
        {
            if (ending.tempTime < ending.timeCD - 2.5f)
            {
                hand.Press(offer.transform.Find("Skip")?.GetComponent<Button>());
            }
        }
        else if (ending.losePopUp is { activeSelf: true } summary)
        {
            hand.Press(summary.transform.Find("NoThanks")?.GetComponent<Button>());
        }

        return true;
    }

    private void Finish()
    {
        _leg = -1;
        _nextVisit = _clock + Between;
        Visits++;
    }
}
