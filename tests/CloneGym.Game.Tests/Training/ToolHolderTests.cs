/*
 * Checks which training tools a clone holds for each lesson and weight, when a new model flashes,
 * and what is saved about it. Each test loads a hub and takes the tool holder from a fresh copy of
 * the clone template, then drives it directly without running frames. A holder's children are its
 * models, so the shown model is read from which child is active.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Game.Core;
using CloneGym.Game.Training;

namespace CloneGym.Game.Tests.Training;

public sealed class ToolHolderTests
{
    /// <summary>
    /// Each row gives a lesson, the holders that follow the weight, the holder with a fixed model,
    /// and that model's index; null and -1 stand for no such holder. "Yoga" is a name with no
    /// tools, for which every holder must stay empty.
    /// </summary>
    public static TheoryData<string, string[], string?, int> Lessons => new()
    {
        { "Arm0", ["DumbbellsLeft", "DumbbellsRight"], null, -1 },
        { "Arm2", ["DumbbellsLeft", "DumbbellsRight"], null, -1 },
        { "Leg0", ["DumbbellsLeft", "DumbbellsRight"], null, -1 },
        { "Body2", ["DumbbellsLeft", "DumbbellsRight"], null, -1 },
        { "Arm1", ["DumbbellsLeft"], "Benches", 1 },
        { "Body0", ["DumbbellsLeft", "DumbbellsRight"], "Benches", 0 },
        { "Body1", ["DumbbellsLeft", "DumbbellsRight"], "Benches", 0 },
        { "Leg1", ["SquatBars"], null, -1 },
        { "Leg2", ["DeadliftBars"], null, -1 },
        { "Yoga", [], null, -1 },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Each_lesson_shows_its_own_holders_at_the_weight_its_fixed_bench_and_nothing_else(string lesson, string[] weighted, string? fixedHolder, int fixedModel)
    {
        using var hub = new TrainingHub();
        var tools = NewHolder(hub);
        var holders = new[] { tools.dumbbellsLeft!, tools.dumbbellsRight!, tools.bench!, tools.squatBars!, tools.deadliftBars! };

        tools.SwitchLessonTools(lesson, 3);

        foreach (var holder in holders)
        {
            // Collects the indices of all active models, so a second one left on beside the right
            // one fails too.
            var shown = Enumerable.Range(0, holder.childCount).Where(j => holder.GetChild(j).gameObject.activeSelf).ToArray();
            if (weighted.Contains(holder.name))
            {
                // The weight passed in is the zero-based model index, so 3 shows the fourth child.
                Assert.Equal([3], shown);
            }
            else if (holder.name == fixedHolder)
            {
                Assert.Equal([fixedModel], shown);
            }
            else
            {
                // No lesson has used it: no bench stands behind a standing lift, and no bar is
                // held beside the dumbbells.
                Assert.Empty(shown);
            }
        }
    }

    /// <summary>
    /// Arm0 uses both dumbbell holders, so one change gives two flashes. Repeating the same weight
    /// must leave the count at two; no frame runs in between, so the first two are still there to
    /// be counted.
    /// </summary>
    [Fact]
    public void A_heavier_model_flashes_once_per_holder_and_is_remembered()
    {
        using var hub = new TrainingHub();
        var tools = NewHolder(hub);

        tools.SwitchLessonTools("Arm0", 1);
        Assert.Equal(2, Flashes(hub));
        // The default of -1 tells a missing key from a saved model 0.
        Assert.Equal(1, hub.Saved.GetInt(SavedKeys.CurrentTools("Arm0"), -1));

        tools.SwitchLessonTools("Arm0", 1);
        Assert.Equal(2, Flashes(hub));
    }

    /// <summary>
    /// Model 0 is what a new game starts from, so selecting it is no change: there is no flash and
    /// no key is written.
    /// </summary>
    [Fact]
    public void The_first_model_never_flashes_on_a_fresh_game()
    {
        using var hub = new TrainingHub();
        var tools = NewHolder(hub);

        tools.SwitchLessonTools("Leg1", 0);

        Assert.Equal(0, Flashes(hub));
        Assert.False(hub.Saved.HasKey(SavedKeys.CurrentTools("Leg1")));
    }

    /// <summary>
    /// Looks at the holders' own active flags, which are separate from those of the models inside
    /// them.
    /// </summary>
    [Fact]
    public void Tools_show_only_while_the_clone_trains()
    {
        using var hub = new TrainingHub();
        var tools = NewHolder(hub);
        var holders = new[] { tools.dumbbellsLeft!, tools.dumbbellsRight!, tools.bench!, tools.squatBars!, tools.deadliftBars! };
        Assert.All(holders, h => Assert.False(h.gameObject.activeSelf));

        tools.ToggleParentTools(true);
        Assert.All(holders, h => Assert.True(h.gameObject.activeSelf));
    }

    [Fact]
    public void Every_holder_carries_five_models_that_grow_heavier()
    {
        using var hub = new TrainingHub();
        var tools = NewHolder(hub);

        // The bench is left out, as its models are picked by lesson and not by weight.
        foreach (var holder in new[] { tools.dumbbellsLeft!, tools.dumbbellsRight!, tools.squatBars!, tools.deadliftBars! })
        {
            Assert.Equal(5, holder.childCount);
            var plates = Enumerable.Range(0, 5).Select(j => holder.GetChild(j).GetChild(1).localScale.X).ToArray();
            // Sorted order alone would accept equal sizes; together with five distinct values it
            // proves a strict increase.
            Assert.Equal(plates.Order(), plates);
            Assert.Equal(5, plates.Distinct().Count());
        }
    }

    /// <summary>
    /// Copies the clone template and makes sure the holder found is the very one its Doppelganger
    /// uses, so the tests act on the tools a real clone would show.
    /// </summary>
    private static GetToolsTrain NewHolder(TrainingHub hub)
    {
        var copy = Component.Instantiate(hub.CloneTemplate, new Vector3(30, 0, 30), Quaternion.Identity);
        var tools = copy.GetComponentInChildren<GetToolsTrain>()!;
        Assert.True(tools.hasdopp);
        Assert.Same(tools, copy.GetComponent<Doppelganger>()!.tools);
        return tools;
    }

    /// <summary>
    /// Counts live flash copies by name prefix. The template has the same prefix and is left out by
    /// its parent, and destroyed objects may still be listed, so they are skipped.
    /// </summary>
    private static int Flashes(TrainingHub hub) =>
        hub.Game.Runtime.Objects.All.Count(o => o.name.StartsWith("ChargeNewTool", StringComparison.Ordinal) && !o.destroyed && o.transform.parent != hub.Game.Named("Templates").transform);
}
