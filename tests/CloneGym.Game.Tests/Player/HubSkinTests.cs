/*
 * Follows body forms through the whole game instead of posting them by hand. One test starts from
 * an empty store and expects the first form in silence. The other saves money, loads the hub, lets
 * a training zone send out a clone, and buys upgrades until the muscle level rises, which must
 * change player and clone together. The helpers at the end read a model's active children and
 * count the effects in the scene.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Player;

/// <summary>Body forms on the real hub: the first start, and the form reached by buying upgrades.</summary>
public sealed class HubSkinTests
{
    [Fact]
    public void A_fresh_start_shows_the_lean_form_without_effect_sound_or_popup()
    {
        using var game = new GameHarness().LoadHub();
        game.Wait(1f);

        var form = game.Find<CharacterControl>().form!;
        Assert.Equal([true, false, false, false, false], Shown(form));
        Assert.Same(form.transform.GetChild(0).GetChild(0).GetComponent<CloneGym.Engine.Rendering.SkinnedMeshRenderer>(), form.skin);
        Assert.Equal(0, NewFormEffects(game));
        Assert.DoesNotContain(game.Runtime.Audio.History, p => p.clip == form.sound!.name);
        // The pattern also passes when there is no popup object, so only an open popup fails.
        Assert.False(UIManager.instance!.newMusclePopUP is { activeSelf: true });
        Assert.Equal((0, 0), (game.Saved.GetInt(SavedKeys.CurrentSkin, 0), game.Saved.GetInt(SavedKeys.Idk, 0)));
    }

    [Fact]
    public void Upgrades_that_raise_the_muscle_level_switch_the_player_and_its_training_clone_to_the_next_form()
    {
        using var game = new GameHarness();
        // Stored before the hub loads, so the purchases below have money to draw on.
        game.Saved.SetFloat(SavedKeys.Money, 1e9f);
        game.LoadHub();
        var player = game.Find<CharacterControl>();
        var form = player.form!;

        // Walk in: the arm zone sends out a clone wearing the lean form too.
        var arm = game.Runtime.Objects.FindAll<ChangeCam>().Single(z => z.name == "Arm");
        // Placed one unit to the negative Z side of the zone's centre; the wait gives the zone
        // time to notice the player and send out the clone.
        player.transform.position = arm.transform.position + new Vector3(0, 0, -1f);
        game.Wait(1f);
        var clone = game.Runtime.Objects.FindAll<Doppelganger>().Single(d => d.isActiveAndEnabled);
        var cloneForm = clone.GetComponentInChildren<CheckForm>()!;
        Assert.Equal([true, false, false, false, false], Shown(cloneForm));

        // Buy arm levels until the power level reaches the next muscle level.
        var bicep = game.Runtime.Objects.FindAll<Lessons>().Single(l => l.name == "BicepCurl");
        var sounds = game.Runtime.Audio.History;
        var bought = 0;
        // Stops after 49 purchases even if the level never rises, and then the check for level 2
        // fails instead of the test hanging.
        while (player.levelMuscle < 2 && bought++ < 49)
        {
            // Purchases that leave the muscle level below 2 must not celebrate.
            Assert.Equal(0, NewFormEffects(game));
            bicep.UpgradeLessons();
        }

        game.Tick();
        Assert.Equal(2, player.levelMuscle);
        // Forms count from 0 and muscle levels from 1, so level 2 shows child 1 and sets avatar 1.
        Assert.Equal([false, true, false, false, false], Shown(form));
        Assert.Equal([false, true, false, false, false], Shown(cloneForm));
        Assert.Equal(1, form.anim!.avatar);
        Assert.Equal(1, cloneForm.anim!.avatar);

        // Only the player's model celebrates: once with the sound, then twice more, then settles.
        Assert.Equal(1, NewFormEffects(game));
        Assert.Single(sounds, p => p.clip == form.sound!.name && p.volume == 1f);
        // Each further purchase at the same level announces the form again: the effects go to 2,
        // then 3, and the third purchase confirms the form, which saves 1 and resets the counter
        // to 0.
        bicep.UpgradeLessons();
        bicep.UpgradeLessons();
        bicep.UpgradeLessons();
        Assert.Equal(3, NewFormEffects(game));
        // Unlike the check above this ignores volume, so a quieter repeat would fail too.
        Assert.Single(sounds, p => p.clip == form.sound!.name);
        Assert.Equal((1, 0), (game.Saved.GetInt(SavedKeys.CurrentSkin, 0), game.Saved.GetInt(SavedKeys.Idk, -1)));
    }

    private static bool[] Shown(CheckForm model) =>
        [.. Enumerable.Range(0, model.transform.childCount).Select(i => model.transform.GetChild(i).gameObject.activeSelf)];

    private static int NewFormEffects(GameHarness game) =>
        game.Runtime.Objects.All.Count(o => o.name == "NewMuscleEff" && o.transform.parent is null && !o.destroyed);
}
