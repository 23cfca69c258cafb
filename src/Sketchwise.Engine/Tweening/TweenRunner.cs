/*
 * Holds the running tweens and steps them in the order they were added, dropping each one whose
 * Step returns false. Killing only marks a tween inactive, so it stays listed and counted until it
 * is stepped or removed.
 */
namespace Sketchwise.Engine.Tweening;

/// <summary>Advances the running tweens once per frame, on scaled time unless a tween asked for unscaled.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _buffer = new();

    public int Count => _tweens.Count;

    public void Add(Tween t) => _tweens.Add(t);

    public void Remove(Tween t) => _tweens.Remove(t);

    public int KillTarget(Object target)
    {
        var n = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (ReferenceEquals(t.Target, target) && t.IsActive)
            {
                t.Kill();
                n++;
            }
        }
        return n;
    }

    public void Update(float dt, float unscaledDt)
    {
        if (_tweens.Count == 0)
            return;
        // Step can run callbacks that start new tweens, so the loop walks a copy; a tween added
        // meanwhile first moves on the next Update.
        _buffer.Clear();
        _buffer.AddRange(_tweens);
        foreach (var t in _buffer)
        {
            if (!t.Step(t.IgnoreTimeScale ? unscaledDt : dt))
                _tweens.Remove(t);
        }
    }
}
