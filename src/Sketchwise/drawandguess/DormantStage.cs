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

    // Development aid: P starts a preparation on a server that has a local player.
    protected override void Update()
    {
        if (Application.isDevelopmentBuild && Input.GetKeyUp(KeyCode.P) && IsServer)
            StageMediator.InitPrepareStage();
    }
}
