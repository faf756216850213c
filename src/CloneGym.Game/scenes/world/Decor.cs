/*
 * Builds each scenery piece as a node on the ground with its parts in local space, so a piece can
 * be moved or turned as a whole. Positions come as a Vector2 whose Y is the world's Z. What stops
 * a walker is chosen piece by piece: Solid makes a part that blocks, Part is only for show, and
 * RoundSolid adds a plain upright blocker round parts that don't block by themselves. The methods
 * share no state and can be called in any order.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>Small scenery pieces: trees, benches, planters and lamps. Trees block by their trunks only, so a walker passes under the crowns.</summary>
public static class Decor
{
    /// <summary>
    /// Heights scale with size, so the trunk's foot stays at Y 0: its centre is at 0.9 and its
    /// height 1.8 at size 1. The crown then starts at 1.45, inside the trunk's top. The trunk's
    /// thickness does not scale, so a larger tree takes up no more walking room.
    /// </summary>
    public static void RoundTree(Transform parent, Vector2 at, float size = 1f)
    {
        var tree = SceneKit.Node("Tree", parent, new Vector3(at.X, 0, at.Y)).transform;
        WorldKit.Solid("Trunk", tree, PrimitiveShape.Cylinder, Palette.Trunk, new Vector3(0, 0.9f * size, 0), new Vector3(0.5f, 1.8f * size, 0.5f));
        WorldKit.Part("Crown", tree, PrimitiveShape.Sphere, Palette.Leaf, new Vector3(0, 2.7f * size, 0), new Vector3(2.8f, 2.5f, 2.8f) * size);
        WorldKit.Part("CrownTop", tree, PrimitiveShape.Sphere, Palette.LeafLight, new Vector3(0.35f, 3.6f * size, -0.3f), new Vector3(1.6f, 1.4f, 1.6f) * size);
    }

    /// <summary>
    /// The cones overlap to read as one tree: at size 1 the lower spans 1.0 to 3.6 and the upper
    /// 2.6 to 4.6, with the trunk ending at 1.2 inside the lower one.
    /// </summary>
    public static void PineTree(Transform parent, Vector2 at, float size = 1f)
    {
        var tree = SceneKit.Node("Pine", parent, new Vector3(at.X, 0, at.Y)).transform;
        WorldKit.Solid("Trunk", tree, PrimitiveShape.Cylinder, Palette.Trunk, new Vector3(0, 0.6f * size, 0), new Vector3(0.45f, 1.2f * size, 0.45f));
        WorldKit.Part("Needles", tree, PrimitiveShape.Cone, Palette.GrassDark, new Vector3(0, 2.3f * size, 0), new Vector3(2.6f, 2.6f, 2.6f) * size);
        WorldKit.Part("NeedlesTop", tree, PrimitiveShape.Cone, Palette.Leaf, new Vector3(0, 3.6f * size, 0), new Vector3(1.8f, 2f, 1.8f) * size);
    }

    /// <summary>A bench whose seat faces local −Z after turning by <paramref name="yaw"/>.</summary>
    public static void Bench(Transform parent, Vector2 at, float yaw)
    {
        var bench = SceneKit.Node("Bench", parent, new Vector3(at.X, 0, at.Y)).transform;
        bench.localRotation = Vec.Euler(0, yaw, 0);
        // The one blocking part of the bench; the backrest and legs are for show.
        WorldKit.Solid("Seat", bench, PrimitiveShape.RoundedCube, Palette.Wood, new Vector3(0, 0.5f, 0), new Vector3(2.2f, 0.18f, 0.7f));
        WorldKit.Part("Backrest", bench, PrimitiveShape.RoundedCube, Palette.Wood, new Vector3(0, 0.95f, 0.3f), new Vector3(2.2f, 0.5f, 0.14f));
        foreach (var side in new[] { -0.85f, 0.85f })
        {
            WorldKit.Part("BenchLeg", bench, PrimitiveShape.Cube, Palette.MetalDark, new Vector3(side, 0.25f, 0.05f), new Vector3(0.14f, 0.5f, 0.6f));
        }
    }

    public static void Planter(Transform parent, Vector2 at, Color flower)
    {
        var planter = SceneKit.Node("Planter", parent, new Vector3(at.X, 0, at.Y)).transform;
        WorldKit.Part("Pot", planter, PrimitiveShape.Cylinder, Palette.Pot, new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 1.2f));
        WorldKit.Part("Bush", planter, PrimitiveShape.Sphere, Palette.Leaf, new Vector3(0, 1.05f, 0), new Vector3(1.3f, 1f, 1.3f));
        WorldKit.Part("Bloom", planter, PrimitiveShape.Sphere, flower, new Vector3(0.25f, 1.45f, -0.25f), new Vector3(0.45f, 0.45f, 0.45f));

        // As wide as the bush, which overhangs the pot, and too tall to be stepped up on.
        WorldKit.RoundSolid("PlanterSolid", planter, Vector3.Zero, 0.65f, 1.7f);
    }

    /// <summary>A low bed of grass with a few blooms; its rim keeps walkers off it.</summary>
    public static void FlowerBed(Transform parent, Vector2 at, Vector2 size)
    {
        // The bed's size must exceed 0.3 both ways, since the grass is inset by 0.15 on each side.
        // The grass tops out at 0.32, just above the 0.3 rim, so it isn't hidden by it.
        var bed = SceneKit.Node("FlowerBed", parent, new Vector3(at.X, 0, at.Y)).transform;
        WorldKit.Solid("BedRim", bed, PrimitiveShape.RoundedCube, Palette.Stone, new Vector3(0, 0.15f, 0), new Vector3(size.X, 0.3f, size.Y));
        WorldKit.Part("BedGrass", bed, PrimitiveShape.RoundedCube, Palette.Grass, new Vector3(0, 0.22f, 0), new Vector3(size.X - 0.3f, 0.2f, size.Y - 0.3f));
        Color[] blooms = [Palette.Flower, Palette.FlowerYellow, Palette.White];
        for (var i = 0; i < blooms.Length; i++)
        {
            // Spreads three blooms in a zigzag: on a 3.4 by 1.6 bed they sit at X -1.02, 0 and
            // 1.02 with Z -0.24, 0.32 and -0.24. The spacing is made for three; a fourth would
            // land at 0.6 of the width, outside the bed.
            var x = (i - 1) * size.X * 0.3f;
            var z = (i % 2 == 0 ? -0.15f : 0.2f) * size.Y;
            WorldKit.Part("Bloom", bed, PrimitiveShape.Sphere, blooms[i], new Vector3(x, 0.45f, z), new Vector3(0.4f, 0.35f, 0.4f));
        }
    }

    public static void Lamp(Transform parent, Vector2 at)
    {
        var lamp = SceneKit.Node("Lamp", parent, new Vector3(at.X, 0, at.Y)).transform;
        WorldKit.Part("LampPole", lamp, PrimitiveShape.Cylinder, Palette.Stone, new Vector3(0, 1.3f, 0), new Vector3(0.18f, 2.6f, 0.18f));
        WorldKit.Part("LampFoot", lamp, PrimitiveShape.Cylinder, Palette.StoneDark, new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.4f, 0.5f));
        var head = WorldKit.Part("LampHead", lamp, PrimitiveShape.Sphere, Palette.LampGlow, new Vector3(0, 2.75f, 0), new Vector3(0.6f, 0.6f, 0.6f));
        // Relies on the part having a renderer with a material; without either this line throws.
        head.GetComponent<MeshRenderer>()!.sharedMaterial!.texture = "glow";

        // As wide as the glowing head, which a grown player reaches, from the floor up to it.
        WorldKit.RoundSolid("LampSolid", lamp, Vector3.Zero, 0.3f, 3.05f);
    }
}
