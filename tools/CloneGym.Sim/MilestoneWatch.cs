using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Training;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Sim;

/// <summary>
/// Watches the game every frame for the moments the pace report names, counts the boosters
/// switched on, and measures the longest stretch without a purchase or a level-up. Reads fields
/// only, so it costs nothing per frame beyond a few comparisons.
/// </summary>
public sealed class MilestoneWatch
{
    /// <summary>The stretch the first-hour stall figure is measured over.</summary>
    public const double FirstHour = 3600;

    private const float FightZoneReach = 2.5f;

    private readonly Milestone _firstPurchase = new("first purchase");
    private readonly Milestone _firstUnlock = new("first machine unlocked");
    private readonly Milestone _level3 = new("player level 3");
    private readonly Milestone _fightOpen = new("fight zone open");
    private readonly Milestone _fightReached = new("fight zone reached");
    private readonly Milestone _firstFight = new("first fight");
    private readonly Milestone[] _forms =
        [new("body form 2"), new("body form 3"), new("body form 4"), new("body form 5")];
    private readonly Milestone _power10 = new("power level 10");
    private readonly Milestone _chapter5 = new("chapter 5");
    private readonly Milestone _firstArena = new("first arena entry");

    private GameManager? _game;
    private ShowPopUpFIghting? _fightZone;
    private int _levels;
    private int _unlocked;
    private int _playerLevel;
    private bool _autoClick;
    private bool _doubled;
    private int _eventsSeen;
    private double _lastProgress;
    private double _time;

    public MilestoneWatch() => Milestones =
    [
        _firstPurchase, _firstUnlock, _level3, _fightOpen, _fightReached, _firstFight,
        .. _forms, _power10, _chapter5, _firstArena,
    ];

    public IReadOnlyList<Milestone> Milestones { get; }

    public int BoostersUsed { get; private set; }

    /// <summary>Bots the player has beaten in the arena, as told to analytics.</summary>
    public int Kills { get; private set; }

    public Stall LongestStall { get; private set; }

    public Stall LongestStallInFirstHour { get; private set; }

    /// <summary>The player's power, attack and health the moment the fight zone opened; null before.</summary>
    public (int Power, int Attack, int Hp)? AtFightOpen { get; private set; }

    /// <summary>Purchases and level-ups seen.</summary>
    public int ProgressSteps { get; private set; }

    public void Observe(Runtime runtime, double time)
    {
        _time = time;
        WatchBoosters();
        WatchAnalytics(time);
        if (GameManager.instance is not { player: { } player } game)
        {
            return;
        }

        var (levels, unlocked) = Count(game);
        if (!ReferenceEquals(game, _game))
        {
            // A hub (re)built: its levels are where the save left them, not progress.
            _game = game;
            _fightZone = runtime.Objects.FindAll<ShowPopUpFIghting>(includeInactive: true).FirstOrDefault();
            (_levels, _unlocked, _playerLevel) = (levels, unlocked, player.level);
        }

        // A machine unlocked by a level-up starts at level 1: only levels beyond that were bought.
        var bought = levels - _levels > unlocked - _unlocked;
        var levelled = player.level > _playerLevel;
        _firstPurchase.Reach(bought, time);
        _firstUnlock.Reach(unlocked > _unlocked, time);
        if (bought || levelled)
        {
            Progress(time);
        }

        (_levels, _unlocked, _playerLevel) = (Math.Max(levels, _levels), Math.Max(unlocked, _unlocked), Math.Max(player.level, _playerLevel));
        _level3.Reach(player.level >= 3, time);
        for (var i = 0; i < _forms.Length; i++)
        {
            _forms[i].Reach(player.levelMuscle >= i + 2, time);
        }

        _power10.Reach(player.levelPlayer >= 10, time);
        _chapter5.Reach(runtime.Saved.GetInt(SavedKeys.LevelEnemy, 1) >= 5, time);
        WatchFightZone(time, player.transform.position);
        if (AtFightOpen is null && _fightOpen.Time is not null)
        {
            AtFightOpen = (player.levelPlayer, player.attack, player.hp);
        }
    }

    /// <summary>Closes the stretch running at the end of the run, so a game stuck to the end shows it.</summary>
    public void Finish() => Progress(_time, counts: false);

    private void Progress(double time, bool counts = true)
    {
        var stretch = new Stall(_lastProgress, time - _lastProgress);
        if (stretch.Length > LongestStall.Length)
        {
            LongestStall = stretch;
        }

        var inHour = new Stall(stretch.Start, Math.Min(time, FirstHour) - stretch.Start);
        if (stretch.Start < FirstHour && inHour.Length > LongestStallInFirstHour.Length)
        {
            LongestStallInFirstHour = inHour;
        }

        _lastProgress = time;
        ProgressSteps += counts ? 1 : 0;
    }

    private void WatchFightZone(double time, Vector3 at)
    {
        if (_fightZone is { destroyed: false } zone)
        {
            _fightOpen.Reach(zone.isAvailable, time);
            var flat = new Vector2(zone.transform.position.X - at.X, zone.transform.position.Z - at.Z);
            _fightReached.Reach(zone.isAvailable && flat.Length() <= FightZoneReach, time);
        }
    }

    private void WatchBoosters()
    {
        var autoClick = SpamClickTilldie.isAutoClick;
        var doubled = GameManager.boosterX2Money > 1f;
        BoostersUsed += (autoClick && !_autoClick ? 1 : 0) + (doubled && !_doubled ? 1 : 0);
        (_autoClick, _doubled) = (autoClick, doubled);
    }

    // The fight and the arena are scenes of their own; their start is told to analytics, which is
    // where the watch hears of them whatever scene runs them.
    private void WatchAnalytics(double time)
    {
        var events = AnalyticsSession.Current.Events;
        for (; _eventsSeen < events.Count; _eventsSeen++)
        {
            var name = events[_eventsSeen].Name;
            _firstFight.Reach(name == AnalyticsNames.FightMiniGame, time);

            // The ring takes the player to the fight as it is reached: that was reaching it.
            _fightReached.Reach(name == AnalyticsNames.FightMiniGame, time);
            _firstArena.Reach(name == AnalyticsNames.JoinBattleground, time);
            Kills += name == AnalyticsNames.BattlegroundKill ? 1 : 0;
        }
    }

    private static (int Levels, int Unlocked) Count(GameManager game)
    {
        var (levels, unlocked) = (0, 0);
        foreach (var list in (ReadOnlySpan<List<Lessons>>)[game.Arms, game.Legs, game.Body])
        {
            foreach (var lesson in list)
            {
                levels += lesson.currentLevel;
                unlocked += lesson.unlocked ? 1 : 0;
            }
        }

        return (levels, unlocked);
    }
}
