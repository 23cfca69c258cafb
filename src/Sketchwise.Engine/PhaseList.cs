namespace Sketchwise.Engine;

/// <summary>Behaviours called in one per-frame phase, kept in execution order then registration order.</summary>
internal sealed class PhaseList
{
    private readonly List<(int order, long seq, MonoBehaviour mb)> _entries = new();
    private MonoBehaviour[] _snapshot = Array.Empty<MonoBehaviour>();
    private bool _dirty;
    private long _seq;

    public int Count => _entries.Count;

    public void Add(MonoBehaviour mb)
    {
        var entry = (mb.info.Order, _seq++, mb);
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].order > entry.Order)
            i--;
        _entries.Insert(i, entry);
        _dirty = true;
    }

    public void Remove(MonoBehaviour mb)
    {
        var i = _entries.FindIndex(e => ReferenceEquals(e.mb, mb));
        if (i >= 0)
        {
            _entries.RemoveAt(i);
            _dirty = true;
        }
    }

    public void Clear()
    {
        _entries.Clear();
        _dirty = true;
    }

    public MonoBehaviour[] Snapshot()
    {
        if (_dirty)
        {
            _snapshot = _entries.Select(e => e.mb).ToArray();
            _dirty = false;
        }
        return _snapshot;
    }
}
