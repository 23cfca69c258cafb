namespace Sketchwise.DrawAndGuess;

/// <summary>The 5 s notice after the artist let the preparation run out without a word.</summary>
public class DidNotChooseDrawingArtistStage : StageNetworkBehavior
{
    public override int Interval => 5;

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        StartCountdown();
        base.StartStageServer();
    }

    public override void OnTimerWorkedFullTime()
    {
        base.OnTimerWorkedFullTime();
        if (CheckServer())
            StageMediator.InitPrepareStage();
    }
}
