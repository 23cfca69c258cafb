namespace Sketchwise.Engine.Hosting;

/// <summary>A window, its clock and input, with a renderer and an optional sound device.</summary>
public interface IEngineBackend : IDisposable
{
    bool ShouldClose { get; }

    /// <summary>Seconds since the backend started.</summary>
    double Time { get; }

    IRenderBackend Render { get; }

    IAudioBackend? Audio { get; }

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Feeds this frame's window events into the input state and updates <see cref="Screen"/>.</summary>
    void PollInput(InputState input);
}
