/*
 * Pairs a percent goal with a time limit on the top panel's countdown. SetupChallenge draws both
 * values, starts the countdown and subscribes OnTimerEnd; when time runs out, that handler calls
 * ResetChallenge, which restarts the countdown with the target unchanged. ValidateChallenge
 * compares the latest probability with the goal and hands a success to DoChallengeCompletedLogic.
 * DisableChallenge undoes the setup by hiding the timer, stopping it and unsubscribing.
 */
using System.Globalization;
using Sketchwise.Engine.Injection;
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>Reach a percent before the top panel's countdown runs out; when it does, the canvas is cleared and the countdown starts again.</summary>
public class TimerChallenge : Challenge, IValidableChallenge<TimerChallenge.ValidateArgs>
{
    public readonly record struct ValidateArgs(int Prob, int Time);

    private readonly TimeDifficultyGenerator _timeDifficultyGenerator = new();
    private TimerHelper? _timerHelper;

    [Inject] public UITopPanelView _topPanelView = null!;

    public ValidateArgs TargetArgs { get; set; }

    public ValidateArgs UserArgs { get; set; }

    public TimeDifficultyGenerator TimeGenerator => _timeDifficultyGenerator;

    /// <summary>The top panel's countdown.</summary>
    public TimerHelper? Timer => _timerHelper ??= _topPanelView.UITimerView?.TimerHelper;

    protected override void Awake()
    {
        base.Awake();
        _timeDifficultyGenerator.Setup(new TimeDifficultyGenerator.InputTime(30, 5, 0.35f));
        _probabilityDifficultyGenerator.Setup(new ProbabilityDifficultyGenerator.InputProbability(10, 45, 0.45f));
    }

    /// <summary>
    /// Timer also looks the countdown up on first use, so SetupChallenge does not depend on Start
    /// having run.
    /// </summary>
    protected override void Start() => _timerHelper = _topPanelView.UITimerView?.TimerHelper;

    public override void SetupChallenge()
    {
        _topPanelView.SetTimerVisible(true);
        int time = _timeDifficultyGenerator.GetNextOutput();
        if (Timer is { } timer)
        {
            // Equal reset and remaining values let a later Reset return to the full limit.
            timer.Configure(time, time, true, null);
            timer.DisplayTime(time);
            // Removing before adding keeps a single subscription however often the challenge is
            // set up; removing an absent handler does nothing.
            timer.TimerWorkedFullTimeNotify -= OnTimerEnd;
            timer.TimerWorkedFullTimeNotify += OnTimerEnd;
        }
        int prob = _probabilityDifficultyGenerator.GetNextOutput();
        TargetArgs = new ValidateArgs(prob, time);
        LocalizedString = LocalizationMap.AiChallengeDrawScene.TimerChallenge.LocalizedString;
        LocalizeParams = Params((nameof(ValidateArgs.Prob), prob), (nameof(ValidateArgs.Time), time));
        DebugInfo(GetType().Name, string.Format(CultureInfo.InvariantCulture, "target percent is {0}, time is {1}", prob, time));
        base.SetupChallenge();
    }

    public override bool ValidateChallenge()
    {
        int percent = LastAnswerProbability;
        // Only the percent is measured; the time is copied from the target.
        UserArgs = new ValidateArgs(percent, TargetArgs.Time);
        if (percent < TargetArgs.Prob)
            return false;
        return DoChallengeCompletedLogic();
    }

    public override bool DoChallengeCompletedLogic()
    {
        // The time limit steps on completion only, so running out of time repeats the same limit.
        _timeDifficultyGenerator.IncrementDifficult();
        return base.DoChallengeCompletedLogic();
    }

    /// <summary>The canvas is cleared and the countdown starts again at its full time; the word stays.</summary>
    public override void ResetChallenge()
    {
        base.ResetChallenge();
        // Only the challenge in play owns the countdown: a clear while another challenge plays leaves it alone.
        if (!IsInPlay || Timer is not { } timer)
            return;
        // Reset leaves the countdown stopped at its full time, so it has to be started again
        // before that time is shown.
        timer.Reset();
        timer.SetIsTimerStarted(true);
        timer.DisplayTime(timer.timeRemaining);
    }

    public override void DisableChallenge()
    {
        base.DisableChallenge();
        _topPanelView.SetTimerVisible(false);
        if (Timer is not { } timer)
            return;
        timer.Reset();
        timer.TimerWorkedFullTimeNotify -= OnTimerEnd;
    }

    private void OnTimerEnd() => ResetChallenge();
}
