namespace CloneGym.Game.Ui;

/// <summary>An attention pulse: grows a little every few seconds and shrinks back.</summary>
public sealed class DelayShowUp : Behaviour
{
    public float timeShowUp;

    public float timeHide;

    public void ScaleScale()
    {
    }
}
