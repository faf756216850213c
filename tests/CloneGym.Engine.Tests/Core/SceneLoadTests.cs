/*
 * Checks how scenes are loaded, by name and by build index, and what outlives a load. The
 * constructor registers three scenes whose builders call Spawn, and the order of registration
 * gives the build indexes 0, 1 and 2. The hooks of the spawned components write to one shared log,
 * so a test usually loads Hub, ticks, clears the log, asks for a load and compares the lines
 * written since. LoadScene only takes effect in the next Tick, while LoadNow acts before it
 * returns. Service is the object that keeps itself across loads, and LoadAsker asks for a load in
 * the middle of a frame.
 */
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Core;

public sealed class SceneLoadTests : EngineTest
{
    private readonly List<string> _log = [];

    public SceneLoadTests()
    {
        // A static field outlives the test that set it. With an instance left over, the first
        // Service of this test would take itself for a second copy and be destroyed.
        Service.instance = null;
        Runtime.Scenes.Register("Hub", _ => Spawn("HubThing", withService: true));
        Runtime.Scenes.Register("TempFightingScene", _ => Spawn("FightThing", withService: true));
        Runtime.Scenes.Register("LoadingScene", _ => Spawn("LoadingThing", withService: false));
    }

    private void Spawn(string name, bool withService)
    {
        // The log is set only after AddComponent, yet the tests expect Awake lines in it, so they
        // rely on waking coming after the scene's builder has returned.
        var thing = new GameObject(name).AddComponent<HookRecorder>();
        thing.log = _log;
        thing.quietUpdates = true;
        if (withService)
        {
            new GameObject("AdService").AddComponent<Service>().log = _log;
        }
    }

    [Fact]
    public void A_load_by_name_replaces_the_scene_as_the_next_frame_begins()
    {
        Runtime.Scenes.LoadNow("Hub");
        var hubThing = GameObject.Find("HubThing")!;
        Tick();
        // Drops the lines from loading and starting Hub, so that the exact comparison below sees
        // the switch alone.
        _log.Clear();

        SceneManager.LoadScene("TempFightingScene");
        Assert.Equal("Hub", SceneManager.GetActiveScene().name);
        Assert.False(hubThing.destroyed);
        Tick();

        // The old scene is torn down before the new one wakes. There is no AdService line, because
        // the copy in the new scene is destroyed in its Awake and never starts.
        Assert.Equal(["HubThing:OnDisable", "HubThing:OnDestroy", "FightThing:Awake", "FightThing:OnEnable", "FightThing:Start"], _log);
        Assert.Equal(("TempFightingScene", 1), (SceneManager.GetActiveScene().name, SceneManager.GetActiveScene().buildIndex));
        Assert.True(hubThing.destroyed);
    }

    [Fact]
    public void A_load_clears_the_old_scenes_walkable_ground()
    {
        Runtime.Scenes.Register("Walkable", _ =>
        {
            Physics.World.Block("Floor", System.Numerics.Vector3.Zero, new System.Numerics.Vector3(20f, 1f, 20f), walkable: true);
            Runtime.Navigation.Bake();
        });
        Runtime.Scenes.LoadNow("Walkable");
        Assert.True(Runtime.Navigation.HasGrid);

        Runtime.Scenes.LoadNow("LoadingScene");

        Assert.False(Runtime.Navigation.HasGrid);
        // The query is made where the floor was, so an answer taken from the old grid would show.
        Assert.False(Runtime.Navigation.SamplePosition(System.Numerics.Vector3.Zero, out _, 5f));
    }

    [Fact]
    public void A_load_by_build_index_takes_the_scene_at_that_place()
    {
        Runtime.Scenes.LoadNow("Hub");

        // Hub has index 0, so this asks for index 2, the third scene registered.
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex + 2);
        Tick();

