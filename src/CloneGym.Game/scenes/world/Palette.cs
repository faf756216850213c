/*
 * Holds the named colours that the scenery builders pass to WorldKit and Equipment, parsed from
 * hex once when the class is first used. The fields are readonly and independent: several share a
 * value, yet changing one leaves its twins alone. Before editing a colour, look up its uses, since
 * some serve parts beyond what their name suggests.
 */
namespace CloneGym.Game.Scenes.World;

/// <summary>
/// Every colour of the hub's scenery, chosen together: a warm cream plaza, golden paths, juicy
/// greens, and one loud accent per area so each reads from across the plaza.
/// </summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromHex("#7CCBFF");

    public static readonly Color Grass = Color.FromHex("#7ED36A");
    public static readonly Color GrassDark = Color.FromHex("#5DBB55");
    public static readonly Color Plaza = Color.FromHex("#FFF1D6");
    public static readonly Color Path = Color.FromHex("#FFD479");
    /// <summary>
    /// Painted one layer below Path and 0.3 wider, so it shows as a border of 0.15 on each side; it
    /// needs to contrast with both Path and Plaza.
    /// </summary>
    public static readonly Color PathEdge = Color.FromHex("#F5A94A");
    /// <summary>
    /// Also colours the running chevrons at the zones' mouths, so it must stand out against Path as
    /// well as StartRing.
    /// </summary>
    public static readonly Color StartPad = Color.FromHex("#FFFFFF");
    public static readonly Color StartRing = Color.FromHex("#FF8A3D");

    public static readonly Color Hedge = Color.FromHex("#3FAE4F");
    public static readonly Color HedgeTop = Color.FromHex("#5CCB5F");
    public static readonly Color Leaf = Color.FromHex("#4CBF4A");
    public static readonly Color LeafLight = Color.FromHex("#86DB5A");
    public static readonly Color Trunk = Color.FromHex("#9C6B45");
    public static readonly Color Flower = Color.FromHex("#FF6FAE");
    public static readonly Color FlowerYellow = Color.FromHex("#FFE14D");
    public static readonly Color Pot = Color.FromHex("#E8774A");
    public static readonly Color Wood = Color.FromHex("#D99152");
    public static readonly Color Stone = Color.FromHex("#E9EEF5");
    public static readonly Color StoneDark = Color.FromHex("#BFC8D6");
    /// <summary>
    /// The one colour here given an explicit alpha, at 0.8; the fountain uses it for both the basin
    /// and the bowl.
    /// </summary>
    public static readonly Color Water = Color.FromHex("#4FC8F5").WithAlpha(0.8f);
    public static readonly Color LampGlow = Color.FromHex("#FFF3B0");
    public static readonly Color Glass = Color.FromHex("#CFEFFF");

    public static readonly Color Metal = Color.FromHex("#A9B6C8");
    public static readonly Color MetalDark = Color.FromHex("#4B5568");
    public static readonly Color Rubber = Color.FromHex("#39404F");
    public static readonly Color Plate = Color.FromHex("#2E3442");
    /// <summary>
    /// Same value as StartPad but a separate field; in the fight zone it colours the lower ropes,
    /// the glove's cuff and the banner's posts.
    /// </summary>
    public static readonly Color White = Color.FromHex("#FFFFFF");

    public static readonly Color Arm = Color.FromHex("#FF4F64");
    public static readonly Color ArmLight = Color.FromHex("#FF9DAA");
    public static readonly Color Leg = Color.FromHex("#2F9BFF");
    public static readonly Color LegLight = Color.FromHex("#86C5FF");
    public static readonly Color Body = Color.FromHex("#A45BFF");
    public static readonly Color BodyLight = Color.FromHex("#C9A2FF");

    public static readonly Color Ring = Color.FromHex("#2D8CFF");
    public static readonly Color RingMat = Color.FromHex("#F4F7FB");
    /// <summary>
    /// Used for the upper ropes and the foot plane. Glove has the same value, so recolouring the
    /// ring's red means editing both.
    /// </summary>
    public static readonly Color RingRope = Color.FromHex("#FF3B4E");
    /// <summary>
    /// Besides the posts, this colours the welcome mat and the banner's star. GateTrim and Barrier
    /// repeat the value.
    /// </summary>
    public static readonly Color RingPost = Color.FromHex("#FFD23F");
    public static readonly Color Glove = Color.FromHex("#FF3B4E");

    public static readonly Color Arena = Color.FromHex("#E9B872");
    public static readonly Color ArenaLine = Color.FromHex("#D79C55");
    public static readonly Color ArenaWall = Color.FromHex("#7A5CC9");
    public static readonly Color ArenaWallTop = Color.FromHex("#9B80E6");
    public static readonly Color Crate = Color.FromHex("#C7874A");
    public static readonly Color Gate = Color.FromHex("#FF7A2F");
    public static readonly Color GateTrim = Color.FromHex("#FFD23F");
    public static readonly Color Barrier = Color.FromHex("#FFD23F");
    public static readonly Color BarrierStripe = Color.FromHex("#2E3442");
    public static readonly Color AdsSign = Color.FromHex("#36D67A");
}
