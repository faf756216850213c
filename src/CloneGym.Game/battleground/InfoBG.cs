namespace CloneGym.Game.Battleground;

/// <summary>The name, flag and level label over a battleground fighter.</summary>
public sealed class InfoBG : Behaviour
{
    public Text? level;

    public Text? nameText;

    public Image? flag;
}
