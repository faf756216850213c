/*
 * Sets up a small scene for tests that need character models but not the whole hub. A test names
 * its models with With, calls Open once to build the scene and run a frame, and then uses Post to
 * announce a form. Open registers Build as the scene's builder, and Build fills Models, Effect and
 * Popup, so these are usable only after Open. Disposing the stage disposes the harness.
 */
using CloneGym.Engine.Audio;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Player;

/// <summary>Character models from the real factory in a bare scene, with a main UI, a sound manager and an effect template.</summary>
public sealed class ModelStage : IDisposable
{
    private readonly List<(string Name, bool Player, bool Opponent)> _models = [];

    public ModelStage(MemoryKeyValueStore? store = null, int seed = 1234)
    {
        Harness = new GameHarness(store, seed: seed);
    }

    public GameHarness Harness { get; }

    /// <summary>
    /// Keyed by the name given to With. A repeated name would leave two models in the scene but
    /// only the later one here.
    /// </summary>
    public Dictionary<string, CheckForm> Models { get; } = [];

    public GameObject Effect { get; private set; } = null!;

    public GameObject Popup { get; private set; } = null!;

    public AudioClip Sound { get; } = new("newMuscle");

    /// <summary>
    /// Only notes the request, so it has to come before Open. It returns the stage so that calls
    /// can be chained.
    /// </summary>
    public ModelStage With(string name, bool player = false, bool opponent = false)
    {
        _models.Add((name, player, opponent));
        return this;
    }

    /// <summary>Builds the scene and runs its first frame.</summary>
    public ModelStage Open(int? seedBeforeFirstFrame = null)
    {
        Harness.Runtime.Scenes.Register("ModelStage", Build);
        Harness.Runtime.Scenes.LoadNow("ModelStage");
        // Reseeds between building and the first frame, so random draws made while building do not
        // shift those of the first frame.
        if (seedBeforeFirstFrame is { } seed)
        {
            Harness.Runtime.Random.Reseed(seed);
        }

        Harness.Tick();
        return this;
    }

    public void Post(int idSkin)
    {
        // Listeners are called during the post itself; the frame after it lets the resulting
        // changes settle before a test looks.
        EventDispatcher.instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = idSkin });
        Harness.Tick();
    }

    /// <summary>
    /// The template lives under Templates and is left out by the parent check. Destroyed effects
    /// are not filtered out.
    /// </summary>
    public int EffectsSpawned => Harness.Runtime.Objects.All.Count(o => o.name == "NewMuscleEff" && o.transform.parent is null);

    public void Dispose() => Harness.Dispose();

    private void Build(Scene scene)
    {
        var templates = SceneKit.Node("Templates", null).transform;
        // Switched off before the effect is added, so the template is never active in the scene.
        templates.gameObject.SetActive(false);
        Effect = SceneKit.Node("NewMuscleEff", templates);

        var ui = SceneKit.Node("MainUI", null);
        var manager = ui.AddComponent<UIManager>();
        manager.mainUI = ui.transform;
        Popup = SceneKit.Node("NewMusclePopUp", ui.transform);
        // Starts closed, so an open popup in a test was opened by a celebration.
        Popup.SetActive(false);
        manager.newMusclePopUP = Popup;

        var sound = SceneKit.Node("Sound", null);
        var soundManager = sound.AddComponent<SoundManager>();
        soundManager.SoundEff = sound.AddComponent<AudioSource>();

        // Models go 3 units apart in the order they were added, which lets a test tell from an
        // effect's x whose it is.
        var x = 0f;
        foreach (var (name, player, opponent) in _models)
        {
            var holder = SceneKit.Node(name + "Holder", null, new System.Numerics.Vector3(x, 0, 0));
            holder.AddComponent<CloneGym.Engine.Animation.Animator>();
            var model = CharacterModelFactory.Build(name, holder.transform, player, opponent);
            // All models share one effect template and one sound; a test can clear the effect on a
            // single model without touching the others.
            model.newMuscleEff = Effect;
            model.sound = Sound;
            Models[name] = model;
            x += 3f;
        }
    }
}
