/*
 * Plays clips through Raylib and hands out integer voice ids for controlling them. Play decodes
 * the clip on first use, keeps the sound in the clip's NativeHandle, and starts an alias of it as
 * a new voice. Update has to be called regularly: it restarts looping voices that have ended and
 * frees the others. Stop and Update remove voices from the table, so later calls with such an id
 * do nothing. The decoded sounds stay loaded until Dispose.
 */
using Sketchwise.Engine.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sketchwise.Engine.Raylib;

/// <summary>
/// The sound device on Raylib: each clip is decoded once (WAV or OGG), each play is a voice of its own so a clip can
/// overlap itself, and looping voices start again when they end. The engine keeps the timing; this only sounds.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        /// <summary>
        /// Kept here because Raylib reports a paused sound as not playing, which Update would
        /// otherwise take for its end.
        /// </summary>
        public bool Paused;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Sound> _clips = new();
    /// <summary>
    /// Ids start at 1, since Play returns 0 when nothing could be played.
    /// </summary>
    private int _next = 1;

    private RaylibAudio()
    {
    }

    /// <summary>Opens the default sound device, or returns null when there is none.</summary>
    public static RaylibAudio? TryOpen()
    {
        // Without sound hardware (servers, virtual displays) the sound library only prints errors: stay silent.
        if (OperatingSystem.IsLinux() && !HasSoundDevice())
            return null;
        try
        {
            Rl.InitAudioDevice();
            return Rl.IsAudioDeviceReady() ? new RaylibAudio() : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Looks for a playback or capture node under /dev/snd, or else a PULSE_SERVER setting; a
    /// folder that cannot be read counts as no device.
    /// </summary>
    private static bool HasSoundDevice()
    {
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()
                || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"));
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (Decode(clip) is not { } sound)
            return 0;
        // An alias has its own play position and volume but shares the samples of the decoded
        // sound, so that sound must outlive it.
        var voice = new Voice { Sound = Rl.LoadSoundAlias(sound), Loop = loop };
        Rl.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        Rl.PlaySound(voice.Sound);
        int id = _next++;
        _voices[id] = voice;
        return id;
    }

    private Sound? Decode(AudioClip clip)
    {
        // The handle is shared by all plays of the clip, so the file is read and decoded only
        // once.
        if (clip.NativeHandle is Sound cached)
            return cached;
        byte[]? bytes = clip.Data;
        if (bytes is null && clip.Path is { } path && File.Exists(path))
            bytes = File.ReadAllBytes(path);
        // A clip with neither data nor an existing file ends here, as does one too short for the
        // format check below.
        if (bytes is null || bytes.Length < 4)
            return null;
        // Ogg files begin with "OggS", so two letters are enough to tell them; anything else is
        // tried as WAV and dropped if Raylib finds it invalid.
        var type = bytes[0] == 'O' && bytes[1] == 'g' ? ".ogg" : ".wav";
        var wave = Rl.LoadWaveFromMemory(type, bytes);
        if (!Rl.IsWaveValid(wave))
            return null;
        var sound = Rl.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the wave can go at once.
        Rl.UnloadWave(wave);
        clip.NativeHandle = sound;
        _clips.Add(sound);
        return sound;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            Rl.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
            Rl.PauseSound(v.Sound);
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
            Rl.ResumeSound(v.Sound);
        }
    }

    public void Stop(int voice)
    {
        // Removing the entry first means a second Stop with the same id frees nothing twice.
        if (_voices.Remove(voice, out var v))
        {
            Rl.StopSound(v.Sound);
            Rl.UnloadSoundAlias(v.Sound);
        }
    }

    public void Update()
    {
        // Walks a copy, because Stop takes entries out of the table on the way.
        foreach (var (id, v) in _voices.ToArray())
        {
            if (v.Paused || Rl.IsSoundPlaying(v.Sound))
                continue;
            if (v.Loop)
                Rl.PlaySound(v.Sound);
            else
                Stop(id);
        }
    }

    public void Dispose()
    {
        // Voices go before clips, because their aliases still point at the clips' samples.
        foreach (var id in _voices.Keys.ToArray())
            Stop(id);
        foreach (var sound in _clips)
            Rl.UnloadSound(sound);
        _clips.Clear();
        if (Rl.IsAudioDeviceReady())
            Rl.CloseAudioDevice();
    }
}
