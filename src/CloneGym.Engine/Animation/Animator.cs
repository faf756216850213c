using CloneGym.Engine.Core;

namespace CloneGym.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: states by name, parameters, transitions, a playback
/// speed and the clip events, which call methods of this object's components by name. The host
/// poses the character from <see cref="GetCurrentAnimatorStateInfo"/>; the game never sees a pose.
/// Switching the animator off and on again restarts it in its default state.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? runtimeAnimatorController;

    public float speed = 1f;

    /// <summary>The skeleton the character is posed with: the body form, 0 (lean) to 4 (huge).</summary>
    public int avatar;

    public static int StringToHash(string name) => AnimatorRuntime.Hash(name);

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        State.Play(stateName, normalizedTime);

    public void SetTrigger(string name) => State.SetTrigger(name);

    public void ResetTrigger(string name) => State.ResetTrigger(name);

    public void SetBool(string name, bool value) => State.SetBool(name, value);

    public bool GetBool(string name) => State.GetBool(name);

    public void SetFloat(string name, float value) => State.SetFloat(name, value);

    public void SetFloat(int id, float value) => State.SetFloat(id, value);

    public float GetFloat(string name) => State.GetFloat(name);

    public void SetInteger(string name, int value) => State.SetFloat(name, value);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => State.Info;

    /// <summary>The name of the state playing now, or an empty text before the first frame.</summary>
    public string currentStateName => State.Info.name;

    [NotCopied]
    private AnimatorRuntime? _state;

    private AnimatorRuntime State => _state ??= new AnimatorRuntime(this);

    protected internal override void OnEnable() => State.Restart();

    protected internal override void Update() => State.Advance(Timing.Time.deltaTime * speed);
}
