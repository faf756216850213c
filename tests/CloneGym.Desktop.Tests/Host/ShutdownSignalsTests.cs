/*
 * Sends real Unix signals to the test process and checks that the game ends its loop and leaves a
 * complete save. The signal handler only asks the session to close; the loop sees QuitRequested,
 * and disposing the session then finishes the save. The game keeps static state, so it is reset
 * before and after, and the class joins a shared collection.
 */
using System.Diagnostics;
using CloneGym.Desktop.Host;
using CloneGym.Desktop.Session;
using CloneGym.Desktop.Tests.Session;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Core;
using CloneGym.Game.Training;

namespace CloneGym.Desktop.Tests.Host;

/// <summary>A signal from outside closes the game as its window does: commit, pause stamp, the log merged back.</summary>
[Collection(OneGameAtATime.Name)]
public sealed class ShutdownSignalsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("clonegym-signals-").FullName;

    public ShutdownSignalsTests() => StaticState.Reset();

    public void Dispose()
    {
        StaticState.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    [InlineData("HUP", "SIGHUP")]
    public void A_signal_ends_the_frame_loop_and_closing_saves_and_stamps_the_pause(string name, string logged)
    {
        // The signals are sent with the kill command, so Windows is skipped.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var lines = new List<string>();
        var session = GameSession.Open(_folder, seed: 1, scene: null, log: lines.Add);
        float atQuit;
        using (new ShutdownSignals(signal => session.CloseSoon(signal.ToString())))
        {
            GameManager.instance!.UpdateMoney(40f, null);
            Send(name);
            var waited = Stopwatch.StartNew();
            // The handler's request arrives at its own time, so the game keeps ticking until it
            // shows. The ten-second limit turns a lost signal into a failed assertion rather than
            // a hang.
            while (!session.Runtime.QuitRequested && waited.Elapsed < TimeSpan.FromSeconds(10))
            {
                session.Runtime.Tick(1f / 45f);
                Thread.Sleep(5);
            }

            Assert.True(session.Runtime.QuitRequested);
            // Read after the last tick and before Dispose, so it is the exact amount the save must
            // hold.
            atQuit = GameManager.instance.money;
            session.Dispose();
        }

        Assert.Contains($"Closing on {logged}.", lines);
        // A leftover -wal file would mean that SQLite's log had not been merged into the database.
        // This must be checked before the store below opens the file again.
        Assert.False(File.Exists(Path.Combine(_folder, SaveOpener.FileName + "-wal")));
        using var store = new SqliteKeyValueStore(Path.Combine(_folder, SaveOpener.FileName));
        var saved = store.LoadAll();
        Assert.True(atQuit >= 240f);
        Assert.Equal(atQuit, saved[SavedKeys.Money]);
        Assert.True(OfflineStamp.TryParse((string)saved[SavedKeys.Offline], out _));
    }

    private static void Send(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
        // A zero exit code shows that the signal was sent, so a later timeout points at the
        // handling.
        Assert.Equal(0, kill.ExitCode);
    }
}
