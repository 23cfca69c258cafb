using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes;

/// <summary>
/// Templates of the foundation services for scene builders: the toast strip, the loading screen and the pause
/// view, and <see cref="AddServices"/>, which installs the toast queue and the loading screen in a scene.
/// </summary>
public static class FoundationTemplates
{
    public const int LoadingScreenSortingOrder = 1100;
    public const int DevelopmentSortingOrder = 1200;
    public static readonly Vector2 ToastSize = new(720, 104);

    /// <summary>
    /// A toast strip anchored to the canvas's left edge: at x = +width/2 it shows whole, at x = −width/2
    /// (where it waits) it is just outside the screen.
    /// </summary>
    public static UIToast Toast()
    {
        var template = GameObject.CreateTemplate("Toast", typeof(RectTransform), typeof(Image), typeof(UIToast));
        var rect = (RectTransform)template.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0.86f);
        rect.pivot = UiFactory.Centre;
        rect.sizeDelta = ToastSize;
        rect.anchoredPosition = new Vector2(-ToastSize.x / 2f, 0);
        var image = template.GetComponent<Image>()!;
        image.color = Color.white;
        image.cornerRadius = Theme.Radius;
        image.shadowColor = Theme.Shadow;
        image.shadowOffset = new Vector2(0, -6);
        image.raycastTarget = false;
        var label = UiFactory.Label(rect, "Text", "", Theme.SmallText, TextAnchor.MiddleCenter, Theme.Ink);
        label.rectTransform.offsetMin = new Vector2(40, 8);
        label.rectTransform.offsetMax = new Vector2(-24, -8);
        label.raycastTarget = false;
        template.SetActive(false);
        return template.GetComponent<UIToast>()!;
    }

    /// <summary>The loading screen: a full-screen overlay with a progress bar, hidden until a load starts.</summary>
    public static GameObject LoadingScreen()
    {
        var template = GameObject.CreateTemplate("LoadingScreen", typeof(RectTransform), typeof(Canvas), typeof(LevelLoader));
        template.GetComponent<Canvas>()!.sortingOrder = LoadingScreenSortingOrder;
        var root = template.transform;
        var ground = UiFactory.Image(root, "Background", Theme.Ground);
        ground.raycastTarget = true;
        var title = Bind(UiFactory.Label(root, "Title", "", Theme.TitleText), LocalizationMap.Shared.Loading);
        title.rectTransform.anchorMin = title.rectTransform.anchorMax = new Vector2(0.5f, 0.55f);
        title.rectTransform.sizeDelta = new Vector2(900, 96);
        var slider = UiFactory.Slider(root, "Progress", 0f, 1f, 0f, false, Theme.Mint);
        var rect = (RectTransform)slider.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.42f);
        rect.sizeDelta = new Vector2(900, 56);
        slider.interactable = false;
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// The pause view: a dimmed overlay with the description, a continue button that resumes and hides the
    /// view, with <paramref name="settingsButton"/> a button that opens the scene's settings panel, and a button
    /// back to the menu. Hidden until something shows it.
    /// </summary>
    public static UIPauseView PauseView(Transform parent, bool settingsButton = false)
    {
        var root = UiFactory.Rect(parent, "PauseView", Vector2.zero, Vector2.one);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.55f);
        var panel = UiFactory.Panel(root, "Panel");
        panel.rectTransform.anchorMin = panel.rectTransform.anchorMax = UiFactory.Centre;
        panel.rectTransform.sizeDelta = new Vector2(820, settingsButton ? 648 : 560);
        var description = UiFactory.Label(panel.rectTransform, "Description", "", Theme.TitleText);
        description.rectTransform.offsetMin = new Vector2(40, settingsButton ? 340 : 260);
        description.rectTransform.offsetMax = new Vector2(-40, -40);

        var buttons = UiFactory.Column(panel.rectTransform, "Buttons", Theme.Spacing);
        var column = (RectTransform)buttons.transform;
        column.offsetMin = new Vector2(120, 48);
        column.offsetMax = new Vector2(-120, -320);
        var resume = UiFactory.Button(column, "ContinueBtn", "", Theme.Mint);
        Bind(resume.GetComponentInChildren<TextLabel>()!, LocalizationMap.Shared.PauseContinue);
        resume.gameObject.AddComponent<UIPauseGameBtn>()._mode = UIPauseGameBtn.PauseBtnSettings.Unpause;
        if (settingsButton)
        {
            var settings = UiFactory.Button(column, "SettingsBtn", "", Theme.Blue);
            Bind(settings.GetComponentInChildren<TextLabel>()!, LocalizationMap.Shared.Settings);
            settings.gameObject.AddComponent<Sketchwise.Modes.UIInGameSettingsButton>();
        }
        var menu = UiFactory.Button(column, "GoToMenuBtn", "", Theme.Yellow);
        Bind(menu.GetComponentInChildren<TextLabel>()!, LocalizationMap.Shared.GoToMenu);
        menu.gameObject.AddComponent<UIGoToMenuBtn>();

        var view = root.gameObject.AddComponent<UIPauseView>();
        view._descLocalizeStringEvent = Bind(description, LocalizationMap.Shared.Pause).GetComponent<LocalizeStringEvent>();
        resume.gameObject.AddComponent<XButton>().objectsToClose = [root.gameObject];
        return view;
    }

    /// <summary>
    /// Installs the toast queue and the loading screen in the scene under construction, and the global canvas
    /// unless the scene already gets it with the cursor (<see cref="GlobalCanvasTemplate.AddCursor"/>).
    /// </summary>
    public static GameObject AddServices(bool withGlobalCanvas = true)
    {
        var services = new GameObject("FoundationServices");
        if (withGlobalCanvas)
            services.AddComponent<GlobalCanvasInstaller>().globalCanvasPrefab = GlobalCanvasTemplate.Template();
        services.AddComponent<LoadingScreenInstaller>().levelLoaderPrefab = LoadingScreen();

        var toasts = new GameObject("ToastManager");
        toasts.transform.SetParent(services.transform, false);
        toasts.AddComponent<ToastManagerInstaller>();
        toasts.AddComponent<UIToastManager>().toastPrefab = Toast();
        return services;
    }

    /// <summary>
    /// The scene's ad hooks: the ad popup (hidden) with its rewind offer, the scene's <see cref="AdsService"/>
    /// and its installer on the popup's object, and the starter of the process-wide ad service.
    /// </summary>
    public static AdsService AdsHooks(Transform parent)
    {
        var root = UiFactory.Rect(parent, "AdsView", Vector2.zero, Vector2.one);
        root.gameObject.AddComponent<AdsView>();
        var rewind = UiFactory.Panel(root, "RewindAdPopup");
        rewind.rectTransform.anchorMin = rewind.rectTransform.anchorMax = UiFactory.Centre;
        rewind.rectTransform.sizeDelta = new Vector2(760, 420);
        var popup = rewind.gameObject.AddComponent<UIRewindAdPopup>();
        var buttons = UiFactory.Row(rewind.rectTransform, "Buttons", Theme.Spacing, 32);
        var row = (RectTransform)buttons.transform;
        row.anchorMin = new Vector2(0, 0);
        row.anchorMax = new Vector2(1, 0);
        row.pivot = new Vector2(0.5f, 0);
        row.sizeDelta = new Vector2(0, Theme.ButtonHeight + 64);
        popup.watchButton = UiFactory.Button(row, "WatchBtn", "▶", Theme.Mint);
        popup.declineButton = UiFactory.Button(row, "DeclineBtn", "✕", Theme.Paper);
        root.gameObject.AddComponent<AdsServiceInstaller>();
        // The ad service's starter on an object of its own: the service carries that object across scenes.
        new GameObject("AdsPlatform").AddComponent<AdsPlatfomService>();
        return root.gameObject.AddComponent<AdsService>();
    }

    /// <summary>
    /// In development builds only: a frames-per-second readout, a button that opens the development console,
    /// and the console itself, which also opens on any logged error. Null in other builds and when they are there.
    /// </summary>
    public static GameObject? AddDevelopmentAids()
    {
        // Every scene gets them from the app shell; a scene that asks as well gets no second set.
        if (!Application.isDevelopmentBuild || Sketchwise.Engine.Object.FindObjectOfType<DevelopmentConsole>(true) != null)
            return null;
        var canvas = UiFactory.Canvas("DevelopmentAids", DevelopmentSortingOrder);

        // A small strip in the bottom-left corner, where it covers as little of any scene as it can.
        var strip = UiFactory.Image(canvas.transform, "Strip", new Color(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.6f), 12);
        strip.raycastTarget = false;
        var stripRect = strip.rectTransform;
        stripRect.anchorMin = stripRect.anchorMax = stripRect.pivot = Vector2.zero;
        stripRect.sizeDelta = new Vector2(196, 52);
        stripRect.anchoredPosition = new Vector2(8, 8);

        var fps = UiFactory.Label(canvas.transform, "Fps", "", Theme.SmallText * 0.8f, TextAnchor.MiddleCenter, Theme.Ground);
        fps.rectTransform.anchorMin = fps.rectTransform.anchorMax = fps.rectTransform.pivot = Vector2.zero;
        fps.rectTransform.sizeDelta = new Vector2(72, 52);
        fps.rectTransform.anchoredPosition = new Vector2(8, 8);
        fps.raycastTarget = false;
        fps.gameObject.AddComponent<FPSService>().fpsText = fps;

        var open = UiFactory.Button(canvas.transform, "DebugConsoleBtn", "Log", Theme.Paper, Theme.SmallText * 0.8f);
        var openRect = (RectTransform)open.transform;
        openRect.anchorMin = openRect.anchorMax = openRect.pivot = Vector2.zero;
        openRect.sizeDelta = new Vector2(112, 40);
        openRect.anchoredPosition = new Vector2(84, 16);
        var openLayout = open.GetComponent<LayoutElement>()!;
        openLayout.minHeight = openLayout.preferredHeight = 40;
        ((Image)open.targetGraphic!).shadowOffset = new Vector2(0, -3);
        open.gameObject.AddComponent<DebugConsoleBtn>();

        var panel = UiFactory.Image(canvas.transform, "Console", new Color(Theme.Ink.r, Theme.Ink.g, Theme.Ink.b, 0.9f), Theme.Radius);
        panel.rectTransform.anchorMin = new Vector2(0, 0);
        panel.rectTransform.anchorMax = new Vector2(1, 0.42f);
        panel.rectTransform.offsetMin = new Vector2(24, 24);
        panel.rectTransform.offsetMax = new Vector2(-24, 0);
        var log = UiFactory.Label(panel.rectTransform, "Log", "", Theme.SmallText * 0.75f, TextAnchor.LowerLeft, Theme.Ground);
        log.rectTransform.offsetMin = new Vector2(24, 16);
        log.rectTransform.offsetMax = new Vector2(-200, -16);
        var close = UiFactory.Button(panel.rectTransform, "Close", "Close", Theme.Yellow, Theme.SmallText);
        var closeRect = (RectTransform)close.transform;
        closeRect.anchorMin = closeRect.anchorMax = closeRect.pivot = new Vector2(1, 1);
        closeRect.sizeDelta = new Vector2(150, Theme.ButtonHeight);
        closeRect.anchoredPosition = new Vector2(-16, -16);

        var console = canvas.gameObject.AddComponent<DevelopmentConsole>();
        console.logText = log;
        console.panel = UiFactory.Group(panel.gameObject, visible: false);
        close.onClick.AddListener(() => console.SetOpen(false));
        return canvas.gameObject;
    }

    /// <summary>Makes the label follow a localised entry, locale changes included.</summary>
    private static TextLabel Bind(TextLabel label, LocalizedStringContainer entry)
    {
        label.gameObject.AddComponent<LocalizeStringEvent>().StringReference = entry.LocalizedString;
        return label;
    }
}
