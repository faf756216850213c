using CloneGym.Engine.Core;

namespace CloneGym.Engine.Diagnostics;

/// <summary>The game's log: lines go to the current runtime's log, or to stderr when none runs.</summary>
public static class Debug
{
    public static void Log(string line)
    {
        if (Runtime.HasCurrent)
        {
            Runtime.Current.Log.Write(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }
}
