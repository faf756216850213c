/*
 * Scatters the scenery over the plaza from fixed position tables, passing each entry to the
 * matching Decor method and gathering all pieces under one "Decor" node. Each Vector2 holds world
 * X and Z. Adding an entry to a table is enough to place another piece; nothing here checks it
 * against paths or other pieces.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>Places the plaza's trees, benches, planters and lamps, clear of the paths and the zones' fronts.</summary>
public static class DecorBuilder
{
    private static readonly Vector2[] RoundTrees =
    [
        new(-22f, -18f), new(14f, -18.5f), new(-22.5f, 24f), new(7.6f, 24.5f), new(-23f, 5.5f), new(24f, -2f),
    ];

    private static readonly Vector2[] PineTrees =
    [
        new(22f, -18.5f), new(-14f, -18.5f), new(22.5f, 24f), new(-7.6f, 24.5f), new(-23f, -14f), new(-6f, -19f), new(6f, -19f),
    ];

    /// <summary>
    /// Yaw 0 faces -Z, 90 faces -X, -90 faces +X and 180 faces +Z, so each pair looks inward: the
    /// benches at X -5.2 and 5.2 face each other.
    /// </summary>
    private static readonly (Vector2 At, float Yaw)[] Benches =
    [
        (new(-5.2f, -12f), -90f), (new(5.2f, -12f), 90f), (new(-6f, -2.6f), 180f), (new(6f, -2.6f), 180f), (new(-10f, 2.3f), 0f), (new(10f, 2.3f), 0f),
    ];

    private static readonly Vector2[] Planters =
    [
        new(-7f, 10.5f), new(7f, 10.5f), new(23.8f, 12.6f), new(23.8f, 3.4f), new(23.8f, -7.4f), new(23.8f, -16.6f),
        new(-12.2f, -5.9f), new(-12.2f, 2.9f), new(-3.8f, -15.6f), new(3.8f, -15.6f),
    ];

    private static readonly Vector2[] Lamps =
    [
        new(-2.4f, -5.5f), new(2.4f, -5.5f), new(-7f, 6.7f), new(7f, 6.7f), new(-10f, -2.2f), new(10f, -2.2f), new(18.6f, 3.5f), new(18.6f, -8f),
    ];

    /// <summary>
    /// With beds 3.4 wide, centres at X -3.4 and 3.4 leave a clear strip from -1.7 to 1.7.
    /// </summary>
    private static readonly Vector2[] FlowerBeds = [new(-3.4f, 2.25f), new(3.4f, 2.25f), new(-3.4f, -3.2f), new(3.4f, -3.2f)];

    public static void Build(Transform world)
    {
        var decor = SceneKit.Node("Decor", world).transform;
        foreach (var at in FlowerBeds)
        {
            Decor.FlowerBed(decor, at, new Vector2(3.4f, 1.6f));
        }

        foreach (var at in RoundTrees)
        {
            Decor.RoundTree(decor, at);
        }

        foreach (var at in PineTrees)
        {
            Decor.PineTree(decor, at);
        }

        foreach (var (at, yaw) in Benches)
        {
            Decor.Bench(decor, at, yaw);
        }

        for (var i = 0; i < Planters.Length; i++)
        {
            // Colour follows the place in the table, so inserting an entry swaps the colours of
            // those after it.
            Decor.Planter(decor, Planters[i], i % 2 == 0 ? Palette.Flower : Palette.FlowerYellow);
        }

        foreach (var at in Lamps)
        {
            Decor.Lamp(decor, at);
        }
    }
}
