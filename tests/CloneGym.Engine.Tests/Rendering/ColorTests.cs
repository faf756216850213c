/*
 * Checks that Color blends and converts its channels within range and can be read from JSON.
 */
using System.Text.Json;
using CloneGym.Engine.Rendering;

namespace CloneGym.Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void Lerp_moves_every_channel_and_clamps_t(float t, float expected)
    {
        // Going from clear to white takes each channel from 0 to 1, so each must equal t after
        // clamping.
        var c = Color.Lerp(Color.clear, Color.white, t);

        Assert.Equal(new Color(expected, expected, expected, expected), c);
    }

    [Fact]
    public void Bytes_round_trip_and_out_of_range_channels_clamp()
    {
        Assert.Equal((255, 128, 0, 64), Color.FromBytes(255, 128, 0, 64).ToBytes());
        // 1.5 clamps to 255 and -0.2 to 0, and the alpha left out of the constructor comes out as
        // 255.
        Assert.Equal((255, 0, 255, 255), new Color(1.5f, -0.2f, 1f).ToBytes());
    }

    [Fact]
    public void A_colour_written_as_four_channels_reads_back()
    {
        var c = JsonSerializer.Deserialize<Color>("""{"r": 0.2, "g": 0.4, "b": 0.6, "a": 0.8}""");

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), c);
    }
}
