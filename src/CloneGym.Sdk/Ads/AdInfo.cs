namespace CloneGym.Sdk.Ads;

/// <summary>What an ad event is about: the format and the ad unit it was asked for.</summary>
public readonly record struct AdInfo(AdFormat Format, string AdUnitId)
{
    // The unit id is part of the account's configuration and is never printed.
    public override string ToString() => Format.ToString();
}
