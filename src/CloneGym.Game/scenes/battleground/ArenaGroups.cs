namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// The bots of the two arenas. The first is where a new player learns the rules: mostly easy
/// prey, a few to beware of. The second is for grown fighters. Label colours run green, gold,
/// red from weak to strong.
/// </summary>
public static class ArenaGroups
{
    private static readonly Color Weak = Color.FromHex("#6CF08A");
    private static readonly Color Fair = Color.FromHex("#FFD34D");
    private static readonly Color Strong = Color.FromHex("#FF5A5F");

    public static DataMap[] Map1() =>
    [
        new() { num = 6, color = Weak, minLevel = 1, maxLevel = 5 },
        new() { num = 4, color = Fair, minLevel = 5, maxLevel = 10 },
        new() { num = 2, color = Strong, minLevel = 10, maxLevel = 16 },
    ];

    public static DataMap[] Map2() =>
    [
        new() { num = 5, color = Weak, minLevel = 12, maxLevel = 25 },
        new() { num = 5, color = Fair, minLevel = 25, maxLevel = 45 },
        new() { num = 3, color = Strong, minLevel = 45, maxLevel = 70 },
    ];
}
