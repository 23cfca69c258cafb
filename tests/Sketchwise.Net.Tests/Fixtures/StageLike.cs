using Sketchwise.Net.Calls;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>The shape of the game's stage base: three calls, all overridable.</summary>
public class StageLike : NetworkBehaviour
{
    [ObserversRpc]
    public virtual void O_AbortStage() => _ = RemoteCall(nameof(O_AbortStage));

    [TargetRpc]
    public virtual void T_StartStageClient(NetworkConnection target) => _ = RemoteCall(nameof(T_StartStageClient), target);

    [ObserversRpc]
    public virtual void O_StartStageClient() => _ = RemoteCall(nameof(O_StartStageClient));
}
