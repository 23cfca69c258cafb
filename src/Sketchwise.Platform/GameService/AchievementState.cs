namespace Sketchwise.Platform.GameService;

/// <summary>What the achievements screen shows of one achievement.</summary>
public sealed record AchievementState(AchievementDefinition Definition, int CurrentSteps, DateTime? UnlockedAtUtc)
{
    public bool IsUnlocked => UnlockedAtUtc != null;
}
