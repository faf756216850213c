/*
 * Looks for a font file the UI can load, asking fc-match first and then testing a fixed list of
 * paths. A failed query comes back as null, which is what sends Find on to the list.
 */
using System.Diagnostics;

namespace CloneGym.Desktop.Ui;

/// <summary>Finds a bold sans TrueType font on the system: fontconfig's choice first, then the
/// usual places of a few common families.</summary>
public static class FontLocator
{
    /// <summary>
    /// Tried in this order, and the first file that exists wins.
    /// </summary>
    private static readonly string[] _fallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    /// <summary>A readable .ttf/.otf path, or null when none is found.</summary>
    public static string? Find() => FromFontconfig() ?? _fallbacks.FirstOrDefault(File.Exists);

    private static string? FromFontconfig()
    {
        try
        {
            // Redirecting the output requires UseShellExecute to be off; the argument list passes
            // each item as it is, without shell quoting.
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            // A process still running two seconds after its output ended is killed and its answer
            // dropped.
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }

            // Fontconfig answers with its nearest match, which may be another format such as a
            // .ttc collection, so the extension is checked too.
            return IsTrueType(path) && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match cannot be started, for instance where it is
            // not installed.
            return null;
        }
    }

    public static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
