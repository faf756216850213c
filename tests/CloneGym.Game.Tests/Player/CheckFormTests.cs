/*
 * Checks how character models react when a new body form is posted through the event dispatcher.
 * The tests build their models on a ModelStage, call Post, which also runs one frame, and then
 * read three kinds of result: which of the model's five form children is active, how many effects,
 * popups and sounds appeared, and what was saved. Two saved numbers carry the celebration rule:
 * Idk counts the posts celebrated so far, and CurrentSkin holds the confirmed form. Both live in
 * the store, so the order and number of posts within a test matter.
 */
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Core;

namespace CloneGym.Game.Tests.Player;

public sealed class CheckFormTests
{
    [Fact]
    public void A_post_reaches_every_enabled_model_in_the_order_they_subscribed()
    {
        // ModelStage sets models 3 apart in the order they are added, so A, B, C and D stand at x
        // = 0, 3, 6 and 9.
        using var stage = new ModelStage().With("A").With("B").With("C").With("D").Open();
        // B is disabled only after Open has run its first frame, so this covers a model that is
        // switched off later, not one that never started.
        stage.Models["B"].enabled = false;

        stage.Post(2);

        // Each run that celebrates spawns the effect over its own model, in turn.
        var spawnedOver = stage.Harness.Runtime.Objects.All
            .Where(o => o.name == "NewMuscleEff" && o.transform.parent is null)
            .Select(o => o.transform.position.X)
            .ToList();
        // The list follows the runtime's object order, so it shows the turn each model took as
        // well as its place: 0, 6, 9 with B's 3 missing.
        Assert.Equal([0f, 6f, 9f], spawnedOver);
        Assert.True(stage.Models["A"].transform.GetChild(2).gameObject.activeSelf);
        Assert.False(stage.Models["B"].transform.GetChild(2).gameObject.activeSelf);
        Assert.True(stage.Models["D"].transform.GetChild(2).gameObject.activeSelf);
    }

    [Fact]
    public void A_new_form_is_celebrated_on_three_posts_with_one_sound_and_popup_and_confirmed_on_the_fourth()
    {
        using var stage = new ModelStage().With("Solo").Open();

        // From a fresh store, posting form 3 four times takes Idk through 1, 2, 3 and back to 0,
        // while CurrentSkin stays 0 until the fourth post and then becomes 3.
        stage.Post(3);
        Assert.Equal(1, stage.EffectsSpawned);
        Assert.True(stage.Popup.activeSelf);
        Assert.Equal(1, SavedState.GetInt(SavedKeys.Idk, 0));
        // Closed by hand, so that finding it closed after the next two posts proves they did not
        // open it again.
        stage.Popup.SetActive(false);

        stage.Post(3);
        stage.Post(3);
        Assert.Equal(3, stage.EffectsSpawned);
        Assert.False(stage.Popup.activeSelf);
        Assert.Equal(3, SavedState.GetInt(SavedKeys.Idk, 0));
        Assert.Equal(0, SavedState.GetInt(SavedKeys.CurrentSkin, 0));

        stage.Post(3);
        Assert.Equal(3, stage.EffectsSpawned);
        // The default of -1 tells a stored 0 apart from a missing key, so the counter must really
        // have been written back.
        Assert.Equal(0, SavedState.GetInt(SavedKeys.Idk, -1));
        Assert.Equal(3, SavedState.GetInt(SavedKeys.CurrentSkin, 0));

        // Form 3 is now the confirmed one, so posting it again celebrates nothing.
        stage.Post(3);
        Assert.Equal(3, stage.EffectsSpawned);
    }

    [Fact]
    public void Only_the_first_celebration_of_a_new_form_plays_its_sound_at_full_volume()
    {
        using var stage = new ModelStage().With("Solo").Open();

        // Five posts cover the three celebrations, the confirmation and one repeat of a confirmed
        // form.
        for (var post = 0; post < 5; post++)
        {
            stage.Post(3);
        }

        // The volume is part of the filter, so a quieter play of the same clip would not fail this
        // test.
        Assert.Single(stage.Harness.Runtime.Audio.History, p => p.clip == stage.Sound.name && p.volume == 1f);
    }

