namespace CloneGym.Game.Fight;

/// <summary>A fighter's health panel: the bar and the stat labels. The name label may be absent.</summary>
public sealed class UIStatus : Behaviour
{
    public Image? hpBar;
    public Text? oppName;
    public Text? attack;
    public Text? speed;
    public Text? boost;
    public Text? hpTxt;
}
