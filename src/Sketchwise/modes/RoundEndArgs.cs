namespace Sketchwise.Modes;

/// <summary>The results of a finished round.</summary>
public sealed class RoundEndArgs : EventArgs
{
    public RoundEndArgs(int drawingsCount, int bestAccuracy, bool isAnswerCorrect, string answerClassName)
    {
        DrawingsCount = drawingsCount;
        BestAccuracy = bestAccuracy;
        IsAnswerCorrect = isAnswerCorrect;
        AnswerClassName = answerClassName;
    }

    /// <summary>Words recognised so far in this game, this round included.</summary>
    public int DrawingsCount { get; }

    /// <summary>The word's probability at the round's latest prediction, in whole percent; 0 without one.</summary>
    public int BestAccuracy { get; }

    public bool IsAnswerCorrect { get; }

    /// <summary>The ended round's word as it was shown.</summary>
    public string AnswerClassName { get; }
}
