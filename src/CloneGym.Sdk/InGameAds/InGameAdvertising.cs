using CloneGym.Engine.Rendering;
using CloneGym.Sdk.Hosting;

namespace CloneGym.Sdk.InGameAds;

/// <summary>The in-game advertising service: it sees the game through a camera and runs once started.</summary>
public sealed class InGameAdvertising
{
    public static InGameAdvertising Current => RuntimeScoped<InGameAdvertising>.Current;

    public Camera? Camera { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>How many times a camera was handed over, the first included.</summary>
    public int CameraChanges { get; private set; }

    public static void SetCamera(Camera? camera)
    {
        Current.Camera = camera;
        Current.CameraChanges++;
    }

    public static void Start() => Current.IsStarted = true;
}
