namespace CloneGym.Game.Autoplay;

/// <summary>
/// The built-in player that the window's autoplay, the tests and the simulator share. It plays
/// through the controls a person has (the joystick, presses on the screen's buttons, the keys)
/// and plays sensibly: follows the tutorial, trains where the pay is best and taps meanwhile,
/// buys the cheapest level on sale, takes the boosters (free, then for ads, <see cref="AdHabits"/>),
/// closes what pops up and now and then goes to fight in the arena, and into the ring whenever
/// the tournament is free. Seeded; a careless one also presses at random.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Seconds in a zone before the player goes back to spend.</summary>
    public const float MinStay = 15f;

    /// <summary>Seconds in a zone after which a better-paying zone draws the player away.</summary>
    public const float SwitchAfter = 60f;

    private const float FightReach = 1.2f;
    private const float FightLinger = 1.5f;

    private readonly HubSight _sight = new();
    private readonly PointerHand _hand = new();
    private readonly AdHabits _ads = new();
    private readonly RandomSource _random;
    private readonly StickWalker _walker;
    private readonly CarelessFingers? _careless;
    private readonly ZoneApproach _approach;
    private readonly ArenaVisit _arena = new();
    private readonly TournamentVisit _tournament = new();
    private readonly Dictionary<string, IScenePlayer> _scenes = [];
    private float _trainTime;
    private float _sinceTap;
    private float _tapInterval;
    private float _atFight;
    private bool _visitedFight;

    public AutoPlayer(int seed, bool careless = false)
    {
        _random = new RandomSource(seed);
        _walker = new StickWalker(_random);
        _approach = new ZoneApproach(_walker);
        _careless = careless ? new CarelessFingers(_random) : null;
        _tapInterval = NextTapInterval();
    }

    /// <summary>Every press the finger made, sensible and careless.</summary>
    public int Presses => _hand.Presses;

    /// <summary>Times the walk got stuck and found a way round.</summary>
    public int Unsticks => _walker.Unsticks;

    /// <summary>Trips to the arena so far.</summary>
    public int ArenaVisits => _arena.Visits;

    /// <summary>The tournament's board has shown that every chapter is won.</summary>
    public bool TournamentWon => _tournament.TournamentWon;

    /// <summary>Teaches the player a scene of its own: while <paramref name="scene"/> runs, <paramref name="player"/> decides.</summary>
    public void Learn(string scene, IScenePlayer player) => _scenes[scene] = player;

    /// <summary>Decides and sets the controls for the coming frame; call it just before each tick.</summary>
    public void Step(Runtime runtime)
    {
        var dt = runtime.Time.unscaledDeltaTime;
        _ads.Advance(dt);
        if (AdHabits.Watching())
        {
            // An ad covers the screen: hands off the stick, and no press reaches the game under it.
            _sight.Stick?.overrideDirection = Vector2.Zero;
            return;
        }

        if (_tournament.Step(runtime, _hand))
        {
            _hand.Feed(runtime.Input);
            return;
        }

        if (runtime.Scenes.activeScene is { } scene && _scenes.TryGetValue(scene.name, out var other))
        {
            var direction = other.Step(runtime, _hand, _random, dt);
            Steer(runtime, direction, runtime.Objects.FindAll<Joystick>().FirstOrDefault(), dt);
        }
        else if (_sight.Refresh(runtime) && _sight.Stick is { } stick)
        {
            Steer(runtime, Decide(dt), stick, dt);
        }

        _hand.Feed(runtime.Input);
    }

    // Careless fingers shove the stick now and then, whoever decides.
    private void Steer(Runtime runtime, Vector2? direction, Joystick? stick, float dt)
    {
        var jolt = _careless?.Step(runtime.Input, _hand, dt);
        if (stick is not null)
        {
            stick.overrideDirection = jolt ?? direction;
        }
    }

    private Vector2? Decide(float dt)
    {
        if (_hand.Busy || CloseWhatPoppedUp() || _ads.AnswerNewMuscle(_hand))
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
        _arena.Advance(dt);
        if (!_sight.OnPlaza)
        {
            return null;
        }

        if (_arena.Active && _sight.Player?.GetComponent<CharacterControl>() is { } character)
        {
            return _arena.Step(_walker, _hand, character, dt);
        }

        return Plaza(dt);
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
        if (_trainTime == 0f && _arena.Active)
        {
            _arena.TakenIntoZone();
        }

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
        // Taken into a zone on the way to the arena: straight back out and on.
        if (_arena.Active)
        {
            return _trainTime > 0.5f;
        }

        var step = TutorialStep;
        var affordable = PlayChoices.CheapestUpgrade(_sight.Exercises) is { } cheapest && _sight.Money >= cheapest.Current.price;

        // The tutorial asks for a purchase and for the free booster, both on the plaza: go as soon
        // as there is something to buy, or at once for the booster, which holds experience back.
        if (step == TutorialSteps.FreeAutoClick || (step == TutorialSteps.BuyUpgrade && affordable))
        {
            return _trainTime > 1f;
        }

        if (step == TutorialSteps.EnterFightZone && FightOpen && !_visitedFight)
        {
            return true;
        }

        if (_trainTime >= MinStay && affordable)
        {
            return true;
        }

        return _trainTime >= SwitchAfter && PlayChoices.BestZone(_sight.Zones) is var best && best >= 0 && best != zone;
    }

    private Vector2? Plaza(float dt)
    {
        if (UseFreeBooster() || _ads.TakeBooster(_sight.Boosters, _hand) || Buy())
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
                _atFight += dt;
                _visitedFight = _atFight >= FightLinger;
            }

            return stick;
        }

        var zone = PlayChoices.BestZone(_sight.Zones);
        if (zone < 0 || _sight.Zones[zone].center is not { } centre)
        {
            return null;
        }

        return _approach.Steer(_sight.Zones[zone], centre.position, at, dt);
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
