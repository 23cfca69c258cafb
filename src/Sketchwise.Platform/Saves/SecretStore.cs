using System.Security.Cryptography;
using System.Text;

namespace Sketchwise.Platform.Saves;

/// <summary>
/// Keeps short secrets (the account token) encrypted at rest: AES-GCM under a random key of this installation,
/// kept in a file only the user can read, next to the user data. The stored form is "v1:" and base64 of
/// nonce, tag and cipher text.
/// </summary>
public sealed class SecretStore
{
    private const string Prefix = "v1:";
    private readonly string _keyPath;

    public SecretStore(string folder) => _keyPath = Path.Combine(folder, "secret.key");

    public string KeyPath => _keyPath;

    public string Protect(string secret)
    {
        var key = Key(create: true)!;
        var plain = Encoding.UTF8.GetBytes(secret);
        var nonce = RandomNumberGenerator.GetBytes(12);
        var tag = new byte[16];
        var cipher = new byte[plain.Length];
        using (var aes = new AesGcm(key, 16))
            aes.Encrypt(nonce, plain, cipher, tag);
        return Prefix + Convert.ToBase64String([.. nonce, .. tag, .. cipher]);
    }

    /// <summary>The secret, or null when the text is not one this installation stored.</summary>
    public string? Unprotect(string? stored)
    {
        if (stored == null || !stored.StartsWith(Prefix, StringComparison.Ordinal) || Key(create: false) is not { } key)
            return null;
        try
        {
            var data = Convert.FromBase64String(stored[Prefix.Length..]);
            if (data.Length < 28)
                return null;
            var plain = new byte[data.Length - 28];
            using var aes = new AesGcm(key, 16);
            aes.Decrypt(data.AsSpan(0, 12), data.AsSpan(28), data.AsSpan(12, 16), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private byte[]? Key(bool create)
    {
        try
        {
            if (File.Exists(_keyPath))
            {
                var existing = File.ReadAllBytes(_keyPath);
                if (existing.Length == 32)
                    return existing;
            }
            if (!create)
                return null;
            Directory.CreateDirectory(Path.GetDirectoryName(_keyPath)!);
            var key = RandomNumberGenerator.GetBytes(32);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(_keyPath, options))
                stream.Write(key);
            return key;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
