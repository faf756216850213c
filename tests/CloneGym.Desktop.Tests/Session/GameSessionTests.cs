/*
 * Opens game sessions on folders in different states: absent, holding a damaged save, impossible
 * to create, or asked for a scene that does not exist. Each test looks at what the player would be
 * told and at what is left on disk or in the process. The constructor and Dispose both reset the
 * static game state, so no test inherits money or scenes from another.
 */
using CloneGym.Desktop.Session;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;

namespace CloneGym.Desktop.Tests.Session;

// The session drives the same static game state as the game tests, so these run one at a time too.
[Collection(OneGameAtATime.Name)]
public sealed class GameSessionTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder, so the first test really starts with nothing on
    /// disk. Dispose checks that the folder exists for the same reason.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clonegym-session-" + Guid.NewGuid().ToString("N"));

    public GameSessionTests()
    {
        StaticState.Reset();
    }

    public void Dispose()
    {
        StaticState.Reset();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_fresh_folder_starts_the_hub_with_200_and_keeps_what_a_frame_changed()
    {
        using (var session = GameSession.Open(_folder, seed: 1, scene: null, log: _ => { }))
        {
            Assert.Null(session.Notice);
            Assert.Equal(HubScene.Name, SceneManager.GetActiveScene().name);
            Assert.Equal(200f, Game.Training.GameManager.instance!.money);
            Game.Training.GameManager.instance.UpdateMoney(50f, null);
            // The money is changed first and a frame run after it, so the change has a tick to be
            // saved in before the session closes.
            session.Runtime.Tick(1f / 45f);
        }

        // Without this reset the 250 could come from the static game manager still in memory;
        // after it, the amount can only have been read from the folder.
        StaticState.Reset();
        using var again = GameSession.Open(_folder, seed: 1, scene: null, log: _ => { });
        Assert.Equal(250f, Game.Training.GameManager.instance!.money);
    }

    [Fact]
    public void A_damaged_save_is_moved_aside_untouched_and_a_new_game_says_so()
    {
        Directory.CreateDirectory(_folder);
        var save = Path.Combine(_folder, SaveOpener.FileName);
        File.WriteAllText(save, "this is not a saved game");
        var lines = new List<string>();

        using var session = GameSession.Open(_folder, seed: 1, scene: null, log: lines.Add);

        Assert.NotNull(session.Notice);
        Assert.Contains(session.Notice, lines);
        var moved = Directory.GetFiles(_folder, SaveOpener.FileName + ".damaged-*").Single();
        Assert.Equal("this is not a saved game", File.ReadAllText(moved));
        Assert.Equal(200f, Game.Training.GameManager.instance!.money);
    }

    [Fact]
    public void A_data_folder_under_a_plain_file_is_refused_with_a_message_naming_it()
    {
        Directory.CreateDirectory(_folder);
        // A plain file stands where a parent folder is needed, so "sub" cannot be created under
        // it.
        var file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "x");

        var error = Assert.Throws<DataFolderException>(() => GameSession.Open(Path.Combine(file, "sub"), null, null, _ => { }));

        Assert.Contains(Path.Combine(file, "sub"), error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void An_unknown_start_scene_is_refused_with_the_scenes_there_are()
    {
        var error = Assert.Throws<ArgumentException>(() => GameSession.Open(_folder, null, "Nowhere", _ => { }));

        Assert.Contains(HubScene.Name, error.Message);
        // A refused start must leave no current runtime behind, or the next start in the process
        // would meet it.
        Assert.False(Runtime.HasCurrent);
    }
}
