using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net;

/// <summary>The few engine scene operations the network needs, in one place.</summary>
internal static class SceneObjects
{
    public static Scene? ActiveScene => SceneManager.GetActiveScene() is { isLoaded: true } scene ? scene : null;

    public static IEnumerable<Scene> LoadedScenes()
    {
        for (var i = 0; i < SceneManager.sceneCount; i++)
            yield return SceneManager.GetSceneAt(i);
    }

    /// <summary>Loads a new instance of the scene next to the others; the callback gets it once active, or null.</summary>
    public static void LoadAdditive(string name, object? parameters, Action<Scene?> done)
    {
        AsyncOperation operation;
        try
        {
            operation = SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive, parameters);
        }
        catch (Exception e)
        {
            NetworkLog.Error($"Scene {name} cannot be loaded: {e.Message}");
            done(null);
            return;
        }
        operation.completed += op => done(op.scene is { isLoaded: true } scene ? scene : null);
    }

    public static void Unload(Scene scene) => SceneManager.UnloadSceneAsync(scene);

    /// <summary>A copy of the template at the root of the given scene.</summary>
    public static GameObject InstantiateInScene(GameObject template, Scene scene)
    {
        var copy = Sketchwise.Engine.Object.Instantiate(template);
        if (copy.scene != scene)
            SceneManager.MoveGameObjectToScene(copy, scene);
        return copy;
    }
}
