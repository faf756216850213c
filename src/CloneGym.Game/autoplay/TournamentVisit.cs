namespace CloneGym.Game.Autoplay;

/// <summary>
/// The built-in player's tournament round, with the controls a person has: while the fight is
/// free it walks to the ring and presses FIGHT; in the fight it taps the gauge; on the result
/// it claims the plain reward after a look at the screen. In the hub it takes the stick only
/// while the fight is free, so the training goes on during the cooldown, and not at all once the
/// board has shown that every chapter is won.
/// </summary>
public sealed class TournamentVisit
{
    public const float TapInterval = 0.1f;

    /// <summary>Seconds the result screen stays before the claim, as a person would read it.</summary>
    public const float ResultLook = 1.5f;

    private float _tapTimer;
    private float _resultTime;
    private bool _atDoor;
    private GameManager? _hub;
    private ShowPopUpFIghting? _zone;

    /// <summary>The board showed its end view: there is no fight left to walk to.</summary>
    public bool TournamentWon { get; private set; }

    /// <summary>Plays this frame if the tournament is what there is to do; false leaves the frame to the rest of the player.</summary>
    public bool Step(Runtime runtime, PointerHand hand)
    {
        var dt = runtime.Time.unscaledDeltaTime;
        if (FightingManager.instance is { } fight)
        {
            Fight(runtime, fight, hand, dt);
            return true;
        }

        // Only the loading scene has a loading bar; asking the scene's name spares a search of
        // every component, every frame.
        if (runtime.Scenes.activeScene?.name == FightingManager.LoadingSceneName)
        {
            return true;
        }

        _resultTime = 0f;
        return Hub(runtime, hand);
    }

    private void Fight(Runtime runtime, FightingManager fight, PointerHand hand, float dt)
    {
        _atDoor = false;
        if (fight.EndingUI is { activeSelf: true } ending)
        {
            _resultTime += dt;
            if (_resultTime >= ResultLook)
            {
                hand.Press(ending.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == "ClaimButton"));
            }

            return;
        }

        _tapTimer -= dt;
        if (_tapTimer <= 0f)
        {
            _tapTimer = TapInterval;
            hand.Press(runtime.Objects.FindAll<SpamFighting>().FirstOrDefault()?.btn);
        }
    }

    private bool Hub(Runtime runtime, PointerHand hand)
    {
        var zone = Zone(runtime);
        var player = GameManager.instance?.player;
        if (zone is null || player?.joystick is not { } stick)
        {
            return false;
        }

        if (zone.popUp is { activeSelf: true } popUp)
        {
            stick.overrideDirection = Vector2.Zero;
            var board = popUp.GetComponent<TournamentUI>();
            TournamentWon |= board?.EndText is { activeSelf: true };
            hand.Press(UIManager.availableFight && board?.ButtonFight is { activeSelf: true } fight
                ? fight.GetComponent<Button>()
                : popUp.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == "Close"));
            return true;
        }

        if (TournamentWon || !UIManager.availableFight || !zone.isAvailable || player.isTraining || UIManager.instance?.mainControl is not { activeSelf: true })
        {
            _atDoor = false;
            return false;
        }

        // In through the ring's open side: its mat lies in front of it.
        var door = zone.transform.TransformPoint(new Vector3(0f, 0f, -4.5f));
        var target = _atDoor ? zone.transform.position : door;
        var delta = target - player.transform.position;
        var flat = new Vector2(delta.X, delta.Z);
        if (!_atDoor && flat.LengthSquared() < 0.8f)
        {
            _atDoor = true;
        }

        stick.overrideDirection = flat.LengthSquared() < 0.01f ? Vector2.Zero : Vector2.Normalize(flat);
        return true;
    }

    // The ring is built with its hub: found once per hub instead of searched for every frame.
    private ShowPopUpFIghting? Zone(Runtime runtime)
    {
        var hub = GameManager.instance;
        if (!ReferenceEquals(hub, _hub))
        {
            _hub = hub;
            _zone = runtime.Objects.FindAll<ShowPopUpFIghting>(includeInactive: true).FirstOrDefault();
        }

        return _zone is { destroyed: false, gameObject.activeInHierarchy: true } ? _zone : null;
    }
}
