/*
 * Sets up a small scene around the real player and gives tests the handles to drive and read it.
 * Open constructs the stage, whose scene callback Build makes the UI, stick, optional floor and
 * camera, lets HubPlayerBuilder create the character, and keeps the references. Tests then steer
 * with Hold, Release and PressKey, let time pass with Tick or Wait, and read the character through
 * the properties. Dispose hands over to the harness, so a stage belongs in a using statement.
 */
using System.Numerics;
using CloneGym.Engine.Animation;
using CloneGym.Engine.Core;
using CloneGym.Engine.Input;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Player;

/// <summary>
/// The hub's real player, built by its own builder in a scene with nothing else but a stick,
/// a main UI with its control panel and revive popup, and optionally ground to stand on.
/// </summary>
public sealed class PlayerStage : IDisposable
{
    public const string SceneName = "PlayerStage";

    /// <summary>
    /// Build fills the null! properties while the scene loads, so none of them can be used before
    /// that.
    /// </summary>
    private PlayerStage(bool ground)
    {
        Harness = new GameHarness();
        Harness.Runtime.Scenes.Register(SceneName, scene => Build(scene, ground));
        Harness.Runtime.Scenes.LoadNow(SceneName);
    }

    public GameHarness Harness { get; }

    public CharacterControl Character { get; private set; } = null!;

    public PlayerMover Mover => Character.mover!;

    public PlayerCombat Combat => Character.combat!;

    public PlayerCharge Charge => Character.GetComponent<PlayerCharge>()!;

    public PlayerProgression Progression => Character.progression!;

    public Joystick Stick { get; private set; } = null!;

    public UIManager Ui { get; private set; } = null!;

    public GameObject MainControl { get; private set; } = null!;

    public GameObject ReviveUi { get; private set; } = null!;

    public CameraBrain Brain { get; private set; } = null!;

    public Animator Anim => Character.anim!;

    public string State => Anim.currentStateName;

    public float Yaw => Character.transform.eulerAngles.Y;

    /// <summary>A stage whose first frame has run.</summary>
    public static PlayerStage Open(bool ground = false)
    {
        var stage = new PlayerStage(ground);
        stage.Harness.Tick();
        return stage;
    }

    /// <summary>
    /// The override stays until it is changed, so one call steers through many ticks. x is sideways
    /// and y is forward: (0, 1) walks towards +Z.
    /// </summary>
    public void Hold(float x, float y) => Stick.overrideDirection = new Vector2(x, y);

    /// <summary>
    /// Sets a zero direction instead of clearing the override, so the stick stays under the test's
    /// control.
    /// </summary>
    public void Release() => Stick.overrideDirection = Vector2.Zero;

    public void Tick(int frames = 1) => Harness.Tick(frames);

    public void Wait(float seconds) => Harness.Wait(seconds);

    public void PressKey(KeyCode key)
    {
        // The key is down for exactly one tick; the release is there for the next frame to see.
        Harness.Runtime.Input.SetKey(key, true);
        Tick();
        Harness.Runtime.Input.SetKey(key, false);
    }

    /// <summary>
    /// The returned bot is not engaged yet; the caller assigns it to Character.target.
    /// </summary>
    public BotRandomRun Bot(int level, Vector3 at)
    {
        var bot = new GameObject("Bot").AddComponent<BotRandomRun>();
        bot.level = level;
        bot.transform.position = at;
        return bot;
    }

    public void Dispose() => Harness.Dispose();

    private void Build(Scene scene, bool ground)
    {
        var hub = new HubContext(scene);
        hub.Templates = SceneKit.Node("Templates", null).transform;
        // Inactive, so whatever is put under it stays inactive in the hierarchy.
        hub.Templates.gameObject.SetActive(false);

        var mainUi = SceneKit.Node("MainUI", null);
        Ui = mainUi.AddComponent<UIManager>();
        Ui.mainUI = mainUi.transform;
        MainControl = SceneKit.Node("MainControl", mainUi.transform);
        Ui.mainControl = MainControl;
        ReviveUi = SceneKit.Node(AnimNames.Revive, mainUi.transform);
        ReviveUi.SetActive(false);
        Ui.reviveUI = ReviveUi;
        Stick = SceneKit.Node("Joystick", MainControl.transform).AddComponent<Joystick>();
        Stick.overrideDirection = Vector2.Zero;
        hub.Joystick = Stick;
        hub.MainControl = MainControl;
        hub.Ui = Ui;

        if (ground)
        {
            // A floor 20 wide whose top is at y = 0, ending at z = 10.
            var floor = SceneKit.Node("Floor", null, new Vector3(0, -0.5f, 0));
            var box = floor.AddComponent<BoxCollider>();
            box.size = new Vector3(20, 1, 20);
            box.walkable = true;
        }

        var camera = SceneKit.Node("Main Camera", null);
        camera.tag = Tags.MainCamera;
        camera.AddComponent<Camera>();
        Brain = camera.AddComponent<CameraBrain>();

        // The builder gets nothing but the hub, so its fields are filled first; Character is read
        // back once RunLate has finished.
        HubPlayerBuilder.Build(hub);
        hub.RunLate();
        Character = hub.Character!;
    }
}
