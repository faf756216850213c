/*
 * Checks that the static Resources.Load reads through the most recently created Runtime: two
 * content folders hold the same path with weights 1 and 4, and the load gives 4.
 */
using CloneGym.Engine.Content;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Content;

public sealed class ResourcesTests
{
    [Fact]
    public void Resources_reads_the_content_folder_of_the_current_runtime()
    {
        using var older = new ContentFolder();
        using var newer = new ContentFolder();
        // Three rows, since the table's check asks for at least three.
        older.Write("MasterData/Weights", """{"Sheet1": [{"Weight": 1}, {"Weight": 1}, {"Weight": 1}]}""");
        newer.Write("MasterData/Weights", """{"Sheet1": [{"Weight": 4}, {"Weight": 4}, {"Weight": 4}]}""");
        using var first = new Runtime(new RuntimeOptions { Content = new ContentLibrary(older.Root) });
        using var second = new Runtime(new RuntimeOptions { Content = new ContentLibrary(newer.Root) });

        var table = Resources.Load<WeightTable>("MasterData/Weights");

        Assert.Equal(4, table.Sheet1[0].Weight);
        // The same instance comes back, so the static call and the runtime's own library share one
        // loaded table.
        Assert.Same(second.Content.Load<WeightTable>("MasterData/Weights"), table);
    }
}
