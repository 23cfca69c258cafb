using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Platform.Analytics;
using Sketchwise.Platform.Saves;
using Sketchwise.Recognition;
using Sketchwise.Scenes.AIModes;
using Sketchwise.Tests.Recognition;

namespace Sketchwise.Tests.Modes;

/// <summary>
/// One AI-mode scene on the headless host with the real classifier: the player's clicks and strokes are
/// scripted pointer input, and the round and game events are recorded in the order they were raised.
/// </summary>
public abstract class AIModeSceneTest : HeadlessTest
{
    public const string StartPath = "FrontCanvas/Curtain/Card/StartBtn";
    public const string SkipPath = "MainCanvas/SideColumn/SkipBtn";
    public const string EndPath = "MainCanvas/SideColumn/EndGameBtn";
    public const string ReplayPath = "EndCanvas/EndGamePanel/Card/Buttons/ReplayBtn";

    private readonly LogCapture _log = Debug.Capture();

    /// <summary>The drawing area of the sample files, in pointer pixels.</summary>
    protected static readonly (int Width, int Height) SampleArea = (500, 400);

    protected AIModeSceneTest()
    {
        SaveStore.DefaultPassword = "_bluntStove";
        AnalyticsEndpointBridge.sceneName = null;
        // the same words every run
        Sketchwise.Engine.Random.InitState(20261227);
    }

    protected AIModeMainCycle Cycle { get; private set; } = null!;
    protected Predictor Predictor { get; private set; } = null!;
    protected WhatToDrawManager Words { get; private set; } = null!;
    protected UserPicturesManager Pictures { get; private set; } = null!;

    /// <summary>"round:word:recognised:percent" and "game:count:best" entries in the order raised.</summary>
    protected List<string> Events { get; } = [];

    protected List<IGameEndArgs> GameEnds { get; } = [];

    protected List<Predictor.NewPredictNotifyArgs> Predictions { get; } = [];

    protected IEnumerable<string> Logs => _log.Entries.Select(e => e.Message);

    protected IEnumerable<string> Errors => _log.Errors.Select(e => e.Message + " " + e.Exception);

    protected override void DisposeMore()
    {
        _log.Dispose();
        SaveStore.DefaultPassword = null;
        AnalyticsEndpointBridge.sceneName = null;
    }

