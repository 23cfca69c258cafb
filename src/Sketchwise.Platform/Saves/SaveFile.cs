using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sketchwise.Platform.Saves;

/// <summary>
/// One save file, read and decrypted once: keyed entries in file order, each holding one record as a JSON
/// object with every property by name. Changes are written back with <see cref="Write"/>.
/// </summary>
public sealed class SaveFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly JObject _entries;

    private SaveFile(SaveSettings settings, JObject entries)
    {
        Settings = settings;
        _entries = entries;
    }

    public SaveSettings Settings { get; }

    /// <summary>The keys in file order: the most recently saved first.</summary>
    public IReadOnlyList<string> Keys => _entries.Properties().Select(p => p.Name).ToList();

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public static SaveFile Empty(SaveSettings settings) => new(settings, new JObject());

    /// <summary>
    /// Reads the file. Null when it does not exist, or when it cannot be read, decrypted or parsed: such a
    /// file is reported and moved aside so that the caller starts from defaults and loses nothing else.
    /// </summary>
    public static SaveFile? Read(SaveSettings settings)
    {
        var path = settings.FullPath;
        if (!File.Exists(path))
            return null;
        try
        {
            var plain = SaveFileCipher.Decrypt(File.ReadAllBytes(path), settings.EffectivePassword);
            return new SaveFile(settings, Parse(StrictUtf8.GetString(plain)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException
                                      or DecoderFallbackException or JsonException)
        {
            SaveStore.ReportDamaged(settings, e, moveAside: true);
            return null;
        }
    }

    private static JObject Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var entries = JObject.Load(reader);
        if (reader.Read())
            throw new JsonReaderException("Unexpected text after the save file's entries.");
        return entries;
    }

    /// <summary>The record under <paramref name="key"/>: a new record with its defaults, then every stored
    /// property set. Throws <see cref="KeyNotFoundException"/> when the key is not stored.</summary>
    public T Load<T>(string key)
    {
        if (!_entries.TryGetValue(key, out var entry))
            throw new KeyNotFoundException($"Key '{key}' is not stored in {Settings.FileName}.");
        return entry.ToObject<T>(SaveStore.Serializer)
               ?? throw new JsonSerializationException($"Key '{key}' of {Settings.FileName} holds null.");
    }

    /// <summary>
    /// Like <see cref="Load{T}"/>, but an entry that does not fit the record type is reported (the file is
    /// copied aside, the entry itself is kept) and counts as absent.
    /// </summary>
    public bool TryLoad<T>(string key, out T record)
    {
        record = default!;
        if (!HasKey(key))
            return false;
        try
        {
            record = Load<T>(key);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or OverflowException)
        {
            SaveStore.ReportDamaged(Settings, e, moveAside: false);
            return false;
        }
    }

    /// <summary>Stores the record under the key, the key first and the others in their previous order.</summary>
    public void Put<T>(string key, T record)
    {
        _entries.Remove(key);
        _entries.AddFirst(new JProperty(key, record is null ? JValue.CreateNull() : JToken.FromObject(record, SaveStore.Serializer)));
    }

    public bool Remove(string key) => _entries.Remove(key);

    /// <summary>
    /// Encrypts and writes the whole file; an interrupted write leaves the previous file whole. A write the
    /// system refuses (disk full, no permission, another process writing) is logged and the previous file stays.
    /// </summary>
    public bool Write()
    {
        var text = _entries.ToString(Formatting.None);
        var bytes = SaveFileCipher.Encrypt(StrictUtf8.GetBytes(text), Settings.EffectivePassword);
        try
        {
            SaveStore.WriteAtomically(Settings.FullPath, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveStore.LogError($"Save file {Settings.FileName} could not be written ({e.Message}); the previous save stays.");
            return false;
        }
    }
}
