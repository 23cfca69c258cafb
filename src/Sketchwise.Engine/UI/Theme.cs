namespace Sketchwise.Engine.UI;

/// <summary>The game's look: paper ground, ink text, four accents, rounded corners and three text sizes.</summary>
public static class Theme
{
    public static readonly Color Ground = Hex(0xFAF7F0);
    public static readonly Color Ink = Hex(0x2B2D42);
    public static readonly Color Yellow = Hex(0xFFC43D);
    public static readonly Color Coral = Hex(0xEF476F);
    public static readonly Color Mint = Hex(0x06D6A0);
    public static readonly Color Blue = Hex(0x118AB2);
    public static readonly Color Paper = Hex(0xFFFFFF);
    public static readonly Color Shadow = new(43 / 255f, 45 / 255f, 66 / 255f, 0.18f);
    public static readonly Color Disabled = Hex(0xC9C6BF);

    public const float Radius = 16f;
    public const float ButtonHeight = 72f;
    public const float SmallText = 28f;
    public const float BodyText = 36f;
    public const float TitleText = 56f;
    public const float Spacing = 16f;

    private static Font? _font;

    /// <summary>Comic Neue Bold with DejaVu Sans for the characters it lacks, from the assets' fonts folder.</summary>
    public static Font Font
    {
        get => _font ??= LoadDefaultFont();
        set => _font = value;
    }

    private static Font LoadDefaultFont()
    {
        var folder = Path.Combine(AssetsFolder.Path, "fonts");
        if (!File.Exists(Path.Combine(folder, "ComicNeue-Bold.ttf")))
            folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        return Font.Load("Comic Neue", Path.Combine(folder, "ComicNeue-Bold.ttf"), Path.Combine(folder, "DejaVuSans.ttf"));
    }

    /// <summary>A lighter shade for hovering and a darker one for pressing.</summary>
    public static Color Lighter(Color c, float amount = 0.15f) => Color.Lerp(c, Color.white, amount) with { a = c.a };

    public static Color Darker(Color c, float amount = 0.15f) => Color.Lerp(c, Color.black, amount) with { a = c.a };

    /// <summary>Ink or white, whichever reads better on <paramref name="background"/>.</summary>
    public static Color TextOn(Color background) =>
        0.299f * background.r + 0.587f * background.g + 0.114f * background.b > 0.6f ? Ink : Color.white;

    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
