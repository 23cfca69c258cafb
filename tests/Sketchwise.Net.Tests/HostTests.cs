/*
 * Runs a server, its local client and a remote client in one process and checks what sharing
 * objects means for the host. Both managers talk through one InMemoryNetwork, and the test moves
 * time itself with RunUntil and Step. The host's client holds the server's own NetworkObject, so
 * calls and synced values act on a single TestCalls, while the remote client has separate copies
 * that catch up later. The last part spawns a spare object and hands it to the remote client.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net.Tests.Fixtures;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net.Tests;

/// <summary>A host (server and local client in one manager, sharing objects) with one remote client.</summary>
public class HostTests
{
    [Fact]
    public void A_host_shares_its_objects_with_its_local_client()
    {
        using var host = new HeadlessHost(HeadlessHost.TempDataPath());
        WireWriters.Register();
        WireReaders.Register();
        SceneRegistry.Register(NetSession.LobbyScene, _ => new GameObject("LobbyGround"));
        var template = GameObject.CreateTemplate("Player", typeof(NetworkObject), typeof(ClientInstance), typeof(PlayerSettings), typeof(LocalPlayerAnnouncer), typeof(TestCalls));
        var lobby = SceneManager.LoadScene(NetSession.LobbyScene, LoadSceneMode.Additive);
        NetworkManager Manager(string name)
        {
            var go = new GameObject(name, typeof(NetworkManager));
            var m = go.GetComponent<NetworkManager>()!;
            m.PlayerPrefab = template;
            return m;
        }
        var network = new InMemoryNetwork();
        var hosting = Manager("Host");
        hosting.SceneManager.SetStartScenes(lobby);
        Assert.True(hosting.ServerManager.StartConnection(network.Server));
        hosting.ClientManager.StartConnection(network.CreateClient());
        var remote = Manager("Remote");
        // Both managers live in one process, where the lobby scene is already loaded for the host.
        remote.SceneManager.ReuseLoadedStartScenes = false;
        remote.ClientManager.StartConnection(network.CreateClient());
        // There are two players, one for each client, and both clients must know both before the
        // object ids below can be looked up.
        Assert.True(host.RunUntil(() => hosting.ClientManager.Objects.Count == 2 && remote.ClientManager.Objects.Count == 2));

        Assert.True(hosting.IsHost);
        var own = hosting.ClientManager.Objects.Values.Single(o => o.IsOwner);
        Assert.True(own.IsServer && own.IsClient);
        Assert.Same(own, hosting.ServerManager.Objects[own.ObjectId]);
        Assert.Equal(lobby, own.gameObject.scene);
        Assert.True(host.RunUntil(() => own.GetComponent<ClientInstance>()!.Initialized));

        var calls = own.GetComponent<TestCalls>()!;
        calls.ObserversScore();
        calls.TargetEcho(own.Owner!, 7);
        calls.CmdSay(1, "from the host's client");
        calls.Score.Value = 3;
        var remoteCopy = remote.ClientManager.Objects[own.ObjectId].GetComponent<TestCalls>()!;
        Assert.True(host.RunUntil(() => calls.ServerReceived.Count == 1 && remoteCopy.Score.Value == 3 && calls.ClientReceived.Count == 2));
        // The host's client shares the server's object, so it already sees the value written later in the step.
        Assert.Equal(["observers score 3", "target 7"], calls.ClientReceived);
        // The remote copy still held 0 when the call reached it, because the value 3 travels
        // separately from the call.
        Assert.Equal(["observers score 0"], remoteCopy.ClientReceived);
        Assert.Equal(3, calls.Score.Value);

        // The host's client keeps the server's own write: 10 reaches it while the server already holds 11.
        calls.Score.Value = 10;
        host.Step();
        calls.Score.Value = 11;
        // The value is checked after each step, since a late echo of 10 could replace 11 for one
        // frame and be gone again by the end.
        for (var frame = 0; frame < 5; frame++)
        {
            host.Step();
            Assert.Equal(11, calls.Score.Value);
        }
        Assert.True(host.RunUntil(() => remoteCopy.Score.Value == 11));

        // Ownership moves to the remote client.
        var spare = SceneObjectsForTest.InstantiateIn(template, lobby).GetComponent<NetworkObject>()!;
        hosting.ServerManager.Spawn(spare);
        Assert.True(host.RunUntil(() => remote.ClientManager.Objects.ContainsKey(spare.ObjectId)));
        Assert.False(remote.ClientManager.Objects[spare.ObjectId].IsOwner);
        // Two clients are connected, so the one that is not local must be the remote manager's.
        var remoteConnection = hosting.ServerManager.Clients.Values.Single(c => !c.IsLocalClient);
        spare.GiveOwnership(remoteConnection);
        Assert.True(host.RunUntil(() => remote.ClientManager.Objects[spare.ObjectId].IsOwner));
        // The connection now owns its own player and the spare.
        Assert.Equal(2, remoteConnection.Objects.Count);

        remote.ClientManager.StopConnection();
        hosting.ClientManager.StopConnection();
        hosting.ServerManager.StopConnection();
    }
}
