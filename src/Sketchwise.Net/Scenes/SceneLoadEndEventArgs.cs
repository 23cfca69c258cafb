using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Net.Scenes;

public sealed class SceneLoadEndEventArgs
{
    internal SceneLoadEndEventArgs(LoadQueueData queueData, Scene[] loadedScenes, string[] skippedSceneNames)
    {
        QueueData = queueData;
        LoadedScenes = loadedScenes;
        SkippedSceneNames = skippedSceneNames;
    }

    public LoadQueueData QueueData { get; }

    /// <summary>Instances newly loaded by this load on this side.</summary>
    public Scene[] LoadedScenes { get; }

    /// <summary>Scenes named by the load that were already loaded and were used as they were.</summary>
    public string[] SkippedSceneNames { get; }
}
