/*
 * Plays whole lobby sessions against a real server: each test starts one server and three
 * signed-in clients, sends them text commands and reads their state as JSON. Updates reach the
 * clients at different times, so the tests wait for a state that shows an effect before they build
 * on it. The using declarations dispose the clients before the server, in reverse order of
 * creation.
 */
using Newtonsoft.Json.Linq;

namespace Sketchwise.MultiplayerTests;

/// <summary>The lobby with a real server process and three client processes on loopback.</summary>
public class LobbyProcessTests
{
    /// <summary>
    /// A missing key or a null entry counts as empty, so a wait condition can be asked before the
    /// state holds the list.
    /// </summary>
    private static string[] Strings(JToken? token) => token?.Values<string>().Select(s => s ?? "").ToArray() ?? [];

    /// <summary>
    /// Needs a game scene in the state, so callers first wait for "board" to be an object.
    /// </summary>
    private static long BoardId(JObject state) => state["board"]!.Value<long>("id");

    /// <summary>A client process that has signed in to the lobby under the name.</summary>
    private static Peer SignedIn(int port, string name)
    {
        var peer = Peer.Client(port);
        peer.Send("name " + name);
        peer.WaitFor(s => s.Value<string>("nickname") == name && s.Value<bool>("signedIn"), $"{name} to sign in");
        return peer;
    }

    [Fact]
    public void Three_clients_sign_in_create_join_ready_and_start_into_one_instance_and_a_second_room_stays_apart()
    {
        using var server = Peer.Server(out var port);
        using var ann = SignedIn(port, "Ann");
        using var bob = SignedIn(port, "Bob");
        using var cid = SignedIn(port, "Cid");

        // The room typed as Fun_Room is listed as "Fun Room", the name the waits below look for.
        ann.Send("create Fun_Room - open 4");
        bob.WaitFor(s => Strings(s["rooms"]).Contains("Fun Room"), "Bob to see the room");
        cid.WaitFor(s => Strings(s["rooms"]).Contains("Fun Room"), "Cid to see the room");
        bob.Send("join Fun_Room");
        cid.Send("join Fun_Room");
        ann.WaitFor(s => Strings(s["rows"]).Length == 3, "Ann to see three members");
        bob.Send("ready");
        cid.Send("ready");
        // Only Bob and Cid sent ready, so a count of three means the list includes Ann, the room's
        // creator.
        ann.WaitFor(s => Strings(s["ready"]).Length == 3, "Ann to see everybody ready");
        ann.Send("start");

        // The members come as one text with a name per line; a missing text splits into one empty
        // part and so cannot pass for three.
        var states = new[] { ann, bob, cid }.Select(p => p.WaitFor(s => s["board"] is JObject b && (b.Value<string>("members") ?? "").Split('\n').Length == 3,
            "every member in the room's game scene")).ToList();
        Assert.Single(states.Select(BoardId).Distinct());
        Assert.All(states, s => Assert.Equal("Fun Room", s["board"]!.Value<string>("room")));
        Assert.All(states, s => Assert.False(s.Value<bool>("lobbyVisible")));

        // Cid leaves the running game and opens a room of his own; Bob follows him there.
        cid.Send("leave");
        // An absent board and a JSON null both fail the JObject test, so either counts as having
        // left.
        cid.WaitFor(s => s["board"] is not JObject && s.Value<bool>("lobbyVisible"), "Cid back in the lobby");
        cid.Send("create Quiet pw open 2");
        cid.WaitFor(s => s.Value<string>("room") == "Quiet", "Cid's room");
        bob.Send("leave");
        bob.WaitFor(s => s["board"] is not JObject && Strings(s["rooms"]).Contains("Quiet"), "Bob back in the lobby");
        bob.Send("join Quiet");
        bob.Send("password nope");
        bob.WaitFor(s => s.Value<string>("notice") == "Incorrect room password.", "the wrong password to be refused");
        // Sent without another join, so this also checks that a refused password can be followed
        // by a second try.
        bob.Send("password pw");
        bob.WaitFor(s => s.Value<string>("room") == "Quiet", "Bob in Cid's room");
        bob.Send("ready");
        cid.WaitFor(s => Strings(s["ready"]).Contains("Bob"), "Cid to see Bob ready");
        cid.Send("start");
        var quiet = new[] { bob, cid }.Select(p => p.WaitFor(s => s["board"] is JObject b && b.Value<string>("room") == "Quiet", "the second room's game")).ToList();
        Assert.Equal(BoardId(quiet[0]), BoardId(quiet[1]));
        // Ann needs no wait, as she stayed in the first game throughout. Her board id must differ
        // from the second room's, and that room's name must not occur anywhere in her state.
        var first = ann.State();
        Assert.NotEqual(BoardId(first), BoardId(quiet[0]));
        Assert.Equal("Fun Room", first["board"]!.Value<string>("room"));
        Assert.DoesNotContain("Quiet", first.ToString());
        Assert.False(server.HasExited);
    }

    [Fact]
    public void The_host_dropping_out_mid_lobby_passes_the_room_on()
    {
        using var server = Peer.Server(out var port);
        using var ann = SignedIn(port, "Ann");
        using var bob = SignedIn(port, "Bob");
        using var cid = SignedIn(port, "Cid");
        ann.Send("create Fun_Room - lock 3");
        bob.WaitFor(s => Strings(s["rooms"]).Contains("Fun Room"), "Bob to see the room");
        bob.Send("join Fun_Room");
        cid.WaitFor(s => Strings(s["rooms"]).Contains("Fun Room"), "Cid to see the room");
        cid.Send("join Fun_Room");
        cid.WaitFor(s => Strings(s["members"]).Length == 3, "Cid in the room");
        cid.Send("ready");
        bob.WaitFor(s => Strings(s["ready"]).Contains("Cid"), "Bob to see Cid ready");

        ann.Kill();
        // Bob and Cid joined at about the same time: whoever the server took first is the new host.
        // the member rows are rebuilt from the room list's own update, which may arrive after the member list changed
        var after = bob.WaitFor(s => Strings(s["members"]).Length == 2 && !Strings(s["members"]).Contains("Ann")
                                     && Strings(s["rows"]).SequenceEqual(Strings(s["members"])), "the room and its rows without Ann");
        var members = Strings(after["members"]);
        // The order must agree as well as the names, because the first member is taken as the host
        // below.
        Assert.Equal(members, Strings(cid.WaitFor(s => Strings(s["members"]).Length == 2, "Cid's room without Ann")["members"]));
        // With the list Cid, Bob, Cid hosts and Bob still has to press ready; with Bob, Cid, Bob
        // hosts and Cid may be ready from before.
        var (host, guest) = members[0] == "Bob" ? (bob, cid) : (cid, bob);
        // Cid marked ready before; the ready button toggles, so only a guest who is not ready presses it.
        if (!Strings(host.State()["ready"]).Contains(members[1]))
            guest.Send("ready");
        host.WaitFor(s => Strings(s["ready"]).Contains(members[1]), "the host to see the guest ready");
        host.Send("start");
        var states = new[] { bob, cid }.Select(p => p.WaitFor(s => s["board"] is JObject, "the room's game")).ToList();
        Assert.Equal(BoardId(states[0]), BoardId(states[1]));
        Assert.False(server.HasExited);
    }
}
