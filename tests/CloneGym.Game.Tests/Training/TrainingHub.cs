using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Engine.UI;
using CloneGym.Game.Fight;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Training;

/// <summary>
/// The game's own hub, loaded over a save that <c>save</c> may fill first, ticked at 45 fps;
/// the economy's pieces are found the way the game wires them.
/// </summary>
internal sealed class TrainingHub : IDisposable
{
    public TrainingHub(MemoryKeyValueStore? store = null, Action<SavedStateService>? save = null, ManualWallClock? clock = null)
    {
        Game = new GameHarness(store, clock);
        save?.Invoke(Game.Saved);
        Game.LoadHub();
    }

    public GameHarness Game { get; }

    public GameManager Manager => GameManager.instance!;

    public CharacterControl Player => Manager.player!;

    public UIManager Ui => UIManager.instance!;

    public SavedStateService Saved => Game.Saved;

    public Text MoneyLabel => Manager.moneyTxt!;

    public Text IncomeLabel => Manager.moneyPerSecTxt!;

    public CharStatus Status => Player.progression!.status!;

    public SpamClickTilldie Tap => Game.Find<SpamClickTilldie>();

    public Button TapButton => Tap.GetComponent<Button>()!;

    public ShowPopUpFIghting FightReveal => Game.Find<ShowPopUpFIghting>();

    public GameObject CloneTemplate => Manager.Doppelganger!;

    public Joystick Joystick => Player.joystick!;

    public IEnumerable<Lessons> Exercises => Manager.Arms.Concat(Manager.Legs).Concat(Manager.Body);

    public ChangeCam Zone(string name) => Game.Runtime.Objects.FindAll<ChangeCam>(includeInactive: true).Single(z => z.name == name);

    public Lessons Machine(string name) => Exercises.Single(l => l.name == name);

    public List<Doppelganger> Clones() =>
        Game.Runtime.Objects.FindAll<Doppelganger>().Where(d => d.isActiveAndEnabled).ToList();

    public void Tick(int frames = 1) => Game.Tick(frames);

    public void Wait(float seconds) => Game.Wait(seconds);

    /// <summary>Puts the player inside the zone's trigger, in front of its machines; the entry comes with the next frame.</summary>
    public void WalkInto(string zone)
    {
        Player.transform.position = Zone(zone).transform.TransformPoint(new Vector3(0, 0, -2f));
        Tick();
    }

    /// <summary>
    /// Holds the joystick along the navigation path to the zone's centre until the player is
    /// training, failing after <paramref name="seconds"/>; lets go of the stick afterwards.
    /// </summary>
    public void WalkWithStick(string zone, float seconds)
    {
        var path = new NavMeshPath();
        NavMesh.CalculatePath(Player.transform.position, Zone(zone).center!.position, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var corner = 0;
        WaitUntil(
            () =>
            {
                var at = Player.transform.position;
                while (corner < path.corners.Length - 1 && Flat(path.corners[corner] - at).Length() < 0.4f)
                {
                    corner++;
                }

                Joystick.overrideDirection = Vector2.Normalize(Flat(path.corners[corner] - at));
                return Player.isTraining;
            },
            seconds,
            "the player to walk into " + zone);
        Joystick.overrideDirection = null;
    }

    /// <summary>Trains with a tap whenever the speed-up window has run out, until <paramref name="done"/> holds.</summary>
    public void TapUntil(Func<bool> done, float seconds, string what) =>
        WaitUntil(
            () =>
            {
                if (Tap.temp <= 0f)
                {
                    TapButton.onClick.Invoke();
                }

                return done();
            },
            seconds,
            what);

    /// <summary>Ticks until <paramref name="done"/> holds, failing after <paramref name="seconds"/>.</summary>
    public void WaitUntil(Func<bool> done, float seconds, string what)
    {
        var frames = (int)MathF.Ceiling(seconds / GameHarness.Step);
        for (var i = 0; i < frames && !done(); i++)
        {
            Tick();
        }

        Assert.True(done(), $"Gave up waiting {seconds} s for: {what}");
    }

    public void Dispose() => Game.Dispose();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
