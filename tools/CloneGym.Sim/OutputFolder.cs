namespace CloneGym.Sim;

/// <summary>The folder the reports go to, made and tried before the run so a bad one costs no simulated hours.</summary>
public static class OutputFolder
{
    public static string Prepare(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            var probe = Path.Combine(folder, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SimUsageException($"cannot write to the output folder {path}: {e.Message}");
        }
    }
}
