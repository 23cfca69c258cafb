namespace Sketchwise.Drawing;

/// <summary>A tool that draws through the surface's stroke drawer.</summary>
public interface IPencilLikeTool
{
    PencilLikeToolService? PencilLikeToolService { get; set; }
}
