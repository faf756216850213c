namespace CloneGym.Sdk.Ads;

/// <summary>
/// The network's chatter when verbose logging is on: one line per load, show and close, kept in
/// memory and written to a file beside the save, never to the console. Lines name formats and
/// outcomes only, never a key or an ad unit id.
/// </summary>
public sealed class AdVerboseLog(string? folder)
{
    public const string FileName = "ads.log";

    private readonly List<string> _lines = [];

    public bool Enabled { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    public static AdVerboseLog Current => AdNetworkState.Current.Log;

    internal void Write(string line)
    {
        if (!Enabled)
        {
            return;
        }

        _lines.Add(line);
        if (folder is not null)
        {
            File.AppendAllText(Path.Combine(folder, FileName), line + "\n");
        }
    }
}
