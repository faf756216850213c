/*
 * Checks the plaza's background animation in a TrainingHub: the gym-goers and the chevrons before
 * a zone. One test posts a skin change and compares the people with the PlazaLifeBuilder.People
 * table. The other samples chevron scales at chosen times, where the waits add up and so depend on
 * their order.
 */
using CloneGym.Engine.Animation;
using CloneGym.Engine.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes.World;
using CloneGym.Game.Tests.Training;

namespace CloneGym.Game.Tests.Scenes;

public sealed class PlazaLifeTests
{
    [Fact]
    public void Gym_goers_keep_working_out_in_their_own_loop_and_build_whatever_the_player_becomes()
    {
        using var hub = new TrainingHub();
        var money = hub.Manager.money;

        hub.Wait(4f);
        // Form 4 is the player's new skin; a gym-goer that followed the same event would lose its
        // own form.
        EventDispatcher.instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = 4, isNewForm = false });
        hub.Tick();

        for (var i = 0; i < PlazaLifeBuilder.People.Length; i++)
        {
            var (_, _, loop, form) = PlazaLifeBuilder.People[i];
            var person = hub.Game.Named("GymGoer" + i);
            var animator = person.GetComponent<Animator>()!;
            Assert.Equal(loop, animator.currentStateName);
            Assert.Equal(form, animator.avatar);
            var model = person.transform.Find("Model")!;
            Assert.True(model.GetChild(form).gameObject.activeSelf, $"gym-goer {i} lost its build");
        }

        // Their repetitions call the clones' pay event, which pays nothing here.
        Assert.Equal(money, hub.Manager.money);
    }

    [Fact]
    public void The_chevrons_before_a_zone_pop_up_one_after_another_and_start_over_every_second()
    {
        using var hub = new TrainingHub();
        var row = hub.Game.Named("Chevrons1").transform;
        var first = row.GetChild(0);
        var last = row.GetChild(2);

        // About 0.1 seconds into the second run. The waits below lead to about 0.7, with the far
        // chevron at full size, and then 0.15 into the third run, where it is small again.
        hub.Wait(1.1f);
        Assert.True(last.localScale.X < first.localScale.X, "the far chevron comes up after the near one");
        hub.Wait(0.6f);
        Assert.Equal(1f, last.localScale.X, 2);
        hub.Wait(0.45f);
        Assert.True(last.localScale.X < 0.5f, "the next second starts the run over");
    }
}
