/*
 * Drives a full game through GameHarness and records the tightest gap seen over a whole set of
 * walks, so a single assertion at the end covers them. Prop picks the drawn parts to measure and
 * the points to aim at; the theory then teleports the player around each point, steers it back
 * through the joystick override and calls Clearance after each frame. Clearance reduces parts and
 * body to circles and thick segments on the floor plan, using Distance for the geometry. Colliders
 * are never read here, so a collider smaller than its drawing shows up as a negative gap.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

/// <summary>
/// Walks the player at a prop from every side, head on and at a glancing angle, and measures
/// how close the player's body comes to the round parts the prop is drawn with (poles, posts,
/// ropes, lamp heads): the body must never overlap them, whatever the colliders are.
/// </summary>
public sealed class PropFootprintTests
{
    /// <summary>
    /// Sixteen headings put the starts 22.5° apart around the target.
    /// </summary>
    private const int Headings = 16;
    private const float StartDistance = 2.2f;
    /// <summary>
    /// Overlap up to this depth still passes, which leaves room for small contact errors in the
    /// movement.
    /// </summary>
    private const float Tolerance = 0.03f;

    // A grown level of 60 stands the player twice as big.
    public static TheoryData<string, int> Props() => new()
    {
        { "Lamp", 1 },
        { "Lamp", 60 },
        { "RingRopes", 1 },
        { "RingRopes", 60 },
        { "BodyCornerPost", 1 },
        { "BodyCornerPost", 60 },
        { "Planter", 1 },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void The_player_walking_at_a_prop_from_any_side_never_stands_inside_what_is_drawn(string prop, int level)
    {
        using var game = new GameHarness();
        // The level must be in the save before LoadHub, so that whatever reads it while the hub is
        // built finds it.
        game.Saved.SetInt(SavedKeys.LevelGrow, level);
        game.LoadHub();
        var (parts, targets) = Prop(game, new WorldObjects(game), prop);
        var player = game.Find<CharacterControl>();
        var worst = float.MaxValue;
        var where = "";
        // Each target is walked at twice, straight and turned by 35°. One lamp target gives 2 x 16
        // = 32 walks, the eight ring targets 256.
        foreach (var (target, glance) in targets.SelectMany(t => new[] { (t, 0f), (t, 35f) }))
        {
            for (var h = 0; h < Headings; h++)
            {
                var angle = h * MathF.Tau / Headings;
                var outward = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                var start = target + outward * StartDistance;
                player.transform.position = start;
                // One frame runs at the new place before the stick is pushed, so the teleport and
                // the walk do not fall into the same frame.
                game.Tick();

                // Aim back at the target, turned a little so the walk slides along the prop.
                var turn = glance * MathF.PI / 180f;
                // This is the inward direction rotated by the turn, still of length 1. For outward
                // (0, 0, 1) a turn of 0 gives (0, -1), and 35° gives about (0.57, -0.82).
                var aim = new Vector2(-outward.X * MathF.Cos(turn) + outward.Z * MathF.Sin(turn), -outward.Z * MathF.Cos(turn) - outward.X * MathF.Sin(turn));
                player.joystick!.overrideDirection = aim;
                // Sixty steps of 1/45 s are about 1.3 s of walking. Measuring after each one also
                // catches an overlap that the player slides out of again.
                for (var frame = 0; frame < 60; frame++)
                {
                    game.Tick();
                    var gap = Clearance(player, parts, out var part);
                    if (gap < worst)
                    {
                        worst = gap;
                        where = $"{part} from {start} at {player.transform.position}";
                    }
                }

                // The stick is released for a frame so that this walk's steering does not carry
                // over into the next start.
                player.joystick.overrideDirection = Vector2.Zero;
                game.Tick();
            }
        }

        // A negative gap is an overlap, so the message flips the sign to print its depth.
        Assert.True(worst > -Tolerance, $"the player's body overlaps the {prop} by {-worst:0.00}: {where}");
    }

    /// <summary>The drawn round parts of a prop and the points on it the walks aim at.</summary>
    private static (List<GameObject> Parts, Vector3[] Targets) Prop(GameHarness game, WorldObjects world, string prop)
    {
        switch (prop)
        {
            case "Lamp":
                // The name alone need not single out a lamp, so the position, within 0.01 of (2.4,
                // -5.5), picks it. First throws if the lamp is moved, so these numbers must follow
                // the layout.
                var lamp = game.Runtime.Objects.All.First(o => o.name == "Lamp" && MathF.Abs(o.transform.position.X - 2.4f) < 0.01f && MathF.Abs(o.transform.position.Z + 5.5f) < 0.01f);
                return (RoundParts(lamp.transform), [lamp.transform.position]);
            case "Planter":
                var planter = game.Runtime.Objects.All.First(o => o.name == "Planter" && MathF.Abs(o.transform.position.X + 3.8f) < 0.01f && MathF.Abs(o.transform.position.Z + 15.6f) < 0.01f);
                return (RoundParts(planter.transform), [planter.transform.position]);
            case "RingRopes":
                var ring = world.FightZone;
                var parts = RoundParts(ring.Find("Ropes")!).Concat(RoundParts(ring.Find("Posts")!)).ToList();
                // Half the ring's size less 0.2 is the line of the sides in the ring's own space.
                // The targets are the middle and an off-centre point of the -X, +Z and +X sides,
                // then the two corners where those sides meet; TransformPoint takes them to the
                // world.
                var c = CloneGym.Game.Scenes.World.WorldLayout.RingSize * 0.5f - 0.2f;
                Vector3[] local = [new(-c, 0, 0), new(-c, 0, c * 0.6f), new(0, 0, c), new(c * 0.6f, 0, c), new(c, 0, 0), new(c, 0, -c * 0.6f), new(-c, 0, c), new(c, 0, c)];
                return (parts, [.. local.Select(ring.TransformPoint)]);
            default:
                // The body zone's front corner posts, each a pillar topped with a ball.
                var zone = world.Zone(2);
                var pillars = zone.children.Where(t => t.name is "Pillar" or "PillarBall").Select(t => t.gameObject).ToList();
                // Only the pillars give aim points, dropped to floor height, while the balls on
                // top stay in the measured parts.
                return (pillars, [.. pillars.Where(p => p.name == "Pillar").Select(p => new Vector3(p.transform.position.X, 0, p.transform.position.Z))]);
        }
    }

    private static List<GameObject> RoundParts(Transform root) =>
        [.. root.GetComponentsInChildren<MeshRenderer>().Where(r => r.shape is PrimitiveShape.Cylinder or PrimitiveShape.Sphere).Select(r => r.gameObject)];

    /// <summary>The smallest gap on the floor plan between the player's body and a part it stands level with.</summary>
    private static float Clearance(CharacterControl player, List<GameObject> parts, out string nearest)
    {
        // Height and radius both grow with the player's scale: at scale 2 the body is twice as
        // tall and twice as wide.
        var scale = player.transform.lossyScale.Y;
        var feet = player.transform.position.Y;
        var head = feet + HubPlayerBuilder.Height * scale;
        var body = HubPlayerBuilder.Radius * scale;
        var at = new Vector2(player.transform.position.X, player.transform.position.Z);
        var gap = float.MaxValue;
        nearest = "";
        foreach (var part in parts)
        {
            var t = part.transform;
            var size = t.lossyScale;
            var shape = part.GetComponent<MeshRenderer>()!.shape;
            Vector3 a, b;
            if (shape == PrimitiveShape.Sphere)
            {
                a = b = t.position;
            }
            else
            {
                // A cylinder's axis runs from -0.5 to 0.5 on its local Y. Transforming both ends
                // keeps tilt and length, so a rope lying flat becomes a segment rather than a
                // point.
                a = t.TransformPoint(new Vector3(0, -0.5f, 0));
                b = t.TransformPoint(new Vector3(0, 0.5f, 0));
            }

            var radius = size.X * 0.5f;
            // A sphere reaches half its height above and below its middle. A cylinder is widened
            // by its radius, which a lying one needs for its thickness; an upright one from 0 to 3
            // with radius 0.1 counts as -0.1 to 3.1.
            var low = MathF.Min(a.Y, b.Y) - (shape == PrimitiveShape.Sphere ? size.Y * 0.5f : radius);
            var high = MathF.Max(a.Y, b.Y) + (shape == PrimitiveShape.Sphere ? size.Y * 0.5f : radius);
            // Parts below the soles or above the head cannot touch the body, so walking under a
            // high lamp head is no overlap.
            if (high < feet + 0.05f || low > head)
            {
                continue;
            }

            // Centre distance less both radii: 0.5 with a part of 0.1 and a body of 0.3 leaves
            // 0.1, and below zero they overlap.
            var here = Distance(at, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) - radius - body;
            if (here < gap)
            {
                gap = here;
                nearest = part.name;
            }
        }

        // With no part level with the body this is still float.MaxValue and the name is empty.
        return gap;
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point between the ends. A sphere or an upright pole has no
        // length on the floor plan, so t is set to 0 instead of dividing by zero.
        var t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
