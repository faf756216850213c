using System.Globalization;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// Rolling copies of the save in <c>backups/</c> beside it, newest last by name, the oldest
/// removed beyond <see cref="Kept"/>. A copy is written under a partial name and renamed once
/// whole, so a process killed mid-copy leaves no half backup that could ever be restored.
/// </summary>
public sealed class SaveBackups(string dataFolder)
{
    public const string FolderName = "backups";

    public const int Kept = 8;

    private const string Prefix = "save-";
    private const string Suffix = ".db";
    private const string Partial = ".partial";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    /// <summary>The backups there are, newest first.</summary>
    public IReadOnlyList<string> List()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        return [.. Directory.EnumerateFiles(Folder, Prefix + "*" + Suffix).Order(StringComparer.Ordinal).Reverse()];
    }

    /// <summary>When a backup was taken, read from its name.</summary>
    public static DateTime? TakenAt(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var stamp = name.Length >= Prefix.Length + StampFormat.Length ? name.Substring(Prefix.Length, StampFormat.Length) : "";
        return DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at) ? at : null;
    }

    /// <summary>Writes a consistent copy of <paramref name="store"/> stamped <paramref name="now"/> and drops the oldest; returns its path.</summary>
    public string Write(SqliteKeyValueStore store, DateTime now)
    {
        Directory.CreateDirectory(Folder);
        RemovePartials();
        var target = FreeName(now);
        var partial = target + Partial;
        try
        {
            store.CopyTo(partial);
            File.Move(partial, target);
        }
        catch
        {
            File.Delete(partial);
            throw;
        }

        foreach (var old in List().Skip(Kept))
        {
            File.Delete(old);
        }

        return target;
    }

    /// <summary>Copies a file a player brought into the backups, so the save it replaces can be had back.</summary>
    public string Keep(string file, DateTime now)
    {
        Directory.CreateDirectory(Folder);
        var target = FreeName(now);
        File.Copy(file, target + Partial, overwrite: true);
        File.Move(target + Partial, target);
        return target;
    }

    private string FreeName(DateTime now)
    {
        var stamp = now.ToString(StampFormat, CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var name = Path.Combine(Folder, attempt == 1 ? $"{Prefix}{stamp}{Suffix}" : $"{Prefix}{stamp}-{attempt}{Suffix}");
            if (!File.Exists(name))
            {
                return name;
            }
        }
    }

    private void RemovePartials()
    {
        foreach (var partial in Directory.EnumerateFiles(Folder, "*" + Partial))
        {
            File.Delete(partial);
        }
    }
}
