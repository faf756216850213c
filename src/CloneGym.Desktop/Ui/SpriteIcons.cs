using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>Draws the UI's named sprites as vector shapes at any rectangle, so the game's images
/// need no art files. Country flags are "flag_" + a lower-case ISO code.</summary>
public static class SpriteIcons
{
    public static IReadOnlyList<string> Names { get; } =
    [
        "coin", "lock", "star", "star_empty", "heart", "fist", "boot", "dumbbell", "cash", "hand_tap",
        "arrow", "close", "gear", "sound_on", "sound_off", "music_on", "music_off",
        "joystick_ring", "joystick_knob", "panel", "button",
    ];

    /// <summary>Whether <paramref name="name"/> draws something of its own (flags always do).</summary>
    public static bool IsKnown(string name) => Names.Contains(name) || name.StartsWith("flag_", StringComparison.Ordinal);

    /// <summary>Whether the flag of <paramref name="code"/> has a drawing of its own rather than the neutral grey one.</summary>
    public static bool DrawsFlag(string code) => FlagIcons.Codes.Contains(code);

    /// <summary>Draws a sprite; an unknown name draws a magenta box so it is noticed, never a crash.</summary>
    public static void Draw(string name, Rectangle r, byte alpha = 255)
    {
        if (name.StartsWith("flag_", StringComparison.Ordinal))
        {
            FlagIcons.Draw(r, name[5..], alpha);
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
            default: Raylib.DrawRectangleRec(r, IconShapes.WithAlpha(Color.Magenta, alpha)); break;
        }
    }
}
