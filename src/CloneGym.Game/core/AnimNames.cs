namespace CloneGym.Game.Core;

/// <summary>
/// The animator states and parameters that the controllers are built with and the code plays or
/// sets by name; the host poses characters by the state names too.
/// </summary>
public static class AnimNames
{
    // States.
    public const string Movement = "Movement";

    /// <summary>The charge beam.</summary>
    public const string Kame = "Kame";

    public const string TestPunch = "Test-Punch";
    public const string TestCombo = "Test-Combo";
    public const string DeadAir = "DeadAir";
    public const string Revive = "Revive";

    /// <summary>The flex after training; lower case, keep it.</summary>
    public const string Rage = "rage";

    // Parameters.

    /// <summary>The walk blend, 0 standing to 15 running.</summary>
    public const string Speed = "Speed";

    /// <summary>The clones' trigger back to walking.</summary>
    public const string Back = "Back";
}
