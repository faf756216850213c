namespace CloneGym.Engine.Tweening;

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenEngine
{
    public void Step(float deltaTime, float unscaledDeltaTime)
    {
    }
}
