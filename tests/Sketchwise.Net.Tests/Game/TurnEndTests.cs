/*
 * Plays a turn to its end, once without a right guess and once with one, and checks the view and
 * texts each client shows. The server's stage is awaited first, then a Settle lets the clients
 * catch up before their scenes are searched.
 */
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests.Game;

/// <summary>Every member sees how a turn ended, not only the server.</summary>
public class TurnEndTests
{
    private const string Prepare = "PrepareStage+PrepareArtistStage";

    [Fact]
    public void A_turn_nobody_guessed_shows_its_result_and_word_on_every_client()
    {
        using var g = new GameSession(3);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        // The second argument selects a different word: the result below names "ball", while after
        // a plain Choose(0) the right guess is "pizza".
        g.Choose(0, 1);
        g.Until(() => g.Stages(room) != Prepare, "the guessing stage");
        g.Say(1, "pasta");
        // The limit has to outlast the whole guessing stage, which runs 30 s when nothing cuts it
        // short.
        g.Until(() => g.Stages(room) == "DrawAndGuessEndStage", "the result", 1200);
        g.Settle();
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal("ResultView", g.Views(i));
            // The parent is looked up even if inactive, but inactive labels are left out, so a
            // text in a hidden view does not count as shown.
            var texts = g.ClientScene(i).FindObjectOfType<Sketchwise.DrawAndGuess.StageViewsParent>(true)!
                .GetComponentsInChildren<Sketchwise.Engine.UI.TextLabel>(false).Select(l => l.text).ToList();
            Assert.Contains("Nobody guessed it!", texts);
            Assert.Contains("The word was \"ball\"", texts);
        }
    }

    [Fact]
    public void A_turn_someone_guessed_ends_in_the_winners_on_every_client_and_a_latecomer_sees_them_too()
    {
        using var g = new GameSession(4);
        var room = g.StartRoom("Room", (0, "Ann"), (1, "Bob"), (2, "Cid"));
        g.Choose(0);
        g.Until(() => g.Stages(room) != Prepare, "the guessing stage");
        g.Say(2, "pizza");
        g.Until(() => g.Stages(room) == "CongratulationStage", "the congratulation", 1200);
        // Dan joins after the stage has begun and so missed its start. The congratulation lasts 7
        // s, so the join and the checks must fit within it.
        g.JoinRunning(3, "Dan", "Room");
        g.Until(() => g.Game(3) != null && room.StartedMembers.Count == 4, "Dan in the game");
        g.Settle();
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("CongratulationView", g.Views(i));
            var winners = g.ClientScene(i).FindObjectOfType<Sketchwise.DrawAndGuess.UICongratulationStage>(true)!
                .parent!.GetComponentsInChildren<Sketchwise.DrawAndGuess.UIWinnerEntry>(true).Select(w => w.text!.text).ToList();
            // Cid alone has points and must come first. Three entries are expected although the
            // room now has four members.
            Assert.Equal("Cid", winners[0]);
            Assert.Equal(3, winners.Count);
        }
    }
}
