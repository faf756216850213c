using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

public sealed class PropCollisionTests
{
    public static TheoryData<string> Props() => ["Lamp", "RopeSide0", "RopeSide1", "RopeSide2"];

    [Theory]
    [MemberData(nameof(Props))]
    public void The_player_walking_straight_at_a_prop_stops_against_it(string prop)
    {
        using var game = new GameHarness().LoadHub();
        var world = new WorldObjects(game);
        var (target, outward) = Target(game, world, prop);
        var player = game.Find<CharacterControl>();
        player.transform.position = target + outward * 2.5f;
        game.Tick();

        var toward = -outward;
        player.joystick!.overrideDirection = new Vector2(toward.X, toward.Z);
        game.Wait(2.5f);
        player.joystick.overrideDirection = Vector2.Zero;

        // Still on the near side: the distance along the walk to the prop's line is kept.
        var left = Vector3.Dot(player.transform.position - target, outward);
        Assert.True(left > 0.1f, $"the player went through the {prop}: {left:0.00} past it at {player.transform.position}");
    }

    // A prop's middle on the floor and the way out from it toward where the walk starts.
    private static (Vector3 Target, Vector3 Outward) Target(GameHarness game, WorldObjects world, string prop)
    {
        if (prop == "Lamp")
        {
            // The lamp south-east of the start pad, walked at from the south.
            var lamp = game.Runtime.Objects.All.First(o => o.name == "Lamp" && MathF.Abs(o.transform.position.X - 2.4f) < 0.01f && MathF.Abs(o.transform.position.Z + 5.5f) < 0.01f);
            return (lamp.transform.position, new Vector3(0, 0, -1));
        }

        // The three roped sides of the ring, walked at from outside, square to the side.
        var ring = world.FightZone;
        var side = prop[^1] - '0';
        Vector3[] outwards = [new(-1, 0, 0), new(0, 0, 1), new(1, 0, 0)];
        var local = outwards[side] * (CloneGym.Game.Scenes.World.WorldLayout.RingSize * 0.5f - 0.2f);
        var outward = Vector3.Normalize(ring.TransformDirection(outwards[side]));
        return (ring.TransformPoint(local), outward);
    }
}
