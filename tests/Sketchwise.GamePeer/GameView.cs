using System.Globalization;
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;

namespace Sketchwise.GamePeer;

/// <summary>What a client's instance of the game scene shows, read the way a test compares it.</summary>
public static class GameView
{
    /// <summary>The stage views shown now, by template name, joined with "+".</summary>
    public static string Views(Scene scene)
    {
        var parent = scene.FindObjectOfType<StageViewsParent>(true);
        if (parent == null)
            return string.Empty;
        return string.Join("+", parent.transform.Cast<Transform>()
            .Where(t => t.gameObject.activeSelf && t.GetComponent<UIArtistReceiveImage>() == null)
            .Select(t => t.name.Replace("(Clone)", "", StringComparison.Ordinal)));
    }

    /// <summary>The score board as "place name points" rows in display order; the artist's row ends in " *".</summary>
    public static List<string> Board(Scene scene)
    {
        var board = scene.FindObjectOfType<UIScoreManager>(true);
        if (board == null)
            return [];
        return board.ScoreElements
            .Where(e => e != null)
            .OrderBy(e => e.transform.GetSiblingIndex())
            .Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.transform.GetSiblingIndex() + 1} {e.UIScoreNickname?.Nickname} {e.UIScorePoints?.Points}")
                         + (e.UIScoreArtistImgMarker is { } m && m.gameObject.activeSelf ? " *" : ""))
            .ToList();
    }

    public static List<string> Chat(Scene scene) => scene.FindObjectOfType<ChatManager>(true)?.RowTexts.ToList() ?? [];

    /// <summary>The texts of the view's labels (titles, names, the banner), in tree order.</summary>
    public static List<string> Texts(Scene scene)
    {
        var parent = scene.FindObjectOfType<StageViewsParent>(true);
        if (parent == null)
            return [];
        return parent.GetComponentsInChildren<TextLabel>(false).Select(l => l.text).Where(t => !string.IsNullOrEmpty(t)).ToList();
    }

    public static Color32[]? CanvasPixels(Scene scene) =>
        scene.FindObjectOfType<DrawingContext>(true) is { IsInitialized: true } context ? context.DrawingCanvas.GetPixels() : null;

    public static bool CanvasShown(Scene scene) =>
        scene.FindObjectOfType<DrawingContext>(true) is { IsInitialized: true } context && context.DrawingCanvas.gameObject.activeInHierarchy;

    public static TextureDrawingAux? Surface(Scene scene) => scene.FindObjectOfType<ReceiveCanvas>(true)?.Surface;

    /// <summary>FNV-1a over the pixels' bytes: equal pictures, equal hashes.</summary>
    public static string Hash(Color32[]? pixels)
    {
        if (pixels == null)
            return "none";
        var h = 14695981039346656037UL;
        foreach (var p in pixels)
        {
            h = (h ^ p.r) * 1099511628211UL;
            h = (h ^ p.g) * 1099511628211UL;
            h = (h ^ p.b) * 1099511628211UL;
            h = (h ^ p.a) * 1099511628211UL;
        }
        return h.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>How many pixels are not white: a quick "is something drawn" figure.</summary>
    public static int Inked(Color32[]? pixels) => pixels?.Count(p => p.r < 250 || p.g < 250 || p.b < 250) ?? 0;
}
