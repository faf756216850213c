using System.Text.Json;

namespace CloneGym.Engine.Content;

/// <summary>Loads data assets by resource path from a content folder.</summary>
public sealed class ContentLibrary(string root)
{
    private readonly Dictionary<string, object> _cache = [];

    public string Root => root;

    /// <summary>The content folder beside the running program.</summary>
    public static ContentLibrary ForAppFolder() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public T Load<T>(string path)
        where T : class
    {
        if (_cache.TryGetValue(path, out var cached))
        {
            return (T)cached;
        }

        var file = Path.Combine(root, path + ".json");
        var value = JsonSerializer.Deserialize<T>(File.ReadAllText(file))
            ?? throw new InvalidDataException($"{file}: empty table");
        _cache[path] = value;
        return value;
    }
}
