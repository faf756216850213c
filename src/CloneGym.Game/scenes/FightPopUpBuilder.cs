using CloneGym.Engine.Content;
using CloneGym.Game.Scenes.Fight;
using CloneGym.Game.Scenes.Shell;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Scenes;

/// <summary>
/// The fight zone's popup with the chapter board: the tournament's cup and title, the next
/// rival standing in a window with its numbers beside it, the five chapter marks on the
/// progress track and the fight button with its cooldown clock. The rival is a model behind an
/// open frame, so no panel covers that window.
/// </summary>
public static class FightPopUpBuilder
{
    public const float CardWidth = 960f;
    public static readonly Vector2 PreviewSize = new(470f, 560f);

    /// <summary>Marks one chapter each along the track; the board fills the track a quarter per cleared chapter.</summary>
    public const float TrackWidth = 680f;

    /// <summary>The popup's top edge from the screen's centre: below the status panel and the money bar.</summary>
    public const float Top = 680f;

    private static Color Card => new(0.13f, 0.14f, 0.27f, 0.97f);

    private static Color Inset => new(0.07f, 0.08f, 0.16f, 0.97f);

    public static void Build(HubContext hub)
    {
        if (hub.MainUi is null || hub.Ui is not { } ui || hub.FightZone is not { } zone)
        {
            return;
        }

        var root = ShellKit.Stretch("FightPopUp", hub.MainUi);
        var board = root.gameObject.AddComponent<TournamentUI>();
        var pop = root.gameObject.AddComponent<ScaleOnEnable>();
        pop.isSetPos = false;
        pop.time = 0.3f;
        pop.ease = Ease.OutBack;
        Header(root, board, ui);
        Rival(root, board);
        Progress(root, board, ui);
        board.opponents = BoardPreviews.Opponents(hub.Templates!, Resources.Load<Tournament>(Tournament.ResourcePath)?.Sheet1.Count ?? Tournament.MinChapters);
        board.ic_tournaments = [.. Enumerable.Range(1, 6).Select(i => new Sprite($"cup_{i}"))];
        board.available = new Sprite("btn_available");
        board.notAvailable = new Sprite("btn_lock");
        root.gameObject.SetActive(false);

        var entry = zone.GetComponent<ShowPopUpFIghting>() ?? zone.AddComponent<ShowPopUpFIghting>();
        entry.popUp = root.gameObject;
        entry.footPlane = zone.transform.Find("FootPlane");
        entry.hey = new AudioClip("hey", 0.3f);
        hub.FightReveal = entry;
    }

    private static void Header(Transform root, TournamentUI board, UIManager ui)
    {
        var header = ShellKit.Centred("Header", root, new Vector2(0f, Top - 105f), new Vector2(CardWidth, 210f), "panel", Card).transform;
        board.ic_tournament = ShellKit.Centred("Cup", header, new Vector2(-355f, 0f), new Vector2(170f, 170f), "cup_1");
        // The texts stop short of the close button in the header's top right corner.
        ShellKit.Caption("Title", header, new Vector2(40f, 32f), new Vector2(560f, 90f), "TOURNAMENT", 76f, ShellPalette.Gold);
        ShellKit.Caption("Subtitle", header, new Vector2(40f, -46f), new Vector2(600f, 60f), "Beat five rivals to win the cup", 38f, Color.white);

        var close = SceneKit.PushButton("Close", header, new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(100f, 100f), "btn_round", ShellPalette.Red);
        ShellKit.Centred("Cross", close.transform, Vector2.Zero, new Vector2(56f, 56f), "close");
        close.onClick.AddListener(() =>
        {
            ui.AnimBtn(close.transform);
            root.gameObject.SetActive(false);
            ui.toggleMainControl(true);
        });

        // Escape shuts the board like any pop-up with a close control.
        var closer = root.gameObject.AddComponent<ClosePopUp>();
        closer.button = close;
        closer.popUp = root.gameObject;
    }

    private static void Rival(Transform root, TournamentUI board)
    {
        var y = Top - 515f;
        var window = SceneKit.Rect("Preview", root, ShellKit.Centre, new Vector2(-(CardWidth - PreviewSize.X) / 2f, y), PreviewSize);
        var frame = window.gameObject.AddComponent<Image>();
        frame.sprite = new Sprite("frame");
        frame.color = ShellPalette.Gold;
        frame.raycastTarget = false;
        // The rival turns, not the rig: a turned backdrop would slide out of the window.
        board.showFacePos = FightPortraits.Build("RivalPreview", window, Color.FromHex("#3B3470"), 0f, depth: 0.35f, cover: 1.03f);
        board.showFacePos.localRotation = Vec.Euler(0f, 20f, 0f);
        // The rival stands in the world, so it shows and hides with the board.
        board.showFacePos.parent!.gameObject.SetActive(false);

        var width = CardWidth - PreviewSize.X - 20f;
        var stats = ShellKit.Centred("Stats", root, new Vector2((CardWidth - width) / 2f, y), new Vector2(width, PreviewSize.Y), "panel", Inset).transform;
        ShellKit.Caption("NextRival", stats, new Vector2(0f, 220f), new Vector2(width - 40f, 60f), "IN THE RING", 40f, ShellPalette.Grey);
        // Sized for the longest name in the tournament table.
        board.oppName = ShellKit.Caption("Name", stats, new Vector2(0f, 150f), new Vector2(width - 20f, 80f), "", 40f, Color.white);
        board.health = StatRow(stats, "heart", "Health", 40f, "HEALTH", ShellPalette.Red);
        board.attack = StatRow(stats, "fist", "Attack", -80f, "ATTACK", ShellPalette.Orange);
        board.speed = StatRow(stats, "boot", "Speed", -200f, "SPEED", ShellPalette.Blue);
    }

