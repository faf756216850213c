/*
 * Keeps trigger reports in arrival order so that a test can compare them with an expected list.
 * The three overrides all go through Record, which appends to Lines and Others together, so equal
 * indexes mean the same report until a test clears one list alone.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Physics;

namespace CloneGym.Engine.Tests.Physics;

/// <summary>Writes down every trigger report its object gets, with the other side's object name.</summary>
public sealed class TriggerLog : Behaviour
{
    public List<string> Lines { get; } = [];

    public List<Collider> Others { get; } = [];

    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        // Logged before the handler runs, so the entry is already there when a test changes the
        // world from OnEnter.
        Record("Enter", other);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Record("Stay", other);

    protected internal override void OnTriggerExit(Collider other) => Record("Exit", other);

    private void Record(string phase, Collider other)
    {
        Lines.Add($"{phase} {other.name}");
        Others.Add(other);
    }
}
