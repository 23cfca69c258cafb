namespace Sketchwise.Recognition;

/// <summary>Where the end grid reads the game's kept drawings.</summary>
public interface IUserPicturesManager
{
    List<EndGameUserDrawingData> GetUserDrawingData();
}