        Assert.Equal("LoadingScene", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("LoadingThing"));
        Assert.Equal(3, SceneManager.sceneCountInBuildSettings);
    }

    [Fact]
    public void A_kept_object_survives_loads_and_a_second_copy_removes_itself()
    {
        Runtime.Scenes.LoadNow("Hub");
        Tick();
        var first = Service.instance!;

        SceneManager.LoadScene("LoadingScene");
        Tick();
        SceneManager.LoadScene("Hub");
        // The second frame gives a copy that wrongly lived on the chance to log its Update.
        Tick(2);

        Assert.Same(first, Service.instance);
        Assert.False(first.gameObject.destroyed);
        Assert.Single(Runtime.Objects.All, o => o.name == "AdService" && !o.destroyed);
        // A kept object belongs to no scene, which is how it escapes the unloading.
        Assert.Null(first.gameObject.scene);
        // The log is not cleared in this test, so this covers all three loads: one Start, and no
        // line from a second copy.
        Assert.Equal(["AdService:Start in Hub"], _log.Where(l => l.StartsWith("AdService", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_asked_for_in_update_waits_for_the_next_frame_by_name_or_by_index(bool byName)
    {
        Runtime.Scenes.LoadNow("Hub");
        var asker = new GameObject("Asker").AddComponent<LoadAsker>();
        asker.load = byName ? () => SceneManager.LoadScene("LoadingScene") : () => SceneManager.LoadScene(2);
        asker.log = _log;
        Tick();
        _log.Clear();

        asker.armed = true;
        Tick();
        // The request was made in this frame's Update, and the old scene still finishes the frame.
        // The asker's LateUpdate therefore logs Hub.
        Assert.Equal(("Hub", false), (SceneManager.GetActiveScene().name, asker.gameObject.destroyed));
        Tick();

        Assert.Equal(["Asker:LateUpdate in Hub", "HubThing:OnDisable", "HubThing:OnDestroy", "LoadingThing:Awake", "LoadingThing:OnEnable", "LoadingThing:Start"], _log);
        Assert.Equal("LoadingScene", SceneManager.GetActiveScene().name);
        Assert.True(asker.gameObject.destroyed);
    }

    [Fact]
    public void The_frame_that_loads_a_scene_runs_its_start_update_and_late_update_before_it_can_be_drawn()
    {
        // Leaves quietUpdates unset, unlike Spawn, because this test needs the Update and
        // LateUpdate lines.
        Runtime.Scenes.Register("Noisy", _ => new GameObject("NoisyThing").AddComponent<HookRecorder>().log = _log);
        Runtime.Scenes.LoadNow("Hub");
        Tick();
        _log.Clear();

        SceneManager.LoadScene("Noisy");
        Tick();

        Assert.Equal(["NoisyThing:Awake", "NoisyThing:OnEnable", "NoisyThing:Start", "NoisyThing:Update", "NoisyThing:LateUpdate"],
            _log.Where(l => l.StartsWith("NoisyThing", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 3)]
    public void Asking_for_a_scene_that_is_not_in_the_build_order_fails_at_once(string? name, int index)
    {
        Action load = name is null ? () => SceneManager.LoadScene(index) : () => SceneManager.LoadScene(name);

        // No Tick follows, so the exception has to come from the LoadScene call and not from the
        // later switch.
        Assert.ThrowsAny<ArgumentException>(load);
    }

    private sealed class LoadAsker : Behaviour
    {
        public Action load = () => { };
        public List<string> log = [];
        public bool armed;
        /// <summary>
        /// Carries the request from Update to LateUpdate of the same frame, so that one line is
        /// logged for one load.
        /// </summary>
        private bool _asked;

        protected internal override void Update()
        {
            if (armed)
            {
                armed = false;
                _asked = true;
                load();
            }
        }

        protected internal override void LateUpdate()
        {
            if (_asked)
            {
                _asked = false;
                log.Add($"{name}:LateUpdate in {SceneManager.GetActiveScene().name}");
            }
        }
    }

    private sealed class Service : Behaviour
    {
        public static Service? instance;

        public List<string> log = [];

        protected internal override void Start() => log.Add($"{name}:Start in {SceneManager.GetActiveScene().name}");

        protected internal override void Update()
        {
            // Reached only if a second copy outlives its Awake, which makes the failure visible in
            // the log.
            if (this != instance)
            {
                log.Add($"{name}:Update of a second copy");
            }
        }

        protected internal override void Awake()
        {
            if (instance is not null && instance != this)
            {
                // Destroys the whole object and returns before the assignment below, so the first
                // instance stays the registered one.
                Destroy(gameObject);
                return;
            }

            instance = this;
            DontDestroyOnLoad(gameObject);
        }

        protected internal override void OnDestroy()
        {
            // Only the registered instance clears the field. A copy being torn down must not wipe
            // the reference to the one that was kept.
            if (instance == this)
            {
                instance = null;
            }
        }
    }
}
