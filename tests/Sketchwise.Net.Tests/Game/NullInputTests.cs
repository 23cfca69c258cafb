/*
 * Feeds null, empty or foreign arguments straight into the server's and clients' game methods
 * while a room is running, then checks that no error was logged and that the room's state is
 * unchanged. The second test empties the member list under a running game to see that choosing an
 * artist copes and recovers. Both capture the log after the room has started, so it covers just
 * the calls under test.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Game;

/// <summary>A missing room, member, name or message never throws in the game's calls and handlers.</summary>
public class NullInputTests
{
    [Fact]
    public void Missing_rooms_members_names_and_messages_are_ignored()
    {
        using var g = new GameSession(2);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"));
        var game = g.ServerGame(room);
        using var log = Debug.Capture();
        game.LobbyNetwork_OnClientStarted(null, null);
        game.LobbyNetwork_OnClientStarted(room, null);
        // This pairs a real player with a room that is not this game's, so a null check alone
        // would not cover the case.
        game.LobbyNetwork_OnClientStarted(new RoomDetails(), g.Lobby.PlayerOnServer(0));
        game.LobbyNetwork_OnClientLeftRoom(null, null);
        game.LobbyNetwork_OnClientLeftRoom(new RoomDetails(), g.Lobby.PlayerOnServer(1));
        game.HandleAnswer(null, null);
        game.HandleAnswer(new MessageModel { Message = null }, null);
        game.CheckIsArtist(null);
        g.Mediator(room).OnUserConnect(null!);
        g.Server<ChatManager>(room).OnPlayerGuessed(null!);
        g.Server<UIScoreManager>(room).OnPlayerGuessed(null!);
        g.Server<ReceiveCanvas>(room).Accepts(new Sketchwise.Drawing.ClearCanvasMethod());
        g.On<UIScoreManager>(0).UpdateScores(null, null);
        g.On<UIScoreManager>(0).UpdateScores([null, g.Player(0)], null);
        g.Chat(0).CreateMessage(new MessageModel());
        g.Settle();
        Assert.Empty(log.Errors);
        Assert.Equal(2, room.StartedMembers.Count);
        Assert.Equal("PrepareStage+PrepareArtistStage", g.Stages(room));
        // The empty MessageModel sent above still makes a row: without a sender it appears under
        // the announcer's name with no text.
        Assert.Equal("CuteBot: ", g.ChatRows(0).Last());
        // A member without a name is shown with an empty name, never as the announcer, and cannot chat.
        g.Player(1).SetUsername(null);
        g.Server<UIScoreManager>(room).O_UpdateScores(room.GetStartedMembersPlayerSettings(), null);
        // The row count is taken after the name is removed, so an unchanged count shows that the
        // nameless member's "hello" added nothing.
        var rows = g.ChatRows(0).Count;
        g.Say(1, "hello");
        g.Settle();
        Assert.Equal(rows, g.ChatRows(0).Count);
        // The two spaces are the empty name between place 2 and 0 points.
        Assert.Contains("2  0", g.Board(0));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Taking_the_next_artist_from_an_empty_queue_with_nobody_to_refill_it_gives_no_artist()
    {
        using var g = new GameSession(2);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"));
        var game = g.ServerGame(room);
        // ToList makes a copy, since clearing StartedMembers would otherwise empty this list too.
        var members = room.StartedMembers.ToList();
        using var log = Debug.Capture();
        room.StartedMembers.Clear();
        // The first call may still take a member left in the queue. The second then finds it empty
        // with no members to refill it, which is the case under test.
        game.SetRandomArtist();
        game.SetRandomArtist();
        Assert.Null(game.GetArtist());
        room.StartedMembers.AddRange(members);
        // With the members back, the same call must refill the queue, so the earlier empty result
        // did not stick.
        game.SetRandomArtist();
        Assert.NotNull(game.GetArtist());
        Assert.Empty(log.Errors);
    }
}
