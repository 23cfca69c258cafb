/*
 * Registers a scene by name when the assembly loads and builds its objects in code each time the
 * registry calls the builder. Build installs the shared services first, then lays out a title, a
 * column of buttons and a picture card on one canvas. It hands the buttons and the pause view to a
 * FoundationDemoMenu, which gives them their behaviour.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Scenes;

/// <summary>A scene to try the foundation services by hand: toasts, pause, loading, service screens, review.</summary>
public static class FoundationDemoScene
{
    public const string Name = "FoundationDemoScene";

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    [ModuleInitializer]
    internal static void Register() => SceneRegistry.Register(Name, _ => Build());
#pragma warning restore CA2255

    public static void Build()
    {
        FoundationTemplates.AddServices();

        var canvas = UiFactory.Canvas("Canvas");
        canvas.gameObject.tag = nameof(Constants.Tags.MainCanvas);
        UiFactory.Image(canvas.transform, "Background", Theme.Ground);
        var title = UiFactory.Label(canvas.transform, "Title", "Foundation services", Theme.TitleText);
        title.rectTransform.anchorMin = new Vector2(0, 1);
        title.rectTransform.anchorMax = new Vector2(1, 1);
        title.rectTransform.pivot = new Vector2(0.5f, 1);
        // The anchors span the parent's width, so a width of 0 means exactly as wide as the
        // canvas; only the height of 120 is absolute.
        title.rectTransform.sizeDelta = new Vector2(0, 120);
        title.rectTransform.anchoredPosition = new Vector2(0, -40);

        var column = UiFactory.Column(canvas.transform, "Buttons", Theme.Spacing);
        var rect = (RectTransform)column.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.45f);
        // Room for eight buttons and the seven gaps between them; adding or removing a button
        // means changing both numbers.
        rect.sizeDelta = new Vector2(640, 8 * Theme.ButtonHeight + 7 * Theme.Spacing);

        // The menu's Start dereferences these fields, so each one has to be assigned in this
        // method, before Start runs.
        var menu = canvas.gameObject.AddComponent<FoundationDemoMenu>();
        menu.PositiveBtn = UiFactory.Button(rect, "PositiveToastBtn", "Positive toast", Theme.Mint);
        menu.NegativeBtn = UiFactory.Button(rect, "NegativeToastBtn", "Negative toast", Theme.Coral);
        menu.NeutralBtn = UiFactory.Button(rect, "NeutralToastBtn", "Neutral toast", Theme.Paper);
        menu.PauseBtn = UiFactory.Button(rect, "PauseBtn", "Pause", Theme.Yellow);
        menu.PauseBtn.gameObject.AddComponent<EscapeKeyButton>();
        menu.LoadMenuBtn = UiFactory.Button(rect, "LoadMenuBtn", "Load the menu", Theme.Blue);
        menu.AchievementsBtn = UiFactory.Button(rect, "AchievementsBtn", "Achievements", Theme.Yellow);
        menu.LeaderboardsBtn = UiFactory.Button(rect, "LeaderboardsBtn", "Leaderboards", Theme.Yellow);
        menu.ReviewBtn = UiFactory.Button(rect, "ReviewBtn", "Review dialog", Theme.Mint);
        menu.PauseView = FoundationTemplates.PauseView(canvas.transform);

        // A picture fetched by address through the asset loader, as the development check does.
        var card = UiFactory.Panel(canvas.transform, "LoadedByAddress");
        // Anchors and pivot share the bottom-right corner, so the position below is the card's
        // inset: 48 left of the right edge and 48 above the bottom.
        card.rectTransform.anchorMin = card.rectTransform.anchorMax = card.rectTransform.pivot = new Vector2(1, 0);
        card.rectTransform.anchoredPosition = new Vector2(-48, 48);
        card.rectTransform.sizeDelta = new Vector2(340, 330);
        var caption = UiFactory.Label(card.rectTransform, "Caption", "Loaded by address", Theme.SmallText, TextAnchor.UpperCenter, Theme.Blue);
        caption.rectTransform.offsetMax = new Vector2(0, -16);
        var holder = UiFactory.Rect(card.rectTransform, "Picture", UiFactory.Centre, new Vector2(0, -24), new Vector2(300, 240));
        // The scale shrinks the holder and everything under it: the 300 by 240 rectangle covers 90
        // by 72 on the card.
        holder.localScale = new Vector3(0.3f, 0.3f, 1f);
        holder.gameObject.AddComponent<TestScript>().address = nameof(Constants.ColoringCollectableItemId.CuteGhost);
    }
}
