namespace CloneGym.Game.Ui;

/// <summary>The parts of the money pop-up: its coin icon and its amount.</summary>
public sealed class CollectInfo : Component
{
    public Image? icon;

    public Text? value;
}
