/*
 * Lists the demo's characters, placed to match the machines that PlazaProps paints.
 */
using System.Numerics;
using CloneGym.Desktop.Characters;

namespace CloneGym.Desktop.Demo;

/// <summary>The five characters of the plaza, lean to huge from left to right, each busy with
/// something else.</summary>
internal static class DemoCast
{
    public static IReadOnlyList<DemoActor> Create()
    {
        var skins = CharacterPalette.SkinTones;
        // Order matters: GymPlazaDemo times its coin sound by the clip length of the second entry.
        // The first stands at height 0.3 because the treadmill's belt lies there, and the fourth
        // is turned towards the punching bag.
        return
        [
            new("Lv 1", "flag_vn", new Vector3(-4f, 0.3f, 0.2f), 0.25f, new CharacterLook(0, skins[0], 0, 0, 0), "Movement", 0.75f, Speed: 9f),
            new("Lv 8", "flag_br", new Vector3(-2f, 0f, 1.1f), 0.2f, new CharacterLook(1, skins[2], 1, 1, 1), "Arm0", 2.6f, Weight: 1),
            new("Lv 15", "flag_us", new Vector3(0f, 0f, 0.1f), 0f, new CharacterLook(2, skins[1], 2, 2, 2), "Leg0", 2.2f),
            new("Lv 24", "flag_jp", new Vector3(2.1f, 0f, 1.25f), 0.75f, new CharacterLook(3, skins[3], 3, 3, 3), "Test-Punch", 0.9f),
            new("Lv 40", "flag_de", new Vector3(4.1f, 0f, 0.1f), -0.3f, new CharacterLook(4, skins[4], 4, 4, 4), "Idle", 3f),
        ];
    }
}
