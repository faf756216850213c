using CloneGym.Engine.Core;

namespace CloneGym.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: states by name, parameters, transitions, a playback
/// speed and the clip events, which call methods of this object's components by name. The host
/// poses the character from <see cref="GetCurrentAnimatorStateInfo"/>; the game never sees a pose.
/// </summary>
/// <remarks>
/// Switching the animator (or its object) off and on again restarts it in its default state from
/// the start: parameter values are kept, triggers still waiting are dropped. Changing
/// <see cref="runtimeAnimatorController"/> does the same with the new controller's defaults added.
/// </remarks>
public sealed class Animator : Behaviour
{
    public AnimatorController? runtimeAnimatorController;

    /// <summary>Playback speed of the whole animator; each state's own speed multiplies it.</summary>
    public float speed = 1f;

    /// <summary>The skeleton the character is posed with: the body form, 0 (lean) to 4 (huge).</summary>
    public int avatar;

    [NotCopied]
    private AnimatorRuntime? _state;

    /// <summary>The name of the state playing now, or an empty text when the controller has none.</summary>
    public string currentStateName => State.Current?.name ?? "";

    /// <summary>Where the pose is within the current clip, 0 to 1: wraps when the clip loops, holds at 1 when it does not.</summary>
    public float poseTime => State.PoseTime;

    private AnimatorRuntime State => _state ??= new AnimatorRuntime(this);

    public static int StringToHash(string name) => AnimatorRuntime.Hash(name);

    /// <summary>
    /// Switches to <paramref name="stateName"/> at once. The state already playing carries on
    /// unless a <paramref name="normalizedTime"/> is given; an unknown name is ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        State.Play(stateName, normalizedTime);

    public void SetTrigger(string name) => State.Parameters.SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => State.Parameters.SetTrigger(id);

    public void ResetTrigger(string name) => State.Parameters.ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => State.Parameters.ResetTrigger(id);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => State.Parameters.Set(id, value ? 1f : 0f);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => State.Parameters.Get(id) != 0f;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => State.Parameters.Set(id, value);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => State.Parameters.Get(id);

    public void SetInteger(string name, int value) => SetFloat(StringToHash(name), value);

    public void SetInteger(int id, int value) => SetFloat(id, value);

    public int GetInteger(string name) => (int)GetFloat(StringToHash(name));

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => State.Info;

    public bool HasState(string stateName) => runtimeAnimatorController?.FindState(stateName) is not null;

    protected internal override void OnEnable() => State.Restart();

    // A negative speed would need clips to run backwards; it holds the pose instead.
    protected internal override void Update() => State.Advance(Timing.Time.deltaTime * Math.Max(0f, speed));
}
