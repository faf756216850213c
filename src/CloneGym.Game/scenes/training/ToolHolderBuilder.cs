namespace CloneGym.Game.Scenes.Training;

/// <summary>
/// A clone's tool holder: dumbbells for each hand, benches on the ground and two kinds of bar,
/// five models each, heavier and brighter from model 0 to model 4.
/// </summary>
public static class ToolHolderBuilder
{
    private static readonly Color[] Ramp =
    [
        Color.FromHex("#9AA5B1"), Color.FromHex("#4F9DDE"), Color.FromHex("#3CB371"), Color.FromHex("#E0823D"), Color.FromHex("#D4AF37"),
    ];

    public static GetToolsTrain Build(Transform clone, GameObject chargeNewTool)
    {
        var holderObject = SceneKit.Node("Tools", clone);
        var holder = holderObject.AddComponent<GetToolsTrain>();
        holder.chargeNewTool = chargeNewTool;
        holder.dumbbellsLeft = Holder("DumbbellsLeft", "Dumbbell", holderObject.transform, (m, j) => Dumbbell(m, j, Bone.LeftHand));
        holder.dumbbellsRight = Holder("DumbbellsRight", "Dumbbell", holderObject.transform, (m, j) => Dumbbell(m, j, Bone.RightHand));
        holder.bench = Holder("Benches", "Bench", holderObject.transform, Bench);
        holder.squatBars = Holder("SquatBars", "Bar", holderObject.transform, (m, j) => Bar(m, j, 1.5f));
        holder.deadliftBars = Holder("DeadliftBars", "Bar", holderObject.transform, (m, j) => Bar(m, j, 1.7f));
        return holder;
    }

    // Every model starts hidden: a lesson shows the one it trains with, and a holder no lesson
    // names keeps showing nothing. Built shown, all five benches stood in one place behind a
    // clone curling dumbbells, and all five bars were held at once, so the heaviest was drawn.
    private static Transform Holder(string name, string modelName, Transform parent, Action<Transform, int> build)
    {
        var holder = SceneKit.Node(name, parent).transform;
        for (var j = 0; j < Data.WeightModels; j++)
        {
            var model = SceneKit.Node(modelName + j, holder);
            build(model.transform, j);
            model.SetActive(false);
        }

        return holder;
    }

    private static void Dumbbell(Transform model, int j, Bone hand)
    {
        model.gameObject.AddComponent<BoneAttachment>().bone = hand;
        var plate = 0.16f + 0.05f * j;
        SceneKit.Prop("Grip", model, PrimitiveShape.Cylinder, Color.FromHex("#3A3F45"), Vector3.Zero, new Vector3(0.05f, 0.32f, 0.05f));
        SceneKit.Prop("PlateA", model, PrimitiveShape.Cylinder, Ramp[j], new Vector3(0, 0.17f, 0), new Vector3(plate, 0.06f + 0.015f * j, plate));
        SceneKit.Prop("PlateB", model, PrimitiveShape.Cylinder, Ramp[j], new Vector3(0, -0.17f, 0), new Vector3(plate, 0.06f + 0.015f * j, plate));
    }

    private static void Bar(Transform model, int j, float length)
    {
        model.gameObject.AddComponent<BoneAttachment>().bone = Bone.BothHands;
        var plate = 0.32f + 0.09f * j;
        var bar = SceneKit.Prop("Bar", model, PrimitiveShape.Cylinder, Color.FromHex("#3A3F45"), Vector3.Zero, new Vector3(0.05f, length, 0.05f));
        bar.transform.localRotation = Vec.Euler(0, 0, 90f);
        foreach (var side in new[] { -1f, 1f })
        {
            var p = SceneKit.Prop(side < 0 ? "PlateL" : "PlateR", model, PrimitiveShape.Cylinder, Ramp[j], new Vector3(side * (length / 2f - 0.12f), 0, 0), new Vector3(plate, 0.07f + 0.02f * j, plate));
            p.transform.localRotation = Vec.Euler(0, 0, 90f);
        }
    }

    // Model 0 is the flat press bench, model 1 the preacher bench; the rest are sturdier benches.
    // The clone trains standing, so the bench stands behind it and the preacher's arm rest in
    // front of its belly, clear of the widest form (about 0.35 either side of the middle).
    private static void Bench(Transform model, int j)
    {
        var height = j == 1 ? 0.75f : 0.45f;
        SceneKit.Prop("Pad", model, PrimitiveShape.RoundedCube, Ramp[j], new Vector3(0, height, BenchZ), new Vector3(0.45f, 0.12f, 1.2f));
        SceneKit.Prop("Leg", model, PrimitiveShape.Cube, Color.FromHex("#3A3F45"), new Vector3(0, height / 2f, BenchZ), new Vector3(0.12f, height, 0.12f));
        if (j == 1)
        {
            var rest = SceneKit.Prop("ArmRest", model, PrimitiveShape.RoundedCube, Ramp[j], new Vector3(0, 1f, 0.62f), new Vector3(0.5f, 0.35f, 0.1f));
            rest.transform.localRotation = Vec.Euler(-30f, 0, 0);
        }
    }

    /// <summary>Where the bench's pad is centred, behind the clone's back.</summary>
    public const float BenchZ = -1f;
}
