using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Sketchwise.Engine.Raylib;

/// <summary>Draws frames into the Raylib window: uploads applied textures, the UI's draw list, screenshots.</summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDrawListRenderer, IDisposable
{
    private readonly RaylibRenderer _renderer = new();
    private bool _drawing;

    /// <summary>Seconds the last frame spent from its start to the end of drawing, before waiting for the display.</summary>
    public double LastFrameWorkSeconds { get; private set; }

    public int UploadsLastFrame { get; private set; }

    private double _frameStart;

    public void BeginFrame()
    {
        _frameStart = Rl.GetTime();
        Rl.BeginDrawing();
        _drawing = true;
        UploadsLastFrame = 0;
    }

    public void Upload(Texture2D texture)
    {
        _renderer.Textures.For(texture);
        UploadsLastFrame++;
    }

    public void Draw(DrawList list) => _renderer.Draw(list, Rl.GetScreenWidth(), Rl.GetScreenHeight());

    public void Present()
    {
        if (!_drawing)
            return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        LastFrameWorkSeconds = Rl.GetTime() - _frameStart;
        FramePresenting?.Invoke();
        Rl.EndDrawing();
        _drawing = false;
        Pace();
    }

    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _frameSeconds = 1.0 / 60;
    private double _nextFrame = -1;

    /// <summary>Frames a second the window keeps to (0 or less: as fast as it can).</summary>
    public void SetFrameRate(int framesPerSecond)
    {
        _frameSeconds = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
        _nextFrame = -1;
    }

    // Frames are due on a fixed schedule: a frame that ends late is made up by a shorter wait before the next,
    // so the average holds the rate on a busy machine; one late by more than a period restarts the schedule.
    private void Pace()
    {
        if (_frameSeconds <= 0)
            return;
        double now = _clock.Elapsed.TotalSeconds;
        // _nextFrame is when this frame should end.
        _nextFrame = _nextFrame < 0 ? now : _nextFrame + _frameSeconds;
        if (now > _nextFrame + _frameSeconds)
            _nextFrame = now;
        double wait = _nextFrame - now;
        if (wait > 0.003)
            Thread.Sleep((int)((wait - 0.002) * 1000));
        while (_clock.Elapsed.TotalSeconds < _nextFrame)
            Thread.Yield();
    }

    /// <summary>Raised when a frame is fully drawn, just before it is shown: the moment to capture it.</summary>
    public event Action? FramePresenting;

    /// <summary>The frame drawn so far (row 0 at the bottom), read before it is shown.</summary>
    public unsafe Texture2D CaptureScreen()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        int w = Rl.GetRenderWidth(), h = Rl.GetRenderHeight();
        var shot = new Texture2D(w, h);
        byte* pixels = Raylib_cs.Rlgl.ReadScreenPixels(w, h);
        try
        {
            // The read comes top row first; textures keep row 0 at the bottom.
            var data = shot.GetPixelData();
            for (int y = 0; y < h; y++)
            {
                byte* row = pixels + (h - 1 - y) * w * 4;
                for (int x = 0; x < w; x++)
                    data[x + y * w] = new Color32(row[x * 4], row[x * 4 + 1], row[x * 4 + 2], 255);
            }
        }
        finally
        {
            Rl.MemFree(pixels);
        }
        return shot;
    }

    public void Dispose() => _renderer.Dispose();
}
