namespace CloneGym.Game.Scenes;

/// <summary>Body materials bots are dressed in, so a crowd of fighters is not all one tone.</summary>
public static class SkinTones
{
    private static readonly string[] Tones = ["#F2C29B", "#E0A878", "#C68642", "#8D5524", "#FFDBAC"];

    public static Material[] Materials() => [.. Tones.Select((hex, i) => new Material($"Skin{i}", Color.FromHex(hex)))];
}