    private static Text StatRow(Transform stats, string icon, string name, float y, string caption, Color accent)
    {
        ShellKit.Centred(name + "Back", stats, new Vector2(0f, y), new Vector2(430f, 104f), "panel", new Color(0f, 0f, 0f, 0.35f));
        ShellKit.Centred(name + "Icon", stats, new Vector2(-160f, y), new Vector2(76f, 76f), icon);
        ShellKit.Caption(name + "Caption", stats, new Vector2(10f, y + 24f), new Vector2(260f, 40f), caption, 30f, accent, TextAnchor.MiddleLeft);
        return ShellKit.Caption(name, stats, new Vector2(10f, y - 18f), new Vector2(260f, 56f), "0", 48f, Color.white, TextAnchor.MiddleLeft);
    }

    private static void Progress(Transform root, TournamentUI board, UIManager ui)
    {
        var card = ShellKit.Centred("ChapterCard", root, new Vector2(0f, Top - 1135f), new Vector2(CardWidth, 640f), "panel", Card).transform;
        ShellKit.Caption("Chapters", card, new Vector2(0f, 250f), new Vector2(800f, 60f), "CHAPTERS", 44f, ShellPalette.Gold);
        ShellKit.Centred("Track", card, new Vector2(0f, 130f), new Vector2(TrackWidth + 20f, 40f), "panel", new Color(1f, 1f, 1f, 0.18f));
        board.filledProgress = ShellKit.Bar("TrackFill", card, new Vector2(0f, 130f), new Vector2(TrackWidth + 8f, 28f), ShellPalette.Gold, 0f);

        var marks = SceneKit.Rect("ChapterMarks", card, ShellKit.Centre, new Vector2(0f, 130f), new Vector2(TrackWidth, 120f)).transform;
        board.chapter = marks;
        for (var i = 0; i < Tournament.ChaptersPerTournament; i++)
        {
            var x = -TrackWidth / 2f + i * TrackWidth / (Tournament.ChaptersPerTournament - 1);
            var mark = ShellKit.Centred($"Mark{i + 1}", marks, new Vector2(x, 0f), new Vector2(100f, 100f), "circle", Color.FromHex("#5A5399")).transform;
            ShellKit.Centred("Cleared", mark, Vector2.Zero, new Vector2(78f, 78f), "star").gameObject.SetActive(false);
            // The chapter to fight next lights up, so the track reads even before the first win.
            var current = ShellKit.Centred("Current", mark, Vector2.Zero, new Vector2(100f, 100f), "circle", ShellPalette.Gold).transform;
            ShellKit.Centred("Fist", current, Vector2.Zero, new Vector2(58f, 58f), "fist");
            current.gameObject.SetActive(false);
            ShellKit.Caption($"Number{i + 1}", card, new Vector2(x, 50f), new Vector2(100f, 50f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 36f, Color.white);
        }

        var button = SceneKit.PushButton("ButtonFight", card, ShellKit.Centre, new Vector2(0f, -130f), new Vector2(580f, 180f), "btn_available", Color.white);
        ShellKit.Caption("Label", button.transform, new Vector2(0f, 6f), new Vector2(420f, 130f), TournamentUI.FightText, 80f, Color.white);
        var badge = ShellKit.Centred("Cooldown", button.transform, new Vector2(-230f, 6f), new Vector2(96f, 96f), "clock").gameObject;
        badge.SetActive(false);
        button.onClick.AddListener(() =>
        {
            ui.AnimBtn(button.transform);
            ui.GoToFightScene();
        });
        board.ButtonFight = button.gameObject;

        var end = ShellKit.Caption("EndText", card, new Vector2(0f, -130f), new Vector2(860f, 200f), "EVERY CHAMPION BEATEN!\nYou are the king of the ring.", 52f, ShellPalette.Gold);
        end.gameObject.SetActive(false);
        board.EndText = end.gameObject;
        ShellKit.Caption("Hint", card, new Vector2(0f, -270f), new Vector2(860f, 60f), "Tap the gauge in the fight to punch faster", 34f, ShellPalette.Grey);
    }
}
