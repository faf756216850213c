namespace CloneGym.Game.Scenes.Player;

/// <summary>The two views on the player: the wide follow view of play and the close-up of growing.</summary>
public static class PlayerCameras
{
    public static (FollowCamera Main, FollowCamera CloseUp) Build(Transform player)
    {
        var main = View("PlayerCam", player, distance: 19f, pitch: 48f, priority: 10);
        var closeUp = View("GrowCam", player, distance: 6f, pitch: 18f, priority: 15);
        closeUp.targetOffset = new Vector3(0, 1.4f, 0);
        closeUp.gameObject.SetActive(false);
        return (main, closeUp);
    }

    // Views sit at the root so the player's turning does not swing them around.
    private static FollowCamera View(string name, Transform player, float distance, float pitch, int priority)
    {
        var obj = SceneKit.Node(name, null);
        obj.transform.rotation = Vec.Euler(pitch, 0, 0);
        var view = obj.AddComponent<FollowCamera>();
        view.follow = player;
        view.cameraDistance = distance;
        view.priority = priority;
        return view;
    }
}
