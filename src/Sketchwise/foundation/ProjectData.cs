namespace Sketchwise.Foundation;

/// <summary>One free drawing or colouring project, saved under its own id.</summary>
public sealed partial class ProjectData : DataModel, IData, IMultipleKeyData
{
    public string? KeyId { get; set; }
    public string? Name { get; set; }
    public DateTime CreatedAt { get; set; } = DateTime.Now;
    public DateTime UpdatedAt { get; set; } = DateTime.Now;

    /// <summary>The colouring picture the project started from; null for a free drawing.</summary>
    public string? ColoringId { get; set; }

    /// <summary>The whole canvas as a PNG file.</summary>
    public byte[]? DrawedTexture { get; set; }
}
