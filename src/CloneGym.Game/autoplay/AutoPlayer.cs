namespace CloneGym.Game.Autoplay;

/// <summary>
/// The built-in player that the window's autoplay, the tests and the simulator share. It plays
/// through the controls a person has (the joystick, presses on the screen's buttons, the keys)
/// and plays sensibly: follows the tutorial, trains where the pay is best and taps meanwhile,
/// buys the cheapest level on sale, takes free boosters and closes what pops up. Seeded; a
/// careless one also presses at random.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Seconds in a zone before the player goes back to spend.</summary>
    public const float MinStay = 15f;

    /// <summary>Seconds in a zone after which a better-paying zone draws the player away.</summary>
    public const float SwitchAfter = 60f;

    private const float ZoneReach = 0.6f;
    private const float FightReach = 1.2f;
    private const float FightLinger = 1.5f;
    private const float StuckAtGoal = 2.5f;

    // How far in front of a zone the player steps out to walk in again.
    private const float WorldOut = 9f;

    private readonly HubSight _sight = new();
    private readonly PointerHand _hand = new();
    private readonly RandomSource _random;
    private readonly StickWalker _walker;
    private readonly CarelessFingers? _careless;
    private float _trainTime;
    private float _sinceTap;
    private float _tapInterval;
    private float _atGoal;
    private bool _visitedFight;
    private bool _steppingOut;

    public AutoPlayer(int seed, bool careless = false)
    {
        _random = new RandomSource(seed);
        _walker = new StickWalker(_random);
        _careless = careless ? new CarelessFingers(_random) : null;
        _tapInterval = NextTapInterval();
    }

    /// <summary>Every press the finger made, sensible and careless.</summary>
    public int Presses => _hand.Presses;

    /// <summary>Times the walk got stuck and found a way round.</summary>
    public int Unsticks => _walker.Unsticks;

    /// <summary>Decides and sets the controls for the coming frame; call it just before each tick.</summary>
    public void Step(Runtime runtime)
    {
        var dt = runtime.Time.unscaledDeltaTime;
        if (_sight.Refresh(runtime) && _sight.Stick is { } stick)
        {
            stick.overrideDirection = Decide(dt);
            if (_careless is not null && _careless.Step(runtime.Input, _hand, dt) is { } jolt)
            {
                stick.overrideDirection = jolt;
            }
        }

        _hand.Feed(runtime.Input);
    }

    private Vector2? Decide(float dt)
    {
        if (_hand.Busy || CloseWhatPoppedUp())
        {
            return _walker.Goal is null ? null : Vector2.Zero;
        }

        var zone = _sight.ZoneInUse();
        if (zone >= 0)
        {
            _walker.Stop();
            Train(zone, dt);
            return Vector2.Zero;
        }

        _trainTime = 0f;
        return _sight.OnPlaza ? Plaza(dt) : null;
    }

    private bool CloseWhatPoppedUp()
    {
        foreach (var closer in _sight.Closers)
        {
            if (closer.gameObject.activeInHierarchy && _hand.Press(closer))
            {
                return true;
            }
        }

        return false;
    }

    private void Train(int zone, float dt)
    {
        _trainTime += dt;
        _sinceTap += dt;
        if (ShouldLeave(zone) && _hand.Press(_sight.BackButtons[zone]))
        {
            return;
        }

        if (_sinceTap >= _tapInterval && _hand.Press(_sight.Tap))
        {
            _sinceTap = 0f;
            _tapInterval = NextTapInterval();
        }
    }

    private bool ShouldLeave(int zone)
    {
        var step = TutorialStep;
        if (step == TutorialSteps.BuyUpgrade || step == TutorialSteps.FreeAutoClick)
        {
            return _trainTime > 1f;
        }

        if (step == TutorialSteps.EnterFightZone && FightOpen && !_visitedFight)
        {
            return true;
        }

        if (_trainTime >= MinStay && PlayChoices.CheapestUpgrade(_sight.Exercises) is { } cheapest && _sight.Money >= cheapest.Current.price)
        {
            return true;
        }

        return _trainTime >= SwitchAfter && PlayChoices.BestZone(_sight.Zones) is var best && best >= 0 && best != zone;
    }

    private Vector2? Plaza(float dt)
    {
        if (UseFreeBooster() || Buy())
        {
            return Vector2.Zero;
        }

        var at = _sight.Player!.position;
        if (TutorialStep == TutorialSteps.EnterFightZone && FightOpen && !_visitedFight && _sight.Fight is { } fight)
        {
            _walker.WalkTo(fight.transform.position, at);
            var stick = _walker.Steer(at, dt, FightReach);
            if (_walker.Goal is null)
            {
                _atGoal += dt;
                _visitedFight = _atGoal >= FightLinger;
            }

            return stick;
        }

        var zone = PlayChoices.BestZone(_sight.Zones);
        if (zone < 0 || _sight.Zones[zone].center is not { } centre)
        {
            return null;
        }

        return WalkIntoZone(_sight.Zones[zone], centre.position, at, dt);
    }

    // Standing on the spot without the zone taking the player in means the walk began inside
    // its trigger: step out towards the plaza and come back in.
    private Vector2 WalkIntoZone(ChangeCam zone, Vector3 centre, Vector3 at, float dt)
    {
        if (_steppingOut)
        {
            var outside = zone.transform.TransformPoint(new Vector3(0f, 0f, -WorldOut));
            _walker.WalkTo(outside, at);
            var stick = _walker.Steer(at, dt, ZoneReach);
            if (_walker.Goal is null)
            {
                _steppingOut = false;
            }

            return stick;
        }

        _walker.WalkTo(centre, at);
        var direction = _walker.Steer(at, dt, ZoneReach);
        if (_walker.Goal is null)
        {
            _atGoal += dt;
            if (_atGoal >= StuckAtGoal)
            {
                _atGoal = 0f;
                _steppingOut = true;
            }
        }
        else
        {
            _atGoal = 0f;
        }

        return direction;
    }

    private bool UseFreeBooster()
    {
        if (_sight.Boosters is not { } boosters)
        {
            return false;
        }

        if (boosters.firstTimeAutoClick && !SpamClickTilldie.isAutoClick && _hand.Press(boosters.GoAutoClick?.GetComponent<Button>()))
        {
            return true;
        }

        // Doubled income is only worth it once there is income to double.
        return TutorialStep >= TutorialSteps.SecondLevelUp && boosters.firstTimeX2Money && GameManager.boosterX2Money <= 1f
            && _hand.Press(boosters.GoX2Income?.GetComponent<Button>());
    }

    private bool Buy() =>
        PlayChoices.CheapestUpgrade(_sight.Exercises) is { } cheapest
        && _sight.Money >= cheapest.Current.price
        && _hand.Press(cheapest.upgradeBtn?.btn);

    private bool FightOpen => _sight.Fight is { isAvailable: true };

    private static int TutorialStep => TutorialController.instance is null ? int.MaxValue : TutorialController.currentState;

    // A person's taps come about three to four a second, never evenly.
    private float NextTapInterval() => _random.Range(0.22f, 0.38f);
}
