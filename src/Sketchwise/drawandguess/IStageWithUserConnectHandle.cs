namespace Sketchwise.DrawAndGuess;

/// <summary>A stage that reacts when a member has finished loading the room's scene.</summary>
public interface IStageWithUserConnectHandle
{
    void OnHandleUserConnect();
}
