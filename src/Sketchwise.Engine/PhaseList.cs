namespace Sketchwise.Engine;

/// <summary>Behaviours called in one per-frame phase, kept in execution order then registration order.</summary>
internal sealed class PhaseList
{
    // Removal only forgets the behaviour's entry; the list drops it when the next snapshot is taken, so that a
    // room instance switching off its views does not shift a list of every behaviour in the process each time.
    private readonly List<(int order, long seq, MonoBehaviour mb)> _entries = new();
    private readonly Dictionary<MonoBehaviour, long> _live = new(ReferenceEqualityComparer.Instance);
    private MonoBehaviour[] _snapshot = Array.Empty<MonoBehaviour>();
    private bool _dirty;
    private long _seq;

    public int Count => _live.Count;

    public void Add(MonoBehaviour mb)
    {
        if (_live.ContainsKey(mb))
            return;
        var entry = (mb.info.Order, _seq++, mb);
        _live[mb] = entry.Item2;
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].order > entry.Order)
            i--;
        _entries.Insert(i, entry);
        _dirty = true;
    }

    public void Remove(MonoBehaviour mb)
    {
        if (_live.Remove(mb))
            _dirty = true;
    }

    public void Clear()
    {
        _entries.Clear();
        _live.Clear();
        _dirty = true;
    }

    public MonoBehaviour[] Snapshot()
    {
        if (_dirty)
        {
            _entries.RemoveAll(e => !_live.TryGetValue(e.mb, out var seq) || seq != e.seq);
            // A new array: a phase may still be running over the previous one.
            _snapshot = new MonoBehaviour[_entries.Count];
            for (var i = 0; i < _entries.Count; i++)
                _snapshot[i] = _entries[i].mb;
            _dirty = false;
        }
        return _snapshot;
    }
}
