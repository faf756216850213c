namespace CloneGym.Sdk.Ads;

/// <summary>Why a load or a display did not happen.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
