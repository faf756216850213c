using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>Draws the UI's named sprites as vector shapes at any rectangle, so the game's images
/// need no art files. Country flags are a lower-case ISO code, bare or after "flag_".</summary>
public static class SpriteIcons
{
    public static IReadOnlyList<string> Names { get; } =
    [
        "coin", "lock", "star", "star_empty", "heart", "fist", "boot", "dumbbell", "cash", "hand_tap",
        "arrow", "close", "gear", "sound_on", "sound_off", "music_on", "music_off",
        "joystick_ring", "joystick_knob", "panel", "button", "play", "rays",
        "circle", "frame", "digit_1", "digit_2", "digit_3", "gauge", "gauge_fill", "needle", "bolt", "trophy",
        "heart_broken", "ad_video", "clock", "cup_1", "cup_2", "cup_3", "cup_4", "cup_5", "cup_6",
        "body_1", "body_2", "body_3", "body_4", "body_5",
    ];

    /// <summary>Sprites drawn in the image's own colour rather than in colours of their own.</summary>
    public static bool IsTinted(string name) => name is "circle" or "frame";

    /// <summary>Draws a tinted sprite in <paramref name="color"/>.</summary>
    public static void DrawTinted(string name, Rectangle r, Color color)
    {
        if (name == "frame")
        {
            FightIcons.Frame(r, color);
        }
        else
        {
            FightIcons.Circle(r, color);
        }
    }

    /// <summary>Whether <paramref name="name"/> draws something of its own (flags always do).</summary>
    public static bool IsKnown(string name) => Names.Contains(name) || name.StartsWith("flag_", StringComparison.Ordinal) || DrawsFlag(name);

    /// <summary>Whether the flag of <paramref name="code"/> has a drawing of its own rather than the neutral grey one.</summary>
    public static bool DrawsFlag(string code) => FlagIcons.Codes.Contains(code);

    /// <summary>Draws a sprite turned by <paramref name="turn"/> degrees on screen; only the rays turn, the rest stay upright.</summary>
    public static void Draw(string name, Rectangle r, byte alpha, float turn)
    {
        if (name == "rays")
        {
            GameIcons.Rays(r, turn, alpha);
            return;
        }

        Draw(name, r, alpha);
    }

    /// <summary>Draws a sprite; an unknown name draws a magenta box so it is noticed, never a crash.</summary>
    public static void Draw(string name, Rectangle r, byte alpha = 255)
    {
        if (name.StartsWith("flag_", StringComparison.Ordinal))
        {
            FlagIcons.Draw(r, name[5..], alpha);
            return;
        }

        if (name.StartsWith("body_", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), out var level))
        {
            BodyIcons.Body(r, level, alpha);
            return;
        }

        if (DrawsFlag(name))
        {
            FlagIcons.Draw(r, name, alpha);
            return;
        }

        switch (name)
        {
            case "coin": GameIcons.Coin(r, alpha); break;
            case "lock": GameIcons.Lock(r, alpha); break;
            case "star": GameIcons.Star(r, filled: true, alpha); break;
            case "star_empty": GameIcons.Star(r, filled: false, alpha); break;
            case "heart": GameIcons.Heart(r, alpha); break;
            case "fist": GameIcons.Fist(r, alpha); break;
            case "boot": GameIcons.Boot(r, alpha); break;
            case "dumbbell": GameIcons.Dumbbell(r, alpha); break;
            case "cash": GameIcons.Cash(r, alpha); break;
            case "hand_tap": GameIcons.HandTap(r, alpha); break;
            case "arrow": GameIcons.Arrow(r, alpha); break;
            case "close": GameIcons.Close(r, alpha); break;
            case "gear": GameIcons.Gear(r, alpha); break;
            case "sound_on": SettingIcons.Sound(r, on: true, alpha); break;
            case "sound_off": SettingIcons.Sound(r, on: false, alpha); break;
            case "music_on": SettingIcons.Music(r, on: true, alpha); break;
            case "music_off": SettingIcons.Music(r, on: false, alpha); break;
            case "joystick_ring": WidgetIcons.JoystickRing(r, alpha); break;
            case "joystick_knob": WidgetIcons.JoystickKnob(r, alpha); break;
            case "panel": WidgetIcons.Panel(r, alpha); break;
            case "button": WidgetIcons.Button(r, alpha); break;
            case "rays": GameIcons.Rays(r, 0f, alpha); break;
            case "digit_1": DigitIcons.Draw(1, r, alpha); break;
            case "digit_2": DigitIcons.Draw(2, r, alpha); break;
            case "digit_3": DigitIcons.Draw(3, r, alpha); break;
            case "gauge": FightIcons.Gauge(r, alpha); break;
            case "gauge_fill": FightIcons.GaugeFill(r, alpha); break;
            case "needle": FightIcons.Needle(new Vector2(r.X + r.Width / 2f, r.Y + r.Height), new Vector2(r.X + r.Width / 2f, r.Y), r.Width, alpha); break;
            case "bolt": FightIcons.Bolt(r, alpha); break;
            case "trophy": TournamentIcons.Draw(3, r, alpha); break;
            case "heart_broken": FightIcons.HeartBroken(r, alpha); break;
            case "ad_video": FightIcons.AdVideo(r, alpha); break;
            case "clock": FightIcons.Clock(r, alpha); break;
            case "cup_1": TournamentIcons.Draw(1, r, alpha); break;
            case "cup_2": TournamentIcons.Draw(2, r, alpha); break;
            case "cup_3": TournamentIcons.Draw(3, r, alpha); break;
            case "cup_4": TournamentIcons.Draw(4, r, alpha); break;
            case "cup_5": TournamentIcons.Draw(5, r, alpha); break;
            case "cup_6": TournamentIcons.Draw(6, r, alpha); break;
            case "circle": FightIcons.Circle(r, IconShapes.WithAlpha(Color.White, alpha)); break;
            case "frame": FightIcons.Frame(r, IconShapes.WithAlpha(Color.White, alpha)); break;
            case "play": WidgetIcons.Play(r, alpha); break;
            default: Raylib.DrawRectangleRec(r, IconShapes.WithAlpha(Color.Magenta, alpha)); break;
        }
    }
}
