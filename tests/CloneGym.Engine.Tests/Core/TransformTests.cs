/*
 * Checks the arithmetic between local and world placement, along with Euler angles, LookAt and the
 * child hierarchy. The constructor builds a parent that is moved, turned by 90 degrees and doubled
 * in size, with a child under it, so a missing or misplaced step in the conversion changes the
 * numbers. Positions and directions are mostly compared through Near, which allows for rounding.
 * Tests that need a transform without a parent make their own.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;

namespace CloneGym.Engine.Tests.Core;

public sealed class TransformTests : EngineTest
{
    private readonly Transform _parent;
    private readonly Transform _child;

    public TransformTests()
    {
        _parent = new GameObject("Parent").transform;
        _parent.position = new Vector3(1, 2, 3);
        _parent.rotation = Vec.Euler(0, 90, 0);
        _parent.localScale = new Vector3(2, 2, 2);
        _child = new GameObject("Child").transform;
        // With false the child keeps its local values and takes on the parent's placement, instead
        // of getting local values that cancel it out.
        _child.SetParent(_parent, false);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_local_point_goes_through_the_parent_scale_then_rotation_then_position()
    {
        _child.localPosition = new Vector3(1, 0, 0);

        // Scaling (1, 0, 0) by 2 gives (2, 0, 0), the yaw of 90 turns that to (0, 0, -2), and
        // adding (1, 2, 3) gives (1, 2, 1). Another order would end elsewhere.
        Near(new Vector3(1, 2, 1), _child.position);
        Near(new Vector3(1, 0, 0), _parent.InverseTransformPoint(_child.position));
    }

    [Fact]
    public void Setting_the_world_position_and_rotation_of_a_child_reads_back_the_same()
    {
        var rotation = Vec.Euler(20, 45, 0);

        _child.position = new Vector3(-4, 5, 6);
        _child.rotation = rotation;

        Near(new Vector3(-4, 5, 6), _child.position);
        // A quaternion and its negation are the same rotation, so the dot product may be near 1 or
        // near -1.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, _child.rotation)) > 0.9999f);
        // The way back: subtracting the parent's position leaves (-5, 3, 3), undoing the yaw gives
        // (-3, 3, -5), and halving gives the expected values.
        Near(new Vector3(-1.5f, 1.5f, -2.5f), _child.localPosition);
    }

    [Fact]
    public void Moving_the_parent_moves_the_child_with_it()
    {
        _child.localPosition = new Vector3(0, 0, 1);
        var before = _child.position;

        _parent.position += new Vector3(10, 0, 0);

        Near(before + new Vector3(10, 0, 0), _child.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_only_when_asked(bool worldPositionStays)
    {
        var loose = new GameObject("Loose").transform;
        loose.position = new Vector3(5, 0, 0);
        loose.rotation = Vec.Euler(0, 30, 0);

        loose.SetParent(_parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(5, 0, 0), loose.position);
            Assert.Equal(30f, loose.eulerAngles.Y, 2);
            // The parent doubles its children, so a world size of 1 needs a local scale of one
            // half.
            Near(new Vector3(0.5f, 0.5f, 0.5f), loose.localScale);
        }
        else
        {
            Near(new Vector3(5, 0, 0), loose.localPosition);
            Near(_parent.TransformPoint(new Vector3(5, 0, 0)), loose.position);
            // The local yaw of 30 is kept and now adds to the parent's 90.
            Assert.Equal(120f, loose.eulerAngles.Y, 2);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(50f, 0f, 0f)]
    [InlineData(30f, 200f, 10f)]
    [InlineData(350f, 45f, 300f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        _child.localEulerAngles = new Vector3(x, y, z);

        var back = _child.localEulerAngles;

        // Compares the rotations first, so a failure here means the orientation is wrong and not
        // just written with other angles.
        Assert.True(MathF.Abs(Quaternion.Dot(Vec.Euler(x, y, z), Vec.Euler(back))) > 0.99999f, $"{back}");
        // The angles themselves must come back too, in the range from 0 up to 360: 350 has to read
        // as 350 and not as -10.
        Near(new Vector3(x, y, z), back);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, -1f, 0f)]
    public void Forward_follows_yaw_to_the_right_and_pitch_downward(float pitch, float yaw, float x, float y, float z)
    {
        var t = new GameObject("T").transform;
        t.rotation = Vec.Euler(pitch, yaw, 0);

        Near(new Vector3(x, y, z), t.forward);
    }

    [Fact]
    public void Look_at_turns_forward_toward_the_point_and_keeps_the_head_up()
    {
        var t = new GameObject("T").transform;
        t.position = new Vector3(0, 0, 0);

        t.LookAt(new Vector3(10, 0, 0));
        Near(Vec.Right, t.forward);
        Near(Vec.Up, t.up);
        Assert.Equal(90f, t.eulerAngles.Y, 3);

        // A target at the transform's own position gives no direction, so the earlier facing has
        // to stay.
        t.LookAt(t.position);
        Near(Vec.Right, t.forward);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        // The child already hangs under the parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => _parent.SetParent(_child));
    }

    [Fact]
    public void Children_are_found_by_index_name_and_path()
    {
        var grandchild = new GameObject("Hand").transform;
        grandchild.SetParent(_child);
        var second = new GameObject("Other").transform;
        second.SetParent(_parent);

        second.SetAsFirstSibling();

        Assert.Same(second, _parent.GetChild(0));
        Assert.Same(grandchild, _parent.Find("Child/Hand"));
        Assert.Null(_parent.Find("Child/Foot"));
        // Moving the other child to the front pushes this one from index 0 to index 1.
        Assert.Equal(1, _child.GetSiblingIndex());
        // Counts at any depth: the hand is two levels below the parent.
        Assert.True(grandchild.IsChildOf(_parent));
    }

    /// <summary>
    /// A row holds the target, the up that is passed in, the expected forward and the expected up.
    /// The looker stays at the origin, so the forward is the target scaled to length one: (0, 0, 5)
    /// gives (0, 0, 1).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> LookCases => new()
    {
        // Looking along +Z with the world's up is the identity.
        { new Vector3(0, 0, 5), Vector3.UnitY, Vector3.UnitZ, Vector3.UnitY },

        // A label turned like a camera that looks down at 45 degrees keeps that camera's up.
        { new Vector3(0, -1, 1), Vector3.Normalize(new Vector3(0, 1, 1)), Vector3.Normalize(new Vector3(0, -1, 1)), Vector3.Normalize(new Vector3(0, 1, 1)) },

        // An up that leans along the view is squared to it: only its part across the view counts.
        { new Vector3(0, 0, 4), new Vector3(0, 1, 1), Vector3.UnitZ, Vector3.UnitY },

        // Sideways up rolls the object over.
        { new Vector3(0, 0, 3), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookAt_points_forward_at_the_target_with_the_given_up_as_near_up_as_it_can_be(Vector3 target, Vector3 up, Vector3 forward, Vector3 expectedUp)
    {
        var looker = new GameObject("Looker").transform;

        looker.LookAt(target, up);

        Near(forward, looker.forward);
        Near(expectedUp, looker.up);
    }

    [Fact]
    public void LookAt_its_own_position_leaves_the_rotation_alone()
    {
        _child.localRotation = Vec.Euler(10, 20, 30);
        var before = _child.rotation;

        // The sideways up would roll the child if it were used, so this also shows that the up is
        // ignored when there is no direction to look in.
        _child.LookAt(_child.position, Vector3.UnitX);

        // Exact equality, because the rotation should not be recomputed at all.
        Assert.Equal(before, _child.rotation);
    }
}
