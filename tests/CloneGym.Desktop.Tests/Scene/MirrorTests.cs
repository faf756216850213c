/*
 * Checks that Mirror.World moves a part from x 3 to x -3 yet keeps the determinant positive, which
 * a bare reflection would turn negative.
 */
using System.Numerics;
using CloneGym.Desktop.Scene;

namespace CloneGym.Desktop.Tests.Scene;

public class MirrorTests
{
    [Fact]
    public void Mirroring_keeps_a_part_proper_and_puts_it_on_the_other_side()
    {
        var world = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3, 0, 5);
        var mirrored = Mirror.World(world);
        Assert.True(mirrored.GetDeterminant() > 0f);
        Assert.Equal(new Vector3(-3, 0, 5), mirrored.Translation);
    }
}
