using System.Collections;

namespace CloneGym.Engine.Core;

/// <summary>
/// A component that can be switched on and off and that runs timed sequences and delayed calls.
/// Switching it off stops its hooks; deactivating its object also stops its sequences.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            var wasRunning = isActiveAndEnabled;
            _enabled = value;
            if (Awoken || !value)
            {
                Runtime.Current.Objects.OnRunningMaybeChanged(this, wasRunning);
            }
        }
    }

    public override bool IsSwitchedOn => _enabled;

    /// <summary>Runs <paramref name="routine"/> up to its first wait now, then a step per frame.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Sequences.Start(this, routine);

    public void StopCoroutine(Coroutine? handle) => handle?.Stop();

    public void StopAllCoroutines() => Runtime.Current.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action action, float seconds) => Runtime.Current.Sequences.Invoke(this, action, seconds);

    public void CancelInvoke() => Runtime.Current.Sequences.CancelInvokes(this);

    public bool IsInvoking() => Runtime.Current.Sequences.IsInvoking(this);

    internal void SetEnabledRaw(bool value) => _enabled = value;
}
