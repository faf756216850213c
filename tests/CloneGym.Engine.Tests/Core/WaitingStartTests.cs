/*
 * Checks that a component which woke but was hidden or disabled before its first frame still gets
 * its Start later. Each test builds its objects, lets fifty frames pass without a start, brings
 * the components back and ticks once. The behaviour is followed through the shared log, the
 * collider and the renderer through their Started flag.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Rendering;

namespace CloneGym.Engine.Tests.Core;

/// <summary>Components that woke and were hidden before their first frame start on the frame after they come to run, however long they waited.</summary>
public sealed class WaitingStartTests : EngineTest
{
    private readonly List<string> _log = [];

    /// <summary>
    /// The ways a component can come to run again. Each value picks both how it is hidden and how
    /// it is brought back.
    /// </summary>
    public enum Return
    {
        ObjectShown,
        ParentShown,
        Enabled,
        MovedUnderAShownParent,
    }

    [Theory]
    [InlineData(Return.ObjectShown)]
    [InlineData(Return.ParentShown)]
    [InlineData(Return.Enabled)]
    [InlineData(Return.MovedUnderAShownParent)]
    public void A_behaviour_hidden_before_its_first_frame_starts_the_frame_after_it_comes_back(Return how)
    {
        var shown = new GameObject("Shown");
        var parent = new GameObject("Parent");
        var recorder = Build(() =>
        {
            var obj = new GameObject("R");
            obj.transform.SetParent(parent.transform);
            var r = obj.AddComponent<HookRecorder>();
            r.log = _log;
            return r;
        });

        // Hidden in the frame it woke, before the start pass.
        switch (how)
        {
            case Return.ObjectShown:
                recorder.gameObject.SetActive(false);
                break;
            case Return.ParentShown:
            // Hidden in the same way as ParentShown. The two cases differ only in the way back.
            case Return.MovedUnderAShownParent:
                parent.SetActive(false);
                break;
            case Return.Enabled:
                recorder.enabled = false;
                break;
        }

        Tick(50);
        Assert.DoesNotContain("R:Start", _log);
        // Removes the lines from waking and hiding, so the final list also proves that Awake does
        // not run a second time.
        _log.Clear();

        switch (how)
        {
            case Return.ObjectShown:
                recorder.gameObject.SetActive(true);
                break;
            case Return.ParentShown:
                parent.SetActive(true);
                break;
            case Return.Enabled:
                recorder.enabled = true;
                break;
            case Return.MovedUnderAShownParent:
                // The old parent stays hidden, so the move alone makes the behaviour active.
                recorder.transform.SetParent(shown.transform);
                break;
        }

        Tick();

        // One frame is enough for the full sequence, and OnEnable has to come before Start.
        Assert.Equal(["R:OnEnable", "R:Start", "R:Update", "R:LateUpdate"], _log);
    }

    [Fact]
    public void A_collider_and_a_renderer_switched_on_by_their_fields_after_a_long_wait_start_the_next_frame()
    {
        var (collider, renderer) = Build(() =>
        {
            var obj = new GameObject("Crate");
            var c = obj.AddComponent<BoxCollider>();
            var r = obj.AddComponent<MeshRenderer>();
            // Switched off inside the builder, so neither component is enabled when the first
            // frame comes.
            c.enabled = false;
            r.enabled = false;
            return (c, r);
        });
        Tick(50);
        Assert.False(collider.Started);
        Assert.False(renderer.Started);

        collider.enabled = true;
        renderer.enabled = true;
        Tick();

        Assert.True(collider.Started);
        Assert.True(renderer.Started);
    }
}
