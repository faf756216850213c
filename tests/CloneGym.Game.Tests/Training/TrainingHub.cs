using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Training;

/// <summary>
/// The hub built the way the game builds it, ticked at the game's 45 fps. Where the world's or
/// the shell's builder does not make the pieces training needs yet, stand-ins fill the gap.
/// </summary>
internal sealed class TrainingHub : IDisposable
{
    public const string SceneName = "TrainingHub";

    private HubContext? _hub;

    public TrainingHub(MemoryKeyValueStore? store = null, Action<SavedStateService>? save = null)
    {
        Game = new GameHarness(store);
        save?.Invoke(Game.Saved);
        Game.Runtime.Scenes.Register(SceneName, Build);
        Game.Runtime.Scenes.LoadNow(SceneName);
        Game.Tick();
    }

    public GameHarness Game { get; }

    public HubContext Hub => _hub!;

    public GameManager Manager => GameManager.instance!;

    public CharacterControl Player => Hub.Character!;

    public UIManager Ui => UIManager.instance!;

    public SavedStateService Saved => Game.Saved;

    public ChangeCam Zone(string name) => Hub.TrainingZones.Single(z => z.name == name);

    public Lessons Machine(string name) => Hub.Exercises.Single(l => l.name == name);

    public List<Doppelganger> Clones() =>
        Game.Runtime.Objects.FindAll<Doppelganger>().Where(d => d.isActiveAndEnabled).ToList();

    public void Tick(int frames = 1) => Game.Tick(frames);

    public void Wait(float seconds) => Game.Wait(seconds);

    /// <summary>Puts the player inside the zone's trigger; the entry comes with the next frame.</summary>
    public void WalkInto(string zone)
    {
        Player.transform.position = Zone(zone).transform.position + new Vector3(0, 0, -1f);
        Tick();
    }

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

    private void Build(Scene scene)
    {
        var hub = new HubContext(scene);
        _hub = hub;
        hub.Templates = SceneKit.Node("Templates", null).transform;
        hub.Templates.gameObject.SetActive(false);
        HubWorldBuilder.Build(hub);
        if (hub.Zones.Length == 0)
        {
            StandInWorld.Build(hub);
        }

        HubShellBuilder.Build(hub);
        if (hub.Ui is null)
        {
            StandInShell.Build(hub);
        }

        HubPlayerBuilder.Build(hub);
        HubTrainingBuilder.Build(hub);
        hub.RunLate();
        Runtime.Current.Navigation.Bake();
    }
}
