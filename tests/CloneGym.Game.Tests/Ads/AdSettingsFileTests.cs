/*
 * Checks how AdsSettingsFile.Open creates, reads and tolerates the ad settings file in a data
 * folder. xUnit builds a new instance for each test case, so each gets its own temporary folder
 * and its own Runtime, whose log collects the complaints about bad fields. A test usually writes a
 * file, opens it, then compares the settings with the defaults, the log lines and the untouched
 * text. Dispose closes the runtime before it deletes the folder.
 */
using CloneGym.Engine.Core;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>The ad settings beside the save: made on first run, then only read, each bad field named once.</summary>
public sealed class AdSettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("clonegym-ads").FullName;
    private readonly Runtime _runtime;

    public AdSettingsFileTests() => _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });

    private string FilePath => Path.Combine(_folder, AdsSettingsFile.FileName);

    [Fact]
    public void A_first_run_writes_the_defaults_and_reads_them_back()
    {
        var made = AdsSettingsFile.Open(_folder);
        var written = File.ReadAllText(FilePath);
        var read = AdsSettingsFile.Open(_folder);

        Assert.Equal(AdAccount.Default.SdkKey, read.Account.SdkKey);
        Assert.Equal(AdAccount.Default.RewardedAdUnitId, read.Account.RewardedAdUnitId);
        Assert.Equal((1f, 1f, 5f, 5f), (read.Network.FillRate, read.Network.LoadDelay, read.Network.VideoLength, read.Network.RewardAt));
        Assert.True(AdAccount.IsKey(made.Account.SdkKey));
        Assert.All([made.Account.AppOpenAdUnitId, made.Account.BannerAdUnitId, made.Account.InterstitialAdUnitId, made.Account.RewardedAdUnitId], id => Assert.True(AdAccount.IsUnitId(id)));
        // The second open must read without writing, so the text is still what the first one left.
        Assert.Equal(written, File.ReadAllText(FilePath));
        Assert.Empty(_runtime.Log.Lines);
    }

    /// <summary>
    /// Each row breaks a field in its own way: a key that is too short, an id in capitals, a number
    /// in place of an id, a rate above 1 and text in place of a number.
    /// </summary>
    [Theory]
    [InlineData("sdkKey", "\"short_key\"")]
    [InlineData("bannerAdUnitId", "\"A17C5E90B3F24D68\"")]
    [InlineData("rewardedAdUnitId", "12")]
    [InlineData("fillRate", "1.5")]
    [InlineData("loadDelaySeconds", "\"soon\"")]
    public void A_malformed_field_is_named_in_one_line_gets_its_default_and_the_rest_is_kept(string field, string value)
    {
        // The two sound fields hold values other than the defaults, so finding them afterwards
        // proves they were read. With two dollar signs, only double braces are filled in; single
        // ones are plain JSON.
        var text = $$"""{ "displayFailureRate": 0.25, "interstitialAdUnitId": "0123456789abcdef", "{{field}}": {{value}} }""";
        File.WriteAllText(FilePath, text);

        var read = AdsSettingsFile.Open(_folder);

        var line = Assert.Single(_runtime.Log.Lines);
        Assert.Contains($"\"{field}\"", line, StringComparison.Ordinal);
        // The log names the field but must not repeat its value, which could be a key or an id.
        // The quotes are trimmed because the value arrives as JSON text.
        Assert.DoesNotContain(value.Trim('"'), line, StringComparison.Ordinal);
        Assert.Equal("0123456789abcdef", read.Account.InterstitialAdUnitId);
        Assert.Equal(0.25f, read.Network.DisplayFailureRate);
        // Holds in all the rows: the rate is either the broken field, as with 1.5, or absent, and
        // both give the default of 1.
        Assert.Equal(1f, read.Network.FillRate);
        Assert.Equal(AdAccount.Default.SdkKey, read.Account.SdkKey);
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    [Fact]
    public void An_unknown_field_is_named_and_ignored()
    {
        // The names differ in case alone, and the 0 comes last, so a reader that ignored case
        // would be likely to end with 0 and not 0.5.
        File.WriteAllText(FilePath, """{ "fillRate": 0.5, "fillrate": 0 }""");

        var read = AdsSettingsFile.Open(_folder);

        Assert.Equal(0.5f, read.Network.FillRate);
        Assert.Contains("\"fillrate\"", Assert.Single(_runtime.Log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"fillRate\": 0.5, ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void Broken_json_is_one_line_the_defaults_and_an_untouched_file(string text)
    {
        File.WriteAllText(FilePath, text);

        var read = AdsSettingsFile.Open(_folder);

        Assert.Single(_runtime.Log.Lines);
        Assert.Equal(AdNetworkSettingsDefaults(), (read.Network.FillRate, read.Network.LoadDelay));
        Assert.Equal(AdAccount.Default.BannerAdUnitId, read.Account.BannerAdUnitId);
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    [Fact]
    public void The_account_never_prints_its_key_or_ids()
    {
        var account = AdsSettingsFile.Open(_folder).Account;
        Assert.DoesNotContain(account.SdkKey, account.ToString(), StringComparison.Ordinal);
        // The id has to stay out of AdInfo's text as well, since that type carries it too.
        Assert.DoesNotContain(account.BannerAdUnitId, new AdInfo(AdFormat.Banner, account.BannerAdUnitId).ToString(), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Read from a fresh settings object, so the expected values follow any change to the defaults.
    /// </summary>
    private static (float, float) AdNetworkSettingsDefaults() => (new AdNetworkSettings().FillRate, new AdNetworkSettings().LoadDelay);
}
