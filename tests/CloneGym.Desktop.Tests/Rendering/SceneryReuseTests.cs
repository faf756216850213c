using System.Numerics;
using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Tests.Rendering;

public class SceneryReuseTests
{
    private static readonly SceneryKey Still = new(new WorldCamera(new Vector3(0, 12, -14), Vector3.Zero, 50f), 540, 960, 7UL, SceneLighting.Default, FloorTiles.Default);

    // One letter a frame: s the still view, m and n the camera a step along, c the scenery changed
    // (a machine grew in), r the window resized, l another scene's light, t another tile colour, f the kept copy dropped.
    // Plans: D drawn directly, B drawn into the copy, R the copy reused.
    [Theory]
    [InlineData("sss", "DBR")]
    [InlineData("smnsss", "DDDDBR")]
    [InlineData("sssmmm", "DBRDBR")]
    [InlineData("sssms", "DBRDR")]
    [InlineData("ssscc", "DBRDB")]
    [InlineData("sssrrr", "DBRDBR")]
    [InlineData("sssll", "DBRDB")]
    [InlineData("ssstt", "DBRDB")]
    [InlineData("ssfs", "DBB")]
    public void The_scenery_is_kept_once_the_view_stands_still_and_reused_only_for_the_same_view(string frames, string plans)
    {
        var reuse = new SceneryReuse();
        var got = "";
        foreach (var frame in frames)
        {
            if (frame == 'f')
            {
                reuse.Forget();
                continue;
            }

            got += reuse.Next(Key(frame)) switch
            {
                SceneryPlan.Direct => 'D',
                SceneryPlan.Build => 'B',
                _ => 'R',
            };
        }

        Assert.Equal(plans, got);
    }

    private static SceneryKey Key(char frame) => frame switch
    {
        'm' => Still with { Camera = Still.Camera with { Position = Still.Camera.Position + new Vector3(0.1f, 0f, 0f) } },
        'n' => Still with { Camera = Still.Camera with { Position = Still.Camera.Position + new Vector3(0.2f, 0f, 0f) } },
        'c' => Still with { Scenery = 8UL },
        'r' => Still with { Width = 960, Height = 540 },
        'l' => Still with { Lighting = SceneLighting.Default with { FogEnd = 90f } },
        't' => Still with { Tiles = FloorTiles.Default with { SecondColor = new Raylib_cs.Color(90, 90, 90, 255) } },
        _ => Still,
    };
}
