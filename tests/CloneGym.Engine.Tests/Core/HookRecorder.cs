/*
 * Serves the tests as a probe for the order of lifecycle hooks.
 */
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Core;

/// <summary>Writes "name:Hook" into a shared log at every hook, so a test can read the order back.</summary>
public class HookRecorder : Behaviour
{
    /// <summary>
    /// Starts as a private list. A test that wants a shared one must assign it within a batch to
    /// catch Awake and OnEnable too.
    /// </summary>
    public List<string> log = [];

    /// <summary>
    /// Mutes just Update and LateUpdate, so tests that run many frames keep a short log.
    /// </summary>
    public bool quietUpdates;

    private void Note(string hook) => log.Add($"{name}:{hook}");

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        if (!quietUpdates)
        {
            Note("Update");
        }
    }

    protected internal override void LateUpdate()
    {
        if (!quietUpdates)
        {
            Note("LateUpdate");
        }
    }

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");
}
