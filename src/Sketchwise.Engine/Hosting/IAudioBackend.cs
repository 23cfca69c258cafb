namespace Sketchwise.Engine.Hosting;

/// <summary>A sound device. The engine keeps the timing itself; the device only makes the sound.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip and returns a voice id.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);
    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);

    /// <summary>Called once per frame (streams refill here).</summary>
    void Update();
}
