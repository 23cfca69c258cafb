/*
 * Pins down the layout SaveFileCipher writes: a 16-byte IV, then the AES-CBC ciphertext with PKCS7
 * padding, under a key derived from password and IV. The known-answer tests pass a fixed IV to get
 * repeatable bytes, while the others let Encrypt choose one.
 */
using System.Security.Cryptography;
using System.Text;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Platform.Tests.Saves;

public class SaveFileCipherTests
{
    private static readonly byte[] CountingIv = Enumerable.Range(0, 16).Select(i => (byte)i).ToArray();

    [Fact]
    public void DefaultPasswordGivesTheKnownKey()
    {
        // The IV feeds the derivation too, so this value holds only for this password together
        // with CountingIv.
        Assert.Equal("5df0209d92d51e64a21821e18a1d6aff",
            Convert.ToHexStringLower(SaveFileCipher.DeriveKey(TempSaveFolder.Password, CountingIv)));
    }

    [Fact]
    public void ShippedSettingsCarryThatPassword()
    {
        var settings = Sketchwise.Platform.Settings.AppSettings.Load(Path.Combine(RepoAssets(), "settings.json"));
        Assert.Equal(TempSaveFolder.Password, settings.Get(Sketchwise.Platform.Settings.AppSettings.SavePassword));
    }

    /// <summary>
    /// The compiler fills in this source file's path; three levels up from its folder is the
    /// directory that holds assets.
    /// </summary>
    private static string RepoAssets([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "assets"));

    [Fact]
    public void KnownAnswerFile()
    {
        var file = SaveFileCipher.Encrypt("{}"u8, TempSaveFolder.Password, CountingIv);
        using var aes = Aes.Create();
        aes.Key = Convert.FromHexString("5df0209d92d51e64a21821e18a1d6aff");
        // The expected bytes come from the framework's own AES, independent of Encrypt.
        var expected = aes.EncryptCbc("{}"u8, CountingIv, PaddingMode.PKCS7);
        Assert.Equal(CountingIv.Concat(expected), file);
        Assert.Equal("{}", Encoding.UTF8.GetString(SaveFileCipher.Decrypt(file, TempSaveFolder.Password)));
    }

    [Fact]
    public void EveryFileGetsAFreshIv()
    {
        var a = SaveFileCipher.Encrypt("same"u8, "p");
        var b = SaveFileCipher.Encrypt("same"u8, "p");
        Assert.NotEqual(a[..16], b[..16]);
    }

    /// <summary>
    /// The whole file has 96 bytes: 16 of IV and 80 of padded data. Lengths 0 and 15 lack a full
    /// IV, 16 has no ciphertext, and 40 leaves 24 bytes, which is not a multiple of the block size.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(40)]
    public void ShortOrTornFilesAreRefused(int length)
    {
        var whole = SaveFileCipher.Encrypt(new byte[64], "p");
        Assert.ThrowsAny<CryptographicException>(() => SaveFileCipher.Decrypt(whole.AsSpan(0, length), "p"));
    }
}
