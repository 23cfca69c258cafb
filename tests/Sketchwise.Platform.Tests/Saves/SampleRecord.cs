/*
 * Name, Count and Level start away from their types' defaults, so an untouched property differs
 * from a zeroed one.
 */
namespace Sketchwise.Platform.Tests.Saves;

public sealed class SampleRecord
{
    public string? Name { get; set; } = "new";
    public int Count { get; set; } = 7;
    public float Level { get; set; } = 0.75f;
    public DateTime When { get; set; } = DateTime.MinValue;
    public List<DateTime> Days { get; set; } = [];
    public int[] Scores { get; set; } = new int[3];
    public byte[]? Blob { get; set; }
}
