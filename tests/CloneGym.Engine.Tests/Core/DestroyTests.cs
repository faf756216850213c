/*
 * Checks when destruction takes effect and which hooks it runs. Destroy only marks its target: the
 * object finishes the current frame, then gets OnDisable and OnDestroy, and its destroyed flag is
 * set. The tests build recorders that write into a shared list, request destruction, tick the
 * runtime and read back the list and the flags. Killer makes the request from inside a frame,
 * which a test body cannot do itself.
 */
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Core;

public sealed class DestroyTests : EngineTest
{
    private readonly List<string> _log = [];

    /// <summary>
    /// Batched so that the shared log is in place before Awake runs.
    /// </summary>
    private HookRecorder Recorder(string name, Transform? parent = null) => Build(() =>
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent);
        var recorder = obj.AddComponent<HookRecorder>();
        recorder.log = _log;
        return recorder;
    });

    [Fact]
    public void A_destroyed_object_finishes_its_frame_then_disables_and_is_destroyed_with_its_children()
    {
        var parent = Recorder("Parent");
        var child = Recorder("Child", parent.transform);
        var killer = new GameObject("Killer").AddComponent<Killer>();
        killer.target = parent.gameObject;
        Tick();
        _log.Clear();

        killer.armed = true;
        Tick();

        Assert.Equal(["Parent:Update", "Child:Update", "Parent:LateUpdate", "Child:LateUpdate"], _log.Take(4));
        var ends = _log.Skip(4).ToList();
        Assert.Equal(["Parent:OnDisable", "Child:OnDisable"], ends.Take(2));
        // Sorted before comparing, so the order of OnDestroy between parent and child is left
        // open; only the OnDisable order, parent first, is fixed.
        Assert.Equal(["Child:OnDestroy", "Parent:OnDestroy"], ends.Skip(2).Order());
        Assert.True(parent.gameObject.destroyed && child.gameObject.destroyed && child.destroyed);
        Assert.Null(GameObject.Find("Child"));

        Tick();
        // Four update entries, two OnDisable and two OnDestroy make 8; a further frame must add
        // none.
        Assert.Equal(8, _log.Count);
    }

    [Fact]
    public void A_delayed_destruction_waits_for_that_much_game_time()
    {
        var target = Recorder("Target");
        target.quietUpdates = true;
        Runtime.Time.timeScale = 0.5f;

        Component.Destroy(target.gameObject, 1f);
        // At half speed a 0.5 s frame is worth 0.25 s of game time, so three frames give 0.75 s
        // and the fourth completes the second.
        Tick(3, 0.5f);
        Assert.False(target.gameObject.destroyed);

        Tick(1, 0.5f);
        Assert.True(target.gameObject.destroyed);
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object_and_its_other_components()
    {
        var obj = new GameObject("Holder");
        var doomed = obj.AddComponent<HookRecorder>();
        var kept = obj.AddComponent<Wiring>();

        Component.Destroy(doomed);
        // Still found, since the component leaves its object only at the end of the frame.
        Assert.Same(doomed, obj.GetComponent<HookRecorder>());
        Tick();

        Assert.Null(obj.GetComponent<HookRecorder>());
        Assert.Same(kept, obj.GetComponent<Wiring>());
        Assert.Equal(["Holder:LateUpdate", "Holder:OnDisable", "Holder:OnDestroy"], doomed.log.TakeLast(3));
        Assert.False(obj.destroyed);
    }

    [Fact]
    public void An_object_that_never_ran_is_destroyed_without_hooks()
    {
        var parked = Build(() =>
        {
            var obj = new GameObject("Parked");
            // Inactive before the batch ends, so the recorder never wakes; with no Awake behind
            // it, it gets neither OnDisable nor OnDestroy, yet still counts as destroyed.
            obj.SetActive(false);
            var r = obj.AddComponent<HookRecorder>();
            r.log = _log;
            return r;
        });

        Component.Destroy(parked.gameObject);
        Tick();

        Assert.Empty(_log);
        Assert.True(parked.destroyed);
    }

    [Fact]
    public void Destroying_twice_or_destroying_nothing_is_harmless()
    {
        var target = Recorder("Target");
        target.quietUpdates = true;

        Component.Destroy(target.gameObject);
        Component.Destroy(target.gameObject, 0.5f);
        // The cast gives the null a static type for the call.
        Component.Destroy((GameObject?)null);
        // 40 frames of 0.02 s are 0.8 s, so the second request, due at 0.5 s, comes up when its
        // target is already gone.
        Tick(40);

        Assert.Single(_log, "Target:OnDestroy");
    }

    private sealed class Killer : Behaviour
    {
        public GameObject? target;
        public bool armed;

        protected internal override void Update()
        {
            if (armed)
            {
                // Disarmed first, so the request is made in one frame only.
                armed = false;
                Destroy(target);
            }
        }
    }
}
