using Newtonsoft.Json;

namespace Sketchwise.Modes;

/// <summary>
/// One sample drawing: its strokes, each an array whose element 0 holds the x and element 1 the y coordinates of
/// its points (further elements are not read). A stroke has as many points as its x array has values.
/// </summary>
public sealed class ImageArray
{
    [JsonProperty("image")]
    public float[][][] Image { get; set; } = [];

    /// <summary>Whether any stroke has a point.</summary>
    [JsonIgnore]
    public bool HasPoints => Image.Any(stroke => stroke is { Length: >= 2 } && stroke[0]?.Length > 0);
}
