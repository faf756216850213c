/*
 * Lets the AutoPlayer and its parts play the real hub for minutes of simulated time and checks
 * what they achieve. Each frame the player steps first, putting its input in place, and the game
 * then ticks on it. The tests cover the tutorial from start to fight zone, steering round an
 * obstacle with StickWalker, random extra presses, and handing a scene to a player taught for it.
 * Loops count frames at 45 to the second, and fixed seeds make the players' choices repeatable.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Randomness;
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Autoplay;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Autoplay;

public sealed class AutoPlayerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one starts from its own
    /// freshly loaded hub and Dispose ends it.
    /// </summary>
    private readonly GameHarness _game = new GameHarness().LoadHub();

    [Fact]
    public void A_fresh_game_under_the_built_in_player_follows_every_tutorial_step_to_the_fight_zone_and_a_second_body_form()
    {
        var player = new AutoPlayer(seed: 7);
        // Starts with the current step and gains an entry only when the step changes, so it
        // records the order in which steps were reached.
        var steps = new List<int> { TutorialController.currentState };
        var pointedAtAuto = false;
        var handOnTapAfterItsStep = false;
        var reachedFight = false;

        // Ten minutes of play, pressing only what a person can press; the fight is a scene of its own.
        for (var frame = 0; frame < 45 * 600 && !(reachedFight && MuscleLevel >= 2); frame++)
        {
            player.Step(_game.Runtime);
            _game.Tick();
            if (TutorialController.instance is not null && TutorialController.currentState != steps[^1])
            {
                steps.Add(TutorialController.currentState);
            }

            // Walking into the open ring starts the tournament's fight at once.
            reachedFight |= FightingManager.instance is not null;
            // There is no hub character while another scene is active, so the hub checks below are
            // skipped for that frame.
            if (GameManager.instance?.player is not { } character)
            {
                continue;
            }

            // While the free booster is what the tutorial waits for, the hand points at AUTO.
            if (TutorialController.currentState == TutorialSteps.FreeAutoClick && CharacterControlShown())
            {
                // Seeing the hand there in a single frame is enough; the step does not require it
                // all the time.
                pointedAtAuto |= HandOver("Hand3", _game.Find<BoosterManager>().GoAutoClick!);
            }

            // Once the first tap is done no tapping hand stays on TAP!.
            var tap = _game.Find<SpamClickTilldie>().GetComponent<RectTransform>()!;
            if (TutorialController.currentState > TutorialSteps.TapSpeedUp && tap.gameObject.activeInHierarchy)
            {
                // The opposite kind of check: one offending frame anywhere in the run makes the
                // test fail.
                handOnTapAfterItsStep |= HandsOver(tap);
            }

            var fight = _game.Find<ShowPopUpFIghting>();
            // Standing within 2.5 units of the open zone also counts as reaching it, measured on
            // the ground without height.
            reachedFight |= fight.isAvailable && Flat(fight.transform.position - character.transform.position).Length() < 2.5f;
        }

        // Steps must follow each other without a gap or a step back: four entries have to be the
        // first step and the three after it.
        Assert.Equal(Enumerable.Range(TutorialSteps.TapSpeedUp, steps.Count), steps);
        Assert.True(steps[^1] >= TutorialSteps.EnterFightZone, $"the tutorial came to the fight zone's step; it stopped at {steps[^1]}");
        Assert.True(pointedAtAuto, "the hand points at AUTO during the free auto-click step");
        Assert.True(reachedFight, "the player walks to the open fight zone");
        Assert.True(MuscleLevel >= 2, $"a second body form within ten minutes; muscle level {MuscleLevel}");
        Assert.False(handOnTapAfterItsStep, "a tapping hand stayed on TAP! after its step");
    }

    [Fact]
    public void The_walk_goes_round_a_planter_that_stands_in_the_straight_line()
    {
        // A planter between the player and the goal: the stick held straight at it goes nowhere.
        var start = new Vector3(-14f, 0f, 2.9f);
        var goal = new Vector3(-10.2f, 0f, 2.9f);
        // Placed by hand and ticked once, so the game has taken over the new position before the
        // stick is pushed.
        Character.transform.position = start;
        _game.Tick();
        var stick = Character.joystick!;
        stick.overrideDirection = Vector2.UnitX;
        _game.Wait(3f);
        // The goal is 3.8 units away along X, so more than 2 left after three seconds means the
        // way is blocked and the detour below is really needed.
        Assert.True(Flat(goal - Character.transform.position).Length() > 2f, "the planter blocks the straight walk");

        Character.transform.position = start;
        _game.Tick();
        var walker = new StickWalker(new RandomSource(1));
        walker.WalkTo(goal, Character.transform.position);
        // The walker clears its goal on arrival, which ends the loop early; otherwise it gives up
        // after 270 frames, or six seconds.
        for (var frame = 0; frame < 45 * 6 && walker.Goal is not null; frame++)
        {
            // Steering is worked out anew each frame from the real position, so the walker can
            // react when the character gets stuck.
            stick.overrideDirection = walker.Steer(Character.transform.position, GameHarness.Step, 0.5f);
            _game.Tick();
        }

        Assert.Null(walker.Goal);
        // Slightly wider than the 0.5 handed to Steer, to allow for movement in the last tick.
        Assert.True(Flat(goal - Character.transform.position).Length() <= 0.6f);
    }

    [Fact]
    public void A_careless_player_pressing_at_random_plays_on_without_an_error_and_still_progresses()
    {
        var player = new AutoPlayer(seed: 11, careless: true);
        // Log lines are checked as they are written, so an exception that the game catches and
        // only logs still fails the test.
        _game.Runtime.Log.Sink = line => Assert.DoesNotContain("Exception", line, StringComparison.Ordinal);

        for (var frame = 0; frame < 45 * 240; frame++)
        {
            player.Step(_game.Runtime);
            _game.Tick();
        }

        // Four minutes are 240 seconds, so this asks for more than one press a second on average.
        Assert.True(player.Presses > 240, $"careless presses on top of play: {player.Presses}");
        Assert.True(Character.level >= 2, "training still pays experience");
        // Adds up the levels of all arms and legs; the total has to pass 2 for upgrades to count
        // as bought.
        Assert.True(GameManager.instance!.Arms.Concat(GameManager.instance.Legs).Sum(l => l.currentLevel) > 2, "upgrades are still bought");
    }

    [Fact]
    public void A_scene_taught_to_the_player_is_played_by_what_it_was_taught_and_the_hub_again_afterwards()
    {
        var player = new AutoPlayer(seed: 5);
        var lineup = new CountingScenePlayer();
        // The scene's name is the key that decides when the taught player takes over.
        player.Learn(CloneGym.Game.Scenes.LineupScene.Name, lineup);

        _game.Runtime.Scenes.LoadNow(CloneGym.Game.Scenes.LineupScene.Name);
        for (var frame = 0; frame < 10; frame++)
        {
            player.Step(_game.Runtime);
            _game.Tick();
        }

        // One call for each of the ten frames shows that the taught player was asked every time.
        Assert.Equal(10, lineup.Frames);

        _game.Runtime.Scenes.LoadNow(CloneGym.Game.Scenes.HubScene.Name);
        _game.Tick();
        for (var frame = 0; frame < 45 * 5; frame++)
        {
            player.Step(_game.Runtime);
            _game.Tick();
        }

        // Still 10 after five seconds in the hub, so the taught player is not consulted outside
        // its own scene.
        Assert.Equal(10, lineup.Frames);
        Assert.True(player.Presses > 0, "back in the hub the player plays it again");
    }

    public void Dispose() => _game.Dispose();

    private sealed class CountingScenePlayer : IScenePlayer
    {
        public int Frames { get; private set; }

        public Vector2? Step(CloneGym.Engine.Core.Runtime runtime, PointerHand hand, RandomSource random, float dt)
        {
            Frames++;
            // Gives no stick direction; the class only counts how often it is asked.
            return null;
        }
    }

    private static CloneGym.Game.Player.CharacterControl Character => GameManager.instance!.player!;

    /// <summary>
    /// Falls back to 0 while no hub character exists, so the main loop can read it during a fight.
    /// </summary>
    private static int MuscleLevel => GameManager.instance?.player?.levelMuscle ?? 0;

    private static bool CharacterControlShown() => CloneGym.Game.Player.CharacterControl.MainControlShown;

    /// <summary>
    /// True when the named hand is active and its centre is nearer to the button's centre than the
    /// button's longer side; for a button of 100 by 40 that means under 100 pixels.
    /// </summary>
    private bool HandOver(string hand, GameObject button)
    {
        var tip = _game.Named(hand);
        if (!tip.activeInHierarchy)
        {
            return false;
        }

        var target = button.GetComponent<RectTransform>()!.GetLaidOutScreenRect();
        var at = tip.GetComponent<RectTransform>()!.GetLaidOutScreenRect().center;
        return Vector2.Distance(at, target.center) < Math.Max(target.width, target.height);
    }

    /// <summary>
    /// Looks through all images for an active tapping hand whose centre lies inside the target. It
    /// goes by sprite name, so it finds such a hand whatever its object is called.
    /// </summary>
    private bool HandsOver(RectTransform target)
    {
        var area = target.GetLaidOutScreenRect();
        foreach (var image in _game.Runtime.Objects.FindAll<Image>())
        {
            if (image.sprite?.name == "hand_tap" && image.isActiveAndEnabled && image.GetComponent<RectTransform>() is { } rect && area.Contains(rect.GetLaidOutScreenRect().center))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Drops the height, so distances are measured along the ground only.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
