namespace CloneGym.Game.Scenes.Player;

/// <summary>
/// The charge ball and the beam in front of the player's hands: glowing see-through shapes
/// under pivots that start at scale 0, so the charge and beam tweens size them from nothing.
/// </summary>
public static class PlayerBeams
{
    private static readonly Vector3 HandHeight = new(0, 1.25f, 0.7f);

    /// <summary>At the charge's full scale of 2 the ball is 0.8 across.</summary>
    public static Transform ChargeBall(Transform character)
    {
        var pivot = SceneKit.Node("KameCharge", character, HandHeight);
        pivot.transform.localScale = Vector3.Zero;
        Glowing(SceneKit.Prop("Ball", pivot.transform, PrimitiveShape.Sphere, Color.FromHex("#7FE3FF").WithAlpha(0.75f), Vector3.Zero, new Vector3(0.4f)));
        return pivot.transform;
    }

    /// <summary>
    /// The beam runs along the pivot's own z from the hands: at the release scale (20, 20, 30)
    /// it is 0.6 thick and 30 long.
    /// </summary>
    public static Transform Beam(Transform character)
    {
        var pivot = SceneKit.Node("BlueBeam", character, HandHeight);
        pivot.transform.localScale = Vector3.Zero;
        var shaft = SceneKit.Prop("Shaft", pivot.transform, PrimitiveShape.Cylinder, Color.FromHex("#3FA9FF").WithAlpha(0.6f), new Vector3(0, 0, 0.5f), new Vector3(0.03f, 1f, 0.03f));
        shaft.transform.localRotation = Vec.Euler(90, 0, 0);
        Glowing(shaft);
        return pivot.transform;
    }

    private static void Glowing(GameObject shape)
    {
        var renderer = shape.GetComponent<MeshRenderer>()!;
        renderer.castShadows = false;
        renderer.sharedMaterial!.transparent = true;
    }
}
