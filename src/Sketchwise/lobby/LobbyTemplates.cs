using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Net;

namespace Sketchwise.Lobby;

/// <summary>The lobby object's template and the network manager object that spawns it.</summary>
public static class LobbyTemplates
{
    /// <summary>The game scenes a started room loads.</summary>
    public static readonly string[] GameScenes = [nameof(Constants.SceneName.DrawAndGuessScene)];

    public static GameObject LobbyNetwork(params string[] gameScenes)
    {
        var template = GameObject.CreateTemplate("LobbyNetwork", typeof(NetworkObject), typeof(ReadyLobbyNetwork), typeof(GameSceneConfigurations));
        var configurations = template.GetComponent<GameSceneConfigurations>()!;
        configurations._sceneNames = gameScenes.Length > 0 ? gameScenes : GameScenes;
        template.GetComponent<ReadyLobbyNetwork>()!._gameSceneConfigurations = configurations;
        return template;
    }

    /// <summary>
    /// The scene's network manager with the wire form registered, the player object template, the connection
    /// panel on the configured address and the lobby spawner.
    /// </summary>
    public static NetworkManager NetworkObject(string address, int port, AutoStartMode autoStart, params string[] gameScenes)
    {
        WireWriters.Register();
        WireReaders.Register();
        var go = new GameObject("NetworkManager", typeof(NetworkManager));
        var manager = go.GetComponent<NetworkManager>()!;
        manager.PlayerPrefab = PlayerObjectTemplate.Create();
        var panel = go.AddComponent<NetworkConnectionPanel>();
        panel.Manager = manager;
        panel.Address = address;
        panel.Port = port;
        panel.AutoStart = autoStart;
        go.AddComponent<LobbyNetworkSpawner>().SetTemplate(LobbyNetwork(gameScenes));
        return manager;
    }
}
