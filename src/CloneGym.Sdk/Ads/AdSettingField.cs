/*
 * Describes the ad settings file as a table of fields, so that reading, checking and writing share
 * one definition. AdsSettingsFile finds a field by name and calls TryApply for each JSON property,
 * and calls Write on every field to make the default file. The Text and Number factories build the
 * two delegates behind those calls from a getter, a setter and a rule.
 */
using System.Text.Json;

namespace CloneGym.Sdk.Ads;

/// <summary>One field of the ad settings file: its name, the rule it must meet, and how it is read and written.</summary>
internal sealed class AdSettingField
{
    /// <summary>
    /// The order here is the order of the fields in a newly written file. A new setting needs only
    /// a row here and a property to hold it.
    /// </summary>
    public static readonly AdSettingField[] All =
    [
        Text("sdkKey", "must be 86 letters, digits or underscores", AdAccount.IsKey, v => v.SdkKey, (v, s) => v.SdkKey = s),
        Text("appOpenAdUnitId", UnitRule, AdAccount.IsUnitId, v => v.AppOpen, (v, s) => v.AppOpen = s),
        Text("bannerAdUnitId", UnitRule, AdAccount.IsUnitId, v => v.Banner, (v, s) => v.Banner = s),
        Text("interstitialAdUnitId", UnitRule, AdAccount.IsUnitId, v => v.Interstitial, (v, s) => v.Interstitial = s),
        Text("rewardedAdUnitId", UnitRule, AdAccount.IsUnitId, v => v.Rewarded, (v, s) => v.Rewarded = s),
        Number("fillRate", 0f, 1f, n => n.FillRate, (n, f) => n.FillRate = f),
        Number("loadDelaySeconds", 0f, 600f, n => n.LoadDelay, (n, f) => n.LoadDelay = f),
        Number("displayFailureRate", 0f, 1f, n => n.DisplayFailureRate, (n, f) => n.DisplayFailureRate = f),
        Number("rewardedVideoSeconds", 0.5f, 120f, n => n.VideoLength, (n, f) => n.VideoLength = f),
        Number("rewardAtSeconds", 0f, 120f, n => n.RewardAt, (n, f) => n.RewardAt = f),
        Number("interstitialCloseDelaySeconds", 0f, 30f, n => n.InterstitialCloseDelay, (n, f) => n.InterstitialCloseDelay = f),
    ];

    private const string UnitRule = "must be 16 lower-case hexadecimal digits";

    private readonly Func<JsonElement, AdSettingValues, bool> _apply;
    private readonly Action<Utf8JsonWriter, AdSettingValues> _write;

    private AdSettingField(string name, string rule, Func<JsonElement, AdSettingValues, bool> apply, Action<Utf8JsonWriter, AdSettingValues> write)
    {
        Name = name;
        Rule = rule;
        _apply = apply;
        _write = write;
    }

    public string Name { get; }

    public string Rule { get; }

    /// <summary>
    /// On false the values are untouched, so the default, or an earlier valid duplicate, stays in
    /// force.
    /// </summary>
    public bool TryApply(JsonElement value, AdSettingValues values) => _apply(value, values);

    public void Write(Utf8JsonWriter json, AdSettingValues values) => _write(json, values);

    /// <summary>
    /// Builds a string field; the rule is only the wording for the log, while valid makes the
    /// decision, so the two must be kept in step.
    /// </summary>
    private static AdSettingField Text(string name, string rule, Func<string?, bool> valid, Func<AdSettingValues, string> get, Action<AdSettingValues, string> set) =>
        new(
            name,
            rule,
            (value, values) =>
            {
                // Any other JSON kind becomes null, which valid has to reject because the setter
                // takes the text as non-null.
                var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
                if (!valid(text))
                {
                    return false;
                }

                set(values, text!);
                return true;
            },
            (json, values) => json.WriteString(name, get(values)));

    /// <summary>
    /// Builds a number field whose limits are inclusive and also make up the rule text. For
    /// fillRate, 0 and 1 pass, while 1.5 returns false and leaves the rate alone. The invariant
    /// format keeps 0.5 from being logged as 0,5 on some systems.
    /// </summary>
    private static AdSettingField Number(string name, float min, float max, Func<AdNetworkSettings, float> get, Action<AdNetworkSettings, float> set) =>
        new(
            name,
            FormattableString.Invariant($"must be a number from {min} to {max}"),
            (value, values) =>
            {
                // The kind is tested first because TryGetSingle throws on anything but a number;
                // the finite test stops a literal too large for a float.
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number) || number < min || number > max)
                {
                    return false;
                }

                set(values.Network, number);
                return true;
            },
            (json, values) => json.WriteNumber(name, get(values.Network)));
}
