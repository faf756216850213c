/*
 * Brings the hub to a steady state with three clones training, and hands the live runtime to the
 * caller, who must give it back to Stop. Static game state is reset on both sides, so one run does
 * not leak into the next.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Training;

namespace CloneGym.Bench.Training;

/// <summary>The real hub with the player standing in the body zone and its three clones training,
/// stepped at the game's 45 fps.</summary>
public static class HubTrainingScene
{
    public const float Step = 1f / 45f;
    /// <summary>
    /// 45 frames × 60 × 60 = 162,000 ticks of Step.
    /// </summary>
    public const int FramesPerHour = 45 * 60 * 60;

    public static Runtime Start()
    {
        StaticState.Reset();
        var runtime = new Runtime(new RuntimeOptions
        {
            Store = new MemoryKeyValueStore(),
            Clock = new ManualWallClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local)),
            Seed = 7,
        });
        GameScenes.Register(runtime.Scenes);
        // Saved before the scene loads, so the hub finds these values while it is being built.
        runtime.Saved.SetInt(SavedKeys.LevelPlayer, 12);
        runtime.Saved.SetInt(SavedKeys.CurrentTut, 9);
        runtime.Scenes.LoadNow(HubScene.Name);
        runtime.Tick(Step);

        var body = runtime.Objects.FindAll<ChangeCam>().Single(z => z.name == "Body");
        GameManager.instance!.Player!.position = body.transform.position;
        // Waits at most 900 frames, or 20 game seconds, and stops at the first frame where all
        // three train.
        for (var frame = 0; frame < 45 * 20 && !ThreeTraining(runtime); frame++)
        {
            runtime.Tick(Step);
        }

        if (!ThreeTraining(runtime))
        {
            throw new InvalidOperationException("The body zone's three clones never started training.");
        }

        return runtime;
    }

    public static void Stop(Runtime runtime)
    {
        runtime.Dispose();
        StaticState.Reset();
    }

    private static bool ThreeTraining(Runtime runtime) =>
        runtime.Objects.FindAll<Doppelganger>().Count(d => d.isActiveAndEnabled && d.startTraining) == 3;
}
