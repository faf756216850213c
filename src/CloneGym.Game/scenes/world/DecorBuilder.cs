namespace CloneGym.Game.Scenes.World;

/// <summary>Places the plaza's trees, benches, planters and lamps, clear of the paths and the zones' fronts.</summary>
public static class DecorBuilder
{
    private static readonly Vector2[] RoundTrees =
    [
        new(-22f, -18f), new(14f, -18.5f), new(-22.5f, 24f), new(7.6f, 24.5f), new(-23f, 5.5f), new(22.5f, -1.8f),
    ];

    private static readonly Vector2[] PineTrees =
    [
        new(22f, -18.5f), new(-14f, -18.5f), new(22.5f, 24f), new(-7.6f, 24.5f), new(-23f, -14f), new(-6f, -19f), new(6f, -19f),
    ];

    private static readonly (Vector2 At, float Yaw)[] Benches =
    [
        (new(-5.2f, -12f), -90f), (new(5.2f, -12f), 90f), (new(-8.5f, 1.6f), -90f), (new(9.5f, -0.7f), 90f),
    ];

    private static readonly Vector2[] Planters =
    [
        new(-7.4f, 11.5f), new(7.4f, 11.5f), new(23.8f, 12.6f), new(23.8f, 3.4f), new(23.8f, -7.4f), new(23.8f, -16.6f),
        new(-12.2f, -9.4f), new(-12.2f, 1.4f), new(-3.8f, -15.6f), new(3.8f, -15.6f),
    ];

    private static readonly Vector2[] Lamps =
    [
        new(-3.6f, 7f), new(3.6f, 7f), new(-2.8f, -5.5f), new(2.8f, -5.5f), new(13f, -1f), new(-9f, -7f), new(-21f, 7f), new(21f, 7f),
    ];

    public static void Build(Transform world)
    {
        var decor = SceneKit.Node("Decor", world).transform;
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
            Decor.Planter(decor, Planters[i], i % 2 == 0 ? Palette.Flower : Palette.FlowerYellow);
        }

        foreach (var at in Lamps)
        {
            Decor.Lamp(decor, at);
        }
    }
}
