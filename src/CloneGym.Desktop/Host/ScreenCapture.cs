using Raylib_cs;

namespace CloneGym.Desktop.Host;

/// <summary>Writes what is on screen to a PNG. raylib's own screenshot call writes beside the
/// working directory; this one takes the path as given, made absolute first. Call it after
/// everything of the frame is drawn and before EndDrawing.</summary>
public static class ScreenCapture
{
    public static string Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // 2D shapes and text wait in raylib's batch until the frame ends; draw them first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"could not write the screenshot {full}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        return full;
    }
}
