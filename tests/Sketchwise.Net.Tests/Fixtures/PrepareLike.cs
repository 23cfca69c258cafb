using Sketchwise.DrawAndGuess;
using Sketchwise.Net.Calls;

namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>An override that is a call of its own, then new calls, and an ordinary method between them.</summary>
public class PrepareLike : StageLike
{
    [TargetRpc]
    public override void T_StartStageClient(NetworkConnection target) => _ = RemoteCall(nameof(T_StartStageClient), target);

    [ServerRpc]
    public void S_RequestDto(NetworkConnection? connection = null) => _ = RemoteCall(nameof(S_RequestDto));

    public void O_SetDTO(PrepareStageDTO dto) { }

    [TargetRpc]
    public void T_SetDTO(NetworkConnection connection, PrepareStageDTO? dto) => _ = RemoteCall(nameof(T_SetDTO), connection, dto);
}
