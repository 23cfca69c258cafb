namespace Sketchwise.Engine;

/// <summary>
/// Plays clips. The engine keeps the timing on unscaled time, so a source without a sound device is silent but
/// plays, waits and ends exactly as with one. isPlaying: its own clip plays or waits for its delayed start;
/// one-shots do not count.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private enum State { Stopped, Delayed, Playing, Paused }

    private readonly List<(AudioClip clip, float remaining, int voice, int frame, float scale)> _oneShots = new();
    private State _state;
    private State _pausedFrom;
    private float _delay;
    private int _voice = -1;
    private float _volume = 1f;
    private int _playFrame = -1;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool mute { get; set; }
    public float pitch { get; set; } = 1f;

    /// <summary>Off by default: sources start when told to.</summary>
    public bool playOnAwake { get; set; }

    public float volume
    {
        get => _volume;
        set
        {
            var level = Mathf.Clamp01(value);
            // set every frame by the volume settings: the voices hear of real changes only
            if (level == _volume)
                return;
            _volume = level;
            if (_voice >= 0)
                AudioSystem.Backend?.SetVolume(_voice, EffectiveVolume(1f));
            // clips played once over the source follow it too, so a volume change is heard at once
            foreach (var s in _oneShots)
            {
                if (s.voice >= 0)
                    AudioSystem.Backend?.SetVolume(s.voice, EffectiveVolume(s.scale));
            }
        }
    }

    /// <summary>Seconds into the own clip.</summary>
    public float time { get; set; }

    public bool isPlaying => _state is State.Playing or State.Delayed;

    public int activeOneShots => _oneShots.Count;

    private float EffectiveVolume(float scale) => mute ? 0f : _volume * scale;

    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float delay)
    {
        StopVoice();
        if (clip is null)
            return;
        time = 0f;
        _playFrame = Time.frameCount;
        if (delay > 0f)
        {
            _delay = delay;
            _state = State.Delayed;
        }
        else
        {
            StartVoice();
        }
        AudioSystem.Track(this);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
            return;
        var voice = AudioSystem.Backend?.Play(oneShot, EffectiveVolume(volumeScale), false) ?? -1;
        _oneShots.Add((oneShot, oneShot.length, voice, Time.frameCount, volumeScale));
        AudioSystem.Track(this);
    }

    public void Stop()
    {
        StopVoice();
        _state = State.Stopped;
        time = 0f;
    }

    public void Pause()
    {
        if (_state is State.Playing or State.Delayed)
        {
            _pausedFrom = _state;
            _state = State.Paused;
            if (_voice >= 0)
                AudioSystem.Backend?.Pause(_voice);
        }
    }

    public void UnPause()
    {
        if (_state != State.Paused)
            return;
        _state = _pausedFrom;
        if (_voice >= 0)
            AudioSystem.Backend?.Resume(_voice);
    }

    private void StartVoice()
    {
        _state = State.Playing;
        _voice = AudioSystem.Backend?.Play(clip!, EffectiveVolume(1f), loop) ?? -1;
    }

    private void StopVoice()
    {
        if (_voice >= 0)
            AudioSystem.Backend?.Stop(_voice);
        _voice = -1;
    }

    /// <summary>Advances playback; false once nothing is left to follow.</summary>
    internal bool Advance(float dt)
    {
        if (destroyed || !isActiveAndEnabled)
        {
            Stop();
            foreach (var s in _oneShots)
            {
                if (s.voice >= 0)
                    AudioSystem.Backend?.Stop(s.voice);
            }
            _oneShots.Clear();
            return false;
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var s = _oneShots[i];
            if (s.frame == Time.frameCount)
                continue; // started during this frame
            s.remaining -= dt;
            if (s.remaining <= 0f)
            {
                if (s.voice >= 0)
                    AudioSystem.Backend?.Stop(s.voice);
                _oneShots.RemoveAt(i);
            }
            else
                _oneShots[i] = s;
        }
        if (_playFrame == Time.frameCount)
            return true;
        if (_state == State.Delayed)
        {
            _delay -= dt;
            if (_delay <= 0f)
            {
                var over = -_delay;
                StartVoice();
                time = over;
            }
        }
        else if (_state == State.Playing)
        {
            time += dt;
        }
        if (_state == State.Playing && clip is not null && time >= clip.length)
        {
            if (loop && clip.length > 0f)
            {
                time %= clip.length;
            }
            else
            {
                StopVoice();
                _state = State.Stopped;
                time = 0f;
            }
        }
        return _state != State.Stopped || _oneShots.Count > 0;
    }
}
