/*
 * Prepares the zone's reveal and returns it holding two switched-off objects: the icon, a child of
 * the zone, and the camera, which has no parent.
 */
namespace CloneGym.Game.Scenes.Training;

/// <summary>The fight zone's reveal: an icon over the zone, and a camera that frames it while it opens.</summary>
public static class FightRevealBuilder
{
    public static ShowPopUpFIghting Build(GameObject fightZone)
    {
        var reveal = fightZone.GetComponent<ShowPopUpFIghting>() ?? fightZone.AddComponent<ShowPopUpFIghting>();
        var icon = SceneKit.Node("FightIcon", fightZone.transform, new Vector3(0, 4.2f, 0));
        SceneKit.Prop("Glove", icon.transform, PrimitiveShape.Sphere, Color.FromHex("#E24C4B"), Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f));
        SceneKit.Prop("Cuff", icon.transform, PrimitiveShape.Cylinder, Color.white, new Vector3(0, -0.7f, 0), new Vector3(0.7f, 0.35f, 0.7f));
        icon.SetActive(false);

        // The place is worked out from the zone's position once, here, so the zone must already
        // stand where it belongs.
        var camera = SceneKit.Node("CamFocusFight", null, fightZone.transform.position + new Vector3(0, 9f, -13f));
        // Over 13 units a 32 degree tilt drops about 8.1 of the 9, so the view centres roughly 0.9
        // above the zone's origin.
        camera.transform.rotation = Vec.Euler(32f, 0, 0);
        var view = camera.AddComponent<FollowCamera>();
        view.priority = 40;
        view.blendTime = 0.8f;
        camera.SetActive(false);

        reveal.icon = icon;
        reveal.focusCam = camera;
        return reveal;
    }
}
