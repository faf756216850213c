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
    /// The beam runs along the pivot's own z from the hands: at the release scale (20, 20, 30) it
    /// is 30 long, a white-hot core inside a blue glow that tapers toward the far end, a flare at
    /// the hands and a bright head; sparks fly along it while it fires.
    /// </summary>
    public static Transform Beam(Transform character)
    {
        var pivot = SceneKit.Node("BlueBeam", character, HandHeight);
        pivot.transform.localScale = Vector3.Zero;

        // Three lengths of glow in a fainter halo, each thinner than the last, so the beam narrows as it goes.
        float[] widths = [0.06f, 0.048f, 0.034f];
        for (var i = 0; i < widths.Length; i++)
        {
            var from = i / (float)widths.Length;
            var to = (i + 1) / (float)widths.Length;
            Shaft("Halo" + i, pivot.transform, from, to, widths[i] * 1.9f, Color.FromHex("#3FA9FF").WithAlpha(0.16f));
            Shaft("Glow" + i, pivot.transform, from, to, widths[i], Color.FromHex("#3FA9FF").WithAlpha(0.38f));
        }

        Shaft("Core", pivot.transform, 0f, 1f, 0.018f, Color.FromHex("#E8FBFF").WithAlpha(0.95f));
        Glowing(SceneKit.Prop("Flare", pivot.transform, PrimitiveShape.Sphere, Color.FromHex("#9BE8FF").WithAlpha(0.6f), Vector3.Zero, new Vector3(0.09f, 0.09f, 0.004f)));
        Glowing(SceneKit.Prop("Head", pivot.transform, PrimitiveShape.Sphere, Color.FromHex("#CFF6FF").WithAlpha(0.7f), new Vector3(0, 0, 1f), new Vector3(0.05f, 0.05f, 0.003f)));

        var sparks = SceneKit.Node("BeamSparks", character, HandHeight).AddComponent<ParticleSystem>();
        sparks.style = ParticleStyle.Stream;
        sparks.color = Color.FromHex("#D8FAFF");
        sparks.loop = true;
        sparks.playOnAwake = false;
        sparks.duration = 0.5f;
        sparks.size = 1.5f;
        sparks.count = 32;
        pivot.AddComponent<BeamSparks>().sparks = sparks;
        return pivot.transform;
    }

    // A glowing length of the beam from a fraction of its run to another, the given thickness in pivot units.
    private static void Shaft(string name, Transform pivot, float from, float to, float width, Color color)
    {
        var shaft = SceneKit.Prop(name, pivot, PrimitiveShape.Cylinder, color, new Vector3(0, 0, (from + to) / 2f), new Vector3(width, to - from, width));
        shaft.transform.localRotation = Vec.Euler(90, 0, 0);
        Glowing(shaft);
    }

    private static void Glowing(GameObject shape)
    {
        var renderer = shape.GetComponent<MeshRenderer>()!;
        renderer.castShadows = false;
        renderer.sharedMaterial!.texture = "glow";
        renderer.sharedMaterial!.transparent = true;
    }
}
