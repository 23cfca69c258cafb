/*
 * Pins the number, kind and name of each remote call in the game's classes, as RemoteCallTable
 * gives them. A peer finds a call by its number, so adding, removing or reordering calls in a
 * class can shift the numbers after it and make these tests fail. The first test compares whole
 * tables as text; the second checks which entry a name leads to, and some properties of single
 * calls.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Net.Calls;

namespace Sketchwise.Net.Tests.Game;

/// <summary>The remote calls of the game's classes, numbered as the clients of every build expect them.</summary>
public class GameCallNumberTests
{
    /// <summary>
    /// The three calls of the stage base, which take 0 to 2 in each stage, so a stage's own calls
    /// start at 3.
    /// </summary>
    private const string Base = "0 Observers O_AbortStage|1 Target T_StartStageClient|2 Observers O_StartStageClient";

    /// <summary>
    /// An override marked as a call gets a number of its own while the base entry stays.
    /// PrepareStage therefore lists T_StartStageClient twice, as 1 and as 3.
    /// </summary>
    [Theory]
    [InlineData(typeof(DormantStage), Base)]
    [InlineData(typeof(DidNotChooseDrawingArtistStage), Base)]
    [InlineData(typeof(PrepareStage), Base + "|3 Target T_StartStageClient|4 Server S_RequestDto|5 Target T_SetDTO")]
    [InlineData(typeof(PrepareArtistStage), Base + "|3 Target T_StartStageClient|4 Target T_SetDTO|5 Server UserSkippedHandle|6 Server ArtistSetup|7 Server S_RequestDto")]
    [InlineData(typeof(ArtistSkippedDrawingStage), Base + "|3 Observers O_SetDTO|4 Target T_SetDTO|5 Server S_RequestDto|6 Observers O_StartStageClient")]
    [InlineData(typeof(DrawAndGuessStage), Base + "|3 Target T_StartStageClient|4 Observers O_AbortStage|5 Target T_SetDTO|6 Server S_RequestDto")]
    [InlineData(typeof(DrawAndGuessArtistStage), Base + "|3 Target T_StartStageClient|4 Observers O_AbortStage")]
    [InlineData(typeof(CongratulationStage), Base + "|3 Observers O_SetDTO|4 Target T_SetDTO|5 Server S_RequestDto|6 Observers O_StartStageClient")]
    // The result reaches every client through calls of its own after the base's.
    [InlineData(typeof(DrawAndGuessEndStage), Base + "|3 Observers O_SetDTO|4 Target T_SetDTO|5 Server S_RequestDto|6 Observers O_StartStageClient")]
    [InlineData(typeof(GameManager), "0 Server SetKeyword")]
    [InlineData(typeof(ChatManager), "0 Server S_HandleMessage|1 Observers O_ReceiveMsg|2 Observers O_HandlePlayerGuessed")]
    [InlineData(typeof(UIScoreManager), "0 Observers O_UpdateScores")]
    [InlineData(typeof(StageMediator), "")]
    // Segments and discs keep their numbers; fills, clears and the history follow them.
    [InlineData(typeof(ReceiveCanvas), "0 Target T_ApplyDrawPencilMethod|1 Target T_ApplyDrawCircleFillMethod|2 Server SendDrawPencilMethodToServer|3 Server SendDrawCircleFillMethodToServer"
        + "|4 Target T_ApplyFloodFillMethod|5 Target T_ApplyClearCanvasMethod|6 Target T_ApplyUndoRedoMethod"
        + "|7 Server SendFloodFillMethodToServer|8 Server SendClearCanvasMethodToServer|9 Server SendUndoRedoMethodToServer")]
    public void Calls_are_numbered_base_first_in_declaration_order(Type type, string table)
    {
        // Joins the calls in table order, so a wrong order fails as well as a wrong number; a
        // class without calls gives the empty text.
        Assert.Equal(table, string.Join("|", RemoteCallTable.For(type).Calls.Select(c => $"{c.Number} {c.Kind} {c.Name}")));
        // Any client may send these calls without owning the object, so the server methods have to
        // check the sender themselves.
        Assert.All(RemoteCallTable.For(type).Calls, c => Assert.False(c.RequireOwnership));
    }

    [Fact]
    public void The_stages_send_their_own_overrides_and_the_board_goes_after_the_synchronised_values()
    {
        // Where a name occurs twice, Find must give the override: 6 and not 2 here, 4 and not 0
        // for DrawAndGuessStage. PrepareStage has no O_AbortStage of its own, so the base's 0
        // remains.
        Assert.Equal(6, RemoteCallTable.For(typeof(CongratulationStage)).Find("O_StartStageClient")!.Number);
        Assert.Equal(4, RemoteCallTable.For(typeof(DrawAndGuessStage)).Find("O_AbortStage")!.Number);
        Assert.Equal(0, RemoteCallTable.For(typeof(PrepareStage)).Find("O_AbortStage")!.Number);
        Assert.True(RemoteCallTable.For(typeof(UIScoreManager)).Get(0)!.AfterSyncValues);
        var setup = RemoteCallTable.For(typeof(PrepareArtistStage)).Find("ArtistSetup")!;
        // The order of the data types is the order in which the word, width and height are sent.
        Assert.Equal([typeof(string), typeof(float), typeof(float)], setup.DataTypes);
    }
}
