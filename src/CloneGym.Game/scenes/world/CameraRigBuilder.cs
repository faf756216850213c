namespace CloneGym.Game.Scenes.World;

/// <summary>The main camera, and the reveal view that shows off the battleground gates.</summary>
public static class CameraRigBuilder
{
    /// <summary>The player's follow view looks down at about this pitch from about this far.</summary>
    public const float FollowPitch = 50f;

    public const float FollowDistance = 14f;

    public static Camera MainCamera(Transform? parent)
    {
        var obj = SceneKit.Node("Main Camera", parent);
        obj.tag = Tags.MainCamera;
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = Palette.Sky;
        obj.AddComponent<CameraBrain>();

        // Until a view takes over, stand where the player's view will be.
        var rotation = Vec.Euler(FollowPitch, 0, 0);
        var focus = WorldLayout.PlayerStart + Vec.Up;
        obj.transform.SetPositionAndRotation(focus - Vector3.Transform(Vec.Forward, rotation) * FollowDistance, rotation);
        return camera;
    }

    public static FollowCamera UnlockView(Transform parent)
    {
        var gates = WorldLayout.GatePositions;
        var between = (gates[0] + gates[1]) * 0.5f;
        // Close enough that the distance haze leaves the arenas' colours alone.
        var target = new Vector3(WorldLayout.ArenaWest + 3f, 0, between.Z);
        return WorldKit.View("UnlockCam", parent, target + new Vector3(-4f, 28f, -27f), target, 30);
    }
}
