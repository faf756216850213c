/*
 * Queues the static scenery and the two moving props, the treadmill belt and the punching bag, for
 * one frame. Paint lays the ground and fence itself and hands each machine a base point on the
 * floor, from which its helper offsets the parts. Movement is computed from the time passed in, so
 * nothing is remembered between frames. Several base points match the positions in DemoCast and
 * need to move together with them.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Demo;

/// <summary>The plaza's ground and machines: tiled floor, rubber mats, a treadmill, a squat
/// rack, a punching bag, a dumbbell rack, planters and a low fence.</summary>
internal static class PlazaProps
{
    private static readonly Color _floor = new(255, 226, 170, 255);
    private static readonly Color _mat = new(88, 116, 220, 255);
    private static readonly Color _frame = new(70, 74, 100, 255);
    private static readonly Color _accent = new(255, 120, 60, 255);
    private static readonly Color _chrome = new(210, 216, 230, 255);
    private static readonly Color _leaf = new(96, 196, 90, 255);
    private static readonly Color _pot = new(240, 110, 90, 255);

    /// <summary>
    /// The tile settings that GymPlazaDemo gives the renderer once; the ground plane below is the
    /// part queued with the Tiles surface.
    /// </summary>
    public static FloorTiles Tiles => new(new Color(250, 204, 142, 255), 1.5f);

    public static void Paint(RenderQueue q, float time)
    {
        q.Add(MeshKind.Plane, new Vector3(0f, 0f, 0f), new Vector3(80f, 1f, 80f), _floor, SurfaceKind.Tiles);
        // Two stacked slabs make a bordered mat. The lower one tops out at 0.06 and the smaller
        // one at 0.07, so the inner colour shows clearly instead of flickering against the outer
        // at equal height.
        q.Add(MeshKind.RoundedBox, new Vector3(0.3f, 0.02f, 0.4f), new Vector3(10.5f, 0.08f, 3.6f), _mat);
        q.Add(MeshKind.RoundedBox, new Vector3(0.3f, 0.04f, 0.4f), new Vector3(10.1f, 0.06f, 3.2f), new Color(108, 140, 236, 255));
        // Shares x and z with the first actor in DemoCast, who runs on it.
        Treadmill(q, new Vector3(-4f, 0f, 0.2f), time);
        SquatRack(q, new Vector3(0f, 0f, -0.55f));
        PunchingBag(q, new Vector3(3.05f, 0f, 1.25f), time);
        DumbbellRack(q, new Vector3(-1.8f, 0f, -3.2f));
        Bench(q, new Vector3(2.6f, 0f, -3.4f));
        foreach (var x in new[] { -6f, 6f })
        {
            Planter(q, new Vector3(x, 0f, -2.5f));
            // The front pair stands slightly further in, at x = ±5.7 instead of ±6.
            Planter(q, new Vector3(x * 0.95f, 0f, 4.5f));
        }

        // Nine posts from x = -6.4 to 6.4. The rails are 13.4 long, so they reach 0.15 past the
        // outer posts at each end.
        for (var i = -4; i <= 4; i++)
        {
            q.Add(MeshKind.RoundedBox, new Vector3(i * 1.6f, 0.45f, -6.5f), new Vector3(0.3f, 0.9f, 0.3f), Color.White);
        }

        q.Add(MeshKind.RoundedBox, new Vector3(0f, 0.75f, -6.5f), new Vector3(13.4f, 0.16f, 0.14f), _accent);
        q.Add(MeshKind.RoundedBox, new Vector3(0f, 0.4f, -6.5f), new Vector3(13.4f, 0.1f, 0.1f), _accent);
    }

    private static void Treadmill(RenderQueue q, Vector3 at, float time)
    {
        q.AddBlobShadow(at, 1.3f, 0.3f);
        q.Add(MeshKind.RoundedBox, at + new Vector3(0f, 0.14f, 0f), new Vector3(1.1f, 0.26f, 2.3f), _frame);
        q.Add(MeshKind.Cube, at + new Vector3(0f, 0.28f, 0f), new Vector3(0.86f, 0.03f, 2.1f), new Color(44, 46, 60, 255));
        for (var i = 0; i < 6; i++)
        {
            // Six evenly spaced stripes share one moving phase. The remainder wraps each back to
            // the start, and the result spans -1 to just under 1, inside the 2.1 long belt. At
            // time 0 stripe 3 gives 0.5 - 0.5 = 0, the middle. Time must not be negative, or the
            // remainder would be too.
            var z = ((i / 6f + time * 0.9f) % 1f - 0.5f) * 2f;
            // The sign is flipped so stripes run towards -Z, against a runner facing +Z. They sit
            // at 0.3 because the belt's top is at 0.295.
            q.Add(MeshKind.Cube, at + new Vector3(0f, 0.3f, -z), new Vector3(0.84f, 0.01f, 0.05f), new Color(80, 84, 104, 255));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            q.Add(MeshKind.Cylinder, at + new Vector3(side * 0.5f, 0.75f, 0.95f), new Vector3(0.08f, 1.1f, 0.08f), _chrome);
        }

        q.Add(MeshKind.RoundedBox, at + new Vector3(0f, 1.3f, 1.0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), new Vector3(1.1f, 0.16f, 0.36f), _accent);
        // The display shares the console's tilt so that it lies flat on it, and is unlit so that
        // shading does not dim it.
        q.Add(MeshKind.Cube, at + new Vector3(0f, 1.36f, 0.98f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), new Vector3(0.5f, 0.06f, 0.22f), new Color(120, 230, 255, 255), SurfaceKind.Unlit);
    }

    private static void SquatRack(RenderQueue q, Vector3 at)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The uprights stand 0.5 behind the base point, leaving room in front for the
            // squatting actor.
            q.Add(MeshKind.RoundedBox, at + new Vector3(side * 1.1f, 1.25f, -0.5f), new Vector3(0.14f, 2.5f, 0.14f), _frame);
            q.Add(MeshKind.RoundedBox, at + new Vector3(side * 1.1f, 0.06f, -0.3f), new Vector3(0.22f, 0.12f, 0.9f), _frame);
            // The rests reach forward of the uprights, whose front face is at -0.43, to -0.26.
            q.Add(MeshKind.Cube, at + new Vector3(side * 1.1f, 1.5f, -0.38f), new Vector3(0.16f, 0.1f, 0.24f), _accent);
        }

        q.Add(MeshKind.RoundedBox, at + new Vector3(0f, 2.5f, -0.5f), new Vector3(2.36f, 0.14f, 0.14f), _frame);
    }

    private static void PunchingBag(RenderQueue q, Vector3 at, float time)
    {
        // Swings up to 0.12 radians, about 7 degrees, each way, with a full cycle in roughly 2
        // seconds.
        var swing = MathF.Sin(time * 3.2f) * 0.12f;
        q.Add(MeshKind.RoundedBox, at + new Vector3(0.35f, 1.35f, 0f), new Vector3(0.14f, 2.7f, 0.14f), _frame);
        q.Add(MeshKind.RoundedBox, at + new Vector3(0.05f, 2.68f, 0f), new Vector3(0.7f, 0.12f, 0.12f), _frame);
        var pivot = at + new Vector3(-0.25f, 2.6f, 0f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
        // The hanging offset is rotated by the same tilt as the meshes, so bag and strap swing
        // about the pivot as one rigid piece. Tilting only the meshes would spin the bag in place.
        var down = Vector3.Transform(new Vector3(0f, -1.1f, 0f), tilt);
        q.Add(MeshKind.Capsule, pivot + down, tilt, new Vector3(0.55f, 0.55f, 0.55f), new Color(230, 60, 70, 255));
        q.Add(MeshKind.Cylinder, pivot + down * 0.3f, tilt, new Vector3(0.04f, 0.55f, 0.04f), _chrome);
        // The shadow stays under the pivot rather than following the swing. The stand gets its
        // own, smaller one.
        q.AddBlobShadow(new Vector3(pivot.X, 0f, pivot.Z), 0.5f, 0.25f);
        q.AddBlobShadow(at + new Vector3(0.35f, 0f, 0f), 0.3f, 0.25f);
    }

    private static void DumbbellRack(RenderQueue q, Vector3 at)
    {
        q.AddBlobShadow(at, 1.4f, 0.3f);
        q.Add(MeshKind.RoundedBox, at + new Vector3(0f, 0.45f, 0f), new Vector3(2.4f, 0.1f, 0.6f), _frame);
        foreach (var side in new[] { -1f, 1f })
        {
            q.Add(MeshKind.RoundedBox, at + new Vector3(side * 1.1f, 0.23f, 0f), new Vector3(0.12f, 0.46f, 0.5f), _frame);
        }

        // One colour per dumbbell, so this array must hold at least as many entries as the loop
        // below has turns.
        Color[] plates = [new(60, 140, 240, 255), new(255, 196, 40, 255), new(236, 70, 70, 255), new(90, 200, 110, 255)];
        for (var i = 0; i < 4; i++)
        {
            // Dumbbells sit 0.56 apart, from -0.85 to 0.83 around the rack's centre. Their height
            // of 0.6 is absolute, unlike the shelf's, so the rack expects a base point at ground
            // level.
            var x = at.X - 0.85f + i * 0.56f;
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            q.Add(MeshKind.Cylinder, new Vector3(x, 0.6f, at.Z), rot, new Vector3(0.06f, 0.4f, 0.06f), _chrome);
            foreach (var end in new[] { -0.16f, 0.16f })
            {
                // Plates grow from 0.2 to 0.26 across from left to right.
                q.Add(MeshKind.Cylinder, new Vector3(x + end, 0.6f, at.Z), rot, new Vector3(0.2f + i * 0.02f, 0.08f, 0.2f + i * 0.02f), plates[i]);
            }
        }
    }

    private static void Bench(RenderQueue q, Vector3 at)
    {
        q.AddBlobShadow(at, 1.2f, 0.3f);
        q.Add(MeshKind.RoundedBox, at + new Vector3(0f, 0.55f, 0f), new Vector3(0.6f, 0.14f, 1.8f), _accent);
        foreach (var z in new[] { -0.7f, 0.7f })
        {
            // The legs end at 0.5, slightly inside the seat, which starts at 0.48, so no gap
            // shows.
            q.Add(MeshKind.RoundedBox, at + new Vector3(0f, 0.25f, z), new Vector3(0.16f, 0.5f, 0.16f), _frame);
            q.Add(MeshKind.RoundedBox, at + new Vector3(0f, 0.04f, z), new Vector3(0.6f, 0.08f, 0.16f), _frame);
        }
    }

    private static void Planter(RenderQueue q, Vector3 at)
    {
        q.AddBlobShadow(at, 0.8f, 0.3f);
        q.Add(MeshKind.Cylinder, at + new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 0.9f), _pot);
        // The rim is wider than the pot and overlaps its top edge, and a darker shade of the same
        // colour sets it apart.
        q.Add(MeshKind.Cylinder, at + new Vector3(0f, 0.72f, 0f), new Vector3(0.98f, 0.08f, 0.98f), CloneGym.Desktop.Characters.CharacterPalette.Shade(_pot, 0.85f));
        q.Add(MeshKind.Sphere, at + new Vector3(0f, 1.35f, 0f), new Vector3(1.3f, 1.2f, 1.3f), _leaf);
        // A smaller, lighter ball set off centre breaks up the round outline of the foliage.
        q.Add(MeshKind.Sphere, at + new Vector3(0.25f, 1.8f, 0.1f), new Vector3(0.8f), CloneGym.Desktop.Characters.CharacterPalette.Shade(_leaf, 1.1f));
    }
}
