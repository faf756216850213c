using CloneGym.Game.Scenes.World;

namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// The fight's arena: a ring under spotlights in a hall with a cheering crowd on the stands,
/// seen from a fixed camera over the ring's open side: the player on the left and a little nearer.
/// </summary>
public static class FightArenaBuilder
{
    public const float RingSize = 7f;
    public const float CanvasHeight = 0.6f;

    /// <summary>Where the two fighters stand, on the ring's canvas.</summary>
    public static readonly Vector3 PlayerCorner = new(0f, CanvasHeight, -1.25f);

    public static readonly Vector3 OpponentCorner = new(0f, CanvasHeight, 1.25f);

    public static readonly Vector3 CameraAt = new(10.6f, 4.1f, -4f);

    public static readonly Vector3 CameraLooksAt = new(0f, 1.1f, 0f);

    public sealed record Built(Transform Pos1, Transform Pos2, Camera Camera);

    public static Built Build()
    {
        var arena = SceneKit.Node("Arena", null).transform;
        arena.gameObject.isStatic = true;
        Hall(SceneKit.Node("Hall", arena).transform);
        Ring(SceneKit.Node("Ring", arena).transform);
        Lights(SceneKit.Node("Lights", arena).transform);

        var pos1 = SceneKit.Node("Pos1", null, PlayerCorner).transform;
        var pos2 = SceneKit.Node("Pos2", null, OpponentCorner).transform;

        var cameraObject = SceneKit.Node("Main Camera", null);
        cameraObject.tag = Tags.MainCamera;
        cameraObject.transform.SetPositionAndRotation(CameraAt, Vec.LookRotation(CameraLooksAt - CameraAt));
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 48f;
        camera.backgroundColor = Color.FromHex("#1B1633");
        return new Built(pos1, pos2, camera);
    }

