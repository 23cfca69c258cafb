namespace Sketchwise.DrawAndGuess;

/// <summary>The turn's result for every client: who guessed the word, in started-member order, and the word.</summary>
public class DrawAndGuessEndStageDTO : IStageDTO
{
    public DrawAndGuessEndStageDTO() { }

    public DrawAndGuessEndStageDTO(string?[]? guessedNicknames, string? drawingCode)
    {
        GuessedNicknames = guessedNicknames;
        DrawingCode = drawingCode;
    }

    public string?[]? GuessedNicknames { get; set; }

    public string? DrawingCode { get; set; }
}
