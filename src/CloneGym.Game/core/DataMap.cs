using CloneGym.Engine.Content;
using CloneGym.Engine.Rendering;

namespace CloneGym.Game.Core;

/// <summary>
/// One group of battleground bots: how many, the colour of their level labels, and the range their
/// levels are drawn from (<see cref="minLevel"/> up to <see cref="maxLevel"/> − 1).
/// </summary>
public sealed class DataMap
{
    public int num;
    public Color color = Color.white;
    public int minLevel = 1;
    public int maxLevel = 2;

    /// <summary>
    /// Checks a scene's group array: at least one bot per group, levels from 1, at most the top character level, and a range that
    /// is not empty. <paramref name="owner"/> and <paramref name="list"/> name it in the message, such
    /// as "BattleGroundManager" and "map1".
    /// </summary>
    public static void Check(IReadOnlyList<DataMap>? groups, string owner, string list) =>
        new TableCheck(owner).Rows(groups, list, 0, eachRow: (row, g) =>
        {
            row.AtLeast(g.num, 1, nameof(num));
            row.AtLeast(g.minLevel, 1, nameof(minLevel));
            row.AtMost(g.maxLevel, DataChar.MaxLevel + 1, nameof(maxLevel));
            row.Below(g.minLevel, g.maxLevel, nameof(minLevel), nameof(maxLevel));
        });
}
