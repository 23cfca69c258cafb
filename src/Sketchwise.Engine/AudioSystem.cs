/*
 * Keeps a list of sources without duplicates and advances each by unscaled frame time, dropping
 * those whose Advance returns false. The backend is updated last, even when no source is active.
 */
using Sketchwise.Engine.Hosting;

namespace Sketchwise.Engine;

/// <summary>Follows the sources that have something playing; the host advances it once per frame.</summary>
internal static class AudioSystem
{
    private static readonly List<AudioSource> Active = new();

    public static IAudioBackend? Backend { get; set; }

    public static void Track(AudioSource source)
    {
        if (!Active.Contains(source))
            Active.Add(source);
    }

    public static void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (Active.Count == 0)
        {
            Backend?.Update();
            return;
        }
        // Loops over a copy because finished sources are removed from Active meanwhile.
        foreach (var s in Active.ToArray())
        {
            if (!s.Advance(dt))
                Active.Remove(s);
        }
        Backend?.Update();
    }

    public static void Reset() => Active.Clear();
}
