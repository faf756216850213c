namespace CloneGym.Desktop.Characters;

/// <summary>Right (−1) and left (+1), shared so painting a character allocates nothing.</summary>
internal static class Sides
{
    public static readonly int[] Both = [-1, 1];

    public static readonly float[] BothF = [-1f, 1f];
}
