using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>One tuning table: its resource path, its type and how to load (and so check) it.</summary>
public sealed class MasterDataTable
{
    private readonly Func<ContentLibrary, object> _load;

    private MasterDataTable(string path, Type type, Func<ContentLibrary, object> load)
    {
        Path = path;
        Type = type;
        _load = load;
    }

    public string Path { get; }

    public Type Type { get; }

    public static MasterDataTable Of<T>(string path)
        where T : class => new(path, typeof(T), content => content.Load<T>(path));

    /// <summary>Loads the table from <paramref name="content"/>; throws <see cref="ContentException"/> if it is bad.</summary>
    public object Load(ContentLibrary content) => _load(content);
}
