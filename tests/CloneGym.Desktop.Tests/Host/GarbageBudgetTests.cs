using CloneGym.Desktop.Host;

namespace CloneGym.Desktop.Tests.Host;

public class GarbageBudgetTests
{
    [Fact]
    public void It_collects_once_the_budget_is_spent_and_then_counts_afresh()
    {
        var budget = new GarbageBudget(16 << 20);
        var keep = new List<byte[]>();
        Assert.False(budget.Step());

        var before = GC.CollectionCount(1);
        for (var i = 0; i < 300; i++)
        {
            keep.Add(new byte[64 * 1024]);
        }

        Assert.True(budget.Step());
        Assert.True(GC.CollectionCount(1) > before);

        // Right after a collection nothing new is owed.
        Assert.False(budget.Step());
        GC.KeepAlive(keep);
    }
}
