namespace CloneGym.Game.Scenes.World;

/// <summary>The plaza's ground: grass all around, the tiled plaza, the paths to every area, the start pad, the hedge border and the fountain.</summary>
public static class PlazaBuilder
{
    public const float TileSize = 4f;
    private const float PathWidth = 3.2f;

    public static void Build(Transform world)
    {
        var min = WorldLayout.PlazaMin;
        var max = WorldLayout.PlazaMax;
        var middle = (min + max) * 0.5f;
        var size = max - min;

        WorldKit.Part("Grass", world, PrimitiveShape.Plane, Palette.Grass, new Vector3(middle.X, -0.03f, middle.Y), new Vector3(260f, 1f, 260f));
        var ground = WorldKit.Part("Plaza", world, PrimitiveShape.Cube, Palette.Plaza, new Vector3(middle.X, -0.5f, middle.Y), new Vector3(size.X, 1f, size.Y));
        ground.AddComponent<BoxCollider>().walkable = true;
        var material = ground.GetComponent<MeshRenderer>()!.sharedMaterial!;
        material.texture = "tiles";

        TileLines(world, min, max);
        Paths(world);
        StartPad(world);
        Hedges(world, min, max);
        Fountain(world, new Vector3(0, 0, -12f));
    }

    private static void TileLines(Transform world, Vector2 min, Vector2 max)
    {
        var lines = SceneKit.Node("TileLines", world).transform;
        for (var x = min.X + TileSize; x < max.X - 0.5f; x += TileSize)
        {
            WorldKit.Paint("LineNS", lines, Palette.PlazaLine, new Vector2(x, (min.Y + max.Y) * 0.5f), new Vector2(0.14f, max.Y - min.Y - 1f));
        }

        for (var z = min.Y + TileSize; z < max.Y - 0.5f; z += TileSize)
        {
            WorldKit.Paint("LineEW", lines, Palette.PlazaLine, new Vector2((min.X + max.X) * 0.5f, z), new Vector2(max.X - min.X - 1f, 0.14f));
        }
    }

    private static void Paths(Transform world)
    {
        var paths = SceneKit.Node("Paths", world).transform;
        var start = new Vector2(WorldLayout.PlayerStart.X, WorldLayout.PlayerStart.Z);
        var ends = new List<Vector2>();
        for (var zone = 0; zone < WorldLayout.ZonePositions.Length; zone++)
        {
            var entrance = WorldLayout.ZoneEntrance(zone);
            ends.Add(new Vector2(entrance.X, entrance.Z));
        }

        var ring = WorldLayout.FightZone;
        ends.Add(new Vector2(ring.X + WorldLayout.RingSize * 0.5f + 1f, ring.Z));
        foreach (var gate in WorldLayout.GatePositions)
        {
            ends.Add(new Vector2(WorldLayout.PlazaMax.X, gate.Z));
        }

        ends.Add(new Vector2(0, -8.5f));
        foreach (var end in ends)
        {
            WorldKit.Band("PathEdge", paths, Palette.PathEdge, start, end, PathWidth + 0.5f, 2);
            WorldKit.Band("Path", paths, Palette.Path, start, end, PathWidth, 3);
        }
    }

    private static void StartPad(Transform world)
    {
        var pad = SceneKit.Node("StartPad", world, WorldLayout.PlayerStart).transform;
        WorldKit.Part("PadRing", pad, PrimitiveShape.Cylinder, Palette.StartRing, new Vector3(0, 0.02f, 0), new Vector3(6f, 0.04f, 6f));
        WorldKit.Part("PadFace", pad, PrimitiveShape.Cylinder, Palette.StartPad, new Vector3(0, 0.03f, 0), new Vector3(5.2f, 0.04f, 5.2f));
        // A chevron pointing north, toward the zones.
        WorldKit.Paint("Chevron", pad, Palette.StartRing, new Vector2(-0.55f, 0.6f), new Vector2(0.45f, 1.8f), 45f, 6);
        WorldKit.Paint("Chevron", pad, Palette.StartRing, new Vector2(0.55f, 0.6f), new Vector2(0.45f, 1.8f), -45f, 6);
    }

    private static void Hedges(Transform world, Vector2 min, Vector2 max)
    {
        var hedges = SceneKit.Node("Hedges", world).transform;
        var inset = 0.5f;
        Hedge(hedges, new Vector2(min.X, max.Y - inset), new Vector2(0, max.Y - inset));
        Hedge(hedges, new Vector2(0, max.Y - inset), new Vector2(max.X, max.Y - inset));
        Hedge(hedges, new Vector2(min.X, min.Y + inset), new Vector2(0, min.Y + inset));
        Hedge(hedges, new Vector2(0, min.Y + inset), new Vector2(max.X, min.Y + inset));
        Hedge(hedges, new Vector2(min.X + inset, min.Y + 1f), new Vector2(min.X + inset, 3f));
        Hedge(hedges, new Vector2(min.X + inset, 3f), new Vector2(min.X + inset, max.Y - 1f));

        // The east side stops short of each gate's pillars.
        var gap = WorldLayout.GateHalfWidth + 1.1f;
        var x = max.X - inset;
        var from = min.Y + 1f;
        foreach (var gate in WorldLayout.GatePositions.OrderBy(g => g.Z))
        {
            Hedge(hedges, new Vector2(x, from), new Vector2(x, gate.Z - gap));
            from = gate.Z + gap;
        }

        Hedge(hedges, new Vector2(x, from), new Vector2(x, max.Y - 1f));
    }

    private static void Hedge(Transform parent, Vector2 from, Vector2 to)
    {
        var delta = to - from;
        var centre = (from + to) * 0.5f;
        var yaw = MathF.Atan2(delta.X, delta.Y) * Mathf.Rad2Deg;
        var hedge = WorldKit.Solid("Hedge", parent, PrimitiveShape.RoundedCube, Palette.Hedge, new Vector3(centre.X, 0.5f, centre.Y), new Vector3(1f, 1f, delta.Length() + 1f), new Vector3(0, yaw, 0));
        WorldKit.Part("HedgeTop", hedge.transform, PrimitiveShape.RoundedCube, Palette.HedgeTop, new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.25f, 0.98f));
    }

    private static void Fountain(Transform world, Vector3 at)
    {
        var fountain = SceneKit.Node("Fountain", world, at).transform;
        WorldKit.Solid("Basin", fountain, PrimitiveShape.Cylinder, Palette.Stone, new Vector3(0, 0.35f, 0), new Vector3(6f, 0.7f, 6f));
        WorldKit.Part("BasinWater", fountain, PrimitiveShape.Cylinder, Palette.Water, new Vector3(0, 0.66f, 0), new Vector3(5.3f, 0.06f, 5.3f));
        WorldKit.Part("Column", fountain, PrimitiveShape.Cylinder, Palette.StoneDark, new Vector3(0, 1.3f, 0), new Vector3(0.7f, 1.6f, 0.7f));
        WorldKit.Part("Bowl", fountain, PrimitiveShape.Cylinder, Palette.Stone, new Vector3(0, 2.1f, 0), new Vector3(2.4f, 0.3f, 2.4f));
        WorldKit.Part("BowlWater", fountain, PrimitiveShape.Sphere, Palette.Water, new Vector3(0, 2.45f, 0), new Vector3(1.4f, 0.9f, 1.4f));
    }
}
