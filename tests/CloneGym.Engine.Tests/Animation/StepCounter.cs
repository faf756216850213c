using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Animation;

/// <summary>A footstep receiver declared on a base class, and one that answers with a number.</summary>
public class StepCounter : Behaviour
{
    public List<string> calls = [];

    protected void EffFootStep(int id) => calls.Add($"step {id}");
}
