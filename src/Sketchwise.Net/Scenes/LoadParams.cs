namespace Sketchwise.Net.Scenes;

/// <summary>Parameters that stay on the server and come back in its load-end notification.</summary>
public sealed class LoadParams
{
    public object?[] ServerParams { get; set; } = [];
}
