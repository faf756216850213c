using CloneGym.Engine.Core;
using CloneGym.Game.Autoplay;
using CloneGym.Game.Core;
using CloneGym.Game.Training;

namespace CloneGym.Sim;

/// <summary>
/// One simulated session: the built-in player on the real game, ticked at the hub's own frame
/// rate for the asked game time, watched every frame and sampled every 10 seconds.
/// </summary>
public sealed class SimRun
{
    /// <summary>The hub asks the host for 45 frames a second; the run plays at exactly that.</summary>
    public const float Step = 1f / 45f;

    public const double SampleEvery = 10;

    private readonly SimOptions _options;
    private readonly List<Sample> _samples;
    private readonly List<long> _heapByHour = [];

    public SimRun(SimOptions options)
    {
        _options = options;
        // Room for every sample up front: the loop itself allocates nothing.
        _samples = new List<Sample>((int)(options.Hours * 3600 / SampleEvery) + 2);
    }

    public IReadOnlyList<Sample> Samples => _samples;

    public MilestoneWatch Watch { get; } = new();

    public int Presses { get; private set; }

    /// <summary>The first chapter's opponent, as the game's table has it.</summary>
    public TournamentData? FirstOpponent { get; private set; }

    /// <summary>The managed heap at the end of each hour of game time, in bytes: flat means nothing piles up.</summary>
    public IReadOnlyList<long> HeapByHour => _heapByHour;

    public int Unsticks { get; private set; }

    /// <summary>Runs once the game stands, before the first decision: where a check changes a table of the live hub.</summary>
    public Action<Runtime>? Started { get; init; }

    /// <summary>Plays the run; <paramref name="progress"/> hears the game time now and then.</summary>
    public void Play(Action<double> progress)
    {
        using var game = SimGame.Open(_options);
        Started?.Invoke(game.Runtime);
        FirstOpponent = GameManager.instance?.tournamentData?.Sheet1.FirstOrDefault();
        var player = new AutoPlayer(_options.Seed, _options.Careless);
        var runtime = game.Runtime;
        var frames = (long)Math.Ceiling(_options.Hours * 3600 / Step);
        var nextSample = 0.0;
        for (long frame = 0; frame <= frames; frame++)
        {
            // Game time counted in whole frames, so it never drifts with the run's length.
            var time = frame * (double)Step;
            if (time >= nextSample)
            {
                _samples.Add(GameReadout.Read(runtime, time, Watch, _samples.Count > 0 ? _samples[^1] : null));
                nextSample += SampleEvery;
                if (_samples.Count % 6 == 0)
                {
                    progress(time);
                }

                if (_samples.Count % 360 == 1 && frame > 0)
                {
                    _heapByHour.Add(GC.GetTotalMemory(forceFullCollection: true));
                }
            }

            if (frame == frames)
            {
                break;
            }

            player.Step(runtime);
            game.Tick(Step);
            Watch.Observe(runtime, time + Step);
        }

        Watch.Finish();
        Presses = player.Presses;
        Unsticks = player.Unsticks;
        progress(frames * (double)Step);
    }
}
