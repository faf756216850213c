namespace CloneGym.Engine.Tests.Content;

/// <summary>A throw-away content folder for one test.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "clonegym-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The file a resource path reads, as messages show it.</summary>
    public string FileOf(string path) => Path.GetFullPath(Path.Combine(Root, path + ".json")).Replace('\\', '/');

    public void Write(string path, string json)
    {
        var file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
