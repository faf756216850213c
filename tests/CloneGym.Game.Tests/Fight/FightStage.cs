/*
 * Drives the fight scene for the tests: it loads the scene over a given save, advances time in
 * fixed frames and offers shortcuts to the fighters, the gauge and the result screen. Manager is
 * looked up through the static instance on each use, and the fighters come from it, so these
 * properties work only while a fight scene is loaded. The stage owns the harness passed to it and
 * disposes it.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Fight;
using CloneGym.Game.Scenes.Fight;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;

namespace CloneGym.Game.Tests.Fight;

/// <summary>The fight scene over a save, ticked at 60 frames a second.</summary>
internal sealed class FightStage : IDisposable
{
    public const float Step = 1f / 60f;

    public FightStage(params (string Key, object Value)[] keys)
        : this(ShellGame.Saved(keys))
    {
    }

    public FightStage(GameHarness game)
    {
        Game = game;
        Game.Runtime.Scenes.LoadNow(FightScene.Name);
        // The first frame runs here, so a test starts with one step already on the clock.
        Tick();
    }

    public GameHarness Game { get; }

    public FightingManager Manager => FightingManager.instance ?? throw new InvalidOperationException("No fight manager.");

    public FighterStat Player => Manager.stat!;

    public FighterStat Opponent => Manager.EnemyStat!;

    public SpamFighting Gauge => Game.Find<SpamFighting>();

    /// <summary>Body-part levels that win chapter 1 without a tap.</summary>
    public static FightStage Strong(params (string Key, object Value)[] more) =>
        new([("levelArms", 40), ("levelLegs", 40), ("LevelBody", 40), .. more]);

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Runtime.Tick(Step);
        }
    }

    /// <summary>
    /// Rounding keeps float division from losing a frame: 0.3 s comes to 18 frames even if the
    /// quotient lands just below 18.
    /// </summary>
    public void Wait(float seconds) => Tick((int)MathF.Round(seconds / Step));

    /// <summary>Ticks until <paramref name="done"/> holds; false if it never did within the time.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 120f)
    {
        // The condition is tested before each frame, so one that already holds costs no time; the
        // check after the loop covers the last frame.
        for (var t = 0f; t < maxSeconds; t += Step)
        {
            if (done())
            {
                return true;
            }

            Tick();
        }

        return done();
    }

    public bool RunToResult(float maxSeconds = 120f) => RunUntil(() => Manager.EndingUI is { activeSelf: true }, maxSeconds);

    public void Tap() => Gauge.btn!.onClick.Invoke();

    public GameObject Panel(int child) => Manager.EndingUI!.transform.GetChild(child).gameObject;

    /// <summary>
    /// Hidden buttons are searched too, and Single throws unless exactly one has the name.
    /// </summary>
    public Button ResultButton(int panel, string name) =>
        Panel(panel).GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == name);

    public void Dispose() => Game.Dispose();
}
