namespace CloneGym.Sdk.Analytics;

/// <summary>What the dependency check found; only <see cref="Available"/> lets the app start.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableUpdating,
    UnavailableOther,
}
