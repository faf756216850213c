/*
 * Moves a CharacterController through small scenes of blocks and checks where it stops, what it
 * touched and whether it is grounded. The constructor lays a floor and ticks the world once, then
 * each test adds its own blocks and character and calls Move, mostly in a loop that plays the part
 * of frames. Expected positions follow from the blocks' sizes: the character's centre stops 0.5
 * short of a wall's face. Most tests don't tick again before moving, so Move has to see blocks
 * added since the last tick.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Physics;

namespace CloneGym.Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    /// <summary>
    /// A distance per Move, not an acceleration: it is passed as the Y part of the motion and
    /// doesn't build up from call to call.
    /// </summary>
    private const float Gravity = -0.2f;

    private readonly World _world = new();

    public CharacterControllerTests()
    {
        // The floor reaches 10 to each side of the origin, and its top is the height 0 at which
        // characters stand.
        World.Block("Floor", Vector3.Zero, new Vector3(20f, 1f, 20f), walkable: true);
        _world.Tick();
    }

    [Fact]
    public void A_character_pressed_down_stands_on_the_floor_grounded()
    {
        var character = World.Character(new Vector3(0f, 0.5f, 0f));

        var flags = CollisionFlags.None;
        for (var i = 0; i < 20; i++)
        {
            // 20 moves ask for a fall of 4 from a height of 0.5, so the later ones press against
            // the floor and the flags kept are those of the last.
            flags = character.Move(new Vector3(0f, Gravity, 0f));
        }

        Assert.True(character.isGrounded);
        Assert.True(flags.HasFlag(CollisionFlags.Below));
        Assert.Equal(0f, character.transform.position.Y, 3);
    }

    [Fact]
    public void Velocity_is_the_distance_really_moved_over_the_frame_time()
    {
        var character = World.Character(Vector3.Zero);

        character.Move(new Vector3(0.1f, Gravity, 0f));

        Assert.Equal(0.1f / World.Step, character.velocity.X, 2);
        // Zero although the move asked for -0.2, because the floor allowed no fall.
        Assert.Equal(0f, character.velocity.Y, 2);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        World.Block("Wall", new Vector3(3f, 0f, 0f), new Vector3(1f, 3f, 20f), top: 3f);
        var character = World.Character(Vector3.Zero);

        var flags = CollisionFlags.None;
        for (var i = 0; i < 60; i++)
        {
            flags = character.Move(new Vector3(0.1f, Gravity, 0.1f));
        }

        var position = character.transform.position;
        // The wall is 1 wide around x = 3, so its face is at 2.5 and the centre stops at 2. Moving
        // freely along z would give 60 × 0.1 = 6, and the slide must keep more than 5 of it.
        Assert.InRange(position.X, 1.9f, 2.5f - 0.5f + 0.001f);
        Assert.True(position.Z > 5f, $"slid only to z = {position.Z}");
        Assert.True(flags.HasFlag(CollisionFlags.Sides));
        Assert.True(character.isGrounded);
    }

    [Fact]
    public void Walking_off_a_ledge_with_gravity_falls_and_is_not_grounded()
    {
        var character = World.Character(new Vector3(9f, 0f, 0f));

        // The centre passes the edge at x = 10 about halfway through the 2 units of travel, which
        // leaves some ten moves of 0.2 to fall by more than 1.
        for (var i = 0; i < 20; i++)
        {
            character.Move(new Vector3(0.1f, Gravity, 0f));
        }

        Assert.False(character.isGrounded);
        Assert.True(character.transform.position.Y < -1f);
    }

    [Fact]
    public void Without_downward_motion_a_character_past_the_ledge_just_hangs_there()
    {
        // Even the character's rear, at 10.8 - 0.5 = 10.3, is already beyond the floor's edge at
        // 10.
        var character = World.Character(new Vector3(10.8f, 0f, 0f));

        character.Move(new Vector3(0.5f, 0f, 0f));

        Assert.False(character.isGrounded);
        // Move adds no gravity of its own, so a caller that leaves out the downward part gets no
        // fall.
        Assert.Equal(0f, character.transform.position.Y, 3);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1.5f, false)]
    public void A_step_is_climbed_only_up_to_the_step_offset(float stepHeight, bool climbs)
    {
        // The step spans x = 2 to 6. A character that can't climb it stops at 2 - 0.5 = 1.5 on the
        // floor, while one that can goes past 3 and stands at the step's height. 0.29 tests just
        // under the offset of 0.3.
        World.Block("Step", new Vector3(4f, 0f, 0f), new Vector3(4f, stepHeight, 20f), top: stepHeight);
        var character = World.Character(Vector3.Zero);
        character.stepOffset = 0.3f;

        for (var i = 0; i < 60; i++)
        {
            character.Move(new Vector3(0.1f, Gravity, 0f));
        }

        var position = character.transform.position;
        if (climbs)
        {
            Assert.True(position.X > 3f, $"stopped at x = {position.X}");
            Assert.Equal(stepHeight, position.Y, 2);
        }
        else
        {
            Assert.InRange(position.X, 1.4f, 1.5f + 0.001f);
            Assert.Equal(0f, position.Y, 2);
        }

        Assert.True(character.isGrounded);
    }

    [Fact]
    public void A_low_ceiling_stops_upward_motion()
    {
        World.Block("Ceiling", Vector3.Zero, new Vector3(4f, 0.5f, 4f), top: 3f);
        var character = World.Character(Vector3.Zero);

        var flags = character.Move(new Vector3(0f, 2f, 0f));

        Assert.True(flags.HasFlag(CollisionFlags.Above));
        // The block is 0.5 thick with its top at 3, so its underside is at 2.5. The character
        // rises 0.5 of the 2 asked for before its head meets it.
        Assert.Equal(0.5f, character.transform.position.Y, 2);
    }

    [Fact]
    public void Triggers_and_the_characters_own_colliders_do_not_block_it()
    {
        World.Block("Zone", new Vector3(2f, 0f, 0f), new Vector3(1f, 3f, 20f), top: 3f).isTrigger = true;
        var character = World.Character(Vector3.Zero);
        // A solid capsule in the same place as the character would stop it at once if its own
        // colliders counted.
        character.gameObject.AddComponent<CapsuleCollider>().center = character.center;

        for (var i = 0; i < 40; i++)
        {
            character.Move(new Vector3(0.1f, Gravity, 0f));
        }

        // The full 40 × 0.1, straight through the zone between 1.5 and 2.5.
        Assert.Equal(4f, character.transform.position.X, 2);
    }

    [Fact]
    public void A_switched_off_controller_does_not_move()
    {
        var character = World.Character(Vector3.Zero);
        character.enabled = false;

        var flags = character.Move(new Vector3(1f, 0f, 0f));

        Assert.Equal(CollisionFlags.None, flags);
        Assert.Equal(Vector3.Zero, character.transform.position);
    }

    [Fact]
    public void A_turned_wall_blocks_along_its_own_face()
    {
        var wall = World.Block("Wall", new Vector3(3f, 0f, 0f), new Vector3(1f, 3f, 20f), top: 3f);
        // The quarter turn lays the wall's long side along x, with faces at z = -0.5 and 0.5. The
        // centre must stop at -1; if the turn were ignored, the character would start inside the
        // wall.
        wall.transform.rotation = Maths.Vec.Euler(0f, 90f, 0f);
        var character = World.Character(new Vector3(3f, 0f, -3f));

        for (var i = 0; i < 40; i++)
        {
            character.Move(new Vector3(0f, Gravity, 0.1f));
        }

        Assert.InRange(character.transform.position.Z, -1.01f, -0.95f);
    }

    /// <summary>
    /// Each case first lets the world tick with the wall out of the way, then puts it back and
    /// moves with no tick in between. Collision data refreshed by ticks alone would let the
    /// character through.
    /// </summary>
    [Theory]
    [InlineData("moved in from afar")]
    [InlineData("parent moved in from afar")]
    [InlineData("switched on")]
    [InlineData("object activated")]
    [InlineData("zone turned solid")]
    [InlineData("not yet started")]
    public void A_wall_that_changed_since_the_last_step_blocks_a_move_in_the_same_frame(string change)
    {
        var holder = new GameObject("Holder");
        var wall = World.Block("Wall", new Vector3(2f, 0f, 0f), new Vector3(1f, 3f, 20f), top: 3f);
        wall.transform.SetParent(holder.transform, true);
        var character = World.Character(Vector3.Zero);
        // "not yet started" has no case: the wall was made after the constructor's tick and has
        // not been through one yet.
        switch (change)
        {
            case "moved in from afar":
                wall.transform.position += new Vector3(100f, 0f, 0f);
                _world.Tick(2);
                wall.transform.position -= new Vector3(100f, 0f, 0f);
                break;
            case "parent moved in from afar":
                // Moving the parent carries the wall along without touching the wall's own
                // transform, so a change has to be noticed through the hierarchy.
                holder.transform.position = new Vector3(0f, 0f, 100f);
                _world.Tick(2);
                holder.transform.position = Vector3.Zero;
                break;
            case "switched on":
                wall.enabled = false;
                _world.Tick(2);
                wall.enabled = true;
                break;
            case "object activated":
                holder.SetActive(false);
                _world.Tick(2);
                holder.SetActive(true);
                break;
            case "zone turned solid":
                wall.isTrigger = true;
                _world.Tick(2);
                wall.isTrigger = false;
                break;
        }

        for (var i = 0; i < 40; i++)
        {
            character.Move(new Vector3(0.1f, Gravity, 0f));
        }

        // The wall's face is at 1.5, so the centre stops at 1; an unseen wall would let it reach
        // 4.
        Assert.InRange(character.transform.position.X, 1f - 0.01f, 1f + 0.001f);
    }

    public void Dispose() => _world.Dispose();
}
