using System.Security.Cryptography;

namespace Sketchwise.Platform.Saves;

/// <summary>
/// The save files' encryption: a fresh random 16-byte IV, then AES-128-CBC with PKCS#7 padding under a key
/// derived by PBKDF2-HMAC-SHA1 (100 iterations, the IV as salt) from the UTF-8 password.
/// </summary>
public static class SaveFileCipher
{
    public const int IvSize = 16;
    public const int KeySize = 16;
    public const int Iterations = 100;

    public static byte[] DeriveKey(string password, ReadOnlySpan<byte> iv) =>
        Rfc2898DeriveBytes.Pbkdf2(System.Text.Encoding.UTF8.GetBytes(password), iv, Iterations,
            HashAlgorithmName.SHA1, KeySize);

    public static byte[] Encrypt(ReadOnlySpan<byte> plain, string password) =>
        Encrypt(plain, password, RandomNumberGenerator.GetBytes(IvSize));

    public static byte[] Encrypt(ReadOnlySpan<byte> plain, string password, ReadOnlySpan<byte> iv)
    {
        if (iv.Length != IvSize)
            throw new ArgumentException("The IV must be 16 bytes.", nameof(iv));
        using var aes = Aes.Create();
        aes.Key = DeriveKey(password, iv);
        var cipher = aes.EncryptCbc(plain, iv, PaddingMode.PKCS7);
        var file = new byte[IvSize + cipher.Length];
        iv.CopyTo(file);
        cipher.CopyTo(file.AsSpan(IvSize));
        return file;
    }

    /// <summary>Throws <see cref="CryptographicException"/> when the bytes are not a file of this form
    /// under this password (short, torn, or the padding does not check out).</summary>
    public static byte[] Decrypt(ReadOnlySpan<byte> file, string password)
    {
        if (file.Length < IvSize + 16 || (file.Length - IvSize) % 16 != 0)
            throw new CryptographicException($"A save file of {file.Length} bytes cannot hold an IV and whole blocks.");
        var iv = file[..IvSize];
        using var aes = Aes.Create();
        aes.Key = DeriveKey(password, iv);
        return aes.DecryptCbc(file[IvSize..], iv, PaddingMode.PKCS7);
    }
}
