using System.Text.Json;
using CloneGym.Engine.Diagnostics;

namespace CloneGym.Sdk.Ads;

/// <summary>
/// The ad settings beside the save: the account (key and unit ids) and how the network behaves.
/// Made with the defaults on first run; after that only read. A field that is malformed, unknown
/// or of the wrong kind gets one log line naming it, never its value, and its default is used.
/// </summary>
public sealed class AdsSettingsFile
{
    public const string FileName = "ads.json";

    private static readonly AdSettingField[] Fields = AdSettingField.All;

    private AdsSettingsFile(AdAccount account, AdNetworkSettings network)
    {
        Account = account;
        Network = network;
    }

    public AdAccount Account { get; }

    public AdNetworkSettings Network { get; }

    /// <summary>Reads the file in <paramref name="folder"/>, making it first if it is missing; defaults when headless.</summary>
    public static AdsSettingsFile Open(string? folder)
    {
        var values = AdSettingValues.Defaults();
        if (folder is null)
        {
            return values.ToFile();
        }

        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            TryWriteDefaults(path, values);
            return values.ToFile();
        }

        Read(File.ReadAllText(path), values);
        return values.ToFile();
    }

    internal static AdsSettingsFile Of(AdAccount account, AdNetworkSettings network) => new(account, network);

    private static void Read(string json, AdSettingValues values)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException error)
        {
            Debug.Log($"{FileName}: not valid JSON at line {(error.LineNumber ?? 0) + 1}; the default ad settings are used");
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.Log($"{FileName}: the settings must be one JSON object; the default ad settings are used");
                return;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                var field = Array.Find(Fields, f => f.Name == property.Name);
                if (field is null)
                {
                    Debug.Log($"{FileName}: unknown field \"{property.Name}\" is ignored");
                }
                else if (!field.TryApply(property.Value, values))
                {
                    Debug.Log($"{FileName}: \"{field.Name}\" {field.Rule}; its default is used");
                }
            }
        }
    }

    private static void TryWriteDefaults(string path, AdSettingValues values)
    {
        try
        {
            using var stream = File.Create(path);
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            foreach (var field in Fields)
            {
                field.Write(json, values);
            }

            json.WriteEndObject();
        }
        catch (IOException)
        {
            // A folder that takes the save but not this file still plays, with the defaults.
            Debug.Log($"{FileName}: could not be written; the default ad settings are used");
        }
        catch (UnauthorizedAccessException)
        {
            Debug.Log($"{FileName}: could not be written; the default ad settings are used");
        }
    }
}
