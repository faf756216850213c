/*
 * Static shorthand that looks up Runtime.Current.Saved anew on every call, so it holds no values
 * itself and follows a change of runtime.
 */
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Persistence;

/// <summary>The current runtime's saved values: read with a default, written at once, stored at the end of the frame.</summary>
public static class SavedState
{
    /// <summary>
    /// No conversion between kinds: a key holding the float 2f gives defaultValue here, not 2.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Runtime.Current.Saved.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Runtime.Current.Saved.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Runtime.Current.Saved.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Runtime.Current.Saved.SetInt(key, value);

    public static void SetFloat(string key, float value) => Runtime.Current.Saved.SetFloat(key, value);

    public static void SetString(string key, string value) => Runtime.Current.Saved.SetString(key, value);

    /// <summary>
    /// True whatever kind is stored, so a getter of another kind can still return its default.
    /// </summary>
    public static bool HasKey(string key) => Runtime.Current.Saved.HasKey(key);

    public static void DeleteKey(string key) => Runtime.Current.Saved.DeleteKey(key);
}
