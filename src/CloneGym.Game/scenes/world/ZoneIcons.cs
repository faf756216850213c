/*
 * Builds a zone sign's icon from primitive shapes parented to the given board. Build picks a
 * private builder by zone index, in the order of ZoneBuilder.ZoneNames. Each builder places its
 * parts in the board's local space, close to its origin.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>The big picture on each zone's sign: a dumbbell for arms, a boot for legs, a heart for the body.</summary>
public static class ZoneIcons
{
    public static void Build(int zone, Transform board, Color color)
    {
        switch (zone)
        {
            case 0:
                Dumbbell(board, color);
                break;
            case 1:
                Boot(board, color);
                break;
            // Index 2 lands here, as does any value other than 0 and 1.
            default:
                Heart(board, color);
                break;
        }
    }

    private static void Dumbbell(Transform board, Color color)
    {
        // The bar ends at x ±0.9, inside the weights, which span 0.55 to 0.95 on each side.
        WorldKit.Bar("IconBar", board, color, new Vector3(-0.9f, 0, 0), new Vector3(0.9f, 0, 0), 0.22f);
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Part("IconWeight", board, PrimitiveShape.RoundedCube, color, new Vector3(side * 0.75f, 0, 0), new Vector3(0.4f, 1.1f, 0.3f));
        }
    }

    private static void Boot(Transform board, Color color)
    {
        WorldKit.Part("IconShaft", board, PrimitiveShape.RoundedCube, color, new Vector3(-0.2f, 0.2f, 0), new Vector3(0.55f, 0.95f, 0.3f));
        WorldKit.Part("IconFoot", board, PrimitiveShape.RoundedCube, color, new Vector3(0.12f, -0.32f, 0), new Vector3(1.15f, 0.45f, 0.3f));
        // Set 0.02 forward so its front does not coincide with the foot's where they overlap.
        WorldKit.Part("IconSole", board, PrimitiveShape.RoundedCube, Palette.Plate, new Vector3(0.12f, -0.58f, -0.02f), new Vector3(1.2f, 0.14f, 0.3f));
    }

    private static void Heart(Transform board, Color color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Part("IconLobe", board, PrimitiveShape.Sphere, color, new Vector3(side * 0.3f, 0.18f, 0), new Vector3(0.72f, 0.72f, 0.3f));
        }

        // Turned 45 degrees, the square's lower corner reaches about 0.51 below its centre, to y
        // -0.61, and forms the point.
        WorldKit.Part("IconTip", board, PrimitiveShape.Cube, color, new Vector3(0, -0.1f, 0), new Vector3(0.72f, 0.72f, 0.3f), new Vector3(0, 0, 45));
    }
}
