using Sketchwise.Engine;

namespace Sketchwise.DrawAndGuess;

/// <summary>The waiting stage of a room with fewer than two players.</summary>
public class DormantStage : StageNetworkBehavior, IStageWithUserConnectHandle, IStageWithUserDisconnectHandle
{
    public void OnHandleUserConnect()
    {
        if (!CheckServer() || RoomDetails == null)
            return;
        if (RoomDetails.ActivePlayersCount != 2)
            return;
        StageMediator.InitPrepareStage();
        Debug.Log("DORMANT STAGE HAS ENDED");
    }

    public void OnUserDisconnect()
    {
        if (!CheckServer() || RoomDetails == null)
            return;
        if (RoomDetails.ActivePlayersCount != 1)
            return;
        StageMediator.InitDormantStage();
        Debug.Log("StartStage() from HandleUserDisconnect");
    }

    // Development aid: P starts a preparation on a server that has a local player. The key is checked first:
    // the setting is read from the environment, too slow for every frame of a hundred rooms.
    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.P) && Application.isDevelopmentBuild && IsServer)
            StageMediator.InitPrepareStage();
    }
}
