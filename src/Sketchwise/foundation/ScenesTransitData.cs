namespace Sketchwise.Foundation;

/// <summary>What the menu hands to the free-drawing scene: the project to open and its colouring picture.</summary>
public sealed partial class ScenesTransitData : DataModel, IData
{
    public string? CurrentProjectId { get; set; } = RandomStringGenerator.RandomString();
    public string? ColoringId { get; set; }
}