    private static void Hall(Transform hall)
    {
        var floor = WorldKit.Part("Floor", hall, PrimitiveShape.Cube, Color.FromHex("#3A3357"), new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        floor.GetComponent<MeshRenderer>()!.sharedMaterial!.texture = "tiles";
        WorldKit.Part("BackWall", hall, PrimitiveShape.Cube, Color.FromHex("#2A2348"), new Vector3(0, 6f, 16f), new Vector3(60, 12, 1));
        WorldKit.Part("SideWall", hall, PrimitiveShape.Cube, Color.FromHex("#2A2348"), new Vector3(-16f, 6f, 0), new Vector3(1, 12, 60));
        Stands(hall, new Vector3(0, 0, 10f), 0f);
        Stands(hall, new Vector3(-10f, 0, 0), 90f);
    }

    // Three rising rows of seats, each with a crowd of bright shirts.
    private static void Stands(Transform hall, Vector3 at, float yaw)
    {
        var stand = SceneKit.Node("Stand", hall, at).transform;
        stand.localRotation = Vec.Euler(0, yaw, 0);
        string[] shirts = ["#FF5A5F", "#FFC93C", "#3DA5FF", "#4CD964", "#B266FF", "#FF9F1C", "#F4F7FB"];
        for (var row = 0; row < 3; row++)
        {
            var z = row * 1.6f;
            var y = row * 1.1f;
            WorldKit.Part("Step", stand, PrimitiveShape.Cube, Color.FromHex("#4B4470"), new Vector3(0, y + 0.5f, z), new Vector3(22, 1f + row * 0.05f, 1.6f));
            for (var seat = 0; seat < 14; seat++)
            {
                var x = -10f + seat * 1.55f + (row % 2) * 0.7f;
                var shirt = Color.FromHex(shirts[(seat * 3 + row * 5) % shirts.Length]);
                WorldKit.Part("Fan", stand, PrimitiveShape.Capsule, shirt, new Vector3(x, y + 1.45f, z), new Vector3(0.55f, 0.5f, 0.55f));
                WorldKit.Part("FanHead", stand, PrimitiveShape.Sphere, CharacterModelFactory.Skin, new Vector3(x, y + 2.1f, z), new Vector3(0.38f));
            }
        }
    }

    private static void Ring(Transform ring)
    {
        var size = RingSize;
        WorldKit.Part("Apron", ring, PrimitiveShape.RoundedCube, Palette.Ring, new Vector3(0, CanvasHeight / 2f, 0), new Vector3(size + 0.8f, CanvasHeight, size + 0.8f));
        WorldKit.Part("Canvas", ring, PrimitiveShape.Plane, Palette.RingMat, new Vector3(0, CanvasHeight + 0.01f, 0), new Vector3(size, 1f, size));
        WorldKit.Part("Logo", ring, PrimitiveShape.Disc, Palette.RingRope, new Vector3(0, CanvasHeight + 0.02f, 0), new Vector3(2.6f, 0.02f, 2.6f));
        WorldKit.Part("LogoInner", ring, PrimitiveShape.Disc, Palette.RingMat, new Vector3(0, CanvasHeight + 0.03f, 0), new Vector3(2.1f, 0.02f, 2.1f));

        var c = size * 0.5f - 0.15f;
        // Corner order runs round the ring, so the sides between them are the rope sides.
        Vector3[] corners = [new(-c, 0, -c), new(-c, 0, c), new(c, 0, c), new(c, 0, -c)];
        string[] pads = ["#FF3B4E", "#F4F7FB", "#3D7BFF", "#F4F7FB"];
        for (var i = 0; i < corners.Length; i++)
        {
            var post = corners[i] + new Vector3(0, CanvasHeight, 0);
            WorldKit.Part("Post", ring, PrimitiveShape.Cylinder, Palette.RingPost, post + new Vector3(0, 0.8f, 0), new Vector3(0.22f, 1.6f, 0.22f));
            WorldKit.Part("Pad", ring, PrimitiveShape.RoundedCube, Color.FromHex(pads[i]), post + new Vector3(0, 1.05f, 0), new Vector3(0.34f, 0.9f, 0.34f));
        }

        // The camera's two sides stay open so the ropes never cross the fighters.
        for (var side = 0; side < 2; side++)
        {
            foreach (var height in new[] { 0.55f, 1.0f, 1.45f })
            {
                var lift = new Vector3(0, CanvasHeight + height, 0);
                WorldKit.Bar("Rope", ring, height > 1.2f ? Palette.RingRope : Palette.White, corners[side] + lift, corners[side + 1] + lift, 0.06f);
            }
        }
    }

    // Spotlights over the ring: lamps on a truss and a pool of their light on the canvas.
    private static void Lights(Transform lights)
    {
        WorldKit.Part("Truss", lights, PrimitiveShape.Cube, Color.FromHex("#2C2F33"), new Vector3(0, 7.5f, 0), new Vector3(9f, 0.25f, 0.25f));
        WorldKit.Part("Truss", lights, PrimitiveShape.Cube, Color.FromHex("#2C2F33"), new Vector3(0, 7.5f, 0), new Vector3(0.25f, 0.25f, 9f));
        Vector3[] lamps = [new(-3.5f, 7.3f, 0), new(3.5f, 7.3f, 0), new(0, 7.3f, 3.5f), new(0, 7.3f, -3.5f)];
        foreach (var lamp in lamps)
        {
            WorldKit.Part("Lamp", lights, PrimitiveShape.Cylinder, Color.FromHex("#1E1B18"), lamp, new Vector3(0.5f, 0.5f, 0.5f));
            var glow = WorldKit.Part("Bulb", lights, PrimitiveShape.Disc, Color.FromHex("#FFF6C8"), lamp - new Vector3(0, 0.27f, 0), new Vector3(0.42f, 0.02f, 0.42f));
            glow.GetComponent<MeshRenderer>()!.sharedMaterial!.texture = "glow";
        }

        // The lamps' light lands as one warm pool on the canvas; lit cones through the air cost
        // a transparent fill over half the screen each.
        var pool = WorldKit.Part("LightPool", lights, PrimitiveShape.Disc, Color.FromHex("#FFF3B0").WithAlpha(0.35f), new Vector3(0, CanvasHeight + 0.04f, 0), new Vector3(5.2f, 0.02f, 5.2f));
        var renderer = pool.GetComponent<MeshRenderer>()!;
        renderer.castShadows = false;
        renderer.sharedMaterial!.texture = "glow";
        renderer.sharedMaterial.transparent = true;
    }
}
