using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>A cursor tool that also shows a preview sprite scaled to its brush.</summary>
public interface ICursorablePreviewTool
{
    IThicknessTool? ThicknessTool { get; }

    Sprite? CursorSpritePreview { get; }

    float CursorTransformScale { get; set; }

    float CalculateCursorPreviewSizeScale();
}
