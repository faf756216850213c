/*
 * Forwards each key query to the input state of whichever runtime is current, keeping no state of
 * its own.
 */
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Input;

/// <summary>The current runtime's keys.</summary>
public static class Input
{
    public static bool GetKey(KeyCode key) => Runtime.Current.Input.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => Runtime.Current.Input.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => Runtime.Current.Input.GetKeyUp(key);
}
