using System.Collections.Concurrent;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>
/// Development aid: a log panel over the game that opens by itself when an error is logged and shows the
/// latest lines. Scenes add it only in development builds.
/// </summary>
public sealed class DevelopmentConsole : MonoBehaviour
{
    public const int LinesShown = 14;

    // Log entries may arrive from worker threads; the panel is updated on the frame loop.
    private readonly ConcurrentQueue<LogEntry> _incoming = new();
    private readonly Queue<string> _lines = new();

    public TextLabel? logText;
    public CanvasGroup? panel;

    public bool IsOpen => panel != null && panel.alpha > 0f;

    protected override void Awake()
    {
        Debug.Captured += OnLogged;
        SetOpen(false);
    }

    protected override void OnDestroy()
    {
        Debug.Captured -= OnLogged;
        base.OnDestroy();
    }

    private void OnLogged(LogEntry entry)
    {
        if (entry.Type >= Debug.MinimumLevel)
            _incoming.Enqueue(entry);
    }

    protected override void Update()
    {
        var changed = false;
        while (_incoming.TryDequeue(out var entry))
        {
            _lines.Enqueue($"[{entry.Type}] {entry.Message}");
            while (_lines.Count > LinesShown)
                _lines.Dequeue();
            changed = true;
            if (entry.Type >= LogType.Error)
                SetOpen(true);
        }
        if (changed && logText != null)
            logText.text = string.Join("\n", _lines);
    }

    public void SetOpen(bool open)
    {
        if (panel == null)
            return;
        panel.alpha = open ? 1f : 0f;
        panel.interactable = panel.blocksRaycasts = open;
    }
}
