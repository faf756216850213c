/*
 * Drives the player through the real hub with the joystick and checks where it ends up. Each test
 * sets Stick.overrideDirection, advances frames with Tick or Wait, and compares position, facing
 * or training state. The tests share the helper properties below and one loaded hub per test. They
 * cover standing still, walking and turning, being blocked by decor, and entering a zone.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;
using CloneGym.Engine.Physics;
using CloneGym.Engine.UI;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;

namespace CloneGym.Game.Tests.Player;

/// <summary>The player on the real hub: its plaza floor, its decor and its training zones.</summary>
public sealed class HubWalkTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own hub,
    /// and Dispose closes it.
    /// </summary>
    private readonly GameHarness _game = new GameHarness().LoadHub();

    /// <summary>
    /// Looked up again at each use, so Stick and At below give the current state and At has to be
    /// stored to compare before and after.
    /// </summary>
    private CharacterControl Player => _game.Find<CharacterControl>();

    private Joystick Stick => Player.joystick!;

    private Vector3 At => Player.transform.position;

    [Fact]
    public void The_joystick_is_the_hubs_own_and_the_player_starts_on_the_plaza_floor()
    {
        Assert.Same(_game.Find<Joystick>(), Player.joystick);
        Assert.True(Vector3.Distance(_game.Named("PlayerStart").transform.position, At) < 0.01f, $"the player starts at {At}");
    }

    [Fact]
    public void Standing_on_the_plaza_floor_keeps_a_vertical_velocity_of_minus_one_and_the_same_height()
    {
        _game.Wait(1f);
        // Measured after one second, so that any settling at the start is not taken for drift.
        var height = At.Y;

        _game.Wait(2f);

        Assert.True(Player.controller!.isGrounded);
        // Gravity must not build up while the player is grounded; the velocity holds at -1 instead
        // of growing with time.
        Assert.Equal(-1f, Player.mover!.verticalVelocity);
        Assert.Equal(height, At.Y, 0.001f);
        Assert.Equal(0f, height, 0.05f);
    }

    /// <summary>
    /// Stick x and y map to world X and Z, and yaw 0 faces positive Z, so (1, 0) walks along X and
    /// faces 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    public void The_stick_walks_the_player_across_the_plaza_at_its_speed_and_turns_it_to_face_the_way(float x, float z, float yaw)
    {
        var start = At;

        Stick.overrideDirection = new Vector2(x, z);
        // 45 frames make one second, so the distance moved equals the speed.
        _game.Tick(45);

        var moved = At - start;
        Assert.Equal(x * Player.mover!.speed, moved.X, 0.05f);
        Assert.Equal(z * Player.mover!.speed, moved.Z, 0.05f);
        Assert.Equal(start.Y, At.Y, 0.01f);
        // Compares angles around the circle, since a yaw of -90 may be reported as 270.
        Assert.Equal(0f, Mathf.DeltaAngle(yaw, Player.transform.eulerAngles.Y), 0.5f);
        Assert.Equal(15f, Player.mover!.walkBlend);
    }

    [Fact]
    public void The_turn_toward_the_stick_is_spread_over_frames_not_a_snap()
    {
        Stick.overrideDirection = new Vector2(1f, 0f);
        var yaws = new List<float>();
        for (var frame = 0; frame < 8; frame++)
        {
            _game.Tick();
            yaws.Add(Player.transform.eulerAngles.Y);
        }

        // The first frame must begin the turn but cover at most 60 of the 90 degrees.
        Assert.InRange(yaws[0], 1f, 60f);
        for (var i = 1; i < yaws.Count; i++)
        {
            // The yaw has to grow each frame until it is exactly 90, so it neither swings back nor
            // overshoots and returns.
            Assert.True(yaws[i] > yaws[i - 1] || yaws[i] == 90f, $"frame {i}: {yaws[i - 1]} then {yaws[i]}");
        }

        _game.Wait(0.5f);
        Assert.Equal(90f, Player.transform.eulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_planter_stops_the_player_at_its_side()
    {
        var pot = Solid("PlanterSolid", near: new Vector3(4f, 0, -16f));
        var (min, max) = pot.WorldBounds();
        var middle = (min + max) * 0.5f;
        // Starts 3 units from the pot's positive Z side, in line with its middle, and then walks
        // toward negative Z straight at it.
        Player.transform.position = new Vector3(middle.X, 0, max.Z + 3f);
        _game.Tick();

        Stick.overrideDirection = new Vector2(0f, -1f);
        _game.Wait(2f);

        // Two seconds of walking would carry the player 12 m on; it stands against the pot instead.
        Assert.InRange(At.Z, max.Z, max.Z + 0.7f);
        Assert.Equal(middle.X, At.X, 0.05f);
        Assert.Equal(0f, At.Y, 0.05f);
    }

    [Fact]
    public void Walking_toward_the_arm_zone_enters_it_and_starts_training_there()
    {
        var arm = _game.Runtime.Objects.FindAll<ChangeCam>().Single(z => z.name == "Arm");
        var inside = arm.transform.position;

        // Allows at most 270 frames, six seconds of walking, and stops as soon as training begins.
        for (var frame = 0; frame < 45 * 6 && !Player.isTraining; frame++)
        {
            // Worked out anew each frame, so the player keeps heading for the zone even if
            // something pushes it off its line.
            var toZone = inside - At;
            Stick.overrideDirection = Vector2.Normalize(new Vector2(toZone.X, toZone.Z));
            _game.Tick();
        }

        Assert.True(Player.isTraining, $"never got into the zone; stopped at {At}");
        Assert.True(arm.inUse);
        // Lets go of the stick so the player does not walk on out of the zone while the clone
        // appears.
        Stick.overrideDirection = Vector2.Zero;
        _game.Wait(1f);
        Assert.Contains(_game.Runtime.Objects.FindAll<Doppelganger>(), d => d.isActiveAndEnabled);

        // The clone's repetitions pay experience although the main controls are hidden now.
        _game.Wait(6f);
        Assert.True(Player.exp > 0, "training paid no experience");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Picks the closest non-trigger collider of that name, ignoring its height. MinBy gives null
    /// when there is no match, and the exception then names what was missing.
    /// </summary>
    private Collider Solid(string name, Vector3 near) =>
        _game.Runtime.Objects.FindAll<Collider>()
            .Where(c => c.gameObject.name == name && !c.isTrigger)
            .MinBy(c => Vector3.DistanceSquared(c.transform.position with { Y = 0 }, near))
        ?? throw new InvalidOperationException($"No solid '{name}' in the hub.");
}
