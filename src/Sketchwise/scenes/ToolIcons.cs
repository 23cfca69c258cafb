using Sketchwise.Engine;

namespace Sketchwise.Scenes;

/// <summary>
/// Cursor pictures drawn in code. Every icon has its hotspot at the picture's centre, so the cursor and its brush
/// preview (a copy of the cursor object) share one pivot; tool icons point their tip there.
/// </summary>
public static class ToolIcons
{
    public const int Size = 128;

    private static Sprite? _arrow, _pencil, _eraser, _bucket, _dropper, _preview;

    /// <summary>An arrow whose body runs along +x from the tip (shown at 300 degrees).</summary>
    public static Sprite Arrow => _arrow ??= Make("cursor-arrow", (x, y) =>
    {
        var body = x >= 0 && x <= 46 && MathF.Abs(y) <= x * 0.55f;
        var outline = x >= -3 && x <= 49 && MathF.Abs(y) <= (x + 3) * 0.6f;
        return body ? Ink : outline ? Paper : Clear;
    });

    /// <summary>A pencil: tip at the centre, shaft running down (shown at 140 degrees).</summary>
    public static Sprite Pencil => _pencil ??= Tool("cursor-pencil", new Color32(255, 196, 61, 255));

    public static Sprite Eraser => _eraser ??= Tool("cursor-eraser", new Color32(239, 71, 111, 255));

    public static Sprite Bucket => _bucket ??= Tool("cursor-bucket", new Color32(17, 138, 178, 255));

    public static Sprite Dropper => _dropper ??= Tool("cursor-dropper", new Color32(6, 214, 160, 255));

    /// <summary>A ring filling the picture: the brush outline once scaled to the brush.</summary>
    public static Sprite Preview => _preview ??= Make("cursor-preview", (x, y) =>
    {
        var d = MathF.Sqrt(x * x + y * y);
        return d <= 63 && d >= 58 ? new Color32(43, 45, 66, 160) : Clear;
    });

    private static readonly Color32 Ink = new(43, 45, 66, 255);
    private static readonly Color32 Paper = new(255, 255, 255, 255);
    private static readonly Color32 Clear = new(0, 0, 0, 0);

    private static Sprite Tool(string name, Color32 body) => Make(name, (x, y) =>
    {
        // Shaft of half-width 7 from the tip downwards (slightly left, so it leans once rotated).
        var along = -y;
        var across = x + y * 0.17f;
        if (along < 0 || along > 52)
            return Clear;
        var half = along < 14 ? along * 0.5f : 7f;
        if (MathF.Abs(across) > half + 2)
            return Clear;
        if (MathF.Abs(across) > half)
            return Ink;
        return along < 6 ? Ink : along < 14 ? Paper : body;
    });

    private static Sprite Make(string name, Func<float, float, Color32> paint)
    {
        var texture = new Texture2D(Size, Size) { name = name };
        var pixels = texture.GetPixelData();
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                pixels[x + y * Size] = paint(x - Size / 2f + 0.5f, y - Size / 2f + 0.5f);
        texture.Apply();
        return Sprite.Create(texture);
    }
}
