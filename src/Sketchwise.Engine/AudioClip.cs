using NVorbis;

namespace Sketchwise.Engine;

/// <summary>A sound loaded from a WAV or OGG file; its length is known without a sound device.</summary>
public sealed class AudioClip : Object
{
    private AudioClip(string name, string? path, float length, int frequency, int channels, byte[]? data)
    {
        this.name = name;
        Path = path;
        this.length = length;
        this.frequency = frequency;
        this.channels = channels;
        Data = data;
    }

    /// <summary>Seconds.</summary>
    public float length { get; }
    public int frequency { get; }
    public int channels { get; }
    public int samples => (int)MathF.Round(length * frequency);

    /// <summary>The file it came from (the backend streams it from there).</summary>
    public string? Path { get; }

    /// <summary>The file's bytes when the clip was loaded from memory.</summary>
    public byte[]? Data { get; }

    /// <summary>Backend data (the device's copy), owned by the audio backend.</summary>
    public object? NativeHandle { get; set; }

    public static AudioClip Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return FromBytes(bytes, System.IO.Path.GetFileNameWithoutExtension(path), path);
    }

    /// <summary>Reads a clip from WAV or OGG bytes (the format is told by the header).</summary>
    public static AudioClip FromBytes(byte[] bytes, string name, string? path = null)
    {
        if (bytes.Length >= 12 && bytes[0] == 'R' && bytes[1] == 'I' && bytes[2] == 'F' && bytes[3] == 'F')
            return FromWav(bytes, name, path);
        if (bytes.Length >= 4 && bytes[0] == 'O' && bytes[1] == 'g' && bytes[2] == 'g' && bytes[3] == 'S')
            return FromOgg(bytes, name, path);
        throw new InvalidDataException($"'{name}' is neither a WAV nor an OGG file.");
    }

    /// <summary>A silent clip of a given length (tests, placeholders).</summary>
    public static AudioClip Create(string name, float lengthSeconds, int frequency = 44100, int channels = 1) =>
        new(name, null, MathF.Max(0f, lengthSeconds), frequency, channels, null);

    private static AudioClip FromWav(byte[] b, string name, string? path)
    {
        using var r = new BinaryReader(new MemoryStream(b));
        r.ReadBytes(12);
        int channels = 0, rate = 0, bits = 0;
        long dataBytes = -1;
        while (r.BaseStream.Position + 8 <= b.Length)
        {
            var id = new string(r.ReadChars(4));
            var size = r.ReadUInt32();
            var next = r.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                r.ReadUInt16();
                channels = r.ReadUInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadUInt16();
                bits = r.ReadUInt16();
            }
            else if (id == "data")
            {
                dataBytes = Math.Min(size, b.Length - r.BaseStream.Position);
                break;
            }
            r.BaseStream.Position = Math.Min(next, b.Length);
        }
        if (channels <= 0 || rate <= 0 || bits <= 0 || dataBytes < 0)
            throw new InvalidDataException($"'{name}' is not a readable WAV file.");
        var length = dataBytes / (float)(rate * channels * (bits / 8));
        return new AudioClip(name, path, length, rate, channels, path is null ? b : null);
    }

    private static AudioClip FromOgg(byte[] b, string name, string? path)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(b), true);
            var length = (float)reader.TotalTime.TotalSeconds;
            return new AudioClip(name, path, length, reader.SampleRate, reader.Channels, path is null ? b : null);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"'{name}' is not a readable OGG file: {e.Message}", e);
        }
    }
}
