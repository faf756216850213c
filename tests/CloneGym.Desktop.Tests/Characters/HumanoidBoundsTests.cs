using System.Numerics;
using CloneGym.Desktop.Characters;
using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Tests.Characters;

public class HumanoidBoundsTests
{
    private static readonly Dictionary<MeshKind, float> MeshReach =
        Enum.GetValues<MeshKind>().ToDictionary(k => k, k => MeshLibrary.Generate(k).Reach);

    public static TheoryData<string> Motions() =>
        ["Idle", "Run", "Lift", "Squat", "Punch", "Combo", "Guard", "Charge", "Flex", "DeadAir", "Revive"];

    [Theory]
    [MemberData(nameof(Motions))]
    public void Everything_a_character_draws_lies_inside_its_bounds(string motion)
    {
        // A character left out for lying outside the view must not have had a hand, a weight or
        // its shadow in it: every part, in every form, weight and moment of the motion, and placed
        // anywhere, turned any way and at any size, stays inside the ball.
        var placements = new[]
        {
            (At: Vector3.Zero, Facing: Quaternion.Identity, Scale: 1f),
            (At: new Vector3(12f, 0.3f, -7f), Facing: Quaternion.CreateFromYawPitchRoll(2.1f, 0f, 0f), Scale: 1.6f),
            (At: new Vector3(-3f, 0f, 4f), Facing: Quaternion.CreateFromYawPitchRoll(0.4f, 0.6f, -0.3f), Scale: 0.7f),
        };
        foreach (var (at, facing, scale) in placements)
        {
            foreach (var form in new[] { 0, 1, 2, 3, 4 })
            {
                foreach (var time in new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f, 1.5f })
                {
                    foreach (var weight in new[] { -1, 0, 1, 2, 3, 4 })
                    {
                        var look = CharacterLook.Default with { BodyForm = form };
                        var input = new HumanoidInput(at, facing, scale, look, new CharacterAnimation(motion, time, 15f), weight >= 0, Math.Max(0, weight));
                        var (centre, radius) = HumanoidPainter.Bounds(input);
                        var queue = new RenderQueue();
                        queue.Clear();
                        HumanoidPainter.Paint(queue, input);
                        foreach (var item in queue.Opaque.Concat(queue.Transparent))
                        {
                            var far = Vector3.Distance(item.Position, centre) + ViewFrustum.Reach(item.World, MeshReach[item.Mesh]);
                            Assert.True(far <= radius, $"{motion} form {form} at {time} weight {weight}: a {item.Mesh} reaches {far}, the bounds {radius}");
                        }
                    }
                }
            }
        }
    }
}
