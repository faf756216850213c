/*
 * Checks how a model gets its hair, trousers and beard, and what is saved of it. An opponent rolls
 * a look that differs from the player's, stores it and keeps it until its keys are deleted; the
 * player's model stores its own pieces; a bot rolls without saving. The tests replay the random
 * source with a known seed in FirstRoll to learn what the first roll will be, then arrange the
 * saved player look around it. ModelStage opens the scene with that seed, so the save must be
 * prepared before Open.
 */
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Randomness;
using CloneGym.Game.Core;
using CloneGym.Game.Player;

namespace CloneGym.Game.Tests.Player;

public sealed class ChangeCostumeTests
{
    private const int Seed = 77;

    [Fact]
    public void An_opponent_whose_roll_matches_the_players_look_rolls_again()
    {
        var first = FirstRoll(Seed);
        using var stage = new ModelStage().With("Opp", opponent: true);
        // Giving the player exactly the look that the seed rolls first forces the clash that needs
        // a second roll.
        SavePlayerLook(first);

        stage.Open(seedBeforeFirstFrame: Seed);

        var costume = Worn(stage, "Opp");
        Assert.NotEqual(first, (costume.idHair, costume.idTrouser, costume.idBeard));
        AssertShows(costume);
        // What is saved must be the look finally worn, not the rejected first roll.
        Assert.Equal((costume.idHair, costume.idTrouser, costume.idBeard), SavedOpponent());
    }

    [Fact]
    public void One_piece_different_from_the_players_look_is_enough_to_keep_the_roll()
    {
        var first = FirstRoll(Seed);
        using var stage = new ModelStage().With("Opp", opponent: true);
        // The remainder keeps the changed beard within 0 to 4: beard 4 becomes 0.
        SavePlayerLook((first.Hair, first.Trouser, (first.Beard + 1) % 5));

        stage.Open(seedBeforeFirstFrame: Seed);

        var costume = Worn(stage, "Opp");
        Assert.Equal(first, (costume.idHair, costume.idTrouser, costume.idBeard));
    }

    [Fact]
    public void The_opponents_costume_is_kept_across_visits_and_rolled_anew_once_its_keys_are_deleted()
    {
        var store = new MemoryKeyValueStore();
        (int, int, int) firstVisit;
        using (var visit = new ModelStage(store, seed: 1).With("Opp", opponent: true).Open())
        {
            firstVisit = SavedOpponent();
        }

        // Guards the test itself: if both seeds rolled the same look, a kept costume could not be
        // told from a new one.
        Assert.NotEqual(FirstRoll(2), firstVisit);
        // Seed 2 would produce a different look if the model rolled, so wearing the first one
        // shows that it was read from the save.
        using (var visit = new ModelStage(store).With("Opp", opponent: true).Open(seedBeforeFirstFrame: 2))
        {
            var costume = Worn(visit, "Opp");
            Assert.Equal(firstVisit, (costume.idHair, costume.idTrouser, costume.idBeard));
            AssertShows(costume);

            // The keys go while the model is still alive, and the frame after that must not write
            // them back; the next visit shows it by rolling anew.
            SavedState.DeleteKey(SavedKeys.OppHair);
            SavedState.DeleteKey(SavedKeys.OppBeard);
            SavedState.DeleteKey(SavedKeys.OppTrouser);
            visit.Harness.Tick();
        }

        using (var visit = new ModelStage(store).With("Opp", opponent: true).Open(seedBeforeFirstFrame: 2))
        {
            var costume = Worn(visit, "Opp");
            Assert.Equal(FirstRoll(2), (costume.idHair, costume.idTrouser, costume.idBeard));
            Assert.Equal(FirstRoll(2), SavedOpponent());
        }
    }

    [Fact]
    public void The_players_model_saves_and_wears_its_own_pieces_at_every_start()
    {
        using var stage = new ModelStage().With("Me", player: true);
        // A look other than the model's own is saved first, so the 1, 1, 1 found afterwards must
        // have been written at the start.
        SavePlayerLook((4, 4, 4));
        stage.Open();

        var costume = Worn(stage, "Me");
        Assert.Equal((1, 1, 1), (SavedState.GetInt(SavedKeys.PlayerHair, -1), SavedState.GetInt(SavedKeys.PlayerTrouser, -1), SavedState.GetInt(SavedKeys.PlayerBeard, -1)));
        AssertShows(costume);
        // A single shared component serves both roles, so the player's start must leave the
        // opponent's keys alone.
        Assert.False(SavedState.HasKey(SavedKeys.OppHair));
    }

