/*
 * Assembles a drawing context from options: a root with the context component and the tools, and a
 * separate root canvas with the surface. Build creates the tools first and then, for a visible
 * context, passes them to BuildPanel, which makes the buttons and pop-out views and stores the
 * buttons in the tools' own fields. A hidden twin takes the same path with options from
 * TwinOptions but gets no panel, and AddSyncronizer links the two contexts once both are built.
 * Object names matter, since callers such as DrawAndGuessScene find "Tools" and "ToolCanvas" by
 * name.
 */
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Vocabulary;

namespace Sketchwise.Scenes;

/// <summary>
/// Builds one drawing context with every tool: the surface on its own canvas (seen through a camera when one is
/// given, so the view pans and zooms), the tools under a tool manager, and optionally the tool panel with its views.
/// Object names: "{Name}Area/DrawingCanvas", "{Name}/ToolManager/{ToolClass}", "{Name}/Tools/{Button}".
/// </summary>
public static class DrawingContextTemplate
{
    /// <summary>
    /// BuildColorView makes one swatch per entry, and its grid has room for eight. The first entry
    /// equals the default pen colour in DrawingContextOptions.
    /// </summary>
    public static readonly Color[] Palette =
    [
        new(43f / 255f, 45f / 255f, 66f / 255f, 1f), Color.white, Theme.Coral, Theme.Yellow, Theme.Mint, Theme.Blue,
        new(0.55f, 0.35f, 0.85f, 1f), new(0.6f, 0.4f, 0.25f, 1f),
    ];

    /// <summary>
    /// Shared with DrawAndGuessScene, which computes the place of its surface and tool views from
    /// it, so a new width moves those too.
    /// </summary>
    public const float ToolColumnWidth = 240f;

    /// <summary>
    /// Creates two root objects, the context and its "{Name}Area", and returns the context.
    /// Removing the returned object alone leaves the surface's canvas in the scene.
    /// </summary>
    public static DrawingContext Build(DrawingContextOptions o, Camera? camera = null)
    {
        // Root canvases are sized to the screen only at the scene's root, so the surface's canvas is a root of its
        // own beside the context (which holds the tools and, on its own overlay canvas, the tool panel).
        var root = o.ToolPanel && !o.SyncContext
            ? UiFactory.Canvas(o.Name, o.SortingOrder + 10).gameObject
            : new GameObject(o.Name);
        // The root is a canvas just when a panel will be built. The test above must stay the same
        // as the one before BuildPanel, because the panel's rects are laid out inside that canvas.
        var context = root.AddComponent<DrawingContext>();
        context.syncContext = o.SyncContext;
        // A twin gets no key handling of its own, so one key press is not taken up by both
        // contexts.
        if (!o.SyncContext)
            root.AddComponent<UndoRedoKeys>();

        // The surface uses SortingOrder itself and the panel's canvas uses 10 more, so tools lie
        // over the drawing: with 30, the surface is at 30 and the tools at 40. TwinOptions puts
        // the twin one below its main context.
        var area = camera != null ? UiFactory.CameraCanvas(o.Name + "Area", camera, o.SortingOrder) : UiFactory.Canvas(o.Name + "Area", o.SortingOrder);
        if (o.SyncContext)
        {
            // The twin is read by recognition only: invisible and out of reach of the pointer.
            var hidden = area.gameObject.AddComponent<CanvasGroup>();
            hidden.alpha = 0f;
            hidden.interactable = false;
            hidden.blocksRaycasts = false;
        }

        // The position counts from the centre of the screen, and the size in texture pixels is
        // used as the rect's size unchanged. Image, input, size adapter and drawing canvas all
        // share this one object.
        var surface = UiFactory.Rect(area.transform, "DrawingCanvas", UiFactory.Centre, o.Position, new Vector2(o.Width, o.Height));
        var image = surface.gameObject.AddComponent<Image>();
        image.color = Color.white;
        surface.gameObject.AddComponent<UserDrawingInput>();
        surface.gameObject.AddComponent<SizeAdapter>();
        var canvas = surface.gameObject.AddComponent<DrawingCanvas>();
        canvas.StartCanvasColor = o.StartCanvasColor;
        context.DrawingCanvas = canvas;

        new GameObject("PencilLikeToolService", typeof(PencilLikeToolService)).transform.SetParent(root.transform, false);
        var tools = new GameObject("ToolManager", typeof(ToolManager));
        tools.transform.SetParent(root.transform, false);
        // A twin's manager has the same name and tag as the main one, so a search by either cannot
        // tell them apart; the parent context can.
        tools.tag = "ToolManager";

        // Every tool is created whether or not a panel follows, so a twin has the tools of its
        // main context without any buttons.
        var pencil = AddTool<PencilTool>(tools);
        pencil._cursorSprite = ToolIcons.Pencil;
        pencil._cursorSpritePreview = ToolIcons.Preview;
        var eraser = AddTool<EraserTool>(tools);
        // The eraser paints with a colour of its own rather than removing paint, so it should
        // equal the canvas's start colour if erased spots are to match the ground. TwinOptions
        // sets both to the same value.
        eraser._color = o.EraserColor;
        eraser._cursorSprite = ToolIcons.Eraser;
        eraser._cursorSpritePreview = ToolIcons.Preview;
        var fill = AddTool<FloodFillTool>(tools);
        fill._cursorSprite = ToolIcons.Bucket;
        fill._cursorSpritePreview = ToolIcons.Preview;
        var dropper = AddTool<EyedropperTool>(tools);
        dropper._cursorSprite = ToolIcons.Dropper;
        dropper._cursorSpritePreview = ToolIcons.Preview;
        var clear = AddTool<CanvasEraserTool>(tools);
        clear.cleanColor = o.CleanColor;
        var color = AddTool<ColorPickTool>(tools);
        // The pen colour is held by the colour tool, not by the pencil, so this is where the
        // starting colour is set.
        color._color = o.PenColor;
        // TwinOptions does not set PreloadSavedColor, which therefore stays true. The second half
        // of the condition is what keeps the user's saved colour from replacing the twin's fixed
        // pen.
        color._preloadSavedColor = o.PreloadSavedColor && !o.SyncContext;
        var thickness = AddTool<ThicknessTool>(tools);
        thickness._value = o.Thickness;
        var undo = AddTool<UndoRedoTool>(tools);
        // Both stay null without CameraTools, and BuildPanel reads null as a sign to leave out
        // their buttons and the zoom panel.
        HandTool? hand = null;
        CameraZoomTool? zoom = null;
        if (o.CameraTools)
        {
            hand = AddTool<HandTool>(tools);
            zoom = AddTool<CameraZoomTool>(tools);
        }

        if (o.ToolPanel && !o.SyncContext)
            BuildPanel(root.transform, o, pencil, eraser, fill, dropper, clear, color, thickness, undo, hand, zoom, camera);
        return context;
    }

