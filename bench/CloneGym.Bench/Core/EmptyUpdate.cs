using System.Collections;
using CloneGym.Engine.Core;

namespace CloneGym.Bench.Core;

/// <summary>A behaviour that does nothing every frame, so a benchmark sees only the engine's cost.</summary>
public sealed class EmptyUpdate : Behaviour
{
    private static readonly WaitForSeconds Long = new(1e6f);

    /// <summary>A sequence that only ever waits, one step a frame then a long wait in turn.</summary>
    public static IEnumerator WaitForever()
    {
        while (true)
        {
            yield return null;
            yield return Long;
        }
    }

    protected override void Update()
    {
    }
}
