/*
 * Checks the frame clock: scaled and real time, the frame count, the requested frame rate, and
 * which runtime the static Time class reads. Tests advance frames with Tick and compare the totals
 * afterwards, with two small behaviours reading or writing the clock from inside the engine's own
 * callbacks. Steps of 0.25 and 0.5 are exact in floats.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Tests.Core;
using Time = CloneGym.Engine.Timing.Time;

namespace CloneGym.Engine.Tests.Timing;

public sealed class TimeTests : EngineTest
{
    [Theory]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(0.5f, 0.125f, 0.25f)]
    [InlineData(2f, 0.5f, 0.25f)]
    [InlineData(0f, 0f, 0.25f)]
    public void Game_time_runs_at_the_time_scale_and_real_time_does_not(float timeScale, float scaledDelta, float realDelta)
    {
        Time.timeScale = timeScale;
        var seen = new GameObject("Clock").AddComponent<DeltaProbe>();

        // Four real steps of 0.25 make 1 second; at scale 0.5 game time gets 4 * 0.125 = 0.5, and
        // at scale 0 it stands still while frames are still counted.
        Tick(4, 0.25f);

        Assert.Equal((scaledDelta, realDelta), (Time.deltaTime, Time.unscaledDeltaTime));
        Assert.Equal(4 * scaledDelta, Time.time, 5);
        Assert.Equal(1f, Time.unscaledTime, 5);
        Assert.Equal(4, Time.frameCount);
        Assert.All(seen.deltas, d => Assert.Equal((scaledDelta, realDelta), d));
    }

    [Fact]
    public void A_changed_time_scale_takes_effect_from_the_next_frame()
    {
        Tick(2, 0.5f);

        Time.timeScale = 0.5f;
        Tick(2, 0.5f);

        // Two frames at full scale give 1, two at half scale give 0.5; frames already counted are
        // not rescaled.
        Assert.Equal(1.5f, Time.time, 5);
        Assert.Equal(2f, Time.unscaledTime, 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 3f)]
    public void The_time_scale_never_runs_time_backwards(float asked, float kept)
    {
        Time.timeScale = asked;

        Assert.Equal(kept, Time.timeScale);
    }

    [Fact]
    public void A_negative_frame_step_counts_as_no_time()
    {
        Tick(1, 0.5f);

        // The step is clamped to zero, so game time stays at 0.5 and does not drop to 0.25.
        Tick(1, -0.25f);

        Assert.Equal((0f, 0f, 0.5f), (Time.deltaTime, Time.unscaledDeltaTime, Time.time));
    }

    [Fact]
    public void The_last_frame_rate_request_is_the_one_the_host_honours()
    {
        // Both components wake once the callback has returned, in the order they were added, so 60
        // overwrites 45.
        var requests = Build(() =>
        {
            new GameObject("GameManager").AddComponent<FrameRateRequest>().rate = 45;
            new GameObject("AppTracking").AddComponent<FrameRateRequest>().rate = 60;
            return Runtime.Time;
        });
        Assert.Equal(60, requests.targetFrameRate);

        Application.targetFrameRate = 30;

        Assert.Equal(30, Runtime.Time.targetFrameRate);
    }

    [Fact]
    public void Time_belongs_to_the_runtime_it_is_read_from()
    {
        Tick(3, 0.5f);

        // A new runtime becomes the one the static members read, and disposing it hands that role
        // back: the outer clock resumes at 1.5 and reaches 2.
        using (new Runtime(new RuntimeOptions()))
        {
            Assert.Equal((0f, 0), (Time.time, Time.frameCount));
        }

        Tick(1, 0.5f);
        Assert.Equal((2f, 4), (Time.time, Time.frameCount));
    }

    private sealed class DeltaProbe : Behaviour
    {
        public List<(float, float)> deltas = [];

        protected internal override void Update() => deltas.Add((Time.deltaTime, Time.unscaledDeltaTime));
    }

    private sealed class FrameRateRequest : Behaviour
    {
        public int rate;

        /// <summary>
        /// Works only if rate is assigned before waking, hence the Build call around its creation.
        /// </summary>
        protected internal override void Awake() => Application.targetFrameRate = rate;
    }
}
