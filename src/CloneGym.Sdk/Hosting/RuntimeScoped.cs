using System.Runtime.CompilerServices;
using CloneGym.Engine.Core;

namespace CloneGym.Sdk.Hosting;

/// <summary>
/// One service state per running game, made on first use: a fresh runtime (a new game, a new
/// test) starts with a fresh service, as a real service starts fresh with each app process.
/// </summary>
internal static class RuntimeScoped<T>
    where T : class, new()
{
    private static readonly ConditionalWeakTable<Runtime, T> _states = new();

    public static T Current => _states.GetValue(Runtime.Current, static _ => new T());
}
