using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Core;

/// <summary>A component with every kind of field a copy has to carry or re-point.</summary>
public sealed class Wiring : Behaviour
{
    public int level;
    public string label = "";
    public List<int> counts = [];
    public Transform? single;
    public GameObject? objectField;
    public Wiring? peer;
    public Transform[] array = [];
    public List<Transform> list = [];
    public Action? onClick;
    public List<string> awakeNotes = [];

    protected internal override void Awake() =>
        awakeNotes.Add($"{name}: peer={peer?.name ?? "none"} level={peer?.level ?? -1} copy-of-self={peer?.peer == this}");
}