    [Fact]
    public void The_effect_spawns_a_metre_and_a_half_over_the_model_turned_to_shoot_upward()
    {
        using var stage = new ModelStage().With("Solo").Open();
        stage.Post(1);

        var effect = stage.Harness.Runtime.Objects.All.Single(o => o.name == "NewMuscleEff" && o.transform.parent is null);
        Assert.Equal(stage.Models["Solo"].transform.position + new System.Numerics.Vector3(0, 1.5f, 0), effect.transform.position);
        // A forward vector with Y near 1 points straight up in the world.
        Assert.Equal(1f, effect.transform.forward.Y, 0.001f);
    }

    [Fact]
    public void A_model_without_an_effect_switches_form_but_neither_celebrates_nor_counts()
    {
        using var stage = new ModelStage().With("Plain").Open();
        // Without an effect the whole celebration is skipped, popup and counter included, yet the
        // form itself must still change.
        stage.Models["Plain"].newMuscleEff = null;

        stage.Post(2);

        Assert.Equal(0, stage.EffectsSpawned);
        Assert.False(stage.Popup.activeSelf);
        Assert.Equal(0, SavedState.GetInt(SavedKeys.Idk, 0));
        Assert.True(stage.Models["Plain"].transform.GetChild(2).gameObject.activeSelf);
    }

    [Fact]
    public void The_first_post_of_a_fresh_game_shows_the_lean_form_without_any_celebration()
    {
        using var stage = new ModelStage().With("Solo").Open();

        // CurrentSkin reads as 0 in an empty store, so form 0 already counts as the confirmed
        // form.
        stage.Post(0);

        Assert.Equal(0, stage.EffectsSpawned);
        Assert.False(stage.Popup.activeSelf);
        Assert.Empty(stage.Harness.Runtime.Audio.History);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Switching_shows_only_that_form_poses_its_skeleton_and_takes_its_body_renderer(int form)
    {
        using var stage = new ModelStage().With("Solo").Open();
        var model = stage.Models["Solo"];

        stage.Post(form);

        for (var i = 0; i < 5; i++)
        {
            // Checks all five children, so a form left visible from before fails as surely as one
            // not shown.
            Assert.Equal(i == form, model.transform.GetChild(i).gameObject.activeSelf);
        }

        Assert.Equal(form, model.anim!.avatar);
        // The body renderer sits on the first child of each form, and the model's skin has to
        // follow the form shown.
        Assert.Same(model.transform.GetChild(form).GetChild(0).GetComponent<SkinnedMeshRenderer>(), model.skin);
        Assert.Equal(form, model.skin!.form);
    }

    [Fact]
    public void A_post_of_minus_one_hides_every_form()
    {
        using var stage = new ModelStage().With("Solo").Open();
        stage.Post(-1);
        // No child has index -1, so none is left active.
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(stage.Models["Solo"].transform.GetChild(i).gameObject.activeSelf));
    }

    [Fact]
    public void A_shown_form_hands_its_effect_points_to_the_model()
    {
        using var stage = new ModelStage().With("Solo").Open();
        var model = stage.Models["Solo"];

        stage.Post(3);
        stage.Harness.Tick();

        var form = model.transform.GetChild(3);
        Assert.Equal(form.Find("ChargePoint"), model.chargeKame);
        Assert.Equal(form.Find("BeamPoint"), model.beam);
        // The shared parent rules out points kept from another form, and the count of three rules
        // out a list that grows with each switch.
        Assert.All(model.effPosition, p => Assert.Same(form, p.parent));
        Assert.Equal(3, model.effPosition.Count);
    }

    [Fact]
    public void ChangeColor_dresses_the_body_in_one_of_the_models_materials()
    {
        using var stage = new ModelStage().With("Solo").Open();
        var model = stage.Models["Solo"];
        var body = model.skin!;

        // Repeated twenty times so that one lucky pick cannot hide a material from outside the
        // model's list.
        for (var i = 0; i < 20; i++)
        {
            model.ChangeColor(body);
            Assert.Contains(body.sharedMaterial, model.materials);
        }
    }
}
