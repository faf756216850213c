namespace CloneGym.Game.Autoplay;

/// <summary>
/// What the built-in player can see of the hub: where it stands, its balance and level, the
/// buttons on screen and the zones. Found once per hub, when the hub's game manager changes.
/// </summary>
public sealed class HubSight
{
    private readonly List<Button> _closers = [];
    private GameManager? _game;

    public GameManager? Game => _game;

    public Transform? Player { get; private set; }

    public Joystick? Stick { get; private set; }

    public Lessons[] Exercises { get; private set; } = [];

    public ChangeCam[] Zones { get; private set; } = [];

    public Button?[] BackButtons { get; private set; } = [];

    public Button? Tap { get; private set; }

    public BoosterManager? Boosters { get; private set; }

    public ShowPopUpFIghting? Fight { get; private set; }

    /// <summary>Buttons that close a panel or a celebration: pressed whenever one shows.</summary>
    public IReadOnlyList<Button> Closers => _closers;

    public float Money => _game?.money ?? 0f;

    /// <summary>True while this frame shows a hub the player can act in.</summary>
    public bool Refresh(Runtime runtime)
    {
        if (GameManager.instance is not { destroyed: false } game || game.Player is null)
        {
            _game = null;
            return false;
        }

        if (!ReferenceEquals(game, _game))
        {
            Find(runtime, game);
        }

        return Player is not null;
    }

    /// <summary>The zone whose clones are out, or -1.</summary>
    public int ZoneInUse()
    {
        for (var i = 0; i < Zones.Length; i++)
        {
            if (Zones[i].inUse)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The main controls are up: the player can walk and reach the upgrade strip.</summary>
    public bool OnPlaza => UIManager.instance?.mainControl is not { } panel || panel.activeInHierarchy;

    private void Find(Runtime runtime, GameManager game)
    {
        _game = game;
        Player = game.Player;
        Exercises = [.. game.Arms, .. game.Legs, .. game.Body];
        Zones = [.. runtime.Objects.FindAll<ChangeCam>(includeInactive: true)];
        BackButtons = Array.ConvertAll(Zones, z => z.panelTool?.GetComponentInChildren<Button>(includeInactive: true));
        Stick = runtime.Objects.FindAll<Joystick>(includeInactive: true).FirstOrDefault();
        Tap = runtime.Objects.FindAll<SpamClickTilldie>(includeInactive: true).FirstOrDefault()?.GetComponent<Button>();
        Boosters = runtime.Objects.FindAll<BoosterManager>(includeInactive: true).FirstOrDefault();
        Fight = runtime.Objects.FindAll<ShowPopUpFIghting>(includeInactive: true).FirstOrDefault();
        _closers.Clear();
        foreach (var closer in runtime.Objects.FindAll<ClosePopUp>(includeInactive: true))
        {
            if (closer.button is { } button)
            {
                _closers.Add(button);
            }
        }

        foreach (var button in runtime.Objects.FindAll<Button>(includeInactive: true))
        {
            if (button.name == "Close" && !_closers.Contains(button))
            {
                _closers.Add(button);
            }
        }
    }
}
