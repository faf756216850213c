/*
 * Holds one row of the test table; a Speed left out of the JSON stays 1, inside the checked 0.5 to
 * 3.
 */
namespace CloneGym.Engine.Tests.Content;

public sealed class WeightRow
{
    public int Weight;
    public float Speed = 1f;
}
