namespace CloneGym.Engine.Animation;

/// <summary>The playing state of one animator: parameter values, current state and time, event firing.</summary>
internal sealed class AnimatorRuntime(Animator owner)
{
    private readonly Dictionary<int, float> _values = [];
    private readonly HashSet<int> _triggers = [];
    private string _state = "";
    private float _time;

    public AnimatorStateInfo Info => new(_state, 0f, 1f);

    public static int Hash(string name) => StringComparer.Ordinal.GetHashCode(name);

    public void Restart()
    {
        var controller = owner.runtimeAnimatorController;
        _state = controller?.defaultState ?? controller?.states.FirstOrDefault()?.name ?? "";
        _time = 0f;
    }

    public void Play(string stateName, float normalizedTime)
    {
        _state = stateName;
        _time = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime;
    }

    public void SetTrigger(string name) => _triggers.Add(Hash(name));

    public void ResetTrigger(string name) => _triggers.Remove(Hash(name));

    public void SetBool(string name, bool value) => _values[Hash(name)] = value ? 1f : 0f;

    public bool GetBool(string name) => _values.GetValueOrDefault(Hash(name)) != 0f;

    public void SetFloat(string name, float value) => _values[Hash(name)] = value;

    public void SetFloat(int id, float value) => _values[id] = value;

    public float GetFloat(string name) => _values.GetValueOrDefault(Hash(name));

    public void Advance(float deltaTime) => _time += deltaTime;
}
