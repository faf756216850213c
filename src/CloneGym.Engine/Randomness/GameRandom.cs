using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Randomness;

/// <summary>The current runtime's random numbers.</summary>
public static class GameRandom
{
    /// <summary>An integer from min up to max − 1.</summary>
    public static int Range(int min, int max) => Runtime.Current.Random.Range(min, max);

    /// <summary>A float from min to max, both included.</summary>
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);

    public static float value => Runtime.Current.Random.Value;

    public static Vector2 insideUnitCircle => Runtime.Current.Random.InsideUnitCircle();

    public static Vector3 insideUnitSphere => Runtime.Current.Random.InsideUnitSphere();
}
