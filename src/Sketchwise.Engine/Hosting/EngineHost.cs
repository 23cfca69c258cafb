/*
 * Runs the engine one frame at a time over static state (EngineWorld, Time, Input.State,
 * AudioSystem) that hosts share, so constructing a host resets the world of the one before it.
 * Frames arrive either through Tick, which adds up the time it is given, or through Run, which
 * reads a backend's clock; both end in Frame, which fixes the order of the subsystems. Dispose
 * unloads what is left and puts back the synchronization context that the constructor replaced, so
 * it belongs on the same thread.
 */
using Sketchwise.Engine.SceneManagement;

namespace Sketchwise.Engine.Hosting;

/// <summary>
/// The frame loop. A frame: input → scene operations → Start → fixed steps → UI events → Update → coroutines
/// and awaits → tweens → LateUpdate → UI pass (layout, events) → texture upload and drawing → end-of-frame waits → destroys.
/// Creating a host starts a fresh engine (no scenes, time at zero).
/// </summary>
public class EngineHost : IDisposable
{
    private readonly SynchronizationContext? _previousContext;
    /// <summary>
    /// The sum of the deltas given to Tick, but overwritten with the backend's clock on each frame
    /// of Run.
    /// </summary>
    private double _realtime;
    private bool _disposed;

    public EngineHost()
    {
        EngineWorld.Reset();
        Application.ResetForHost();
        Texture2D.ForgetDirty();
        Context = new MainThreadContext();
        // Read before the next statement replaces it; Dispose needs it to restore the thread.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        Current = this;
    }

    public static EngineHost? Current { get; private set; }

    public MainThreadContext Context { get; }

    protected IRenderBackend? RenderBackend { get; set; }

    protected IAudioBackend? AudioBackend
    {
        get => AudioSystem.Backend;
        set => AudioSystem.Backend = value;
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaTime"/> seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        _realtime += unscaledDeltaTime;
        Frame(unscaledDeltaTime, _realtime);
    }

    private void Frame(float dt, double realtime)
    {
        // An await captures whichever context is current, so its continuation reaches Context, and
        // the Drain below, only while this one is installed.
        if (SynchronizationContext.Current != Context)
            SynchronizationContext.SetSynchronizationContext(Context);
        Input.State.BeginFrame();
        Time.BeginFrame(dt, realtime);
        SceneOperations.Process();
        Lifecycle.RunStarts();
        Time.RunFixedSteps(() => Lifecycle.RunPhase(Lifecycle.FixedUpdates, static b => b.CallFixedUpdate()));
        FrameHooks.RaiseBeforeUpdate();
        Lifecycle.RunPhase(Lifecycle.Updates, static b => b.CallUpdate());
        // False resumes the ordinary waits; the matching calls with true, after drawing, resume
        // the end-of-frame ones.
        EngineWorld.Coroutines.Resume(false);
        EngineWorld.Scheduler.Run(false);
        Context.Drain();
        EngineWorld.Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);
        Lifecycle.RunPhase(Lifecycle.LateUpdates, static b => b.CallLateUpdate());
        RunUiPass();
        FrameHooks.RaiseAfterLateUpdate();
        // Outside the null check, so the dirty textures are taken on a headless frame too, where
        // nothing is uploaded.
        var dirty = Texture2D.TakeDirty();
        if (RenderBackend is not null)
        {
            foreach (var t in dirty)
                RenderBackend.Upload(t);
        }
        FrameHooks.RaiseRender(RenderBackend);
        EngineWorld.Coroutines.Resume(true);
        EngineWorld.Scheduler.Run(true);
        EngineWorld.FlushDestroys();
        AudioSystem.Update();
    }

    private static void RunUiPass()
    {
        // An exception from the UI is logged here so that the rest of the frame, from drawing to
        // the destroys, still runs.
        try
        {
            UI.UiSystem.Frame();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>Runs frames on a window backend until it closes or the game quits.</summary>
    public void Run(IEngineBackend backend)
    {
        RenderBackend = backend.Render;
        AudioBackend = backend.Audio;
        ScreenCapture.Source = backend.Render.CaptureScreen;
        // Differs from the usual settings, so the first pass sees a change and sends the backend a
        // rate. Later passes send one only when the setting changes: 30 gives 30, while 0 or -1
        // gives 60.
        var fps = -2;
        var last = backend.Time;
        while (!backend.ShouldClose && !Application.quitRequested)
        {
            if (Application.targetFrameRate != fps)
            {
                fps = Application.targetFrameRate;
                backend.SetTargetFrameRate(fps > 0 ? fps : 60);
            }
            backend.PollInput(Input.State);
            var now = backend.Time;
            // A clock that steps back yields a zero-length frame: last 5.0 and now 4.9 give 0, not
            // -0.1.
            var dt = (float)Math.Max(0, now - last);
            last = now;
            backend.Render.BeginFrame();
            _realtime = now;
            Frame(dt, now);
            backend.Render.Present();
        }
        Application.Quit();
    }

    /// <summary>Unloads every scene (OnDisable and OnDestroy run) and restores the thread's context.</summary>
    public virtual void Dispose()
    {
        if (_disposed)
            return;
        // Set before the scenes unload, so a Dispose call from a script's OnDestroy returns at
        // once.
        _disposed = true;
        // Walks a copy, so unloading can change the list of loaded scenes during the loop.
        foreach (var scene in EngineWorld.Loaded.ToArray())
            SceneOperations.Unload(scene);
        foreach (var root in EngineWorld.DontDestroyScene.roots.ToArray())
            Lifecycle.DestroyNow(root);
        AudioSystem.Backend = null;
        ScreenCapture.Source = null;
        SceneManager.ClearEvents();
        // A newer host may have taken over Current, and then it must stay.
        if (ReferenceEquals(Current, this))
            Current = null;
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        GC.SuppressFinalize(this);
    }
}
