namespace Sketchwise.Engine;

/// <summary>The frame clock of the running host. The time scale is global and survives scene loads.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    private static float _deltaTime;
    private static float _fixedAccumulator;
    private static float _timeScale = 1f;

    public static float deltaTime => inFixedTimeStep ? fixedDeltaTime : _deltaTime;
    public static float unscaledDeltaTime { get; private set; }
    public static float smoothDeltaTime { get; private set; }
    public static float fixedDeltaTime { get; set; } = FixedStep;
    public static float fixedTime { get; private set; }
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static float realtimeSinceStartup => (float)RealtimeSinceStartupDouble;
    public static double RealtimeSinceStartupDouble { get; private set; }
    public static int frameCount { get; private set; }
    public static bool inFixedTimeStep { get; private set; }

    /// <summary>Frames longer than this count as this long for scaled time (a hitch does not run away).</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        _deltaTime = 0f;
        _fixedAccumulator = 0f;
        _timeScale = 1f;
        unscaledDeltaTime = 0f;
        smoothDeltaTime = 0f;
        fixedDeltaTime = FixedStep;
        fixedTime = 0f;
        time = 0f;
        unscaledTime = 0f;
        RealtimeSinceStartupDouble = 0;
        frameCount = 0;
        inFixedTimeStep = false;
    }

    internal static void BeginFrame(float unscaledDt, double realtime)
    {
        frameCount++;
        unscaledDeltaTime = unscaledDt;
        unscaledTime += unscaledDt;
        RealtimeSinceStartupDouble = realtime;
        _deltaTime = MathF.Min(unscaledDt, maximumDeltaTime) * _timeScale;
        time += _deltaTime;
        smoothDeltaTime = frameCount == 1 ? _deltaTime : smoothDeltaTime + (_deltaTime - smoothDeltaTime) * 0.2f;
        _fixedAccumulator += _deltaTime;
    }

    /// <summary>Runs the frame's fixed steps: one per whole fixedDeltaTime of scaled time.</summary>
    internal static void RunFixedSteps(Action step)
    {
        // The small tolerance keeps 0.02 s frames at exactly one step despite float sums.
        while (_fixedAccumulator >= fixedDeltaTime - 1e-6f && fixedDeltaTime > 0f)
        {
            _fixedAccumulator -= fixedDeltaTime;
            fixedTime += fixedDeltaTime;
            inFixedTimeStep = true;
            try
            {
                step();
            }
            finally
            {
                inFixedTimeStep = false;
            }
        }
    }
}
