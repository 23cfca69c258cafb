using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Platform;

/// <summary>
/// A modal screen of a platform service drawn above the game: its own overlay canvas, a dimmed backdrop
/// that takes every tap, and a rounded paper panel in the middle. Closing destroys it.
/// </summary>
public sealed class ServiceOverlay
{
    public const int SortingOrder = 900;

    private ServiceOverlay(GameObject root, RectTransform panel)
    {
        Root = root;
        Panel = panel;
    }

    public GameObject Root { get; }
    public RectTransform Panel { get; }

    public static ServiceOverlay Open(string name, Vector2 panelSize)
    {
        var canvas = UiFactory.Canvas(name, SortingOrder);
        var backdrop = UiFactory.Image(canvas.transform, "Backdrop", new Color(0.169f, 0.176f, 0.259f, 0.55f));
        backdrop.raycastTarget = true;
        var panel = UiFactory.Panel(canvas.transform, "Panel");
        var rect = panel.rectTransform;
        rect.anchorMin = rect.anchorMax = UiFactory.Centre;
        rect.sizeDelta = panelSize;
        return new ServiceOverlay(canvas.gameObject, rect);
    }

    public bool IsOpen => Root != null;

    public void Close()
    {
        if (Root != null)
            Sketchwise.Engine.Object.Destroy(Root);
    }

    /// <summary>A title label across the panel's top.</summary>
    public TextLabel Title(string text)
    {
        var label = UiFactory.Label(Panel, "Title", text, Theme.TitleText);
        var rect = label.rectTransform;
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.sizeDelta = new Vector2(-64, 96);
        rect.anchoredPosition = new Vector2(0, -24);
        return label;
    }

    /// <summary>A button at the bottom of the panel; <paramref name="slot"/> 0 is centred, -1 left, +1 right.</summary>
    public Button BottomButton(string name, string text, Color color, int slot, Action onClick)
    {
        var button = UiFactory.Button(Panel, name, text, color);
        var rect = (RectTransform)button.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0);
        rect.pivot = new Vector2(0.5f, 0);
        rect.sizeDelta = new Vector2(300, Theme.ButtonHeight);
        rect.anchoredPosition = new Vector2(slot * 170f, 32);
        button.onClick.AddListener(() => onClick());
        return button;
    }

    /// <summary>A scrolling column filling the panel between the title and the bottom buttons.</summary>
    public RectTransform ScrollingContent()
    {
        var scroll = UiFactory.ScrollView(Panel, "List");
        var rect = (RectTransform)scroll.transform;
        rect.offsetMin = new Vector2(32, 136);
        rect.offsetMax = new Vector2(-32, -136);
        ((Image)scroll.GetComponent<Image>()!).color = Theme.Ground;
        return scroll.content!;
    }
}
