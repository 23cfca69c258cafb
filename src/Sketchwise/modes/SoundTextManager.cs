/*
 * Couples predictions to speech and captions. OnNewPredict announces a recognised word immediately
 * or queues guesses that are new this round; the sound helper's ready notice then takes one guess
 * at a time from PlayQueue through CoordinateTextAndSound. Two countdowns shape the result: one
 * chooses between "or" and "maybe it's", the other spaces out the confusion lines. Awake finds the
 * collaborators before subscribing to them, Start loads the captions, and guesses are queued only
 * after SetIsShouldSpeak(true). A round's end empties the queue and the history.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Recognition;
using Sketchwise.Vocabulary;

namespace Sketchwise.Modes;

/// <summary>
/// Thinks aloud while the player draws: after a prediction that does not recognise the word it says, one at a
/// time, the classes it now suspects ("maybe it's", "or"), speaks a confusion line when too many pile up, and
/// announces the word when it is recognised. Each phrase is captioned.
/// </summary>
public class SoundTextManager : MonoBehaviour
{
    /// <summary>One confusion line: its caption and what plays it.</summary>
    public sealed class ConfussiontText
    {
        public ConfussiontText(string key, Action voice)
        {
            Key = key;
            Voice = voice;
        }

        public string Key { get; }

        public Action Voice { get; }
    }

    /// <summary>
    /// While the countdown between guesses keeps running, the wording goes "maybe it's", "or",
    /// "or", "or" and then "maybe it's" again, which sets _orCounter back to 0.
    /// </summary>
    public const int MaxOrInARow = 3;
    /// <summary>
    /// Compared after the current guess has left the queue: with four waiting, one is taken, three
    /// remain and 3 &gt; 2 leads to the confusion path; with three waiting, two remain and the
    /// guess is spoken.
    /// </summary>
    public const int QueuedBeforeConfusion = 2;
    public const int ConfusionPauseSeconds = 10;

    public SoundHelper dWTSoundHelper { get; private set; } = null!;
    private Predictor _predictor = null!;
    public AIModeMainCycle CompetitionModeMain = null!;

    /// <summary>The countdown on this object set in the scene; while it runs a new guess is joined with "or".</summary>
    public TimerHelper TimerBetweenPredictions = null!;

    public TimerHelper TimerBetweenConfusions { get; private set; } = null!;
    public PredictText PredictText = null!;
    public ModeManager ModeManager { get; private set; } = null!;
    public Queue<PredictData> PlayQueue { get; } = new();
    /// <summary>
    /// Holds the class keys already queued this round, so a class that turns up in many predictions
    /// is queued once until OnRoundEnd clears the set.
    /// </summary>
    public HashSet<string> PredictedClassesHistory { get; } = new(StringComparer.Ordinal);
    public List<ConfussiontText> ConfuisionVoiceTextData { get; private set; } = [];
    private int _orCounter;

    public bool IsShouldSpeak { get; private set; }

    public string OrText { get; private set; } = "";
    public string ConfusionText { get; private set; } = "";
    public string MaybeText { get; private set; } = "";
    public string ThisIsAText { get; private set; } = "";
    public string DontKnowText { get; private set; } = "";
    public string WhatIsThisText { get; private set; } = "";

    protected override void Awake()
    {
        var scene = gameObject.scene;
        dWTSoundHelper = SceneLookup.On<SoundHelper>(scene, "SoundHelper");
        _predictor = SceneLookup.Any<Predictor>(scene);
        CompetitionModeMain = SceneLookup.On<AIModeMainCycle>(scene, "Main");
        TimerBetweenPredictions = GetComponent<TimerHelper>() ?? throw new InvalidOperationException("SoundTextManager needs its countdown on its object");
        TimerBetweenConfusions = gameObject.AddComponent<TimerHelper>();
        // Configured as running but with no time left, so its first update stops it and confusion
        // lines become available; each later Reset refills it to the full 10 seconds.
        TimerBetweenConfusions.Configure(ConfusionPauseSeconds, 0, true, null);
        PredictText = SceneLookup.On<PredictText>(scene, "PredictText");
        ModeManager = SceneLookup.Any<ModeManager>(scene);

        dWTSoundHelper.ReadyToPlayNextNotify += OnReadyToPlayNext;
        _predictor.NewPredictNotify += OnNewPredict;
        CompetitionModeMain.RoundEndNotify += OnRoundEnd;
        CompetitionModeMain.GameEndNotify += OnGameEnd;
    }

    protected override void Start()
    {
        OrText = LocalizationMap.AiModesSpeechText.Or.LocalizedValue;
        MaybeText = LocalizationMap.AiModesSpeechText.MaybeIts.LocalizedValue;
        ThisIsAText = LocalizationMap.AiModesSpeechText.ThisIsA.LocalizedValue;
        DontKnowText = LocalizationMap.AiModesSpeechText.DontKnow.LocalizedValue;
        WhatIsThisText = LocalizationMap.AiModesSpeechText.WhatIsThis.LocalizedValue;
        ConfusionText = LocalizationMap.AiModesSpeechText.Confusion.LocalizedValue;
        // The lines take the caption strings as they are now, so they are built only after those
        // have been loaded.
        ConfuisionVoiceTextData = InitConfuisionVoiceTextData();
    }

    public void SetIsShouldSpeak(bool flag) => IsShouldSpeak = flag;

    /// <summary>A recognised word is announced at once; otherwise, while speaking is allowed, new guesses are queued.</summary>
    public void OnNewPredict(object? sender, Predictor.NewPredictNotifyArgs e)
    {
        // Tested before IsShouldSpeak, so a recognised word is announced even while guessing aloud
        // is switched off.
        if (e.IsPredicted)
        {
            CoordinateTextAndSound(null, e.AnswerData.ClassKey);
            return;
        }
        if (!IsShouldSpeak)
            return;
        foreach (var guess in e.PredictDatas)
        {
            if (PredictedClassesHistory.Add(guess.ClassKey))
                PlayQueue.Enqueue(guess);
        }
    }

    private void OnReadyToPlayNext(object? sender, SoundHelper.ReadyToPlayArgs e)
    {
        // The notice repeats at each physics step while the source is silent, so with an empty
        // queue there is nothing to do but wait for a later one.
        if (PlayQueue.Count > 0)
            CoordinateTextAndSound(PlayQueue.Dequeue(), null);
    }

    /// <summary>Says one thing: the recognised word when <paramref name="answerClass"/> is given, else one queued guess.</summary>
    public void CoordinateTextAndSound(PredictData? predictData, string? answerClass)
    {
        if (!string.IsNullOrEmpty(answerClass))
        {
            PredictedAction(answerClass);
            return;
        }
        // The guess just dequeued is not spoken on this path, so a long backlog shrinks by one
        // with each notice.
        if (PlayQueue.Count > QueuedBeforeConfusion)
        {
            PlayRandomConfusionVoiceText();
            return;
        }
        if (predictData is null)
            return;
        var key = predictData.ClassKey;
        if (TimerBetweenPredictions.GetIsTimerStarted() && _orCounter != MaxOrInARow)
        {
            dWTSoundHelper.PlayOrAndClassName(key);
            PredictText.SetText(OrText + " " + ClassName(key));
            _orCounter++;
        }
        else
        {
            _orCounter = 0;
            dWTSoundHelper.PlayMaybeItsAndClassName(key);
            PredictText.SetText(MaybeText + " " + ClassName(key));
        }
        // Reset refills the countdown but also stops it, so it has to be started again; each
        // spoken guess thereby reopens the window in which the next one is joined with "or".
        TimerBetweenPredictions.Reset();
        TimerBetweenPredictions.SetIsTimerStarted(true);
    }

    public void PlayRandomConfusionVoiceText()
    {
        if (TimerBetweenConfusions.GetIsTimerStarted())
            return;
        // Each line is removed once spoken, so all three are heard before the list is rebuilt and
        // one can repeat.
        if (ConfuisionVoiceTextData.Count == 0)
            ConfuisionVoiceTextData = InitConfuisionVoiceTextData();
        var line = ConfuisionVoiceTextData[Sketchwise.Engine.Random.Range(0, ConfuisionVoiceTextData.Count)];
        line.Voice();
        PredictText.SetText(line.Key);
        TimerBetweenConfusions.Reset();
        TimerBetweenConfusions.SetIsTimerStarted(true);
        ConfuisionVoiceTextData.Remove(line);
    }

    public void PredictedAction(string answerClass)
    {
        // Cuts off a guess still being said, so the announcement neither waits for it nor overlaps
        // it.
        dWTSoundHelper.Interrupt();
        dWTSoundHelper.PlayItsAAndClassName(answerClass);
        PredictText.SetText(ThisIsAText + " " + ClassName(answerClass) + " !");
    }

    public List<ConfussiontText> InitConfuisionVoiceTextData() =>
    [
        new(DontKnowText, dWTSoundHelper.PlayDontKnow),
        new(WhatIsThisText, dWTSoundHelper.PlayWhatIsThis),
        new(ConfusionText, dWTSoundHelper.PlayConfusion),
    ];

    private void OnRoundEnd(object? sender, RoundEndArgs e)
    {
        PlayQueue.Clear();
        PredictedClassesHistory.Clear();
        // Speech is interrupted only for a missed word, which leaves the announcement of a
        // recognised one to finish.
        if (ModeManager.GetMode() == Constants.ModeType.AIBlitzDraw && !e.IsAnswerCorrect)
        {
            dWTSoundHelper.Interrupt();
            dWTSoundHelper.PlaySorryGuess();
        }
    }

    private void OnGameEnd(object? sender, IGameEndArgs e) => IsShouldSpeak = false;

    private static string ClassName(string key) =>
        LocalizedStringContainer.GetContainerByTableAndKey(WhatToDrawManager.ClassNamesTable, key).LocalizedValue;
}
