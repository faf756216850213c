/*
 * Tests the points, widths and material of a LineRenderer. The constructor gives each test a new
 * line, which is changed through its properties and read back directly, with no frame run in
 * between.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Rendering;

public sealed class LineRendererTests : EngineTest
{
    private readonly LineRenderer _line;

    public LineRendererTests() => _line = new GameObject("Guide").AddComponent<LineRenderer>();

    [Fact]
    public void Points_are_set_one_by_one_or_all_at_once_and_a_new_count_keeps_the_first_ones()
    {
        _line.positionCount = 2;
        _line.SetPosition(0, new Vector3(1f, 0f, 0f));
        _line.SetPosition(1, new Vector3(2f, 0f, 0f));

        // Growing the count keeps the two points already set and fills the new place with zero.
        _line.positionCount = 3;
        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), Vector3.Zero], _line.Points);

        Vector3[] path = [new(0f, 0f, 0f), new(0f, 0f, 5f)];
        _line.SetPositions(path);
        // Changes the array after handing it over: the line must still return (0, 0, 5), so it has
        // to keep its own copy.
        path[1] = Vector3.One;
        Assert.Equal((2, new Vector3(0f, 0f, 5f)), (_line.positionCount, _line.GetPosition(1)));

        // A negative count empties the line like zero does and does not throw.
        _line.positionCount = -1;
        Assert.Empty(_line.Points);
    }

    [Fact]
    public void The_width_multiplier_sets_both_ends()
    {
        _line.startWidth = 0.1f;
        _line.endWidth = 0.5f;

        // Replaces both widths and does not scale them: 0.1 and 0.5 both become 0.8.
        _line.widthMultiplier = 0.8f;

        Assert.Equal((0.8f, 0.8f, 0.8f), (_line.startWidth, _line.endWidth, _line.widthMultiplier));
    }

    [Fact]
    public void Scrolling_the_texture_offset_of_its_material_moves_only_that_property()
    {
        _line.sharedMaterial = new Material("Arrows", Color.white) { texture = "arrows" };

        for (var frame = 1; frame <= 4; frame++)
        {
            // Each call replaces the offset and does not add to it, so the fourth frame leaves
            // -0.5 * 4 = -2.
            _line.material.SetTextureOffset("_BaseMap", new Vector2(-0.5f * frame, 0f));
        }

        Assert.Equal(new Vector2(-2f, 0f), _line.material.mainTextureOffset);
        Assert.Equal(Vector2.Zero, _line.material.GetTextureOffset("_DetailMap"));
        Assert.Equal("arrows", _line.material.texture);
    }
}
