using System.Runtime.CompilerServices;
using CloneGym.Desktop.Audio;
using CloneGym.Desktop.Session;
using CloneGym.Engine.Audio;
using CloneGym.Engine.Core;
using CloneGym.Game.Core;

namespace CloneGym.Desktop.Tests.Session;

[Collection(OneGameAtATime.Name)]
public sealed class SoundBridgeTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1 });
    private readonly SoundBridge _bridge = new(AudioOutput.Silent());

    public SoundBridgeTests() => StaticState.Reset();

    public void Dispose()
    {
        _runtime.Dispose();
        StaticState.Reset();
    }

    // Clones and effects play their sounds through sources of their own and are destroyed soon
    // after; once they are gone and their sounds taken, nothing of the game's sound record may
    // keep them, with every form and costume they carry, in memory. Enough of them go for the
    // registry to drop its own destroyed objects.
    [Fact]
    public void Destroyed_objects_that_played_sounds_are_not_kept_alive()
    {
        var gone = PlayAndDestroy(clones: 100);
        for (var frame = 0; frame < 3; frame++)
        {
            _runtime.Tick(1f / 45f);
            _bridge.Step(_runtime);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, gone.Count(clone => clone.TryGetTarget(out _)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference<GameObject>> PlayAndDestroy(int clones)
    {
        var coin = new AudioClip("coin", 0.4f);
        var made = Enumerable.Range(0, clones).Select(i => new GameObject($"Clone{i}")).ToList();
        foreach (var clone in made)
        {
            clone.AddComponent<AudioSource>().PlayOneShot(coin);
        }

        _runtime.Tick(1f / 45f);
        _bridge.Step(_runtime);
        made.ForEach(clone => Component.Destroy(clone));
        return made.ConvertAll(clone => new WeakReference<GameObject>(clone));
    }
}