    protected void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        Host.Step();
        Attach();
    }

    /// <summary>Finds the scene's parts and records their events (again after a reload).</summary>
    protected void Attach()
    {
        Cycle = GameObject.Find("Main")!.GetComponent<AIModeMainCycle>()!;
        Predictor = Sketchwise.Engine.Object.FindObjectOfType<Predictor>()!;
        Words = Sketchwise.Engine.Object.FindObjectOfType<WhatToDrawManager>()!;
        Pictures = Sketchwise.Engine.Object.FindObjectOfType<UserPicturesManager>()!;
        Cycle.RoundEndNotify += (_, e) => Events.Add($"round:{e.AnswerClassName}:{e.IsAnswerCorrect}:{e.BestAccuracy}");
        Cycle.GameEndNotify += (_, e) =>
        {
            Events.Add($"game:{e.DrawingsCount}:{e.BestAccuracy}");
            GameEnds.Add(e);
        };
        // copied during the call: the predictor empties its list afterwards
        Predictor.NewPredictNotify += (_, e) => Predictions.Add(new Predictor.NewPredictNotifyArgs([.. e.PredictDatas], e.IsPredicted, e.AnswerData));
    }

    protected void Click(string path)
    {
        Host.Click(path);
        Host.Step();
    }

    /// <summary>Presses the start button once the curtain has come down, and waits until it is up.</summary>
    protected void Start()
    {
        Host.Advance(CurtainMoveSeconds);
        Click(StartPath);
        Host.Advance(CurtainMoveSeconds);
    }

    /// <summary>A little longer than the curtain takes to rise or fall.</summary>
    protected const float CurtainMoveSeconds = 0.7f;

    protected string Word => Words.WhatToDrawData.KeyWithoutGroups;

    protected CurtainManager Curtain => Sketchwise.Engine.Object.FindObjectOfType<CurtainManager>()!;

    protected EndGameManager EndPanel => Sketchwise.Engine.Object.FindObjectOfType<EndGameManager>()!;

    /// <summary>
    /// Draws the sample drawing of <paramref name="key"/> (the current word unless given) as a player would,
    /// a little over a second between strokes so that every release is judged; stops once the word is recognised.
    /// </summary>
    protected void DrawSample(string? key = null, int sample = 0)
    {
        var drawing = Sample(key ?? Word, sample);
        int before = Predictions.Count;
        for (int s = 0; s < drawing.Count; s++)
        {
            var stroke = drawing[s];
            if (Predictions.Skip(before).Any(p => p.IsPredicted))
                return;
            if (s > 0)
                Host.Advance(1.05f);
            Stroke(stroke);
        }
    }

    /// <summary>A sample drawing as local points of the visible canvas, stroke by stroke.</summary>
    protected static List<(float X, float Y)[]> Sample(string key, int sample = 0)
    {
        var file = Path.Combine(RepoPaths.Assets, "samples", key + ".json");
        var mapping = new DrawingAreaMapping(SampleArea.Width, SampleArea.Height);
        // the sample files are mirrored for the gallery's turn: x back to the player's side
        return DrawingFile.Parse(File.ReadAllText(file))[sample]
            .Select(stroke => stroke.Select(p => mapping.ToCanvasLocal(SampleArea.Width - p.X, p.Y)).ToArray())
            .ToList();
    }

    /// <summary>One stroke through local points of the visible canvas (origin at its centre, y up).</summary>
    protected void Stroke(params (float X, float Y)[] points) =>
        Host.Pointer.Drag([.. points.Select(p => AIModeCanvasSetup.ScreenPoint(p.X, p.Y))]);

    /// <summary>A short scribble at one side of the canvas.</summary>
    protected void Scribble(float x = -300, float y = 200) => Stroke((x, y), (x + 40, y + 10), (x + 80, y - 20), (x + 120, y));

    protected static bool Active(string path) => GameObject.Find(path) is { activeInHierarchy: true };

    protected static string? Label(string path) => GameObject.Find(path)?.GetComponent<TextLabel>()?.text;

    protected static Button Button(string path) => GameObject.Find(path)!.GetComponent<Button>()!;

    protected static GameStatsData.DataController Stats() => new();

    protected static AccountData.DataController Account() => new();

    /// <summary>The analytics events written so far: (name, parameters).</summary>
    protected static List<(string Name, JObject Parameters)> Analytics()
    {
        var path = Path.Combine(Application.persistentDataPath, AnalyticsService.FileName);
        if (!File.Exists(path))
            return [];
        return File.ReadAllLines(path).Select(line =>
        {
            using var reader = new JsonTextReader(new StringReader(line)) { DateParseHandling = DateParseHandling.None };
            var o = JObject.Load(reader);
            return ((string)o["event"]!, o["parameters"] as JObject ?? new JObject());
        }).ToList();
    }

    protected static int LevelEnds() => Analytics().Count(e => e.Name == "level_end");

    protected static string SceneOf(Constants.ModeType mode) => AIModeSceneBuilder.SceneNameOf(mode);

    protected const string SceneAIBlitzDraw = nameof(Constants.SceneName.AIBlitzDrawModeScene);
    protected const string SceneAISpeedDraw = nameof(Constants.SceneName.AISpeedDrawModeScene);
    protected const string SceneAILearning = nameof(Constants.SceneName.AILearningDrawModeScene);
    protected const string SceneAIChallengeDraw = nameof(Constants.SceneName.AIChallengeDrawScene);
}
