using CloneGym.Game.Scenes.Player;

namespace CloneGym.Game.Scenes;

/// <summary>
/// A look-test stage outside the game's cycle: the five body forms side by side, each in its own
/// costume, on a small plaza. The host can start on it to check how characters draw.
/// </summary>
public static class LineupScene
{
    public const string Name = "Lineup";

    private static readonly string[] States = ["Movement", "rage", "Arm0", "Leg1", "Test-Punch"];

    public static void Build(Scene scene)
    {
        var floor = SceneKit.Prop("Floor", null, PrimitiveShape.Cube, Color.FromHex("#F3D9A4"), new Vector3(0, -0.5f, 0), new Vector3(30, 1, 20));
        floor.GetComponent<MeshRenderer>()!.sharedMaterial!.texture = "tiles";

        var cameraObject = SceneKit.Node("Main Camera", null, new Vector3(0, 2.6f, -8.5f));
        cameraObject.tag = "MainCamera";
        cameraObject.transform.localRotation = Vec.Euler(12f, 0f, 0f);
        cameraObject.AddComponent<Camera>().fieldOfView = 48f;

        var controller = PlayerAnimatorFactory.Build();
        for (var i = 0; i < CharacterModelFactory.Forms; i++)
        {
            var root = SceneKit.Node($"Character{i + 1}", null, new Vector3((i - 2) * 1.9f, 0, 0));
            root.transform.localRotation = Vec.Euler(0f, 180f + (i - 2) * 8f, 0f);
            var animator = root.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            animator.avatar = i;
            root.AddComponent<LineupPose>().state = States[i];
            var model = CharacterModelFactory.Build("Model", root.transform);
            for (var f = 0; f < CharacterModelFactory.Forms; f++)
            {
                var form = model.transform.GetChild(f);
                form.gameObject.SetActive(f == i);
                Dress(form, i);
            }
        }
    }

    /// <summary>Shows variant <paramref name="look"/> of every piece, shifted per piece so no two match.</summary>
    private static void Dress(Transform form, int look)
    {
        foreach (var (holder, shift) in new[] { ("Hair", 0), ("Trouser", 2), ("Beard", 4) })
        {
            var pieces = form.Find(holder);
            if (pieces is null)
            {
                continue;
            }

            for (var v = 0; v < pieces.childCount; v++)
            {
                pieces.GetChild(v).gameObject.SetActive(v == (look + shift) % pieces.childCount);
            }
        }
    }
}
