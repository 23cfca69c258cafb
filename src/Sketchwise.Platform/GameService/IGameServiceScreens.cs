namespace Sketchwise.Platform.GameService;

/// <summary>The service's own achievements and leaderboards screens.</summary>
public interface IGameServiceScreens
{
    void ShowAchievements(LocalGameService service);
    void ShowLeaderboards(LocalGameService service);
}
