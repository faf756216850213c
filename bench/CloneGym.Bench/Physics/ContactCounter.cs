using CloneGym.Engine.Core;
using CloneGym.Engine.Physics;
using CloneGym.Game.Core;

namespace CloneGym.Bench.Physics;

/// <summary>Counts trigger reports, reading the other side's tag as game code does.</summary>
public sealed class ContactCounter : Behaviour
{
    public int Contacts { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.BGBot))
        {
            Contacts++;
        }
    }

    protected override void OnTriggerStay(Collider other) => Contacts++;

    protected override void OnTriggerExit(Collider other) => Contacts--;
}
