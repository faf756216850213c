using System.Collections.Concurrent;
using System.Reflection;

namespace CloneGym.Engine.Core;

/// <summary>Which per-frame hooks a component type really overrides, so the loop skips the rest.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Cache = new();

    public static bool HasUpdate(Type type) => Get(type).Update;

    public static bool HasLateUpdate(Type type) => Get(type).LateUpdate;

    private static (bool Update, bool LateUpdate) Get(Type type) =>
        Cache.GetOrAdd(type, t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
