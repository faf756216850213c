/*
 * Labels queued contact events so TriggerTracker calls the matching callback.
 */
namespace CloneGym.Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
