using Sketchwise.Lobby;

namespace Sketchwise.DrawAndGuess;

/// <summary>One judged answer: the room's players at that moment, the artist, the message and whether it was the word.</summary>
public class PlayerGuessedArgs
{
    public PlayerGuessedArgs(List<PlayerSettings?> players, PlayerSettings? artist, MessageModel messageModel, bool isGuessed)
    {
        Players = players;
        Artist = artist;
        MessageModel = messageModel;
        IsGuessed = isGuessed;
    }

    public List<PlayerSettings?> Players { get; set; }

    public PlayerSettings? Artist { get; set; }

    public MessageModel MessageModel { get; set; }

    public bool IsGuessed { get; set; }
}
