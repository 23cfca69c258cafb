using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Foundation;
using Object = Sketchwise.Engine.Object;

namespace Sketchwise.Scenes;

/// <summary>
/// What every scene gets without its builder asking: the Esc key and, in development builds, the development
/// aids. The app installs it once; its objects are made with the first scene and survive every load after it.
/// </summary>
public static class AppShell
{
    public const string ObjectName = "AppShell";

    public static void Install()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (Object.FindObjectOfType<EscapeKey>(true) == null)
            Object.DontDestroyOnLoad(new GameObject(ObjectName, typeof(EscapeKey)));
        if (FoundationTemplates.AddDevelopmentAids() is { } aids)
            Object.DontDestroyOnLoad(aids);
    }
}
