using CloneGym.Engine.Animation;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Player;

public sealed class LineupSceneTests
{
    [Fact]
    public void Each_character_shows_one_form_of_its_own_and_holds_its_pose()
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.LoadNow(LineupScene.Name);
        game.Wait(3f);

        for (var i = 0; i < CharacterModelFactory.Forms; i++)
        {
            var character = game.Named($"Character{i + 1}");
            var bodies = character.GetComponentsInChildren<SkinnedMeshRenderer>();
            Assert.Equal([i], bodies.Select(b => b.form));

            // A pose its controller does not know would leave the character standing idle.
            Assert.Equal(LineupScene.Poses[i], character.GetComponent<Animator>()!.currentStateName);
        }
    }

    [Fact]
    public void No_two_characters_wear_the_same_hair_trousers_or_beard()
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.LoadNow(LineupScene.Name);
        game.Tick();

        foreach (var kind in new[] { CostumeKind.Hair, CostumeKind.Trouser, CostumeKind.Beard })
        {
            var worn = Enumerable.Range(1, CharacterModelFactory.Forms)
                .Select(i => game.Named($"Character{i}").GetComponentsInChildren<CostumePiece>().SingleOrDefault(p => p.kind == kind)?.variant ?? 0)
                .ToList();
            Assert.Equal(worn.Count, worn.Distinct().Count());
        }
    }
}
