/*
 * Writes bytes as space-separated upper-case hex pairs, such as "0A FF", and reads them back.
 */
namespace Sketchwise.Net.Tests;

internal static class Hex
{
    public static string Of(byte[] bytes) => Convert.ToHexString(bytes).Chunk(2).Select(c => new string(c)).Aggregate("", (a, b) => a.Length == 0 ? b : a + " " + b);

    public static byte[] Parse(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
