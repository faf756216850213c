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
        Assert.False(budget.Step());

        allocated += (2 << 20) - 1;
        Assert.False(budget.Step());

        var before = GC.CollectionCount(1);
        allocated += 1;
        Assert.True(budget.Step());
        Assert.True(GC.CollectionCount(1) > before);

        allocated += 1 << 20;
        Assert.False(budget.Step());
        allocated += 1 << 20;
        Assert.True(budget.Step());
    }
}
