/*
 * Checks audio clips and sources against a headless host whose clock moves only when a test steps
 * it. Clip lengths come from a WAV built in memory and from an Ogg file found in the repository's
 * assets. The playback tests create named clips of known length, advance a set number of frames,
 * then compare the source's state with what the host's audio records as played or sounding.
 */
namespace Sketchwise.Engine.Tests;

public class AudioTests : EngineTest
{
    /// <summary>
    /// Builds a silent PCM file with the standard 44-byte header. The RIFF size is 36 plus the data
    /// because it leaves out its own first 8 bytes.
    /// </summary>
    private static byte[] Wav(int sampleRate, int channels, int bitsPerSample, int frames)
    {
        var dataBytes = frames * channels * bitsPerSample / 8;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray());
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bitsPerSample / 8);
        w.Write((short)(channels * bitsPerSample / 8));
        w.Write((short)bitsPerSample);
        w.Write("data"u8.ToArray());
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        return ms.ToArray();
    }

    [Fact]
    public void WavLengthComesFromItsHeader()
    {
        // 33075 frames of 4 bytes give 132300 data bytes; at 88200 bytes per second that is 1.5 s.
        var clip = AudioClip.FromBytes(Wav(22050, 2, 16, 22050 * 3 / 2), "beep");
        Assert.Equal(1.5f, clip.length, 4);
        Assert.Equal(2, clip.channels);
        Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes(new byte[] { 1, 2, 3, 4, 5 }, "junk"));
    }

    [Fact]
    public void OggLengthIsDecodedFromTheStream()
    {
        var file = Directory.GetFiles(Path.Combine(RepoPaths.Assets, "localization"), "*.ogg", SearchOption.AllDirectories).First();
        var clip = AudioClip.Load(file);
        Assert.InRange(clip.length, 0.05f, 30f);
        Assert.True(clip.frequency > 0);
    }

    [Fact]
    public void IsPlayingCoversDelayAndOwnClipButNotOneShots()
    {
        Host.FrameRate = 50;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("word", 1f);
        source.PlayDelayed(0.5f);
        Assert.True(source.isPlaying);
        // 24 frames at 50 per second is 0.48 s, so the source is still inside its delay and must
        // already count as playing.
        Host.Step(24);
        Assert.True(source.isPlaying);
        Host.Step(75); // 0.5 s delay + 1 s clip = 75 frames after the call
        Assert.False(source.isPlaying);

        source.PlayOneShot(AudioClip.Create("ding", 0.2f));
        Assert.False(source.isPlaying);
        Assert.Equal(1, source.activeOneShots);
        // The 0.2 s one-shot lasts 10 frames, and the eleventh takes it past its end.
        Host.Step(11);
        Assert.Equal(0, source.activeOneShots);
        Assert.Equal(new[] { "word", "ding" }, Host.Audio.Played.Select(c => c.name));
        Assert.Empty(Host.Audio.Sounding);
    }

    [Fact]
    public void PauseHoldsTimeAndStopEnds()
    {
        Host.FrameRate = 50;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("word", 1f);
        source.Play();
        Host.Step(25);
        source.Pause();
        Assert.False(source.isPlaying);
        // Two seconds pass, longer than the whole clip, yet the position must stay at the 0.5 s
        // reached before the pause.
        Host.Step(100);
        source.UnPause();
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void VolumeChangesReachTheOwnClipAndTheOneShotsAlreadySounding()
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("word", 2f);
        source.Play();
        source.PlayOneShot(AudioClip.Create("ding", 2f), 0.5f);
        source.volume = 0.4f;
        // A one-shot's own scale multiplies the source volume: 0.5 × 0.4 = 0.2.
        Assert.Equal([("word", 0.4f), ("ding", 0.2f)], Host.Audio.SoundingVolumes.Select(v => (v.Clip.name, v.Volume)));
        source.mute = true;
        source.volume = 0.6f;
        Assert.All(Host.Audio.SoundingVolumes, v => Assert.Equal(0f, v.Volume));
    }
}
