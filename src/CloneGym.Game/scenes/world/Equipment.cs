/*
 * Assembles gym furniture from primitives under a given parent, each piece offset by the position
 * passed in. For most pieces that position is the point on the floor they stand on, but for
 * Dumbbell and Barbell it is the middle of the bar, so callers must add the height. Larger pieces
 * reuse smaller ones: the rack holds a Dumbbell, the squat rack and lift platform a Barbell, and
 * the squat rack and cable tower stand on Uprights. No state is kept, and the accent colour comes
 * from the caller.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>
/// Gym furniture built from a handful of primitives each. Positions are local to a machine's
/// props, whose origin is the spot a clone stands on; the furniture sits behind it (+Z) so the
/// clone, facing −Z, stays in full view.
/// </summary>
public static class Equipment
{
    public static void Dumbbell(Transform parent, Vector3 at, float length = 0.9f)
    {
        // Heads are 0.2 thick and centred 0.1 in from the ends, so they finish flush with the
        // handle: at length 0.9 each covers 0.25 to 0.45 from the middle. Below a length of 0.4
        // they would run into each other.
        var half = length * 0.5f;
        WorldKit.Bar("Handle", parent, Palette.Metal, at - new Vector3(half, 0, 0), at + new Vector3(half, 0, 0), 0.09f);
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Part("Head", parent, PrimitiveShape.Cylinder, Palette.Plate, at + new Vector3(side * (half - 0.1f), 0, 0), new Vector3(0.32f, 0.2f, 0.32f), new Vector3(0, 0, 90));
        }
    }

    public static void DumbbellRack(Transform parent, Vector3 at, Color accent)
    {
        WorldKit.Part("Rack", parent, PrimitiveShape.RoundedCube, accent, at + new Vector3(0, 0.3f, 0), new Vector3(1.5f, 0.6f, 0.55f));
        // The rack's top is at 0.6 and the heads have a radius of 0.16, so 0.76 rests them on it.
        Dumbbell(parent, at + new Vector3(0, 0.76f, 0));
    }

    public static void Mirror(Transform parent, Vector3 at, Color accent)
    {
        WorldKit.Part("MirrorFrame", parent, PrimitiveShape.RoundedCube, accent, at + new Vector3(0, 1.2f, 0), new Vector3(1.7f, 2.2f, 0.14f));
        // The glass comes 0.015 out of the frame's front face, towards the clone; flush or further
        // back, the frame would hide it.
        WorldKit.Part("MirrorGlass", parent, PrimitiveShape.Cube, Palette.Glass, at + new Vector3(0, 1.2f, -0.06f), new Vector3(1.45f, 1.95f, 0.05f));
    }

    public static void PlateTree(Transform parent, Vector3 at)
    {
        WorldKit.Part("TreePole", parent, PrimitiveShape.Cylinder, Palette.MetalDark, at + new Vector3(0, 0.7f, 0), new Vector3(0.12f, 1.4f, 0.12f));
        for (var i = 0; i < 2; i++)
        {
            // The turn about X stands the plates on edge, facing the clone, with their backs
            // touching the pole's front. The lower is 0.85 across at height 0.35, the upper 0.65
            // at 0.9.
            WorldKit.Part("TreePlate", parent, PrimitiveShape.Cylinder, Palette.Plate, at + new Vector3(0, 0.35f + 0.55f * i, -0.12f), new Vector3(0.85f - 0.2f * i, 0.12f, 0.85f - 0.2f * i), new Vector3(90, 0, 0));
        }
    }

    public static void PreacherStand(Transform parent, Vector3 at, Color accent)
    {
        WorldKit.Part("StandPost", parent, PrimitiveShape.Cylinder, Palette.MetalDark, at + new Vector3(0, 0.45f, 0), new Vector3(0.16f, 0.9f, 0.16f));
        // The tilt lifts the far edge and lowers the one nearest the clone.
        WorldKit.Part("StandPad", parent, PrimitiveShape.RoundedCube, accent, at + new Vector3(0, 1f, -0.05f), new Vector3(0.9f, 0.16f, 0.6f), new Vector3(-35, 0, 0));
        WorldKit.Part("StandFoot", parent, PrimitiveShape.RoundedCube, Palette.MetalDark, at + new Vector3(0, 0.05f, 0), new Vector3(0.9f, 0.1f, 0.7f));
    }

    /// <summary>
    /// The half width is measured to the posts' centres, so the outer span is twice that plus 0.16.
    /// Callers that lay a beam on top must size it to match.
    /// </summary>
    public static void Uprights(Transform parent, Vector3 at, Color accent, float height, float halfWidth)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Part("Upright", parent, PrimitiveShape.Cube, accent, at + new Vector3(side * halfWidth, height * 0.5f, 0), new Vector3(0.16f, height, 0.16f));
        }
    }

    /// <summary>A barbell with a plate at each end, lying across X.</summary>
    public static void Barbell(Transform parent, Vector3 at, float halfLength, float plate)
    {
        WorldKit.Bar("Bar", parent, Palette.Metal, at - new Vector3(halfLength, 0, 0), at + new Vector3(halfLength, 0, 0), 0.08f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Set 0.15 in from the end, so 0.09 of bar shows outside each plate.
            WorldKit.Part("BarPlate", parent, PrimitiveShape.Cylinder, Palette.Plate, at + new Vector3(side * (halfLength - 0.15f), 0, 0), new Vector3(plate, 0.12f, plate), new Vector3(0, 0, 90));
        }
    }

    public static void SquatRack(Transform parent, Vector3 at, Color accent)
    {
        Uprights(parent, at, accent, 2.1f, 0.8f);
        // The width is the posts' outer span, 2 × 0.8 + 0.16 = 1.76, and must change along with
        // the half width above.
        WorldKit.Part("RackTop", parent, PrimitiveShape.Cube, accent, at + new Vector3(0, 2.1f, 0), new Vector3(1.76f, 0.14f, 0.16f));
        // Brought forward by 0.1 so the bar lies at the front of the posts, whose faces are at
        // -0.08, and not through their middle.
        Barbell(parent, at + new Vector3(0, 1.35f, -0.1f), 1.05f, 0.6f);
    }

    public static void PlyoBoxes(Transform parent, Vector3 at, Color accent)
    {
        WorldKit.Part("BoxLow", parent, PrimitiveShape.RoundedCube, accent, at + new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.8f));
        // Its underside is at 0.8 - 0.2 = 0.6, exactly the lower box's top.
        WorldKit.Part("BoxHigh", parent, PrimitiveShape.RoundedCube, Palette.White, at + new Vector3(0.15f, 0.8f, 0.05f), new Vector3(0.7f, 0.4f, 0.6f), new Vector3(0, 15, 0));
    }

    public static void LiftPlatform(Transform parent, Vector3 at)
    {
        WorldKit.Part("Platform", parent, PrimitiveShape.RoundedCube, Palette.Wood, at + new Vector3(0, 0.04f, 0), new Vector3(2.4f, 0.08f, 1.1f));
        // The height goes with the plate size: a larger plate needs the bar raised by half the
        // difference.
        Barbell(parent, at + new Vector3(0, 0.34f, 0), 1.1f, 0.62f);
    }

    public static void WeightStack(Transform parent, Vector3 at, Color accent)
    {
        WorldKit.Part("StackFrame", parent, PrimitiveShape.RoundedCube, Palette.MetalDark, at + new Vector3(0, 1.1f, 0.1f), new Vector3(0.9f, 2.2f, 0.35f));
        // Stands 0.125 out from the frame's front, so the accent colour shows on the clone's side.
        WorldKit.Part("Stack", parent, PrimitiveShape.Cube, accent, at + new Vector3(0, 0.6f, -0.1f), new Vector3(0.6f, 0.9f, 0.2f));
        WorldKit.Part("Pulley", parent, PrimitiveShape.Cylinder, Palette.Metal, at + new Vector3(0, 2.25f, -0.05f), new Vector3(0.3f, 0.12f, 0.3f), new Vector3(0, 0, 90));
    }

    public static void CableTower(Transform parent, Vector3 at, Color accent)
    {
        Uprights(parent, at, Palette.MetalDark, 2.3f, 0.95f);
        // Matches the posts' outer span, 2 × 0.95 + 0.16 = 2.06, and is centred on their tops so
        // it caps them.
        WorldKit.Part("TowerBeam", parent, PrimitiveShape.Cube, accent, at + new Vector3(0, 2.3f, 0), new Vector3(2.06f, 0.16f, 0.2f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Uses the same 0.95 as the posts, which keeps each handle on the front of its post.
            WorldKit.Part("Handle", parent, PrimitiveShape.Sphere, Palette.White, at + new Vector3(side * 0.95f, 1.5f, -0.15f), new Vector3(0.18f, 0.18f, 0.18f));
        }
    }
}
