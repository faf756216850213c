namespace CloneGym.Game.Scenes;

/// <summary>
/// A look-test stage outside the game's cycle: the five body forms side by side, each in its own
/// costume and holding a pose of its own, on a small plaza. The host can start on it to check how
/// characters draw.
/// </summary>
public static class LineupScene
{
    public const string Name = "Lineup";

    public const float Spacing = 1.75f;

    /// <summary>What each form does: standing, flexing, curling, squatting and punching.</summary>
    public static readonly string[] Poses = [AnimNames.Movement, AnimNames.Rage, "Arm0", "Leg1", AnimNames.TestPunch];

    /// <summary>Per piece, how far its variant is shifted from the form's number, so no two forms wear the same piece.</summary>
    private static readonly (string Holder, int Shift)[] Pieces = [("Hair", 0), ("Trouser", 2), ("Beard", 4)];

    public static void Build(Scene scene)
    {
        var floor = SceneKit.Prop("Floor", null, PrimitiveShape.Cube, Color.FromHex("#F3D9A4"), new Vector3(0, -0.5f, 0), new Vector3(80, 1, 60));
        floor.GetComponent<MeshRenderer>()!.sharedMaterial!.texture = "tiles";

        // As close as the screen allows with the whole row in view, the huge form at the end included.
        var cameraObject = SceneKit.Node("Main Camera", null);
        cameraObject.tag = Tags.MainCamera;
        cameraObject.AddComponent<Camera>().fieldOfView = 40f;
        cameraObject.AddComponent<LineupFraming>();

        var controller = PoseController();
        for (var i = 0; i < CharacterModelFactory.Forms; i++)
        {
            var root = SceneKit.Node($"Character{i + 1}", null, new Vector3((i - 2) * Spacing, 0, 0));
            root.transform.localRotation = Vec.Euler(0f, 180f + (i - 2) * 10f, 0f);
            var animator = root.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            animator.avatar = i;
            root.AddComponent<LineupPose>().state = Poses[i];
            var model = CharacterModelFactory.Build("Model", root.transform);
            for (var f = 0; f < CharacterModelFactory.Forms; f++)
            {
                var form = model.transform.GetChild(f);
                form.gameObject.SetActive(f == i);
                Dress(form, i);
            }
        }
    }

    /// <summary>The variant of <paramref name="holder"/> that form <paramref name="look"/> wears.</summary>
    public static int PieceOf(string holder, int look) =>
        (look + Pieces.Single(p => p.Holder == holder).Shift) % CostumeLooks.Variants;

    /// <summary>Every pose held in a loop and without events: a look test pays nobody and never walks off.</summary>
    private static AnimatorController PoseController()
    {
        var controller = new AnimatorController("Lineup") { defaultState = Poses[0] };
        controller.parameters.Add(new AnimatorParameter(AnimNames.Speed, AnimatorParameterType.Float));
        foreach (var pose in Poses)
        {
            controller.AddClip(pose, 1.6f, loop: true);
        }

        return controller;
    }

    private static void Dress(Transform form, int look)
    {
        foreach (var (holder, _) in Pieces)
        {
            var pieces = form.Find(holder);
            if (pieces is null)
            {
                continue;
            }

            for (var v = 0; v < pieces.childCount; v++)
            {
                pieces.GetChild(v).gameObject.SetActive(v == PieceOf(holder, look));
            }
        }
    }
}
