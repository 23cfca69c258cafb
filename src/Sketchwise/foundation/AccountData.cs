using Sketchwise.Engine;
using Sketchwise.Recognition;

namespace Sketchwise.Foundation;

/// <summary>Saved settings and history of the player.</summary>
public sealed partial class AccountData : DataModel, IData
{
    public bool IsLanguageChoosen { get; set; }
    public float GameplayTimeInMinutes { get; set; }
    public Difficult Difficult { get; set; } = Difficult.Easy;
    public float SoundLevel { get; set; } = 0.5f;
    public float SoundFXLevel { get; set; } = 0.75f;
    public float SoundSpeechLevel { get; set; } = 1.0f;
    public bool IsSoundFxOn { get; set; } = true;
    public Color AIModeChoosenColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>The distinct local days (each at midnight) on which the game was entered.</summary>
    public List<DateTime> GameEnterTimes { get; set; } = [];

    public DateTime LastTimeIntersitialWasShown { get; set; } = DateTime.MinValue;
    public DateTime LastTimeAskedForRateUs { get; set; } = DateTime.MinValue;

    /// <summary>UTC time at which the review flow was last launched.</summary>
    public DateTime LastTimeUserSawReview { get; set; } = DateTime.MinValue;
}
