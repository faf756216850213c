using CloneGym.Desktop.Host;

namespace CloneGym.Desktop.Tests.Host;

public class GarbageBudgetTests
{
    [Fact]
    public void It_collects_once_the_budget_is_spent_and_then_counts_afresh()
    {
        // The count of allocated bytes is the test's own, so tests running beside it cannot spend the budget.
        long allocated = 1000;
        var budget = new GarbageBudget(2 << 20, () => allocated);
        Assert.False(budget.Step("Hub"));

        allocated += (2 << 20) - 1;
        Assert.False(budget.Step("Hub"));

        var before = GC.CollectionCount(1);
        allocated += 1;
        Assert.True(budget.Step("Hub"));
        Assert.True(GC.CollectionCount(1) > before);

        allocated += 1 << 20;
        Assert.False(budget.Step("Hub"));
        allocated += 1 << 20;
        Assert.True(budget.Step("Hub"));
    }

    [Fact]
    public void A_scene_change_collects_everything_once_and_starts_the_budget_again()
    {
        long allocated = 0;
        var budget = new GarbageBudget(2 << 20, () => allocated);
        Assert.False(budget.Step("Hub"));
        allocated += 1 << 20;

        var before = GC.CollectionCount(2);
        Assert.True(budget.Step("Fight"));
        Assert.True(GC.CollectionCount(2) > before);

        // Half the budget was spent before the change; it counts from the change now.
        allocated += (2 << 20) - 1;
        Assert.False(budget.Step("Fight"));
        allocated += 1;
        Assert.True(budget.Step("Fight"));
    }
}
