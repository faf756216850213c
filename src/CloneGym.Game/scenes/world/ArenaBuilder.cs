/*
 * Builds one battleground as scene nodes and hands its key objects back in a BuiltArena. Build
 * makes the gate with its trigger and barrier first, then the arena node, and fills that node with
 * floor, walls, cover and corner points. Gate pieces are placed in the gate's local space and
 * arena pieces in the arena's, with local Z 0 as the middle of both openings, so the gate position
 * and the arena centre must share a Z for the way through to line up. Nothing is kept between
 * calls.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>
/// A gate on the plaza's east edge and the walled arena behind it. The gate's trigger ends a
/// stride short of the barrier, so a player at a locked gate can still step out of it on the
/// arena side, which is where the gate offers to open.
/// </summary>
public static class ArenaBuilder
{
    private const float WallHeight = 1.8f;
    private const float PillarHeight = 2.2f;
    /// <summary>
    /// Added outside the inner rectangle, so the walls' inner faces stay put when it changes; Floor
    /// widens by the same amount on each side to reach under the walls.
    /// </summary>
    private const float WallThickness = 0.8f;

    /// <summary>
    /// The index is zero-based and picks the gate position, the arena centre and the cover layout,
    /// while node names and sign stars use index + 1: index 0 gives Gate1, Arena1 and one star. An
    /// index beyond GatePositions throws.
    /// </summary>
    public static BuiltArena Build(int index, Transform world)
    {
        var number = index + 1;
        var gate = Gate(number, world, WorldLayout.GatePositions[index]);
        var line = SceneKit.Node("GateLine", gate.transform).transform;
        var (barrier, sign) = Barrier(gate.transform);

        var arena = SceneKit.Node($"Arena{number}", world, WorldLayout.ArenaCentre(index)).transform;
        Floor(arena);
        Walls(arena);
        Cover(arena, index);
        var centre = SceneKit.Node($"CenterMap{number}", arena).transform;
        // Node positions are local, so the world X of ArenaWest + 2 has the arena's own X taken
        // off. The quarter turn below swings local +Z round to +X, away from the gate.
        var entrance = SceneKit.Node("Entrance", arena, new Vector3(WorldLayout.ArenaWest + 2f - arena.position.X, 0, 0)).transform;
        entrance.localRotation = Vec.Euler(0, 90, 0);
        var corners = Corners(arena);
        // Unlike the nodes, the view is given world points, hence arena.position in both the eye
        // and the target.
        var demo = WorldKit.View("DemoCam", arena, arena.position + new Vector3(-6f, 17f, -15f), arena.position + new Vector3(1f, 0, 1f), 30);
        return new BuiltArena(gate, line, barrier, sign, centre, entrance, corners, demo);
    }

    private static GameObject Gate(int number, Transform world, Vector3 at)
    {
        var gate = SceneKit.Node($"Gate{number}", world, at);
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // Reaches from X -1.25 to 1.25. The barrier's near face is at 3.3 - 0.25 = 3.05, which
        // leaves 1.8 of free floor between the two; moving or widening either one eats into it.
        trigger.size = new Vector3(2.5f, 3f, WorldLayout.GateHalfWidth * 2f);
        trigger.center = new Vector3(0, 1.5f, 0);

        var t = gate.transform;
        var post = WorldLayout.GateHalfWidth + 0.55f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Low enough that the camera, looking over the near post, still sees the player in the gate.
            WorldKit.Solid("GatePillar", t, PrimitiveShape.RoundedCube, Palette.Gate, new Vector3(0, PillarHeight * 0.5f, side * post), new Vector3(1f, PillarHeight, 1f));
            WorldKit.Part("GateKnob", t, PrimitiveShape.Sphere, Palette.GateTrim, new Vector3(0, PillarHeight + 0.25f, side * post), new Vector3(0.6f, 0.6f, 0.6f));
            // Runs from X 0.4 to 4.2, past the barrier at 3.3, so nobody can walk round its end.
            // Its inner face, at GateHalfWidth + 0.05, is level with the pillar's.
            WorldKit.Solid("CorridorWall", t, PrimitiveShape.RoundedCube, Palette.ArenaWall, new Vector3(2.3f, WallHeight * 0.5f, side * (post - 0.2f)), new Vector3(3.8f, WallHeight, 0.6f));
        }

        // The arena's sign stands on the far post, behind anyone in the gate, facing the camera,
        // with a star per arena number.
        var sign = new Vector3(0, PillarHeight + 1.4f, post);
        WorldKit.Part("GateShield", t, PrimitiveShape.RoundedCube, Palette.Gate, sign, new Vector3(1.3f, 1.3f, 0.3f), new Vector3(0, 0, 45));
        for (var i = 0; i < number; i++)
        {
            // Centres the row on the shield at half a unit apart: one star sits at 0, two at -0.25
            // and 0.25. The Z of -0.25 below brings them out of the shield's front face at -0.15.
            var x = (i - (number - 1) * 0.5f) * 0.5f;
            WorldKit.Part("GateStar", t, PrimitiveShape.Sphere, Palette.White, sign + new Vector3(x, 0f, -0.25f), new Vector3(0.36f, 0.36f, 0.36f));
        }

        return gate;
    }

    /// <summary>
    /// The collider sits on the barrier node and the visuals on a child, so hiding the sign alone
    /// still leaves the way blocked, while deactivating the barrier node takes both away.
    /// </summary>
    private static (BoxCollider Barrier, GameObject Sign) Barrier(Transform gate)
    {
        var barrier = SceneKit.Node("Barrier", gate, new Vector3(3.3f, 0, 0));
        var box = barrier.AddComponent<BoxCollider>();
        // The extra 0.4 carries the box 0.15 into the corridor wall on either side, leaving no
        // slit at the edges.
        box.size = new Vector3(0.5f, 2.4f, WorldLayout.GateHalfWidth * 2f + 0.4f);
        box.center = new Vector3(0, 1.2f, 0);

        // The locked look goes with the lock: hide this and the way looks open.
        var sign = SceneKit.Node("AdsSign", barrier.transform);
        var st = sign.transform;
        var width = WorldLayout.GateHalfWidth * 2f;
        WorldKit.Part("BarrierBar", st, PrimitiveShape.RoundedCube, Palette.Barrier, new Vector3(0, 1.1f, 0), new Vector3(0.35f, 0.5f, width));
        WorldKit.Part("BarrierLow", st, PrimitiveShape.RoundedCube, Palette.Barrier, new Vector3(0, 0.45f, 0), new Vector3(0.35f, 0.35f, width));
        foreach (var z in new[] { -1.2f, 0f, 1.2f })
        {
            // Shifted 0.03 towards the plaza, so the stripe stands out from the bar's face instead
            // of sharing its plane and flickering.
            WorldKit.Part("BarrierStripe", st, PrimitiveShape.Cube, Palette.BarrierStripe, new Vector3(-0.03f, 1.1f, z), new Vector3(0.35f, 0.52f, 0.35f), new Vector3(45, 0, 0));
        }

        // The board's plaza-side face is at X -0.3, where the 0.1-thick triangle below begins; its
        // turn about X keeps that thickness along X.
        WorldKit.Part("AdsBoard", st, PrimitiveShape.RoundedCube, Palette.AdsSign, new Vector3(-0.2f, 2.1f, 0), new Vector3(0.2f, 1.1f, 1.6f));
        // A play triangle: a flattened cone pointing along the board.
        WorldKit.Part("AdsPlay", st, PrimitiveShape.Cone, Palette.White, new Vector3(-0.35f, 2.1f, 0), new Vector3(0.1f, 0.6f, 0.6f), new Vector3(-90, 0, 0));
        return (box, sign);
    }

    private static void Floor(Transform arena)
    {
        var depth = WorldLayout.ArenaHalfDepth * 2f + WallThickness * 2f;
        var width = WorldLayout.ArenaEast - WorldLayout.ArenaWest + WallThickness * 2f;
        // One unit thick and centred at -0.5, which puts the walking surface at Y 0. Being centred
        // on local 0, it fits only while the arena's centre lies midway between ArenaWest and
        // ArenaEast.
        var floor = WorldKit.Part("ArenaFloor", arena, PrimitiveShape.Cube, Palette.Arena, new Vector3(0, -0.5f, 0), new Vector3(width, 1f, depth));
        floor.AddComponent<BoxCollider>().walkable = true;

        // The short stretch between the plaza's edge and the arena's wall.
        var mouthWest = WorldLayout.PlazaMax.X - 0.2f;
        // Starts 0.2 inside the plaza's edge, so the two floors overlap and leave no crack to fall
        // through.
        var mouthLength = WorldLayout.ArenaWest - mouthWest;
        var mouth = WorldKit.Part("CorridorFloor", arena, PrimitiveShape.Cube, Palette.Arena, new Vector3(mouthWest + mouthLength * 0.5f - arena.position.X, -0.5f, 0), new Vector3(mouthLength, 1f, WorldLayout.GateHalfWidth * 2f + 1.6f));
        mouth.AddComponent<BoxCollider>().walkable = true;

        WorldKit.Part("CentreRing", arena, PrimitiveShape.Torus, Palette.ArenaLine, new Vector3(0, 0.02f, 0), new Vector3(7f, 0.1f, 7f));
        WorldKit.Paint("CentreSpot", arena, Palette.ArenaLine, Vector2.Zero, new Vector2(1.6f, 1.6f), 45f);
    }

    private static void Walls(Transform arena)
    {
        // Half sizes here run to the middle of the wall's thickness, half a thickness outside the
        // inner face.
        var halfWidth = (WorldLayout.ArenaEast - WorldLayout.ArenaWest) * 0.5f + WallThickness * 0.5f;
        var halfDepth = WorldLayout.ArenaHalfDepth + WallThickness * 0.5f;
        var y = WallHeight * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Long enough to fill the corners, so the east and west walls need only reach the
            // centre lines of these two.
            Wall(arena, new Vector3(0, y, side * halfDepth), new Vector3(halfWidth * 2f + WallThickness, WallHeight, WallThickness));
        }

        Wall(arena, new Vector3(halfWidth, y, 0), new Vector3(WallThickness, WallHeight, halfDepth * 2f));

        // The west wall leaves the opening behind the gate.
        var open = WorldLayout.GateHalfWidth;
        // Each west piece fills the stretch from the opening's edge to the side wall. With a half
        // depth of 8 and an opening of 2, it would be 6 long and centred 5 from the middle.
        var length = halfDepth - open;
        foreach (var side in new[] { -1f, 1f })
        {
            Wall(arena, new Vector3(-halfWidth, y, side * (open + length * 0.5f)), new Vector3(WallThickness, WallHeight, length));
        }
    }

    private static void Wall(Transform arena, Vector3 at, Vector3 size)
    {
        var wall = WorldKit.Solid("ArenaWall", arena, PrimitiveShape.RoundedCube, Palette.ArenaWall, at, size);
        // The same numbers serve every wall length because they are fractions of the parent's
        // scaled size: the cap is 2% wider than the wall.
        WorldKit.Part("ArenaWallTop", wall.transform, PrimitiveShape.RoundedCube, Palette.ArenaWallTop, new Vector3(0, 0.55f, 0), new Vector3(1.02f, 0.12f, 1.02f));
    }

    /// <summary>
    /// Only Z is flipped, and only for crates, pillars and tyres; the cones and the crates' turns
    /// are the same in both arenas. Crates and pillars are solid, while tyres and cones are just
    /// for show.
    /// </summary>
    private static void Cover(Transform arena, int index)
    {
        // Mirrored between the two arenas so they do not look copied.
        var flip = index == 0 ? 1f : -1f;
        WorldKit.Solid("Crate", arena, PrimitiveShape.RoundedCube, Palette.Crate, new Vector3(-3.5f, 0.7f, 4f * flip), new Vector3(1.4f, 1.4f, 1.4f), new Vector3(0, 20, 0));
        WorldKit.Solid("Crate", arena, PrimitiveShape.RoundedCube, Palette.Crate, new Vector3(4f, 0.6f, -4.5f * flip), new Vector3(1.2f, 1.2f, 1.2f), new Vector3(0, -15, 0));
        WorldKit.Solid("Crate", arena, PrimitiveShape.RoundedCube, Palette.Crate, new Vector3(4.6f, 0.5f, -3.2f * flip), new Vector3(1f, 1f, 1f), new Vector3(0, 35, 0));
        WorldKit.Solid("Pillar", arena, PrimitiveShape.Cylinder, Palette.ArenaWallTop, new Vector3(5.5f, 1f, 4.5f * flip), new Vector3(1.1f, 2f, 1.1f));
        WorldKit.Solid("Pillar", arena, PrimitiveShape.Cylinder, Palette.ArenaWallTop, new Vector3(-5f, 1f, -4.5f * flip), new Vector3(1.1f, 2f, 1.1f));
        foreach (var (x, z) in new[] { (1.5f, 5.5f), (-1.5f, -5.8f) })
        {
            WorldKit.Part("Tyre", arena, PrimitiveShape.Torus, Palette.Plate, new Vector3(x, 0.15f, z * flip), new Vector3(1.6f, 0.8f, 1.6f));
            WorldKit.Part("Tyre", arena, PrimitiveShape.Torus, Palette.Plate, new Vector3(x + 0.1f, 0.42f, z * flip), new Vector3(1.6f, 0.8f, 1.6f));
        }

        foreach (var (x, z) in new[] { (-6.5f, 1.8f), (-6.5f, -1.8f), (7f, 0.5f) })
        {
            WorldKit.Part("Cone", arena, PrimitiveShape.Cone, Palette.Gate, new Vector3(x, 0.4f, z), new Vector3(0.55f, 0.8f, 0.55f));
        }
    }

    private static Transform Corners(Transform arena)
    {
        var corners = SceneKit.Node("CornerMap", arena).transform;
        var x = (WorldLayout.ArenaEast - WorldLayout.ArenaWest) * 0.5f - 1.8f;
        var z = WorldLayout.ArenaHalfDepth - 1.8f;
        // Listed in order round the edge, so neighbours in the list are neighbours in the arena.
        // Each point is 1.8 in from both inner wall faces.
        Vector3[] points = [new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z)];
        for (var i = 0; i < points.Length; i++)
        {
            SceneKit.Node($"Corner{i}", corners, points[i]);
        }

        return corners;
    }
}
