/*
 * Starts a room of two and checks that the first member becomes the artist with the choice view
 * while the other member waits.
 */
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Game;

public class GameSmokeTests
{
    [Fact]
    public void Two_members_start_a_preparation()
    {
        using var g = new GameSession(2);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"));
        g.Settle();
        Assert.Equal("PrepareStage+PrepareArtistStage", g.Stages(room));
        Assert.Equal(0, g.Artist(room));
        Assert.Equal("ChoiceView", g.Views(0));
        Assert.Equal("WaitingView", g.Views(1));
    }
}
