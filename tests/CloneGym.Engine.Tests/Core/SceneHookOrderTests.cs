/*
 * Pins down the order of work within a frame and around loading a scene. Recorders and small probe
 * behaviours append to _log, the test ticks the runtime, and the list is compared entry by entry.
 * Scene builders run as a batch: objects wake when the builder returns, and Start waits for the
 * next frame. The longest test follows one frame from the trigger through Update, sequences,
 * tweens and LateUpdate to destruction, and reads the store's commit count to see when the save
 * happens.
 */
using System.Collections;
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Tweening;

namespace CloneGym.Engine.Tests.Core;

public sealed class SceneHookOrderTests : EngineTest
{
    private readonly List<string> _log = [];

    /// <summary>
    /// Assigns the log after AddComponent. While a scene builder runs, waking is held back, so
    /// Awake already finds _log; the test that calls this directly clears the log before it looks.
    /// </summary>
    private HookRecorder Recorder(string name, Transform? parent = null)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent);
        var recorder = obj.AddComponent<HookRecorder>();
        recorder.log = _log;
        return recorder;
    }

    [Fact]
    public void A_built_scene_wakes_everything_before_anything_starts_and_starts_before_the_first_update()
    {
        Runtime.Scenes.Register("Hub", _ =>
        {
            var a = Recorder("A");
            Recorder("B", a.transform);
            Recorder("C");
        });

        Runtime.Scenes.LoadNow("Hub");
        // Marks where loading ends: waking belongs to LoadNow, starting to the first frame.
        _log.Add("-- frame");
        Tick();

        Assert.Equal(
            [
                "A:Awake", "A:OnEnable", "B:Awake", "B:OnEnable", "C:Awake", "C:OnEnable",
                "-- frame",
                "A:Start", "B:Start", "C:Start",
                "A:Update", "B:Update", "C:Update",
                "A:LateUpdate", "B:LateUpdate", "C:LateUpdate",
            ],
            _log);
    }

    [Fact]
    public void Fields_set_by_a_scene_builder_are_seen_in_awake()
    {
        // A value the builder never sets, so an Awake that ran too early would leave -1 behind.
        var seen = -1;
        Runtime.Scenes.Register("Hub", _ =>
        {
            var probe = new GameObject("Probe").AddComponent<AwakeProbe>();
            probe.value = 42;
            probe.report = v => seen = v;
        });

        Runtime.Scenes.LoadNow("Hub");

        Assert.Equal(42, seen);
    }

    [Fact]
    public void Sequences_step_after_every_update_and_before_every_late_update()
    {
        var a = Recorder("A");
        var b = Recorder("B");
        // Gets waking, Start and a first round of updates out of the way before the log is
        // cleared.
        Tick();
        _log.Clear();

        a.StartCoroutine(Steps("A", _log));
        Tick();

        // "seq 0" comes from StartCoroutine itself, before the frame. Within the frame, "seq 1"
        // waits for the updates of both A and B.
        Assert.Equal(["A:seq 0", "A:Update", "B:Update", "A:seq 1", "A:LateUpdate", "B:LateUpdate"], _log);
        _ = b;
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_on_the_next_frame_before_its_first_update()
    {
        var spawner = new GameObject("Spawner").AddComponent<Spawner>();
        spawner.log = _log;

        Tick();
        _log.Add("--");
        Tick();

        // In its first frame the child only wakes; even the LateUpdate that follows the spawner's
        // Update passes it by.
        Assert.Equal(["Child:Awake", "Child:OnEnable", "--", "Child:Start", "Child:Update", "Child:LateUpdate"], _log);
    }

    [Fact]
    public void One_frame_runs_triggers_update_sequences_tweens_late_update_destruction_then_the_save()
    {
        // The cast relies on the runtime of the base class using the in-memory store, which counts
        // its commits.
        var store = (MemoryKeyValueStore)Runtime.Saved.Store;
        var zone = new GameObject("Zone").AddComponent<BoxCollider>();
        zone.isTrigger = true;
        var probe = zone.gameObject.AddComponent<FrameProbe>();
        probe.log = _log;
        probe.store = store;
        var visitor = new GameObject("Visitor");
        // Far enough away not to touch the zone, so the trigger is first entered in the recorded
        // frame.
        visitor.transform.position = new Vector3(10f, 0f, 0f);
        visitor.AddComponent<SphereCollider>();
        probe.doomed = new GameObject("Doomed").AddComponent<DestroyProbe>();
        probe.doomed.log = _log;
        // An unrecorded frame, in which Start sets the sequence and the tween going so that both
        // are already running when recording begins.
        Tick();

        visitor.transform.position = Vector3.Zero;
        probe.recording = true;
        Tick();
        _log.Add($"after the frame: {store.CommitCount} commit");

        // No commits by LateUpdate and one after the frame: the value set in Update is held back
        // and written once.
        Assert.Equal(["trigger", "update", "sequence", "tween", "late update: 0 commits", "destroyed", "after the frame: 1 commit"], _log);
    }

    /// <summary>
    /// Has no end condition; it logs before each yield, so the first entry falls inside
    /// StartCoroutine.
    /// </summary>
    private static IEnumerator Steps(string name, List<string> log)
    {
        for (var i = 0; ; i++)
        {
            log.Add($"{name}:seq {i}");
            yield return null;
        }
    }

    /// <summary>
    /// Reports each phase of a frame, but only while recording is on. The test switches it on
    /// between frames and LateUpdate switches it off, which limits the log to one frame. The store
    /// must be set before the first frame, because LateUpdate reads it whether or not it records.
    /// </summary>
    private sealed class FrameProbe : Behaviour
    {
        public List<string> log = [];
        public MemoryKeyValueStore? store;
        public DestroyProbe? doomed;
        public bool recording;

        protected internal override void Start()
        {
            StartCoroutine(Sequence());
            Tween.To(() => 0f, _ => Note("tween"), 1f, 100f);
        }

        protected internal override void OnTriggerEnter(Collider other) => Note("trigger");

        protected internal override void Update()
        {
            Note("update");
            if (recording)
            {
                // Requested in Update but carried out after LateUpdate, as the log order shows.
                Destroy(doomed!.gameObject);
                SavedState.SetInt("frame", 1);
            }
        }

        protected internal override void LateUpdate()
        {
            Note($"late update: {store!.CommitCount} commits");
            // Must come after the note above, which would otherwise be dropped.
            recording = false;
        }

        private IEnumerator Sequence()
        {
            while (true)
            {
                Note("sequence");
                yield return null;
            }
        }

        private void Note(string what)
        {
            if (recording)
            {
                log.Add(what);
            }
        }
    }

    private sealed class DestroyProbe : Behaviour
    {
        public List<string> log = [];

        /// <summary>
        /// Logs without the recording check, since FrameProbe has stopped recording by then.
        /// </summary>
        protected internal override void OnDestroy() => log.Add("destroyed");
    }

    private sealed class AwakeProbe : Behaviour
    {
        public int value;
        public Action<int>? report;

        /// <summary>
        /// Stays silent if report is not yet set, so a premature Awake shows up as a missing value,
        /// not as an exception.
        /// </summary>
        protected internal override void Awake() => report?.Invoke(value);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> log = [];
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
            {
                return;
            }

            // Limits the spawner to one child, so the second frame shows that child's hooks alone.
            _done = true;
            var objects = Runtime.Current.Objects;
            // Holds back waking until the child's log is assigned; EndBatch then runs Awake and
            // OnEnable, still inside this Update.
            objects.BeginBatch();
            var child = new GameObject("Child").AddComponent<HookRecorder>();
            child.log = log;
            objects.EndBatch();
        }
    }
}
