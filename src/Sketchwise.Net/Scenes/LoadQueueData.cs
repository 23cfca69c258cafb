namespace Sketchwise.Net.Scenes;

/// <summary>The load a notification is about, and on which side it ended.</summary>
public sealed class LoadQueueData
{
    internal LoadQueueData(bool asServer, SceneLoadData sceneLoadData, IReadOnlyList<NetworkConnection> connections)
    {
        AsServer = asServer;
        SceneLoadData = sceneLoadData;
        Connections = connections;
    }

    public bool AsServer { get; }

    public SceneLoadData SceneLoadData { get; }

    public IReadOnlyList<NetworkConnection> Connections { get; }
}
