namespace CloneGym.Engine.Tweening;

/// <summary>Advances every running tween once per frame, after timed sequences.</summary>
public sealed class TweenEngine
{
    private readonly List<Tween> _running = [];

    public int Count => _running.Count;

    internal Tween Add(Tween tween)
    {
        _running.Add(tween);
        return tween;
    }

    public void Step(float deltaTime, float unscaledDeltaTime)
    {
    }

    internal void Kill(Tween tween, bool complete)
    {
        tween.IsActive = false;
        _running.Remove(tween);
    }

    internal int KillTarget(object target, bool complete)
    {
        var killed = 0;
        foreach (var tween in _running.ToArray())
        {
            if (ReferenceEquals(tween.target, target))
            {
                Kill(tween, complete);
                killed++;
            }
        }

        return killed;
    }
}
