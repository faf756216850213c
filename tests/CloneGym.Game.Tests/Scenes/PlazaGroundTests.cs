/*
 * Checks that the grass strips tile the ground round the plaza, using areas seen from above.
 * Footprints turns hub objects of a given name into X/Z boxes, and Overlap and Area measure them.
 * With the strips inside the outer square, clear of the plaza and of one another, an equal total
 * area proves there is no gap.
 */
using System.Numerics;
using CloneGym.Game.Scenes.World;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

public sealed class PlazaGroundTests : IDisposable
{
    private readonly GameHarness _game = new GameHarness().LoadHub();

    // The ground each named part covers, seen from above: its middle and its size.
    private (Vector2 Min, Vector2 Max)[] Footprints(string name) =>
    [
        .. _game.Runtime.Objects.All
            .Where(o => o.name == name && !o.destroyed)
            .Select(o =>
            {
                // The Vector2's Y holds world Z. Half the world scale is taken as the half size,
                // which fits unrotated parts of unit size.
                var middle = new Vector2(o.transform.position.X, o.transform.position.Z);
                var half = new Vector2(o.transform.lossyScale.X, o.transform.lossyScale.Z) * 0.5f;
                return (middle - half, middle + half);
            }),
    ];

    private static float Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        // Clamping at zero matters for boxes apart on both axes: lengths of -1 and -1 would
        // otherwise multiply to an area of 1.
        var size = Vector2.Max(Vector2.Zero, Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min));
        return size.X * size.Y;
    }

    private static float Area((Vector2 Min, Vector2 Max) box) => (box.Max.X - box.Min.X) * (box.Max.Y - box.Min.Y);

    [Fact]
    public void Grass_reaches_the_horizon_all_round_the_plaza_without_a_gap_an_overlap_or_a_piece_under_the_floor()
    {
        var plaza = Assert.Single(Footprints("Plaza"));
        Assert.Equal(WorldLayout.PlazaMin, plaza.Min);
        Assert.Equal(WorldLayout.PlazaMax, plaza.Max);

        var grass = Footprints("Grass");
        Assert.NotEmpty(grass);
        var middle = (plaza.Min + plaza.Max) * 0.5f;
        var all = (Min: middle - new Vector2(PlazaBuilder.GrassReach), Max: middle + new Vector2(PlazaBuilder.GrassReach));
        foreach (var strip in grass)
        {
            Assert.Equal(0f, Overlap(strip, plaza));
            // A strip that overlaps the whole square by its full area lies inside it.
            Assert.Equal(Area(strip), Overlap(strip, all), 1);
        }

        for (var i = 0; i < grass.Length; i++)
        {
            for (var j = i + 1; j < grass.Length; j++)
            {
                Assert.Equal(0f, Overlap(grass[i], grass[j]));
            }
        }

        // Inside the square and apart from one another, the strips fill all of it but the plaza.
        Assert.Equal(Area(all) - Area(plaza), grass.Sum(Area), 1);
    }

    public void Dispose() => _game.Dispose();
}
