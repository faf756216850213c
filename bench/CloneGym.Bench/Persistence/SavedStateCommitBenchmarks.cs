using BenchmarkDotNet.Attributes;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;

namespace CloneGym.Bench.Persistence;

/// <summary>
/// The end-of-frame flush of saved state to a real save file: the cost every frame pays when
/// something changed (one key while the fight cooldown runs, fifty in a busy frame).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SavedStateCommitBenchmarks
{
    private string _folder = "";
    private SavedStateService _saved = null!;
    private string[] _keys = [];
    private int _frame;

    [Params(1, 50)]
    public int ChangedKeys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("clonegym-bench-").FullName;
        _saved = new SavedStateService(SaveOpener.Open(_folder, new SystemWallClock()).Store);
        _keys = [.. Enumerable.Range(0, ChangedKeys).Select(i => i == 0 ? "delayFight" : $"levelExercise{i}")];

        // A save the size a played game has.
        for (var i = 0; i < 60; i++)
        {
            _saved.SetInt($"other{i}", i);
        }

        _saved.Flush();
    }

    [Benchmark]
    public void EndOfFrameFlush()
    {
        _frame++;
        for (var i = 0; i < _keys.Length; i++)
        {
            switch (i % 3)
            {
                case 0:
                    _saved.SetFloat(_keys[i], 90f - (_frame * 0.022f));
                    break;
                case 1:
                    _saved.SetInt(_keys[i], _frame);
                    break;
                default:
                    _saved.SetString(_keys[i], "frame " + _frame);
                    break;
            }
        }

        _saved.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _saved.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
