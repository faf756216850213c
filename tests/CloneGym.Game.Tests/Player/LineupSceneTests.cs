/*
 * Checks the scene that lines up one character per body form. The tests load it by name, let it
 * run and find the characters as Character1, Character2 and so on, one above the form's index.
 * They look at the form and pose of each, at costume pieces that must differ, and at whether the
 * camera keeps all of them in view.
 */
using System.Numerics;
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
        // Three seconds give a wrong or short pose time to fall back to another state before it is
        // checked.
        game.Wait(3f);

        for (var i = 0; i < CharacterModelFactory.Forms; i++)
        {
            var character = game.Named($"Character{i + 1}");
            var bodies = character.GetComponentsInChildren<SkinnedMeshRenderer>();
            // Comparing with a one-item list demands exactly one body renderer, and that it has
            // this character's form.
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
            // A missing piece counts as variant 0, so at most one character may go without each
            // kind. Two pieces of the same kind on one character make SingleOrDefault throw.
            var worn = Enumerable.Range(1, CharacterModelFactory.Forms)
                .Select(i => game.Named($"Character{i}").GetComponentsInChildren<CostumePiece>().SingleOrDefault(p => p.kind == kind)?.variant ?? 0)
                .ToList();
            Assert.Equal(worn.Count, worn.Distinct().Count());
        }
    }

    /// <summary>
    /// Runs from tall phone shapes to wide desktop ones, because the narrow views leave the least
    /// room for the row's width.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1080, 2400)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void All_five_characters_are_framed_head_to_toe_at_any_window_size(int width, int height)
    {
        using var game = new GameHarness();
        // The size is set before the scene loads, so the camera can be framed for it from the
        // first frame.
        game.Runtime.Screen.width = width;
        game.Runtime.Screen.height = height;
        game.Runtime.Scenes.LoadNow(LineupScene.Name);
        game.Tick(2);

        var camera = Camera.main!;
        for (var i = 0; i < CharacterModelFactory.Forms; i++)
        {
            var feet = game.Named($"Character{i + 1}").transform.position;
            // The widest form, arms out, reaches about 0.9 to each side; heads are under 2.3 high.
            foreach (var point in new[] { feet + new Vector3(-0.9f, 0f, 0f), feet + new Vector3(0.9f, 2.3f, 0f) })
            {
                // Viewport coordinates run from 0 to 1 across the screen. Z must be positive as
                // well, since a point behind the camera can also project into that range.
                var seen = camera.WorldToViewportPoint(point);
                Assert.True(seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f && seen.Z > 0f, $"character {i + 1} leaves the {width}x{height} view at {seen}");
            }
        }
    }
}
