namespace Sketchwise.Engine.Tweening;

/// <summary>
/// A value animated over scaled time (or unscaled, see <see cref="SetUpdate"/>). Start values are taken when the tween first runs; a tween dies with its
/// target object. Made by the static helpers (AnchorPos, Rotate, Scale, To, Sequence).
/// </summary>
public class Tween
{
    private readonly Action? _begin;
    private readonly Action<float>? _apply;
    private Action? _onComplete;
    private bool _begun;
    private int _loopsDone;

    internal Tween(Object? target, float duration, Action? begin, Action<float>? apply)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
        _begin = begin;
        _apply = apply;
    }

    // Frame times summed in floats land a hair short of round durations.
    internal const float TimeTolerance = 1e-5f;

    internal Object? Target { get; }
    public float Duration { get; protected set; }
    public float Elapsed { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    /// <summary>Runs on unscaled time, so it moves while the game is paused (time scale 0).</summary>
    public bool IgnoreTimeScale { get; private set; }
    internal bool InSequence { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>
    /// With <paramref name="ignoreTimeScale"/> the tween advances on unscaled time: panels shown over a paused game
    /// still animate. Inside a sequence only the sequence's own setting counts.
    /// </summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Goto(Duration, true);
        IsActive = false;
    }

    /// <summary>Advances by dt; false once finished or killed.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive)
            return false;
        if (Target is not null && Object.IsDestroyed(Target))
        {
            IsActive = false;
            return false;
        }
        Elapsed += dt;
        if (Duration <= 0f)
        {
            Goto(0f, true);
            Finish();
            return false;
        }
        while (Elapsed >= Duration - TimeTolerance)
        {
            Goto(Duration, false);
            _loopsDone++;
            if (Loops >= 0 && _loopsDone >= Loops)
            {
                Finish();
                return false;
            }
            Elapsed = MathF.Max(0f, Elapsed - Duration);
        }
        Goto(Elapsed, false);
        return true;
    }

    private void Finish()
    {
        IsComplete = true;
        IsActive = false;
        try
        {
            _onComplete?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e, Target);
        }
    }

    /// <summary>Shows the tween at a time inside the current loop.</summary>
    internal virtual void Goto(float time, bool final)
    {
        if (!_begun)
        {
            _begun = true;
            _begin?.Invoke();
        }
        var t = Duration <= 0f ? 1f : Mathf.Clamp01(time / Duration);
        if (LoopType == LoopType.Yoyo && _loopsDone % 2 == 1)
            t = 1f - t;
        if (Target is not null && Object.IsDestroyed(Target))
            return;
        _apply?.Invoke(Easing.Apply(Ease, t));
    }

    /// <summary>Completes a tween that runs inside a sequence.</summary>
    internal void CompleteInSequence() => Finish();

    private static T Run<T>(T tween) where T : Tween
    {
        EngineWorld.Tweens.Add(tween);
        return tween;
    }

    /// <summary>Moves a rect's anchored position to <paramref name="to"/>.</summary>
    public static Tween AnchorPos(RectTransform rect, Vector2 to, float duration)
    {
        var from = Vector2.zero;
        return Run(new Tween(rect, duration, () => from = rect.anchoredPosition, t => rect.anchoredPosition = Vector2.LerpUnclamped(from, to, t)));
    }

    /// <summary>Turns the local z angle to <paramref name="zTo"/> degrees.</summary>
    public static Tween Rotate(Transform transform, float zTo, float duration)
    {
        var from = 0f;
        return Run(new Tween(transform, duration, () => from = Signed(transform.localEulerAngles.z),
            t => transform.localEulerAngles = new Vector3(0f, 0f, Mathf.LerpUnclamped(from, zTo, t))));
    }

    public static Tween Scale(Transform transform, Vector3 to, float duration)
    {
        var from = Vector3.one;
        return Run(new Tween(transform, duration, () => from = transform.localScale, t => transform.localScale = Vector3.LerpUnclamped(from, to, t)));
    }

    public static Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to, to, to), duration);

    public static Tween Move(Transform transform, Vector3 to, float duration)
    {
        var from = Vector3.zero;
        return Run(new Tween(transform, duration, () => from = transform.localPosition, t => transform.localPosition = Vector3.LerpUnclamped(from, to, t)));
    }

    /// <summary>Fades a canvas group's alpha to <paramref name="to"/>.</summary>
    public static Tween Fade(UI.CanvasGroup group, float to, float duration)
    {
        var from = 1f;
        return Run(new Tween(group, duration, () => from = group.alpha, t => group.alpha = Mathf.LerpUnclamped(from, to, t)));
    }

    /// <summary>Any float: the getter is read when the tween starts.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, Object? target = null)
    {
        var from = 0f;
        return Run(new Tween(target, duration, () => from = getter(), t => setter(Mathf.LerpUnclamped(from, to, t))));
    }

    public static Sequence Sequence(Object? target = null) => Run(new Sequence(target));

    /// <summary>Kills every tween on the target.</summary>
    public static int Kill(Object target) => EngineWorld.Tweens.KillTarget(target);

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
