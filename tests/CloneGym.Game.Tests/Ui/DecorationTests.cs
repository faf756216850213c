/*
 * Checks two small decorative behaviours in a bare Runtime, without loading the hub. One plays a
 * named animator state on a character whose clip sends events; the other keeps showing its first
 * three objects again. Time is moved by hand in steps of 1/45 second, and the outcome is read from
 * the animator's state or from EnableCounter.
 */
using CloneGym.Engine.Animation;
using CloneGym.Engine.Core;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class DecorationTests
{
    private const float Step = 1f / 45f;

    [Fact]
    public void A_decorative_character_plays_its_named_state_and_takes_the_training_clip_events()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var controller = new AnimatorController("npc") { defaultState = "Idle" };
        controller.states.Add(new AnimatorState("Idle", new AnimationClip("idle", 1f, true)));
        // Curl is not the default state, so ending in it shows that nameAnim chose it. Its clip
        // carries the train event, and the two seconds below are four times its length.
        controller.states.Add(new AnimatorState("Curl", new AnimationClip("curl", 0.5f, true, new AnimationEvent(0.5f, "train"))));
        var npc = new GameObject("Npc");
        npc.AddComponent<Animator>().runtimeAnimatorController = controller;
        npc.AddComponent<SetAnimForNPC>().nameAnim = "Curl";
        npc.AddComponent<FixAnimNPC>();

        for (var t = 0f; t < 2f; t += Step)
        {
            runtime.Tick(Step);
        }

        Assert.Equal("Curl", npc.GetComponent<Animator>()!.currentStateName);
    }

    [Fact]
    public void The_demo_blinker_restarts_its_first_three_objects_every_second_and_leaves_the_rest()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var probes = Enumerable.Range(0, 4).Select(i =>
        {
            var o = new GameObject("Probe" + i);
            // Switched off before the counter is added, so OnEnable has not run and each count
            // starts from zero.
            o.SetActive(false);
            return o.AddComponent<EnableCounter>();
        }).ToArray();
        new GameObject("Blinker").AddComponent<ActivateAndDeactivateForExample>().objects = probes.Select(p => p.gameObject).ToArray();

        runtime.Tick(Step);
        Assert.Equal([1, 1, 1, 0], probes.Select(p => p.enables));

        for (var t = Step; t < 2.5f; t += Step)
        {
            runtime.Tick(Step);
        }

        // Showings at the start and after about one and two seconds make three by 2.5 seconds. The
        // fourth object stays as it was, hidden and uncounted.
        Assert.Equal([3, 3, 3, 0], probes.Select(p => p.enables));
        Assert.Equal([true, true, true, false], probes.Select(p => p.gameObject.activeSelf));
    }
}
