/*
 * Checks that the player is put together correctly, both in the real hub and on a PlayerStage. The
 * hub test follows the references between the player's components, cameras and game manager. The
 * animation tests build the controller from its factory and compare its states and clip events
 * with what the game code expects to play and receive. Clip events reach their methods by name, so
 * a renamed method or event would still compile; the tests here tie the two sides together.
 */
using System.Reflection;
using CloneGym.Engine.Animation;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;

namespace CloneGym.Game.Tests.Player;

public sealed class HubPlayerTests
{
    [Fact]
    public void The_hub_has_one_player_with_its_mover_model_views_and_parts_wired()
    {
        using var h = new GameHarness().LoadHub();

        var player = h.Named(Tags.Player);
        Assert.Equal(Tags.Player, player.tag);
        var character = player.GetComponent<CharacterControl>()!;
        Assert.Same(player.GetComponent<CharacterController>(), character.controller);
        Assert.Same(player.GetComponent<Animator>(), character.anim);
        Assert.NotNull(character.anim!.runtimeAnimatorController);
        Assert.Same(player.transform, character.form!.transform.parent);
        // One child for each body form, which the form switching addresses by index.
        Assert.Equal(5, character.form.transform.childCount);
        Assert.NotNull(player.transform.GetChild(2).GetComponent<ParticleSystem>());

        var main = character.mainCam!.GetComponent<FollowCamera>()!;
        var subCam = character.progression!.subCam!;
        var closeUp = subCam.GetComponent<FollowCamera>()!;
        Assert.Same(player.transform, main.follow);
        Assert.True(main.isActiveAndEnabled);
        Assert.False(subCam.activeSelf);
        // The close-up outranks the main camera but starts on an inactive object, so the main
        // camera is the one enabled at the start.
        Assert.True(closeUp.priority > main.priority);

        // The parts are the character's own, found by it and by each other.
        Assert.Same(player.GetComponent<PlayerMover>(), character.mover);
        Assert.Same(player.GetComponent<PlayerCombat>(), character.combat);
        Assert.Same(player.GetComponent<PlayerProgression>(), character.progression);
        Assert.Same(character, GameManager.instance!.player);
    }

    [Fact]
    public void The_players_experience_gate_stays_open_while_the_main_controls_are_hidden_for_training()
    {
        using var stage = PlayerStage.Open();
        // 7 stays below the threshold of 100, so the amount can be read back unchanged from exp.
        stage.Character.maxExp = [0, 100, 200];
        stage.MainControl.SetActive(false);

        stage.Character.UpdateExp(7);

        // The gate is the object of the whole UI, not the main controls, so hiding those leaves it
        // open and the 7 points are counted.
        Assert.Same(stage.Ui.gameObject, stage.Progression.experienceGate);
        Assert.Equal(7, stage.Character.exp);
    }

    /// <summary>
    /// The second value is whether the clip loops: movement and the two attack states repeat, the
    /// others play once.
    /// </summary>
    [Theory]
    [InlineData(AnimNames.Movement, true)]
    [InlineData(AnimNames.Kame, false)]
    [InlineData(AnimNames.TestPunch, true)]
    [InlineData(AnimNames.TestCombo, true)]
    [InlineData(AnimNames.DeadAir, false)]
    [InlineData(AnimNames.Revive, false)]
    [InlineData(AnimNames.Rage, false)]
    public void The_players_controller_has_every_state_the_game_plays(string state, bool loops)
    {
        var controller = CloneGym.Game.Scenes.Player.PlayerAnimatorFactory.Build();

        var found = controller.FindState(state);

        Assert.NotNull(found);
        Assert.Equal(loops, found.clip.loop);
    }

    [Fact]
    public void The_attack_loops_raise_blows_and_end_on_a_final_blow()
    {
        var controller = CloneGym.Game.Scenes.Player.PlayerAnimatorFactory.Build();
        foreach (var state in new[] { AnimNames.TestPunch, AnimNames.TestCombo })
        {
            // Sorted by time because the checks below depend on which event comes last in the
            // clip, not last in the list.
            var events = controller.FindState(state)!.clip.events.OrderBy(e => e.normalizedTime).ToList();
            Assert.Equal("Attack", events[^1].functionName);
            // Each blow before the final one raises hit, and only the end of the loop raises
            // Attack.
            Assert.All(events.SkipLast(1), e => Assert.Equal("hit", e.functionName));
            // An event without an integer parameter becomes -1 here and fails the range, so each
            // blow must carry a number from 0 to 2.
            Assert.All(events, e => Assert.InRange(e.intParameter ?? -1, 0, 2));
        }
    }

    [Fact]
    public void Every_event_of_the_players_clips_reaches_exactly_one_part_of_the_player()
    {
        using var stage = PlayerStage.Open();
        var parts = stage.Character.gameObject.Components;
        // Gathers the distinct event names of all clips in the order in which they first appear.
        var names = CloneGym.Game.Scenes.Player.PlayerAnimatorFactory.Build().states
            .SelectMany(state => state.clip.events)
            .Select(e => e.functionName)
            .Distinct()
            .ToList();

        // An exact list in order: a new event in a clip, or a moved state, has to be entered here
        // too.
        Assert.Equal(["EffFootStep", "PushKame", "hit", "Attack", "ScaleTime"], names);
        foreach (var name in names)
        {
            // Matches by name alone and includes private methods. With none the event would be
            // lost, and with two it would be ambiguous which part owns it.
            var receivers = parts.Where(part => part.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(m => m.Name == name)).ToList();
            Assert.True(receivers.Count == 1, $"{name} reaches {receivers.Count} parts");
        }
    }

    [Fact]
    public void Walking_leaves_footsteps_at_both_feet_as_the_clip_lands_them()
    {
        using var stage = PlayerStage.Open(ground: true);
        var feet = stage.Mover.footPoints;

        // One stride of the walking clip lands the left foot, then the right.
        stage.Hold(0, 1);
        var landed = new List<int>();
        for (var frame = 0; frame < 45; frame++)
        {
            stage.Tick();
            for (var foot = 0; foot < feet.Length; foot++)
            {
                // A footstep shows up as a child of the foot's point. Each foot is noted only
                // once, so later strides do not lengthen the list.
                if (feet[foot].childCount > 0 && !landed.Contains(foot))
                {
                    landed.Add(foot);
                }
            }
        }

        // Index 0 is the left foot and 1 the right, so this checks the order as well as that both
        // land.
        Assert.Equal([0, 1], landed);
    }
}
