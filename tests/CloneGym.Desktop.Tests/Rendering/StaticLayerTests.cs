/*
 * Checks three decisions behind kept scenery: whether a chunk's box is in view, when enough
 * triangles are waiting to be handed over, and whether the queue's signature tells one set of
 * static parts from another. Each test feeds plain values in and needs no window.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Rendering;

public class StaticLayerTests
{
    private static readonly WorldCamera Camera = new(new Vector3(0, 10, -10), new Vector3(0, 0, 0), 50f);

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, -30f, false)]
    [InlineData(60f, 0f, false)]
    [InlineData(4.5f, 2f, true)]
    [InlineData(9f, 0f, false)]
    public void A_chunk_is_drawn_only_when_part_of_it_is_in_view(float x, float z, bool visible)
    {
        var centre = new Vector3(x, 0, z);
        var half = new Vector3(2f);
        // At x 9 the box spans 7 to 11 and lies wholly outside, while at 4.5 it spans 2.5 to 6.5
        // and still reaches into view.
        Assert.Equal(visible, StaticLayer.Visible(centre - half, centre + half, Camera.ViewProjection(9f / 16f)));
    }

    // Chunk sizes in triangles, and after which chunks the scenery is handed to the driver.
    [Theory]
    [InlineData(new[] { 1000, 2000, 1500, 3000, 500, 4000 }, new[] { 2, 5 })]
    [InlineData(new[] { 3999, 1, 3999, 2 }, new[] { 1, 3 })]
    [InlineData(new[] { 9000, 100, 9000 }, new[] { 0, 2 })]
    [InlineData(new[] { 500, 500, 500 }, new int[0])]
    public void The_scenery_is_handed_over_once_a_part_of_it_is_waiting(int[] chunks, int[] handedAfter)
    {
        var pending = 0;
        var handed = new List<int>();
        for (var i = 0; i < chunks.Length; i++)
        {
            // The running total goes back to zero at each hand-over: 1000, 3000, 4500 is due at
            // chunk 2, then 3000, 3500, 7500 at chunk 5. The second row pins the limit, as 3999
            // waits and 4000 does not.
            if (StaticLayer.HandOverDue(ref pending, chunks[i]))
            {
                handed.Add(i);
            }
        }

        Assert.Equal(handedAfter, handed);
    }

    [Fact]
    public void The_scenery_signature_holds_still_frames_and_changes_with_any_move_or_colour()
    {
        // A new queue for each call shows that equal content alone gives an equal signature.
        ulong Signature(Vector3 at, byte red)
        {
            var queue = new RenderQueue();
            queue.Clear();
            queue.AddStatic(new DrawItem(MeshKind.Cube, Matrix4x4.CreateTranslation(at), new Color(red, (byte)20, (byte)30, (byte)255), SurfaceKind.Lit));
            return queue.StaticSignature;
        }

        var still = Signature(Vector3.One, 10);
        Assert.Equal(still, Signature(Vector3.One, 10));
        Assert.NotEqual(still, Signature(new Vector3(1, 1, 1.01f), 10));
        Assert.NotEqual(still, Signature(Vector3.One, 11));
    }
}
