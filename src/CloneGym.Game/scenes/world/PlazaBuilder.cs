/*
 * Lays the ground that the rest of the hub stands on, taking its measurements from WorldLayout.
 * Build makes the grass and the walkable floor, whose top is at height 0, and then the paths,
 * start pad, hedges and fountain on top. Flat pieces are kept apart by small height steps, from
 * grass at -0.03 through path layers to the pad's chevron at 0.09, and those steps must keep their
 * order or surfaces will flicker or hide one another.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>The plaza's ground: grass all around, the tiled plaza, the paths to every area, the start pad, the hedge border and the fountain.</summary>
public static class PlazaBuilder
{
    /// <summary>How far the grass reaches from the plaza's middle, each way: past the fog.</summary>
    public const float GrassReach = 130f;

    /// <summary>
    /// Shared by the straight bands and the round corner discs, which must be equally wide to join
    /// without a step.
    /// </summary>
    private const float PathWidth = 1.8f;

    public static void Build(Transform world)
    {
        var min = WorldLayout.PlazaMin;
        var max = WorldLayout.PlazaMax;
        var middle = (min + max) * 0.5f;
        var size = max - min;

        Grass(world, min, max, middle);
        // One unit thick and centred at -0.5, which puts the walking surface exactly at 0. With
        // the current bounds it is 52 by 50, centred on (0, 3).
        var ground = WorldKit.Part("Plaza", world, PrimitiveShape.Cube, Palette.Plaza, new Vector3(middle.X, -0.5f, middle.Y), new Vector3(size.X, 1f, size.Y));
        ground.AddComponent<BoxCollider>().walkable = true;
        var material = ground.GetComponent<MeshRenderer>()!.sharedMaterial!;
        // This changes the shared material, so anything else drawn with the same material gets the
        // tiles too.
        material.texture = "tiles";

        Paths(world);
        StartPad(world);
        Hedges(world, min, max);
        Fountain(world, new Vector3(0, 0, -12f));
    }

    // Grass to the horizon all round, in four strips that leave out the plaza: there the tiled
    // floor hides it, and a software renderer would still fill each of those pixels once for the
    // grass before the floor covers them.
    private static void Grass(Transform world, Vector2 min, Vector2 max, Vector2 middle)
    {
        // The reach is measured from the plaza's middle, not its edge: with the middle at (0, 3)
        // the grass runs from (-130, -127) to (130, 133).
        var low = middle - new Vector2(GrassReach);
        var high = middle + new Vector2(GrassReach);
        (Vector2 From, Vector2 To)[] strips =
        [
            (low, new(high.X, min.Y)),
            (new(low.X, max.Y), high),
            (new(low.X, min.Y), new(min.X, max.Y)),
            (new(max.X, min.Y), new(high.X, max.Y)),
        ];
        // The south and north strips take the full width and the west and east ones fill in
        // between, so no two overlap at their common height.
        foreach (var (from, to) in strips)
        {
            var centre = (from + to) * 0.5f;
            var size = to - from;
            WorldKit.Part("Grass", world, PrimitiveShape.Plane, Palette.Grass, new Vector3(centre.X, -0.03f, centre.Y), new Vector3(size.X, 1f, size.Y));
        }
    }

    private static void Paths(Transform world)
    {
        var paths = SceneKit.Node("Paths", world).transform;
        var walk = WorldLayout.ZoneWalkZ;
        var east = WorldLayout.EastWalkX;
        var arm = WorldLayout.ZoneEntrance(0);
        var leg = WorldLayout.ZoneEntrance(1);
        var body = WorldLayout.ZoneEntrance(2);
        // The street starts 0.8 outside the ring's east side, at X -12.7. RingSize works here as
        // the extent along X because the ring is square.
        var ring = WorldLayout.FightZone.X + WorldLayout.RingSize * 0.5f + 0.8f;
        var gates = WorldLayout.GatePositions;
        (Vector2 From, Vector2 To)[] streets =
        [
            (new(0, -8.6f), new(0, leg.Z)),
            (new(arm.X, walk), new(body.X, walk)),
            (new(arm.X, walk), new(arm.X, arm.Z)),
            (new(body.X, walk), new(body.X, body.Z)),
            (new(ring, 0), new(east, 0)),
            (new(east, gates[1].Z), new(east, gates[0].Z)),
            (new(east, gates[0].Z), new(WorldLayout.PlazaMax.X, gates[0].Z)),
            (new(east, gates[1].Z), new(WorldLayout.PlazaMax.X, gates[1].Z)),
        ];
        foreach (var (from, to) in streets)
        {
            // Borders go on layer 2 and faces on layer 3 for each street, so where streets cross,
            // the face of one covers the border of the other and the junction stays open, whatever
            // the drawing order.
            WorldKit.Band("PathEdge", paths, Palette.PathEdge, from, to, PathWidth + 0.3f, 2);
            WorldKit.Band("Path", paths, Palette.Path, from, to, PathWidth, 3);
        }

        // Round off the corners where a street turns.
        Vector2[] corners = [new(arm.X, walk), new(body.X, walk), new(east, gates[0].Z), new(east, gates[1].Z)];
        foreach (var corner in corners)
        {
            // Centred at the same heights as the bands. The discs are 0.005 thick, so the border
            // disc tops out at 0.0225, still below the path faces at 0.03.
            WorldKit.Part("PathCornerEdge", paths, PrimitiveShape.Cylinder, Palette.PathEdge, new Vector3(corner.X, WorldKit.PaintLift * 2f, corner.Y), new Vector3(PathWidth + 0.3f, 0.005f, PathWidth + 0.3f));
            WorldKit.Part("PathCorner", paths, PrimitiveShape.Cylinder, Palette.Path, new Vector3(corner.X, WorldKit.PaintLift * 3f, corner.Y), new Vector3(PathWidth, 0.005f, PathWidth));
        }
    }

    private static void StartPad(Transform world)
    {
        var pad = SceneKit.Node("StartPad", world, WorldLayout.PlayerStart).transform;
        WorldKit.Part("PadRing", pad, PrimitiveShape.Cylinder, Palette.StartRing, new Vector3(0, 0.04f, 0), new Vector3(3.8f, 0.04f, 3.8f));
        // The face's top is at 0.08, above the ring's 0.06, and being 0.6 narrower it leaves a rim
        // of 0.3 showing.
        WorldKit.Part("PadFace", pad, PrimitiveShape.Cylinder, Palette.StartPad, new Vector3(0, 0.06f, 0), new Vector3(3.2f, 0.04f, 3.2f));
        // A chevron pointing north, toward the zones.
        WorldKit.Paint("Chevron", pad, Palette.StartRing, new Vector2(-0.32f, 0.55f), new Vector2(0.3f, 1.1f), 45f, 9);
        WorldKit.Paint("Chevron", pad, Palette.StartRing, new Vector2(0.32f, 0.55f), new Vector2(0.3f, 1.1f), -45f, 9);
    }

    private static void Hedges(Transform world, Vector2 min, Vector2 max)
    {
        var hedges = SceneKit.Node("Hedges", world).transform;
        // Half of a hedge's thickness of 1, so the outer faces line up with the plaza's edge.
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
        // Sorting matters, since the gates are listed north first and the loop walks from south to
        // north. For gates at Z -12 and 8 it lays -21 to -15.3 and -8.7 to 4.7, and the last piece
        // after the loop covers 11.3 to 27. Unsorted, the first piece would run across the
        // southern gate.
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
        // The angle from +Z toward +X, so a hedge running east gets 90 and one running north gets
        // 0, turning the box's long Z side along the run.
        var yaw = MathF.Atan2(delta.X, delta.Y) * Mathf.Rad2Deg;
        // The extra 1 in length adds half a thickness at each end, so neighbouring pieces overlap
        // and corners close.
        var hedge = WorldKit.Solid("Hedge", parent, PrimitiveShape.RoundedCube, Palette.Hedge, new Vector3(centre.X, 0.5f, centre.Y), new Vector3(1f, 1f, delta.Length() + 1f), new Vector3(0, yaw, 0));
        WorldKit.Part("HedgeTop", hedge.transform, PrimitiveShape.RoundedCube, Palette.HedgeTop, new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.25f, 0.98f));
    }

    private static void Fountain(Transform world, Vector3 at)
    {
        var fountain = SceneKit.Node("Fountain", world, at).transform;
        // The basin alone blocks walking; the column and bowl are narrower and stand within its
        // footprint.
        WorldKit.Solid("Basin", fountain, PrimitiveShape.Cylinder, Palette.Stone, new Vector3(0, 0.35f, 0), new Vector3(6f, 0.7f, 6f));
        WorldKit.Part("BasinWater", fountain, PrimitiveShape.Cylinder, Palette.Water, new Vector3(0, 0.66f, 0), new Vector3(5.3f, 0.06f, 5.3f));
        WorldKit.Part("Column", fountain, PrimitiveShape.Cylinder, Palette.StoneDark, new Vector3(0, 1.3f, 0), new Vector3(0.7f, 1.6f, 0.7f));
        WorldKit.Part("Bowl", fountain, PrimitiveShape.Cylinder, Palette.Stone, new Vector3(0, 2.1f, 0), new Vector3(2.4f, 0.3f, 2.4f));
        // A sphere sunk into the bowl: it spans 2.0 to 2.9 while the bowl's top is at 2.25, so
        // what shows is a dome of water.
        WorldKit.Part("BowlWater", fountain, PrimitiveShape.Sphere, Palette.Water, new Vector3(0, 2.45f, 0), new Vector3(1.4f, 0.9f, 1.4f));
    }
}
