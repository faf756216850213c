using CloneGym.Engine.Animation;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Animation;

/// <summary>Receives clip events the way game components do: public, private, with and without a number.</summary>
public sealed class EventLog : Behaviour
{
    public List<string> calls = [];

    public Animator? switchTo;

    public void train() => calls.Add("train");

    public void hit(int i) => calls.Add($"hit {i}");

    public void Attack(int i)
    {
        calls.Add($"Attack {i}");
        switchTo?.Play("Movement");
    }

    private void EffFootStep(int id) => calls.Add($"step {id}");
}
