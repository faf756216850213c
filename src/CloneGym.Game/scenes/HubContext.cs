namespace CloneGym.Game.Scenes;

/// <summary>
/// What the hub builders hand to each other while the hub is put together. Each builder adds
/// what it makes; <see cref="Late"/> runs wiring that needs everyone's objects.
/// </summary>
public sealed partial class HubContext
{
    private readonly List<Action> _late = [];

    public HubContext(Scene scene) => this.scene = scene;

    public Scene scene { get; }

    /// <summary>Objects that only hold other objects and never draw: templates wait here, inactive.</summary>
    public Transform? Templates { get; set; }

    // The world.
    public Transform? World { get; set; }
    public Camera? MainCamera { get; set; }
    public Transform? PlayerStart { get; set; }

    /// <summary>The three training-zone objects, named "Arm", "Leg" and "Body", each with its machines.</summary>
    public GameObject[] Zones { get; set; } = [];

    public GameObject? FightZone { get; set; }

    /// <summary>The two arena centres, "CenterMap1" and "CenterMap2".</summary>
    public Transform[] ArenaCentres { get; set; } = [];

    public GameObject[] Gates { get; set; } = [];

    /// <summary>The camera view that shows off the battleground (the unlock reveal).</summary>
    public GameObject? UnlockCam { get; set; }

    // The UI shell.
    public Canvas? Canvas { get; set; }
    public Transform? MainUi { get; set; }
    public UIManager? Ui { get; set; }
    public Text? MoneyLabel { get; set; }
    public Text? IncomeLabel { get; set; }
    public GameObject? MainControl { get; set; }
    public Transform? TrainingPopUp { get; set; }
    public Joystick? Joystick { get; set; }
    public CharStatus? Status { get; set; }

    /// <summary>The strip of the main controls where the nine upgrade buttons go.</summary>
    public Transform? UpgradePanel { get; set; }

    /// <summary>The booster buttons' strip, beside the upgrades.</summary>
    public Transform? BoosterPanel { get; set; }

    // The player.
    public GameObject? Player { get; set; }
    public CharacterControl? Character { get; set; }

    // Training.
    public GameManager? Game { get; set; }

    /// <summary>The tap button that speeds the clones up (inside the training panel).</summary>
    public Button? TapButton { get; set; }

    /// <summary>The nine upgrade buttons, arms first, each body part in slot order.</summary>
    public List<Button> UpgradeButtons { get; } = [];

    /// <summary>Runs <paramref name="wiring"/> after every builder has made its objects.</summary>
    public void Late(Action wiring) => _late.Add(wiring);

    internal void RunLate()
    {
        // By index: a wiring may add one that needs what later builders wire.
        for (var i = 0; i < _late.Count; i++)
        {
            _late[i]();
        }
    }
}
