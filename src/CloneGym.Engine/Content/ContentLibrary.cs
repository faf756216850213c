using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace CloneGym.Engine.Content;

/// <summary>
/// Loads data tables by resource path from a content folder: "MasterData/Data" is
/// &lt;root&gt;/MasterData/Data.json. Tables are checked when loaded and cached once good, so every
/// caller of one path shares one object. Anything wrong throws a <see cref="ContentException"/>.
/// <paramref name="tables"/>, when given, reads the table types it knows from metadata made at
/// compile time (a natively compiled build has no other way); every other type is read by reflection.
/// </summary>
public sealed class ContentLibrary(string root, IJsonTypeInfoResolver? tables = null)
{
    // Field names in the files are the record field names exactly; a misspelt one is an error
    // rather than a silently zero column.
    private readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = (tables is null ? new DefaultJsonTypeInfoResolver() : JsonTypeInfoResolver.Combine(tables, new DefaultJsonTypeInfoResolver()))
            .WithAddedModifier(RequireMarkedFields),
    };

    private readonly Dictionary<(string Path, Type Type), object> _cache = [];

    public string Root => root;

    /// <summary>The content folder beside the running program.</summary>
    public static ContentLibrary ForAppFolder(IJsonTypeInfoResolver? tables = null) => new(Path.Combine(AppContext.BaseDirectory, "content"), tables);

    /// <summary>The file a resource path reads.</summary>
    public string FileOf(string path) => Path.Combine(root, path + ".json");

    public T Load<T>(string path)
        where T : class
    {
        if (_cache.TryGetValue((path, typeof(T)), out var cached))
        {
            return (T)cached;
        }

        var file = FileOf(path);
        var shown = Shown(file);
        var value = Parse<T>(file, shown);
        if (value is IValidatedTable table)
        {
            table.Validate(new TableCheck(shown));
        }

        _cache[(path, typeof(T))] = value;
        return value;
    }

    private T Parse<T>(string file, string shown)
        where T : class
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"{shown}: file not found", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{shown}: cannot be read ({OneLine(e.Message)})", e);
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, _options)
                ?? throw new ContentException($"{shown}: holds no table (null)");
        }
        catch (JsonException e) when (MissingFields(e) is { } fields)
        {
            throw new ContentException($"{shown}: {Where(e.Path)}{fields} is missing", e);
        }
        catch (JsonException e)
        {
            var at = e.LineNumber is { } line ? $" at line {line + 1}" : "";
            var field = string.IsNullOrEmpty(e.Path) ? "" : $" ({e.Path})";
            throw new ContentException($"{shown}: unreadable JSON{at}{field}: {Reason(e)}", e);
        }
    }

    // "... missing required properties including: 'Price1', 'Exp1'." gives "Price1, Exp1".
    private static string? MissingFields(JsonException e)
    {
        const string marker = "missing required properties including: ";
        var message = OneLine(e.Message);
        var at = message.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        var list = message[(at + marker.Length)..];
        var end = list.IndexOf(". ", StringComparison.Ordinal);
        return (end < 0 ? list.TrimEnd('.') : list[..end]).Replace("'", "", StringComparison.Ordinal);
    }

    // "$.Arms[3]" reads "Arms row 3: ", the form the row checks use.
    private static string Where(string? path)
    {
        var match = System.Text.RegularExpressions.Regex.Match(path ?? "", @"^\$\.(\w+)\[(\d+)\]$");
        return match.Success ? $"{match.Groups[1].Value} row {match.Groups[2].Value}: " : "";
    }

    private static void RequireMarkedFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || type.Type.GetCustomAttribute<EveryFieldRequiredAttribute>() is null)
        {
            return;
        }

        foreach (var property in type.Properties)
        {
            property.IsRequired = true;
        }
    }

    // The serializer appends path and position to its message; they are given separately above.
    private static string Reason(JsonException e)
    {
        var message = OneLine(e.Message);
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        }

        return cut > 0 ? message[..cut] : message;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    // Relative to the working folder when the content lies beneath it, so messages stay short.
    private static string Shown(string file)
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, file);
        var inside = !relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative);
        return (inside ? relative : Path.GetFullPath(file)).Replace('\\', '/');
    }
}
