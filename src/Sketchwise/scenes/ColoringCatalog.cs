using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Menu;

namespace Sketchwise.Scenes;

/// <summary>
/// The colouring pictures of the scenes, one per id in id order, each from assets/coloring/&lt;Id&gt;.png (black
/// line art on transparent). A picture whose file is missing or unreadable is replaced by a plain placeholder
/// drawn here, and logged. Pictures are read once per process.
/// </summary>
public static class ColoringCatalog
{
    private static readonly Dictionary<Constants.ColoringCollectableItemId, Texture2D> Loaded = new();

    public static string Folder => Path.Combine(AssetsFolder.Path, "coloring");

    /// <summary>The scene's list of the pictures with its installer, under <paramref name="parent"/>.</summary>
    public static CollectableItemsFacadeService AddFacade(Transform parent)
    {
        var pictures = new GameObject("ColoringPictures");
        pictures.transform.SetParent(parent, false);
        pictures.AddComponent<ColllectableItemsFacadeInstaller>();
        var facade = new GameObject("CollectableItemsFacadeService");
        facade.transform.SetParent(pictures.transform, false);
        var service = facade.AddComponent<CollectableItemsFacadeService>();
        service.coloringCollectableItems = All();
        return service;
    }

    public static List<ColoringCollectableItem> All() =>
        Enum.GetValues<Constants.ColoringCollectableItemId>().Select(Item).ToList();

    public static ColoringCollectableItem Item(Constants.ColoringCollectableItemId id) => new()
    {
        ColoringCollectableItemId = id,
        Rarity = Constants.CollectableItemRarity.Startable,
        texture = Picture(id),
    };

    public static Texture2D Picture(Constants.ColoringCollectableItemId id)
    {
        lock (Loaded)
        {
            if (Loaded.TryGetValue(id, out var kept) && !Sketchwise.Engine.Object.IsDestroyed(kept))
                return kept;
            var picture = Read(id) ?? Placeholder(id);
            Loaded[id] = picture;
            return picture;
        }
    }

    /// <summary>Forgets the pictures read so far (tests that change the assets folder).</summary>
    public static void Forget()
    {
        lock (Loaded)
            Loaded.Clear();
    }

    private static Texture2D? Read(Constants.ColoringCollectableItemId id)
    {
        var file = Path.Combine(Folder, id + ".png");
        if (!File.Exists(file))
        {
            Debug.LogWarning($"Colouring picture {file} is missing; a placeholder stands in for it.");
            return null;
        }
        try
        {
            var texture = new Texture2D(2, 2) { name = id.ToString() };
            if (texture.LoadImage(File.ReadAllBytes(file)))
                return texture;
        }
        catch (IOException e)
        {
            Debug.LogWarning($"Colouring picture {file} could not be read ({e.Message}).");
        }
        Debug.LogWarning($"Colouring picture {file} is not a readable PNG; a placeholder stands in for it.");
        return null;
    }

    /// <summary>A plain line-art stand-in: a frame, a smiling face and a star, every region closed for the fill.</summary>
    public static Texture2D Placeholder(Constants.ColoringCollectableItemId id)
    {
        const int size = 600;
        const float line = 10f;
        var ink = Color.black;
        var p = new Painter(size, size);
        p.Lines(line, ink, true, 30, 30, 570, 30, 570, 570, 30, 570);
        p.Ring(300, 330, 170, line, ink);
        p.Ring(240, 290, 28, line, ink);
        p.Ring(360, 290, 28, line, ink);
        var smile = new List<float>();
        for (var a = 20; a <= 160; a += 10)
            smile.AddRange([300 + 95 * MathF.Cos(a * MathF.PI / 180), 350 + 75 * MathF.Sin(a * MathF.PI / 180)]);
        p.Lines(line, ink, false, smile.ToArray());
        p.Star(120, 120, 60, 26, 5 + (int)id % 3, ink, line);
        p.Star(480, 120, 48, 22, 5 + ((int)id + 1) % 3, ink, line);
        return p.ToTexture(id + "-placeholder");
    }
}
