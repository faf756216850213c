using CloneGym.Engine.Core;

namespace CloneGym.Engine.Content;

/// <summary>Data tables of the current runtime's content folder, by resource path.</summary>
public static class Resources
{
    /// <summary>Loads (once) and checks the table at <paramref name="path"/>, such as "MasterData/Data".</summary>
    public static T Load<T>(string path)
        where T : class => Runtime.Current.Content.Load<T>(path);
}
