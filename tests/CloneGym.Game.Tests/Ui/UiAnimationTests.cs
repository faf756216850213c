/*
 * Runs three UI animations, UIStartAnim, ScaleOnEnable and FlyingMoney, on a bare Runtime without
 * loading a scene. Each component is set up on an inactive object and its fields are filled before
 * activation, because activation is what starts it. Time moves only when a test ticks the runtime,
 * in fixed steps of a fiftieth of a second.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Tweening;
using CloneGym.Engine.UI;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class UiAnimationTests : IDisposable
{
    private const float Step = 1f / 50f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists when the canvas is
    /// built. xUnit makes a new instance for each test case, so none shares a runtime with another.
    /// </summary>
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 7 });
    private readonly Transform _canvas;

    public UiAnimationTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>().sizeDelta = new Vector2(1080f, 1920f);
        canvas.AddComponent<Canvas>();
        _canvas = canvas.transform;
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_sliding_panel_starts_at_its_start_pivot_waits_its_delay_and_ends_at_its_end_pivot_each_time_it_is_shown()
    {
        var anim = Hidden<UIStartAnim>(out var rect);
        anim.startPivot = new Vector2(0.5f, -1f);
        anim.delay = 0.5f;

        // The second round proves that showing the panel again resets the pivot and waits the
        // delay afresh.
        for (var shown = 0; shown < 2; shown++)
        {
            anim.gameObject.SetActive(true);
            Assert.Equal(anim.startPivot, rect.pivot);
            // 0.4 seconds is still inside the 0.5 second delay, so the pivot must not have moved.
            Run(0.4f);
            Assert.Equal(anim.startPivot, rect.pivot);
            Run(1.2f);
            Assert.Equal(new Vector2(0.5f, 0.5f), rect.pivot);
            anim.gameObject.SetActive(false);
        }
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_pop_in_flies_from_its_start_point_and_grows_from_nothing_on_real_time_only_when_asked(bool realTime, float grownWhilePaused)
    {
        var start = new GameObject("Start");
        start.transform.position = new Vector3(100f, 200f, 0f);
        var pop = Hidden<ScaleOnEnable>(out var rect);
        pop.StartPos = start.transform;
        pop.EndPos = new Vector2(30f, -40f);
        pop.setUpdate = realTime;
        pop.ease = Ease.OutBack;

        // Stops scaled time before activation, so only a pop-in set to real time can grow during
        // the first Run.
        _runtime.Time.timeScale = 0f;
        pop.gameObject.SetActive(true);
        Assert.Equal(Vector3.Zero, pop.transform.localScale);
        Assert.Equal(start.transform.position, pop.transform.position);

        Run(0.6f);
        Assert.Equal(grownWhilePaused, pop.transform.localScale.X, 3);
        _runtime.Time.timeScale = 1f;
        Run(0.6f);
        Assert.Equal(Vector3.One, pop.transform.localScale);
        Assert.Equal(pop.EndPos, rect.anchoredPosition);
    }

    [Fact]
    public void A_coin_burst_ends_when_its_first_coin_reaches_the_target()
    {
        var target = new GameObject("Balance");
        target.transform.position = new Vector3(500f, 1800f, 0f);
        var burst = new GameObject("Burst");
        burst.SetActive(false);
        for (var i = 0; i < 5; i++)
        {
            new GameObject("Coin" + i).transform.SetParent(burst.transform, false);
        }

        burst.AddComponent<FlyingMoney>().target = target.transform;
        burst.SetActive(true);
        var lived = 0f;
        var arrived = false;
        // The two-second limit ends the loop if the burst never destroys itself; the assertion
        // below then fails.
        while (!burst.destroyed && lived < 2f)
        {
            _runtime.Tick(Step);
            lived += Step;
            // Checked after every tick, the one that destroys the burst included, and |= keeps an
            // arrival once seen.
            arrived |= Enumerable.Range(0, burst.transform.childCount).Any(i => Vector3.Distance(burst.transform.GetChild(i).position, target.transform.position) < 0.01f);
        }

        Assert.True(burst.destroyed);
        Assert.True(arrived);
        Assert.InRange(lived, 0.5f, 1f + Step);
    }

    /// <summary>
    /// Deactivates the object before adding the component, so the caller can set its fields before
    /// it is first enabled.
    /// </summary>
    private T Hidden<T>(out RectTransform rect)
        where T : Component, new()
    {
        var obj = new GameObject(typeof(T).Name);
        obj.SetActive(false);
        obj.transform.SetParent(_canvas, false);
        rect = obj.AddComponent<RectTransform>();
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Rounds up to whole steps: 0.05 seconds takes three ticks.
    /// </summary>
    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            _runtime.Tick(Step);
        }
    }
}
