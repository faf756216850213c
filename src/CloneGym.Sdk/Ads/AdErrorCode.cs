/*
 * The first three codes answer a load, the last three a show.
 */
namespace CloneGym.Sdk.Ads;

public enum AdErrorCode
{
    NoFill,
    InvalidAdUnit,
    NotInitialized,
    NotReady,
    AnotherAdShowing,
    DisplayFailed,
}
