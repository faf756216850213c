/*
 * Checks the game's scene list by loading scenes in a headless harness. The names come from the
 * runtime's own registry, so a newly registered scene is tested without an edit here. Further
 * tests pin the first scene and make sure that reloading the hub does not pile up objects.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

public sealed class SceneRegistryTests
{
    public static TheoryData<string> RegisteredScenes()
    {
        using var game = new GameHarness();
        var names = new TheoryData<string>();
        foreach (var name in game.Runtime.Scenes.Names)
        {
            // The names are copied out because this harness is disposed before the theory builds
            // its own.
            names.Add(name);
        }

        return names;
    }

    [Fact]
    public void The_game_starts_on_the_hub()
    {
        using var game = new GameHarness();
        Assert.Equal(HubScene.Name, GameScenes.FirstScene);
        Assert.Contains(GameScenes.FirstScene, game.Runtime.Scenes.Names);
    }

    [Theory]
    [MemberData(nameof(RegisteredScenes))]
    public void Every_registered_scene_builds_wakes_and_runs_two_seconds_without_a_fault(string scene)
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.LoadNow(scene);
        game.Wait(2f);

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.NotEmpty(game.Runtime.Objects.All);
        Assert.NotNull(Engine.Rendering.Camera.main);
    }

    [Fact]
    public void Loading_the_hub_again_replaces_the_old_one_instead_of_adding_to_it()
    {
        using var game = new GameHarness().LoadHub();
        var before = game.Runtime.Objects.All.Count;

        game.Runtime.Scenes.LoadScene(HubScene.Name);
        // Two frames run before counting, since the scene is requested here with LoadScene rather
        // than LoadNow.
        game.Tick(2);

        // The margin of 20 allows small differences between loads; the single GameManager below
        // shows that no second hub is left.
        Assert.InRange(game.Runtime.Objects.All.Count, before - 20, before + 20);
        Assert.Single(game.Runtime.Objects.FindAll<CloneGym.Game.Training.GameManager>());
    }
}
