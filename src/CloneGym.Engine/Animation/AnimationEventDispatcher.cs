using System.Collections.Concurrent;
using System.Reflection;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Animation;

/// <summary>
/// Calls a clip event's method by name on every component of the animated object that has one
/// taking nothing or an int. Lookups are cached per type and name, each as a typed delegate, since
/// clips fire events every few frames and a reflected call boxes its number and its arguments.
/// </summary>
internal static class AnimationEventDispatcher
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Type, string Name), Receiver> Receivers = new();

    /// <summary>Sends the event to every component of <paramref name="target"/> but the animator itself.</summary>
    public static void Send(GameObject target, Animator sender, AnimationEvent animationEvent)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component == sender || component.destroyed)
            {
                continue;
            }

            var receiver = Receivers.GetOrAdd((component.GetType(), animationEvent.functionName), key => Find(key.Type, key.Name));
            receiver.Call(component, animationEvent.intParameter);
        }
    }

    private static Receiver Find(Type type, string name)
    {
        MethodInfo? plain = null;
        MethodInfo? withInt = null;
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(Instance))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    plain ??= method;
                }
                else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(int))
                {
                    withInt ??= method;
                }
            }
        }

        return new Receiver(plain, withInt);
    }

    private sealed class Receiver(MethodInfo? plain, MethodInfo? withInt)
    {
        private readonly Action<object, int>? _plain = Compile(plain);
        private readonly Action<object, int>? _withInt = Compile(withInt);

        public void Call(object target, int? value)
        {
            // An event that carries a number prefers the method that takes one; one without
            // a number prefers the bare method and otherwise passes 0.
            if (value is not null && _withInt is not null)
            {
                _withInt(target, value.Value);
            }
            else if (_plain is not null)
            {
                _plain(target, 0);
            }
            else
            {
                _withInt?.Invoke(target, value ?? 0);
            }
        }

        private static Action<object, int>? Compile(MethodInfo? method)
        {
            if (method is null)
            {
                return null;
            }

            var withNumber = method.GetParameters().Length == 1;
            if (method.ReturnType != typeof(void))
            {
                // A receiver that returns something is rare enough to be called the slow way.
                return withNumber
                    ? (target, number) => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [number], null)
                    : (target, _) => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
            }

            var owner = method.DeclaringType!;
            var open = method.CreateDelegate(withNumber ? typeof(Action<,>).MakeGenericType(owner, typeof(int)) : typeof(Action<>).MakeGenericType(owner));
            var wrap = typeof(Receiver).GetMethod(withNumber ? nameof(WrapWithNumber) : nameof(WrapPlain), BindingFlags.NonPublic | BindingFlags.Static)!;
            return (Action<object, int>)wrap.MakeGenericMethod(owner).Invoke(null, [open])!;
        }

        private static Action<object, int> WrapPlain<T>(Action<T> call) => (target, _) => call((T)target);

        private static Action<object, int> WrapWithNumber<T>(Action<T, int> call) => (target, number) => call((T)target, number);
    }
}
