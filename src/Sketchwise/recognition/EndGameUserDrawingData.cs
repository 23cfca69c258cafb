using Sketchwise.Drawing;
using Sketchwise.Engine;

namespace Sketchwise.Recognition;

/// <summary>One kept drawing of a game: the word, its key, the target's last percent and the pictures of that prediction.</summary>
public sealed class EndGameUserDrawingData
{
    /// <summary>The twin's statistics object of the drawing (a clear gives the canvas a new one, so this keeps its figures).</summary>
    public TextureInfo? TextureInfo { get; set; }

    /// <summary>The centred 64 × 64 picture, before the turn.</summary>
    public Texture2D? EndGameTexture { get; set; }

    /// <summary>The crop of the visible canvas; what the end grid shows.</summary>
    public Texture2D? EndGameTextureUnproccessed { get; set; }

    /// <summary>The word as the round showed it.</summary>
    public string Text { get; set; } = "";

    public string Key { get; set; } = "";

    public int Percent { get; set; }
}
