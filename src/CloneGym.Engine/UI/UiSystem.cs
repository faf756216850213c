namespace CloneGym.Engine.UI;

/// <summary>Lays out the canvases and turns the pointer into button clicks and joystick drags, once per frame.</summary>
public sealed class UiSystem
{
    public void Process()
    {
    }
}
