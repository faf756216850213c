using System.Collections.Concurrent;
using System.Reflection;

namespace CloneGym.Engine.Core;

/// <summary>Which per-frame hooks a component type really overrides, so the loops skip the rest.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate, bool TriggerStay)> Cache = new();
    private static readonly ConcurrentDictionary<Type, bool> SilentSwitch = new();

    public static bool HasUpdate(Type type) => Get(type).Update;

    public static bool HasLateUpdate(Type type) => Get(type).LateUpdate;

    public static bool HasTriggerStay(Type type) => Get(type).TriggerStay;

    /// <summary>True for a component switched on and off by a plain field (not a behaviour's
    /// enabled), whose change nobody is told of.</summary>
    public static bool HasSilentSwitch(Type type) => SilentSwitch.GetOrAdd(type, static t =>
        !typeof(Behaviour).IsAssignableFrom(t)
        && t.GetProperty(nameof(Component.IsSwitchedOn))?.GetMethod?.DeclaringType != typeof(Component));

    private static (bool Update, bool LateUpdate, bool TriggerStay) Get(Type type) =>
        Cache.GetOrAdd(type, t => (Overrides(t, "Update", Type.EmptyTypes), Overrides(t, "LateUpdate", Type.EmptyTypes), Overrides(t, "OnTriggerStay", [typeof(Physics.Collider)])));

    private static bool Overrides(Type type, string hook, Type[] parameters)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
