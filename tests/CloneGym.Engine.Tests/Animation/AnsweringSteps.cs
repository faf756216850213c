using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Animation;

/// <summary>A clip event receiver that returns something, which the clip ignores.</summary>
public sealed class AnsweringSteps : Behaviour
{
    public List<string> calls = [];

    public int EffFootStep(int id)
    {
        calls.Add($"step {id}");
        return id;
    }
}
