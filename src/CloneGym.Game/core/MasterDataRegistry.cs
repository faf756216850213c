using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>Every tuning table the game loads, so all of them can be checked at once at start.</summary>
public static class MasterDataRegistry
{
    public static IReadOnlyList<MasterDataTable> Tables { get; } =
    [
        MasterDataTable.Of<Data>(Data.ResourcePath),
        MasterDataTable.Of<DataChar>(DataChar.ResourcePath),
        MasterDataTable.Of<Tournament>(Tournament.ResourcePath),
        MasterDataTable.Of<FakeName>(FakeName.ResourcePath),
        MasterDataTable.Of<CostumeData>(CostumeData.ResourcePath),
    ];

    /// <summary>Loads and checks every table; the first bad one throws <see cref="ContentException"/>.</summary>
    public static void LoadAll(ContentLibrary content)
    {
        foreach (var table in Tables)
        {
            table.Load(content);
        }
    }
}
