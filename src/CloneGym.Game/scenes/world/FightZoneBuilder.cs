/*
 * Assembles the fight area under one turned node and returns that node with the foot plane, icon
 * and camera as a BuiltFightZone. Build places the node and its trigger first, then calls a helper
 * per group, each laying out its parts in the zone's local frame, where -Z is the open front.
 * Children are numbered by creation order, so moving, adding or removing a step in the middle of
 * Build changes which child is found at 5 and 7.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>
/// The boxing ring on the west side of the plaza, open toward the plaza. The fight entry finds
/// its icon as child 0 of child 0 of child 5 and its reveal camera as child 7, so the children
/// keep this order.
/// </summary>
public static class FightZoneBuilder
{
    public const string Name = "FightZone";

    public static BuiltFightZone Build(Transform world)
    {
        var zone = SceneKit.Node(Name, world, WorldLayout.FightZone);
        // Set before the camera is placed: its eye and target go through TransformPoint, which
        // uses this turn. At -90 degrees the local front faces east.
        zone.transform.localRotation = Vec.Euler(0, WorldLayout.FightZoneYaw, 0);
        var size = WorldLayout.RingSize;
        // The trigger covers the ring's full 7 by 7 square from the floor up to 3, and as a
        // trigger it detects a walker without stopping one.
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(size, 3f, size);
        trigger.center = new Vector3(0, 1.5f, 0);

        var t = zone.transform;
        Platform(SceneKit.Node("Ring", t).transform, size);
        // Child 1. The disc spans heights 0.08 to 0.12, which keeps it just above the canvas at
        // 0.075.
        var foot = WorldKit.Part("FootPlane", t, PrimitiveShape.Cylinder, Palette.RingRope, new Vector3(0, 0.1f, 0), new Vector3(2.6f, 0.04f, 2.6f)).transform;
        Posts(SceneKit.Node("Posts", t).transform, size);
        Ropes(SceneKit.Node("Ropes", t).transform, size);
        // The mat's centre lies 0.7 outside the front edge, so with a depth of 1 its inner end
        // tucks 0.1 under the apron's overhang and leaves no gap.
        WorldKit.Part("WelcomeMat", SceneKit.Node("Steps", t).transform, PrimitiveShape.RoundedCube, Palette.RingPost, new Vector3(0, 0.03f, -size * 0.5f - 0.7f), new Vector3(2.4f, 0.06f, 1f));
        var icon = Icon(t);
        Banner(SceneKit.Node("Banner", t).transform, size);
        // View takes world points, hence the conversion from local ones, and leaves the camera
        // object inactive.
        var camera = WorldKit.View("CamFocusFight", t, t.TransformPoint(new Vector3(0, 9f, -13f)), t.TransformPoint(new Vector3(0, 1f, 0.5f)), 25);
        return new BuiltFightZone(zone, foot, icon, camera);
    }

    private static void Platform(Transform ring, float size)
    {
        WorldKit.Part("Apron", ring, PrimitiveShape.RoundedCube, Palette.Ring, Vector3.Zero, new Vector3(size + 0.6f, 0.14f, size + 0.6f));
        // The apron is 0.14 thick and centred on the floor, so its top is at 0.07; the canvas lies
        // 0.005 above it to stay visible.
        WorldKit.Part("Canvas", ring, PrimitiveShape.Plane, Palette.RingMat, new Vector3(0, 0.075f, 0), new Vector3(size - 0.6f, 1f, size - 0.6f));
    }

    private static void Posts(Transform posts, float size)
    {
        // Ropes uses the same formula, so posts and rope ends meet: for size 7 both sit at 3.3
        // from the middle. Change the two together.
        var c = size * 0.5f - 0.2f;
        foreach (var x in new[] { -c, c })
        {
            foreach (var z in new[] { -c, c })
            {
                WorldKit.Part("Post", posts, PrimitiveShape.Cylinder, Palette.RingPost, new Vector3(x, 0.85f, z), new Vector3(0.3f, 1.7f, 0.3f));
                WorldKit.RoundSolid("PostSolid", posts, new Vector3(x, 0, z), 0.15f, 1.7f);
            }
        }
    }

    private static void Ropes(Transform ropes, float size)
    {
        var c = size * 0.5f - 0.2f;
        // The order goes round the ring from front left to front right. Joining neighbours gives
        // left, back and right; the missing fourth join, from the last corner to the first, is the
        // open front.
        Vector3[] corners = [new(-c, 0, -c), new(-c, 0, c), new(c, 0, c), new(c, 0, -c)];
        for (var side = 0; side < 3; side++)
        {
            foreach (var height in new[] { 0.75f, 1.3f })
            {
                var lift = new Vector3(0, height, 0);
                WorldKit.Bar("Rope", ropes, height > 1f ? Palette.RingRope : Palette.White, corners[side] + lift, corners[side + 1] + lift, 0.07f);
            }

            // The ropes are too thin to stop anyone: one solid sheet per roped side does, and the
            // navigation bakes around it, so the ring is entered by its open front only.
            var from = corners[side];
            var to = corners[side + 1];
            // Centred at 0.7 with a height of 1.4, the sheet reaches from the floor to just above
            // the upper rope at 1.3. LookRotation points its local Z along the side, so the side's
            // length, 6.6 for size 7, goes in the box's Z size.
            var sheet = SceneKit.Node("RopeWall", ropes, (from + to) * 0.5f + new Vector3(0, 0.7f, 0));
            sheet.transform.localRotation = Vec.LookRotation(to - from);
            sheet.AddComponent<BoxCollider>().size = new Vector3(0.3f, 1.4f, (to - from).Length());
        }
    }

    private static GameObject Icon(Transform zone)
    {
        var holder = SceneKit.Node("IconHolder", zone, new Vector3(0, 4.2f, 0));
        var spin = SceneKit.Node("IconSpin", holder.transform);
        var icon = SceneKit.Node("IconFight", spin.transform);
        WorldKit.Part("Glove", icon.transform, PrimitiveShape.Sphere, Palette.Glove, Vector3.Zero, new Vector3(1.1f, 1f, 1.2f));
        WorldKit.Part("Thumb", icon.transform, PrimitiveShape.Sphere, Palette.Glove, new Vector3(0.5f, -0.1f, -0.2f), new Vector3(0.45f, 0.5f, 0.5f));
        WorldKit.Part("Cuff", icon.transform, PrimitiveShape.Cylinder, Palette.White, new Vector3(0, -0.65f, 0.05f), new Vector3(0.8f, 0.45f, 0.8f));
        // Hidden until the fight zone opens.
        icon.SetActive(false);
        // The innermost node is returned, so switching it on shows glove, thumb and cuff together
        // while the holder and spin nodes stay active.
        return icon;
    }

    private static void Banner(Transform banner, float size)
    {
        // Puts the banner 0.6 behind the ring's back edge, clear of the rear ropes.
        var z = size * 0.5f + 0.6f;
        foreach (var side in new[] { -1f, 1f })
        {
            WorldKit.Part("BannerPost", banner, PrimitiveShape.Cylinder, Palette.White, new Vector3(side * 2.6f, 2f, z), new Vector3(0.3f, 4f, 0.3f));
        }

        WorldKit.Part("BannerBoard", banner, PrimitiveShape.RoundedCube, Palette.Ring, new Vector3(0, 3.4f, z), new Vector3(5.8f, 1.6f, 0.3f));
        // A square turned 45 degrees about Z into a diamond. It is shifted 0.2 toward the ring so
        // that it stands out of the board's front face, which is 0.15 from the board's middle.
        WorldKit.Part("BannerStar", banner, PrimitiveShape.RoundedCube, Palette.RingPost, new Vector3(0, 3.4f, z - 0.2f), new Vector3(1f, 1f, 0.15f), new Vector3(0, 0, 45));
    }
}
