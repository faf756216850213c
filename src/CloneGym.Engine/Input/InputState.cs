namespace CloneGym.Engine.Input;

/// <summary>Keys and the joystick as the host (or a test) reports them this frame.</summary>
public sealed class InputState
{
    public void BeginFrame()
    {
    }

    public void EndFrame()
    {
    }
}