    [Fact]
    public void A_bots_quick_costume_is_never_the_players_look_and_is_not_saved()
    {
        using var stage = new ModelStage().With("Bot");
        SavePlayerLook((2, 3, 0));
        stage.Open();
        var costume = Worn(stage, "Bot");

        var looks = new HashSet<(int, int, int)>();
        // There are 125 looks, so 300 plain rolls would hit the player's about 2.4 times on
        // average; that many are needed for the check to mean something.
        for (var i = 0; i < 300; i++)
        {
            costume.RollUnlikePlayer();
            var look = (costume.idHair, costume.idTrouser, costume.idBeard);
            Assert.NotEqual((2, 3, 0), look);
            looks.Add(look);
        }

        AssertShows(costume);
        // Guards against a roll that avoids the player's look by hardly varying: 124 looks are
        // allowed, and 300 rolls should reach far more than 50.
        Assert.True(looks.Count > 50, "the quick costume should range over many looks");
        Assert.False(SavedState.HasKey(SavedKeys.OppHair));
    }

    [Fact]
    public void A_model_with_a_single_look_that_the_player_wears_keeps_it_rather_than_roll_forever()
    {
        using var game = new CloneGym.Game.Tests.Support.GameHarness();
        SavePlayerLook((0, 0, 0));
        var form = new CloneGym.Engine.Core.GameObject("Form");
        var costume = form.AddComponent<ChangeCostume>();
        costume.isOpponent = true;
        // One piece of each kind leaves a single possible look, the very one the player wears, so
        // rolling until it differs would never end.
        costume.hair = OneVariant(form, "Hair");
        costume.trouser = OneVariant(form, "Trouser");
        costume.beard = OneVariant(form, "Beard");

        // The first frame covers the opponent's roll at the start; the direct call after it covers
        // the quick roll, which needs its own way out.
        game.Tick();
        costume.RollUnlikePlayer();

        Assert.Equal((0, 0, 0), (costume.idHair, costume.idTrouser, costume.idBeard));
        Assert.Equal((0, 0, 0), SavedOpponent());
        AssertShows(costume);
    }

    [Fact]
    public void A_form_loads_the_costume_table_and_finds_its_model()
    {
        using var stage = new ModelStage().With("Any").Open();
        var costume = Worn(stage, "Any");

        Assert.NotNull(costume.data);
        Assert.True(costume.hasCom);
        Assert.Same(stage.Models["Any"], costume.body);
    }

    private static CloneGym.Engine.Core.Transform OneVariant(CloneGym.Engine.Core.GameObject form, string name)
    {
        var holder = new CloneGym.Engine.Core.GameObject(name);
        holder.transform.SetParent(form.transform, false);
        var only = new CloneGym.Engine.Core.GameObject(name + "0");
        only.transform.SetParent(holder.transform, false);
        // The piece starts hidden, so seeing it active later proves that the costume switched it
        // on.
        only.SetActive(false);
        return holder.transform;
    }

    private static (int Hair, int Trouser, int Beard) FirstRoll(int seed)
    {
        var random = new RandomSource(seed);
        // The draws must come in the same order as the model's own, hair, trousers, beard; in
        // another order the same seed would predict a different look.
        return (random.Range(0, 5), random.Range(0, 5), random.Range(0, 5));
    }

    private static void SavePlayerLook((int Hair, int Trouser, int Beard) look)
    {
        SavedState.SetInt(SavedKeys.PlayerHair, look.Hair);
        SavedState.SetInt(SavedKeys.PlayerTrouser, look.Trouser);
        SavedState.SetInt(SavedKeys.PlayerBeard, look.Beard);
    }

    private static (int, int, int) SavedOpponent() =>
        (SavedState.GetInt(SavedKeys.OppHair, -1), SavedState.GetInt(SavedKeys.OppTrouser, -1), SavedState.GetInt(SavedKeys.OppBeard, -1));

    private static ChangeCostume Worn(ModelStage stage, string model) =>
        stage.Models[model].transform.GetChild(0).GetComponent<ChangeCostume>()!;

    private static void AssertShows(ChangeCostume costume)
    {
        AssertOnly(costume.hair!, costume.idHair);
        AssertOnly(costume.trouser!, costume.idTrouser);
        AssertOnly(costume.beard!, costume.idBeard);
    }

    private static void AssertOnly(CloneGym.Engine.Core.Transform pieces, int shown)
    {
        for (var i = 0; i < pieces.childCount; i++)
        {
            // Hidden pieces are checked as well as the shown one, which catches an old piece left
            // on after a second roll.
            Assert.Equal(i == shown, pieces.GetChild(i).gameObject.activeSelf);
        }
    }
}
