/*
 * Forwards to the scene loader of the current runtime, where a requested load is only noted and
 * then carried out when a tick reaches its pending-load step.
 */
namespace CloneGym.Engine.Core;

/// <summary>Scene loading of the current runtime.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Runtime.Current.Scenes.LoadScene(name);

    public static void LoadScene(int buildIndex) => Runtime.Current.Scenes.LoadScene(buildIndex);

    public static Scene GetActiveScene() =>
        Runtime.Current.Scenes.activeScene ?? throw new InvalidOperationException("No scene is loaded.");

    public static int sceneCountInBuildSettings => Runtime.Current.Scenes.sceneCountInBuildSettings;
}
