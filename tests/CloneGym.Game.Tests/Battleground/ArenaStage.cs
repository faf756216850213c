using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.UI;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Battleground;

/// <summary>The real hub seen from the first arena's gate: the player, the manager, the bots and the sent events.</summary>
internal sealed class ArenaStage : IDisposable
{
    /// <summary>On the plaza, on the gate's line, a few strides short of its trigger.</summary>
    public static readonly Vector3 HubSide = new(22f, 0f, 8f);

    private ArenaStage(GameHarness game)
    {
        Game = game;
        game.LoadHub();
        Gate = game.Runtime.Objects.FindAll<CheckMap>().Single(g => g.center!.name == BattleGroundManager.FirstArena);
    }

    public GameHarness Game { get; }

    public CheckMap Gate { get; }

    public CharacterControl Player => Game.Find<CharacterControl>();

    public BattleGroundManager Manager => Game.Find<BattleGroundManager>();

    public GameManager Economy => Game.Find<GameManager>();

    public UIManager Ui => Game.Find<UIManager>();

    public List<BotRandomRun> Bots => [.. Manager.transform.children.Where(c => !c.gameObject.destroyed).Select(c => c.GetComponent<BotRandomRun>()!)];

    public Vector3 At => Player.transform.position;

    public static ArenaStage Open(bool unlocked, int power = 1)
    {
        var game = unlocked
            ? ShellGame.Saved((SavedKeys.Unlocked(BattleGroundManager.FirstArena), 1), (SavedKeys.LevelGrow, power))
            : ShellGame.Saved((SavedKeys.LevelGrow, power));
        return new ArenaStage(game);
    }

    public int Sent(string name) => AnalyticsSession.Current.Events.Count(e => e.Name == name);

    public AnalyticsEvent Last(string name) => AnalyticsSession.Current.Events.Last(e => e.Name == name);

    public int Notices(string text) => Ui.mainUI!.children.Count(c => !c.gameObject.destroyed && c.GetComponent<Text>()?.text == text);

    public void StandOnThePlaza()
    {
        var spot = new GameObject("Spot").transform;
        spot.position = HubSide;
        Player.Teleport(spot);
        Game.Tick();
    }

    /// <summary>Holds the stick along +X (into the arena) or −X until the player passes <paramref name="x"/>.</summary>
    public void WalkTo(float x, float timeout = 6f)
    {
        var stick = Player.joystick!;
        var east = x > At.X;
        stick.overrideDirection = new Vector2(east ? 1f : -1f, 0f);
        for (var t = 0f; t < timeout && (east ? At.X < x : At.X > x); t += GameHarness.Step)
        {
            Game.Tick();
        }

        stick.overrideDirection = Vector2.Zero;
        Game.Tick();
    }

    /// <summary>Parks every bot out of play, so no stray one joins the fight under test.</summary>
    public void SendAllAway()
    {
        foreach (var bot in Bots)
        {
            bot.gameObject.SetActive(false);
        }
    }

    /// <summary>Brings <paramref name="bot"/>, now of <paramref name="level"/>, back beside the player.</summary>
    public void Meet(BotRandomRun bot, int level)
    {
        bot.targetAI = null;
        bot.player = null;
        bot.gameObject.SetActive(true);
        bot.level = level;
        bot.GetComponent<NavMeshAgent>()!.Warp(At + new Vector3(0.9f, 0f, 0f));
        Game.Tick(2);
    }

    public void Dispose() => Game.Dispose();
}
