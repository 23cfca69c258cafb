namespace Sketchwise.Platform.GameService;

/// <summary>An achievement the service knows: standard when <see cref="TotalSteps"/> is 0, else incremental.</summary>
public sealed record AchievementDefinition(string Id, string Title, string Description, int TotalSteps = 0)
{
    public bool IsIncremental => TotalSteps > 0;
}
