namespace Sketchwise.DrawAndGuess;

/// <summary>The winners' stage, 7 s: up to three best players with their medals, on every client.</summary>
public class CongratulationStage : AnnouncedStage<CongratulationStageDto>
{
    public override int Interval => 7;

    public override void StartStageServer()
    {
        if (!CheckServer())
            return;
        StartCountdown();
        Announce(new CongratulationStageDto(RoomDetails?.GetTop3ByPointsPlayerSettings() ?? []));
    }

    protected override void Show()
    {
        if (View == null || View.GetComponentInChildren<UICongratulationStage>(true) is not { } view)
            return;
        view.SetUsernames((DTO?.PlayerSettings ?? []).Select(p => p?.GetUsername()).ToArray());
    }
}
