using CloneGym.Engine.Animation;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Player;

public sealed class HubPlayerTests
{
    [Fact]
    public void The_hub_has_one_player_with_its_mover_model_views_and_effects_wired()
    {
        using var h = new GameHarness().LoadHub();

        var player = h.Named("Player");
        Assert.Equal(Tags.Player, player.tag);
        var character = player.GetComponent<CharacterControl>()!;
        Assert.Same(player.GetComponent<CharacterController>(), character._controller);
        Assert.NotNull(character.capsuleCollider);
        Assert.Same(player.GetComponent<Animator>(), character.anim);
        Assert.NotNull(character.anim!.runtimeAnimatorController);
        Assert.Same(player.transform, character.form!.transform.parent);
        Assert.Equal(5, character.form.transform.childCount);
        Assert.NotNull(player.transform.GetChild(2).GetComponent<ParticleSystem>());

        var main = character.mainCam!.GetComponent<FollowCamera>()!;
        var closeUp = character.subCam!.GetComponent<FollowCamera>()!;
        Assert.Same(player.transform, main.follow);
        Assert.True(main.isActiveAndEnabled);
        Assert.False(character.subCam.activeSelf);
        Assert.True(closeUp.priority > main.priority);

        Assert.NotNull(character.footStepEff);
        Assert.NotNull(character.hitEff);
        Assert.NotNull(character.lastHitEff);
        Assert.NotNull(character.form.newMuscleEff);
        Assert.Equal(2, character.effPos.Length);
    }

    [Fact]
    public void The_players_experience_gate_stays_open_while_the_main_controls_are_hidden_for_training()
    {
        using var stage = PlayerStage.Open();
        stage.Character.maxExp = [0, 100, 200];
        stage.MainControl.SetActive(false);

        stage.Character.UpdateExp(7);

        Assert.Same(stage.Ui.gameObject, stage.Character.dontFkingKnowWhy);
        Assert.Equal(7, stage.Character.exp);
    }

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
            var events = controller.FindState(state)!.clip.events.OrderBy(e => e.normalizedTime).ToList();
            Assert.Equal("Attack", events[^1].functionName);
            Assert.All(events.SkipLast(1), e => Assert.Equal("hit", e.functionName));
            Assert.All(events, e => Assert.InRange(e.intParameter ?? -1, 0, 2));
        }
    }
}
