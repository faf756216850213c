using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Ui;

/// <summary>Saved games and log reading shared by the shell's tests.</summary>
internal static class ShellGame
{
    public static readonly DateTime Now = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A hub over a save that already holds <paramref name="keys"/> (int, float or string values).</summary>
    public static GameHarness Saved(params (string Key, object Value)[] keys)
    {
        var store = new MemoryKeyValueStore();
        var game = new GameHarness(store, new ManualWallClock(Now));
        foreach (var (key, value) in keys)
        {
            switch (value)
            {
                case int i:
                    game.Saved.SetInt(key, i);
                    break;
                case float f:
                    game.Saved.SetFloat(key, f);
                    break;
                default:
                    game.Saved.SetString(key, (string)value);
                    break;
            }
        }

        return game;
    }

    public static string[] LogLines(string containing) =>
        Runtime.Current.Log.Lines.Where(l => l.Contains(containing, StringComparison.Ordinal)).ToArray();
}
