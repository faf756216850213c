/*
 * Pins down how switching objects and behaviours on and off drives lifecycle hooks, running
 * sequences and activeInHierarchy. The hook tests mostly build recorders that write into one list,
 * then change activation, tick the runtime and compare the exact order of entries. The sequence
 * tests count steps of an endless enumerator instead, where the first step falls inside
 * StartCoroutine and one more follows per frame. Several tests clear the list after the setup, so
 * that waking and starting do not mix with the changes under test.
 */
using System.Collections;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Core;

public sealed class ActivationTests : EngineTest
{
    private readonly List<string> _log = [];

    /// <summary>
    /// Runs inside a batch, so waking waits until the parent, the active flag and the shared log
    /// are set; otherwise Awake could miss _log.
    /// </summary>
    private HookRecorder Recorder(string name, Transform? parent = null, bool active = true) => Build(() =>
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent);
        obj.SetActive(active);
        var recorder = obj.AddComponent<HookRecorder>();
        recorder.log = _log;
        return recorder;
    });

    [Fact]
    public void Children_of_an_inactive_parent_stay_asleep_until_it_comes_on()
    {
        var parent = Recorder("Parent", active: false);
        var child = Recorder("Child", parent.transform);
        Tick(2);
        Assert.Empty(_log);

        parent.gameObject.SetActive(true);
        Tick();

        // Awake and OnEnable run as a pair, parent before child, while Start, Update and
        // LateUpdate each pass over both objects before the next hook begins.
        Assert.Equal(["Parent:Awake", "Parent:OnEnable", "Child:Awake", "Child:OnEnable", "Parent:Start", "Child:Start", "Parent:Update", "Child:Update", "Parent:LateUpdate", "Child:LateUpdate"], _log);
        Assert.True(child.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Every_change_of_activation_reaches_the_running_children_and_skips_the_switched_off_ones()
    {
        var parent = Recorder("Parent");
        Recorder("Child", parent.transform);
        Recorder("Off", parent.transform, active: false);
        parent.quietUpdates = true;
        Tick();
        _log.Clear();

        parent.gameObject.SetActive(false);
        // The repeated call changes nothing, so it must not add a second OnDisable.
        parent.gameObject.SetActive(false);
        Tick();
        parent.gameObject.SetActive(true);

        // The child is not quiet and still logs its updates, hence the filter. Start is missing
        // because it already ran in the first frame and does not run again on re-enabling.
        Assert.Equal(["Parent:OnDisable", "Child:OnDisable", "Parent:OnEnable", "Child:OnEnable"], _log.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_switched_off_behaviour_wakes_but_neither_enables_nor_starts_until_switched_on()
    {
        var recorder = Build(() =>
        {
            var r = new GameObject("R").AddComponent<HookRecorder>();
            r.log = _log;
            // Set within the batch, before waking, so that OnEnable has no chance to run first.
            r.enabled = false;
            return r;
        });
        Tick(2);
        Assert.Equal(["R:Awake"], _log);

        recorder.enabled = true;
        Tick();
        recorder.enabled = false;
        Tick();

        Assert.Equal(["R:Awake", "R:OnEnable", "R:Start", "R:Update", "R:LateUpdate", "R:OnDisable"], _log);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_comes_on()
    {
        var obj = new GameObject("Late");
        obj.SetActive(false);
        var recorder = obj.AddComponent<HookRecorder>();
        // This recorder keeps its own list, which stays empty because waking is put off while the
        // object is inactive.
        Assert.Empty(recorder.log);

        obj.SetActive(true);

        // No frame is ticked here: SetActive itself runs Awake and OnEnable.
        Assert.Equal(["Late:Awake", "Late:OnEnable"], recorder.log);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_switches_it_off()
    {
        var parked = Recorder("Parked", active: false);
        var mover = Recorder("Mover");
        _log.Clear();

        mover.transform.SetParent(parked.transform);
        mover.transform.SetParent(null);

        // Parked never woke, so it adds nothing; Mover goes off under the inactive parent and on
        // again once it is back at the root.
        Assert.Equal(["Mover:OnDisable", "Mover:OnEnable"], _log);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_sequences_for_good_while_switching_off_the_behaviour_does_not()
    {
        var ticker = new GameObject("Ticker").AddComponent<HookRecorder>();
        var count = 0;
        ticker.StartCoroutine(Count(() => count++));
        var handle = ticker.StartCoroutine(Count(() => { }));

        Tick(2);
        ticker.enabled = false;
        Tick(2);
        // One step at StartCoroutine, two in the first two frames and two more while the behaviour
        // is disabled: 1 + 2 + 2 = 5.
        Assert.Equal(5, count);

        ticker.enabled = true;
        // Off and on with no frame between: the stop must happen in SetActive(false) itself, as a
        // check made once per frame would see an active object and let the sequence go on.
        ticker.gameObject.SetActive(false);
        ticker.gameObject.SetActive(true);
        Tick(3);

        Assert.Equal(5, count);
        Assert.True(handle.IsDone);
        Assert.Equal(0, Runtime.Sequences.RunningCount);
    }

    [Fact]
    public void Deactivating_a_parent_stops_the_sequences_of_everything_below_it()
    {
        var parent = new GameObject("Zone");
        var child = new GameObject("Clone").AddComponent<HookRecorder>();
        child.transform.SetParent(parent.transform);
        var steps = 0;
        var handle = child.StartCoroutine(Count(() => steps++));
        Tick();

        parent.SetActive(false);
        parent.SetActive(true);
        Tick(3);

        // One step at the start and one in the single frame before the parent went off.
        Assert.Equal(2, steps);
        Assert.True(handle.IsDone);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_inactive_object_cannot_start_a_sequence_but_a_switched_off_behaviour_on_an_active_one_can(bool objectActive, bool behaviourOn)
    {
        var sleeper = new GameObject("Sleeper").AddComponent<HookRecorder>();
        sleeper.gameObject.SetActive(objectActive);
        sleeper.enabled = behaviourOn;
        var steps = 0;

        var handle = sleeper.StartCoroutine(Count(() => steps++));
        Tick(2);

        // On an active object the steps are one at the start plus two frames, 3 in all, even with
        // the behaviour off. On an inactive one the enumerator is not entered at all and the
        // handle comes back already done.
        Assert.Equal(objectActive ? 3 : 0, steps);
        Assert.Equal(!objectActive, handle.IsDone);
    }

    /// <summary>
    /// Never finishes by itself, so a done handle can only mean that the runtime ended it. The call
    /// stands before the yield, which makes the step inside StartCoroutine count too.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Theory]
    [InlineData("switch the grandparent off")]
    [InlineData("move under an inactive branch")]
    [InlineData("destroy the parent")]
    public void A_grandchild_read_once_follows_every_change_above_it(string change)
    {
        var top = new GameObject("Top");
        var middle = new GameObject("Middle");
        middle.transform.SetParent(top.transform);
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(middle.transform);
        var parked = new GameObject("Parked");
        parked.SetActive(false);
        // Reading the value before the change matters: a result remembered from here would have to
        // be refreshed for the later assertions to hold.
        Assert.True(leaf.activeInHierarchy);

        switch (change)
        {
            case "switch the grandparent off":
                top.SetActive(false);
                break;
            case "move under an inactive branch":
                middle.transform.SetParent(parked.transform);
                break;
            default:
                Component.Destroy(middle);
                // Destroy takes effect at the end of a frame, so one must pass before the leaf is
                // gone with its parent.
                Tick();
                break;
        }

        Assert.False(leaf.activeInHierarchy);
        top.SetActive(true);
        parked.SetActive(true);
        // With both roots on again, the leaf is active in the two cases that only switched or
        // moved it; a destroyed leaf stays inactive.
        Assert.Equal(change != "destroy the parent", leaf.activeInHierarchy);
    }
}