    /// <summary>The hidden twin of a visible context: same tools, its own size, a fixed thin pen of its own colours.</summary>
    public static DrawingContextOptions TwinOptions(DrawingContextOptions main, int width, int height, Color ground, Color pen) => new()
    {
        Name = main.Name + "Twin",
        Width = width,
        Height = height,
        SyncContext = true,
        StartCanvasColor = ground,
        PenColor = pen,
        EraserColor = ground,
        CleanColor = ground,
        Thickness = ContextSyncronizer.TwinThickness,
        ToolPanel = false,
        CameraTools = main.CameraTools,
        SortingOrder = main.SortingOrder - 1,
    };

    /// <summary>The synchroniser that mirrors <paramref name="main"/> onto <paramref name="twin"/>.</summary>
    public static ContextSyncronizer AddSyncronizer(DrawingContext main, DrawingContext twin, string name = "ContextSyncronizer")
    {
        // The new object stands at the scene's root, under neither context. Both contexts have to
        // be built first, since their references are stored here.
        var sync = new GameObject(name).AddComponent<ContextSyncronizer>();
        sync._mainDrawingContext = main;
        sync._syncDrawingContext = twin;
        return sync;
    }

    /// <summary>
    /// Gives the tool an object of its own under the manager, named after its class, which is what
    /// makes the path "{Name}/ToolManager/{ToolClass}" hold.
    /// </summary>
    private static T AddTool<T>(GameObject manager) where T : Tool
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(manager.transform, false);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Expects the root to be a canvas and the tools to exist already. Buttons appear in the column
    /// in the order they are created, so moving a statement moves its button. The camera may be
    /// null and is passed on just to the zoom label.
    /// </summary>
    private static void BuildPanel(Transform root, DrawingContextOptions o, PencilTool pencil, EraserTool eraser, FloodFillTool fill,
        EyedropperTool dropper, CanvasEraserTool clear, ColorPickTool color, ThicknessTool thickness, UndoRedoTool undo,
        HandTool? hand, CameraZoomTool? zoom, Camera? camera)
    {
        var panel = root;

        var column = UiFactory.Column(panel, "Tools", 12, 16);
        var columnRect = (RectTransform)column.transform;
        // The anchors span the left edge from bottom to top, so a height of 0 in sizeDelta means
        // the full height of the parent, while the width is an absolute 240.
        columnRect.anchorMin = new Vector2(0, 0);
        columnRect.anchorMax = new Vector2(0, 1);
        columnRect.pivot = new Vector2(0, 0.5f);
        columnRect.sizeDelta = new Vector2(ToolColumnWidth, 0);
        column.childControlHeight = true;
        var backdrop = column.gameObject.AddComponent<Image>();
        backdrop.color = Theme.Paper;
        backdrop.shadowColor = Theme.Shadow;
        backdrop.shadowOffset = new Vector2(4, 0);

        // Each button is entered in its tool's own list, and the last argument makes the button
        // carry a mark that refers to the same tool. Pass the same tool in both places.
        pencil._toolButtons.Add(ToolButtonOf(column.transform, "Pencil", CanvasTexts.Pencil, Theme.Yellow, pencil));
        eraser._toolButtons.Add(ToolButtonOf(column.transform, "Eraser", CanvasTexts.Eraser, Theme.Coral, eraser));
        fill._toolButtons.Add(ToolButtonOf(column.transform, "Fill", CanvasTexts.Fill, Theme.Blue, fill));
        dropper._toolButtons.Add(ToolButtonOf(column.transform, "Eyedropper", CanvasTexts.Picker, Theme.Mint, dropper));
        var colorButton = ToolButtonOf(column.transform, "Colour", CanvasTexts.Colour, Theme.Paper, color);
        color._toolButtons.Add(colorButton);
        // the swatch sits at the right end: the label keeps clear of it on both sides, so it stays centred
        var colorLabel = colorButton.GetComponentInChildren<TextLabel>()!.rectTransform;
        // Just the horizontal offsets change, and the vertical ones are read back and kept. The
        // swatch takes 10 + 26 = 36 from the right edge, so 40 leaves 4 between it and the label.
        colorLabel.offsetMin = new Vector2(40, colorLabel.offsetMin.y);
        colorLabel.offsetMax = new Vector2(-40, colorLabel.offsetMax.y);
        var swatch = UiFactory.Image(colorButton.transform, "Swatch", color._color, 10);
        // The swatch lies on top of the button, and a press on it has to reach the button beneath.
        swatch.raycastTarget = false;
        var swatchRect = swatch.rectTransform;
        swatchRect.anchorMin = new Vector2(1, 0.5f);
        swatchRect.anchorMax = new Vector2(1, 0.5f);
        swatchRect.pivot = new Vector2(1, 0.5f);
        swatchRect.anchoredPosition = new Vector2(-10, 0);
        swatchRect.sizeDelta = new Vector2(26, 26);
        // Gives the colour tool the swatch to work with; until it is changed, it shows the colour
        // the tool had when the panel was built.
        color._colorImage = swatch;
        thickness._toolButtons.Add(ToolButtonOf(column.transform, "Thickness", CanvasTexts.Size, Theme.Paper, thickness));
        // Undo and redo are plain buttons held in two fields, without the ToolButton component and
        // the mark the other tools' buttons have.
        undo._undoBtn = MenuWidgets.Button(column.transform, "Undo", CanvasTexts.Undo, Theme.Paper);
        undo._redoBtn = MenuWidgets.Button(column.transform, "Redo", CanvasTexts.Redo, Theme.Paper);
        // Clear passes null and so gets no chosen-tool mark, yet its button is still entered in
        // the tool's list.
        clear._toolButtons.Add(ToolButtonOf(column.transform, "Clear", LocalizationMap.JustDrawModeScene.EraseAll, Theme.Coral, null));
        if (hand != null)
            BindToggle(MenuWidgets.Button(column.transform, "Hand", CanvasTexts.Hand, Theme.Paper), hand);

        // The views and their backdrop cover the screen right of the tool column, so tool buttons stay reachable.
        var toolCanvasRect = UiFactory.Rect(panel, "ToolCanvas", Vector2.zero, Vector2.one);
        toolCanvasRect.offsetMin = new Vector2(ToolColumnWidth, 0);
        toolCanvasRect.gameObject.AddComponent<ToolCanvas>();
        // Created before the views, so that it lies behind them, and tinted at a quarter opacity,
        // so that the drawing remains visible through it.
        var background = UiFactory.Image(toolCanvasRect, "ToolViewBackground", new Color(43f / 255f, 45f / 255f, 66f / 255f, 0.25f));
        UiFactory.Group(background.gameObject, true);
        background.gameObject.AddComponent<ToolViewBackground>();

        // Both views are given the same starting values as the tools made in Build, so picker,
        // slider and tools agree from the start.
        BuildColorView(toolCanvasRect, o.PenColor);
        BuildThicknessView(toolCanvasRect, o.Thickness);
        // The view has no size and no graphic; it is there to carry its component, like the views
        // of the other tools.
        var undoView = UiFactory.Rect(toolCanvasRect, "UndoRedoToolView", UiFactory.Centre, Vector2.zero, Vector2.zero);
        undoView.gameObject.AddComponent<UndoRedoToolView>();

        if (zoom != null)
        {
            BindToggle(MenuWidgets.Button(column.transform, "Zoom", CanvasTexts.Zoom, Theme.Paper), zoom);
            // The zoom panel is a child of the root rather than of the tool canvas, and sits 24 in
            // from the bottom-right corner of the screen.
            var zoomPanel = UiFactory.Panel(panel, "ZoomPanel");
            var zoomRect = zoomPanel.rectTransform;
            zoomRect.anchorMin = zoomRect.anchorMax = new Vector2(1, 0);
            zoomRect.pivot = new Vector2(1, 0);
            zoomRect.anchoredPosition = new Vector2(-24, 24);
            zoomRect.sizeDelta = new Vector2(360, 104);
            zoomPanel.outlineWidth = 3;
            zoomPanel.outlineColor = Theme.Disabled;
            UiFactory.Group(zoomPanel.gameObject, true);
            zoomPanel.gameObject.AddComponent<ToolViewBackground>();
            var row = UiFactory.Row(zoomRect, "Buttons", 12, 16);
            row.childForceExpandWidth = false;
            UiFactory.Size(UiFactory.Button(row.transform, "ZoomOut", "-", Theme.Yellow, Theme.TitleText), width: 88).gameObject.AddComponent<ZoomOutBtn>();
            var level = UiFactory.Label(row.transform, "Level", "100%", Theme.BodyText);
            UiFactory.Size(level, width: 136);
            level.gameObject.AddComponent<ZoomLevelLabel>().targetCamera = camera;
            UiFactory.Size(UiFactory.Button(row.transform, "ZoomIn", "+", Theme.Yellow, Theme.TitleText), width: 88).gameObject.AddComponent<ZoomInBtn>();
            // Zoom refers to the ToolViewBackground on its own panel, a different one from the
            // backdrop behind the pop-out views. The panel is hidden last, after its parts are in
            // place, and so starts out of sight.
            zoom.toolViewBackgroundParent = zoomPanel.GetComponent<ToolViewBackground>();
            zoomPanel.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The tool must implement ITogglableTool. The parameter type does not enforce this, and the
    /// cast sits inside the listener, so a wrong tool would fail on the first click and not while
    /// the scene is built. The tool's manager is likewise read at the click.
    /// </summary>
    private static void BindToggle(Button button, Tool tool)
    {
        button.gameObject.AddComponent<ChosenToolMark>().tool = tool;
        // Hand and zoom are neither clickable nor start-up tools: the scene wires the manager and their toggle, in
        // the order the tool buttons use (conflicts first), so a second press keeps the tool on.
        button.onClick.AddListener(() => tool.ToolManager.OnToolClickedViaButtonTool(tool));
        button.onClick.AddListener(() => ((ITogglableTool)tool).OnToolToggled());
    }

    /// <summary>
    /// The mark is optional and the ToolButton is not: null leaves out the mark, for an action that
    /// is never the chosen tool. The caller must add the returned button to its tool.
    /// </summary>
    private static ToolButton ToolButtonOf(Transform parent, string name, LocalizedStringContainer text, Color color, Tool? marked)
    {
        var button = MenuWidgets.Button(parent, name, text, color);
        if (marked != null)
            button.gameObject.AddComponent<ChosenToolMark>().tool = marked;
        return button.gameObject.AddComponent<ToolButton>();
    }

    /// <summary>A tool's pop-out panel, beside the tool column and centred on it.</summary>
    private static RectTransform ToolViewPanel(RectTransform toolCanvas, string name, float height)
    {
        // Both anchors sit on the middle of the tool canvas's left edge, so the panel stays
        // vertically centred at any height, starts 20 to the right of the column and is 460 wide.
        var rect = UiFactory.Panel(toolCanvas, name).rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0.5f);
        rect.pivot = new Vector2(0, 0.5f);
        rect.anchoredPosition = new Vector2(20, 0);
        rect.sizeDelta = new Vector2(460, height);
        return rect;
    }

    /// <summary>
    /// The palette fills the bottom of the panel and the picker the rest. The palette's top is at
    /// 20 + 120 = 140 and the picker starts at 150, so a taller palette needs a larger picker
    /// offset as well.
    /// </summary>
    private static void BuildColorView(RectTransform toolCanvas, Color penColor)
    {
        var rect = ToolViewPanel(toolCanvas, "ColorPickView", 600);
        rect.gameObject.AddComponent<ColorPickView>();
        var picker = UiFactory.ColorPicker(rect, "ColorPicker");
        picker.color = penColor; // the scene colour, kept when no colour was saved
        var pickerRect = (RectTransform)picker.transform;
        pickerRect.offsetMin = new Vector2(24, 150);
        pickerRect.offsetMax = new Vector2(-24, -24);
        // The palette is 460 - 48 = 412 wide. Four cells need 4 × 88 + 3 × 12 = 388 and a fifth
        // would need 488, so four go in a row. Two rows take 2 × 52 + 12 = 116 of the 120
        // available; a ninth colour would start a third row and overflow.
        var palette = UiFactory.Grid(rect, "Palette", new Vector2(88, 52), new Vector2(12, 12));
        var paletteRect = (RectTransform)palette.transform;
        paletteRect.anchorMin = new Vector2(0, 0);
        paletteRect.anchorMax = new Vector2(1, 0);
        paletteRect.pivot = new Vector2(0.5f, 0);
        paletteRect.sizeDelta = new Vector2(-48, 120);
        paletteRect.anchoredPosition = new Vector2(0, 20);
        for (var i = 0; i < Palette.Length; i++)
        {
            var swatch = UiFactory.Image(paletteRect, $"Swatch{i}", Palette[i], 10);
            swatch.outlineWidth = 3;
            swatch.outlineColor = Theme.Disabled;
            // The swatch is its own button graphic, so the coloured area itself is what gets
            // pressed.
            swatch.gameObject.AddComponent<Button>().targetGraphic = swatch;
            swatch.gameObject.AddComponent<ColorButton>();
        }
    }

    /// <summary>
    /// The slider covers whole numbers from 1 to 40. The given thickness sets both the slider and
    /// the label, so they agree before the first change.
    /// </summary>
    private static void BuildThicknessView(RectTransform toolCanvas, int thickness)
    {
        var rect = ToolViewPanel(toolCanvas, "ThicknessToolView", 260);
        rect.gameObject.AddComponent<ThicknessToolView>();
        var slider = UiFactory.Slider(rect, "Slider", 1, 40, thickness, true);
        var sliderRect = (RectTransform)slider.transform;
        sliderRect.anchorMin = new Vector2(0, 0);
        sliderRect.anchorMax = new Vector2(1, 0);
        sliderRect.pivot = new Vector2(0.5f, 0);
        sliderRect.sizeDelta = new Vector2(-48, 56);
        sliderRect.anchoredPosition = new Vector2(0, 24);
        // The invariant culture keeps the digits the same whatever the system language is.
        var label = UiFactory.Label(rect, "Value", thickness.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.BodyText);
        var labelRect = label.rectTransform;
        labelRect.anchorMin = new Vector2(0, 1);
        labelRect.anchorMax = new Vector2(0.5f, 1);
        labelRect.pivot = new Vector2(0, 1);
        labelRect.sizeDelta = new Vector2(0, 120);
        labelRect.anchoredPosition = new Vector2(0, -24);
        var preview = UiFactory.Image(rect, "Preview", new Color(43f / 255f, 45f / 255f, 66f / 255f, 1f), 200);
        var previewRect = preview.rectTransform;
        // Both anchors share one point, so sizeDelta is the preview's real size, 12 by 12 to begin
        // with. The point lies at 0.75 × 460 = 345 across and 0.62 × 260 ≈ 161 up, well above the
        // slider, whose top is at 24 + 56 = 80.
        previewRect.anchorMin = previewRect.anchorMax = new Vector2(0.75f, 0.62f);
        previewRect.sizeDelta = new Vector2(12, 12);
        preview.gameObject.AddComponent<ThicknessImage>();
    }
}
