namespace Sketchwise.Engine.Hosting;

/// <summary>
/// The engine without a window (tests, the dedicated server): a manual clock, scripted input, no sound device
/// (sources keep their timing). <c>using var host = new HeadlessHost(dataPath);</c> starts a fresh engine.
/// </summary>
public class HeadlessHost : EngineHost
{
    /// <param name="dataPath">User data folder for this run (tests pass a temporary folder); null keeps the default.</param>
    /// <param name="frameRate">Frames per second of the manual clock.</param>
    public HeadlessHost(string? dataPath = null, int frameRate = 60)
    {
        if (dataPath is not null)
        {
            Directory.CreateDirectory(dataPath);
            Application.persistentDataPath = dataPath;
            Preferences.Reload();
            Debug.CloseLogFile();
        }
        FrameRate = frameRate;
        Application.isBatchMode = true;
        Screen.SetSize(1920, 1080);
        Pointer = new HeadlessPointer(this);
        Keys = new HeadlessKeys(this);
        Application.UrlOpener = url => OpenedUrls.Add(url);
        AudioBackend = Audio;
    }

    /// <summary>
    /// A host for one test: a fresh temporary data folder that is deleted again on dispose, and a quiet console.
    /// </summary>
    public static HeadlessHost ForTest(int frameRate = 60)
    {
        Debug.WriteToConsole = false;
        var path = TempDataPath();
        return new HeadlessHost(path, frameRate) { OwnedDataPath = path };
    }

    /// <summary>The temporary data folder a test host made for itself and deletes on dispose.</summary>
    public string? OwnedDataPath { get; private init; }

    public override void Dispose()
    {
        var ownedPath = OwnedDataPath;
        base.Dispose();
        if (ownedPath is null)
            return;
        Debug.CloseLogFile();
        try
        {
            Directory.Delete(ownedPath, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The silent sound device: what was played.</summary>
    public FakeAudio Audio { get; } = new();

    /// <summary>Makes a fresh temporary data folder (for tests).</summary>
    public static string TempDataPath() =>
        Path.Combine(Path.GetTempPath(), "sketchwise-test-" + Guid.NewGuid().ToString("N")[..12]);

    public int FrameRate { get; set; }

    public float FrameTime => 1f / FrameRate;

    public HeadlessPointer Pointer { get; }

    public HeadlessKeys Keys { get; }

    /// <summary>Addresses the game asked to open in a browser.</summary>
    public List<string> OpenedUrls { get; } = new();

    public ManualUtcClock UtcClock { get; } = new();

    /// <summary>Uses the manual UTC clock in every container.</summary>
    public HeadlessHost UseManualUtcClock()
    {
        EngineWorld.UtcClock = UtcClock;
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Tick(FrameTime);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time passed.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * FrameRate - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps frames until the condition holds; false when it did not within maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Steps frames until the condition holds, letting a millisecond of real time pass between frames so that work
    /// off the main thread (the file reads of asset loads) can finish; false when it did not within the timeout.
    /// Each frame still advances the manual clock by one frame time.
    /// </summary>
    public bool RunUntilRealtime(Func<bool> condition, double timeoutSeconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < timeoutSeconds)
        {
            if (condition())
                return true;
            Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>
    /// Runs frames on the real clock at <see cref="FrameRate"/> until cancelled or the game quits (the dedicated server).
    /// </summary>
    public void RunRealtime(CancellationToken cancel)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var next = last;
        while (!cancel.IsCancellationRequested && !Application.quitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            Tick((float)(now - last));
            last = now;
            next += 1.0 / FrameRate;
            var wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0)
                cancel.WaitHandle.WaitOne(TimeSpan.FromSeconds(wait));
            else
                next = clock.Elapsed.TotalSeconds; // running late: do not try to catch up
        }
    }

    /// <summary>Types text into this frame's input string.</summary>
    public void Type(string text) => Input.State.TypeText(text);

    /// <summary>An active object by path "Root/Child/..." in the loaded scenes (the active one first).</summary>
    public virtual GameObject? Find(string path) => GameObject.Find(path);

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No active object at '{path}'.");

    /// <summary>The text of a label component at the path (read through its "text" property).</summary>
    public virtual string? LabelText(string path)
    {
        var go = Get(path);
        foreach (var c in go.GetComponentsInChildren<Component>())
        {
            var p = c.GetType().GetProperty("text");
            if (p?.PropertyType == typeof(string) && c.GetType().Name.Contains("Label", StringComparison.Ordinal))
                return (string?)p.GetValue(c);
        }
        return null;
    }

    /// <summary>Clicks the centre of the object's rect: press, then release in the next frame.</summary>
    public virtual void Click(string path)
    {
        var p = ScreenPointOf(Get(path));
        Pointer.Down(p);
        Step();
        Pointer.Up(p);
        Step();
    }

    /// <summary>Where an object's centre is on the screen; the UI layer refines this for canvases.</summary>
    public static Func<GameObject, Vector2> ScreenPointResolver { get; set; } = go =>
    {
        if (go.transform is RectTransform rt)
        {
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            return (corners[0] + corners[2]) / 2f;
        }
        return go.transform.position;
    };

    public static Vector2 ScreenPointOf(GameObject go) => ScreenPointResolver(go);
}
