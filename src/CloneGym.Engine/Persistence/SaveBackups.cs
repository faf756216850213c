using System.Globalization;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// Rolling copies of the save in <c>backups/</c> beside it, the oldest removed beyond
/// <see cref="Kept"/>. Each name carries a running number and the time it was taken
/// (<c>save-000012-20261223-180712.db</c>): the number orders them, so a clock set back can never
/// make the newest copy look like the oldest one. A copy is written under a partial name and
/// renamed once whole, so a process killed mid-copy leaves no half backup that could be restored.
/// </summary>
public sealed class SaveBackups(string dataFolder)
{
    public const string FolderName = "backups";

    public const int Kept = 8;

    private const string Prefix = "save-";
    private const string Suffix = ".db";
    private const string Partial = ".partial";
    private const string StampFormat = "yyyyMMdd-HHmmss";
    private const string NumberFormat = "D6";

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    /// <summary>The backups there are, newest first.</summary>
    public IReadOnlyList<string> List()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        return [.. Directory.EnumerateFiles(Folder, Prefix + "*" + Suffix)
            .Select(file => (File: file, Number: NumberOf(file)))
            .Where(backup => backup.Number is not null)
            .OrderByDescending(backup => backup.Number)
            .Select(backup => backup.File)];
    }

    /// <summary>When a backup was taken, read from its name.</summary>
    public static DateTime? TakenAt(string file)
    {
        var parts = Parts(file);
        return parts is [_, var day, var time] &&
            DateTime.TryParseExact($"{day}-{time}", StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? at
            : null;
    }

    /// <summary>Writes a consistent copy of <paramref name="store"/> stamped <paramref name="now"/> and drops the oldest; returns its path.</summary>
    public string Write(SqliteKeyValueStore store, DateTime now)
    {
        Directory.CreateDirectory(Folder);
        RemovePartials();
        var existing = List();
        var number = existing.Count == 0 ? 1 : NumberOf(existing[0])!.Value + 1;
        var stamp = now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var target = Path.Combine(Folder, $"{Prefix}{number.ToString(NumberFormat, CultureInfo.InvariantCulture)}-{stamp}{Suffix}");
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

    // "save-000012-20261223-180712.db" -> ["000012", "20261223", "180712"]; null for other files.
    private static string[]? Parts(string file)
    {
        var name = Path.GetFileName(file);
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Suffix, StringComparison.Ordinal))
        {
            return null;
        }

        var parts = name[Prefix.Length..^Suffix.Length].Split('-');
        return parts.Length == 3 ? parts : null;
    }

    private static long? NumberOf(string file) =>
        Parts(file) is [var number, _, _] &&
        long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : null;

    private void RemovePartials()
    {
        foreach (var partial in Directory.EnumerateFiles(Folder, "*" + Partial))
        {
            File.Delete(partial);
        }
    }
}
