namespace Sketchwise.Net.Tests.Fixtures;

/// <summary>Overrides a call with an ordinary method: no new number.</summary>
public class EndLike : StageLike
{
    public override void O_StartStageClient() { }
}
