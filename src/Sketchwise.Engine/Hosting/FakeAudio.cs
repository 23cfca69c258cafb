namespace Sketchwise.Engine.Hosting;

/// <summary>A silent sound device that remembers what it was asked to play (the headless host's).</summary>
public sealed class FakeAudio : IAudioBackend
{
    private readonly Dictionary<int, (AudioClip clip, float volume)> _voices = new();
    private int _next;

    /// <summary>Every clip started, in order.</summary>
    public List<AudioClip> Played { get; } = new();

    /// <summary>Clips still sounding (the engine stops them when their time is up).</summary>
    public IEnumerable<AudioClip> Sounding => _voices.Values.Select(v => v.clip);

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.volume : 0f;

    /// <summary>The volume of each clip still sounding, in the order they started.</summary>
    public IEnumerable<(AudioClip Clip, float Volume)> SoundingVolumes =>
        _voices.OrderBy(v => v.Key).Select(v => (v.Value.clip, v.Value.volume));

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip);
        _voices[++_next] = (clip, volume);
        return _next;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = (v.clip, volume);
    }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Update() { }
}
