namespace Sketchwise.DrawAndGuess;

/// <summary>A stage that reacts when a member has left the started game.</summary>
public interface IStageWithUserDisconnectHandle
{
    void OnUserDisconnect();
}
