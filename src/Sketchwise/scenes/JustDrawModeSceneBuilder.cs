/*
 * Registers the free-drawing scene when the assembly loads and, when the registry calls back,
 * builds its objects in code. Build makes the camera first, because the pan and zoom scripts and
 * the drawing context are all handed it, then adds the cursor, services, installers and drawing
 * surface, and ends with the top bar. The top bar and the leave dialog share one SaveProjectView,
 * which ties the question about unsaved changes to the bar's own name field and save button.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Menu;
using Sketchwise.Vocabulary;
using static Sketchwise.Scenes.MenuWidgets;

namespace Sketchwise.Scenes;

/// <summary>
/// Free drawing: one surface with every tool, on a camera that pans and zooms, and a top bar with the way
/// back to the menu and the project's name and save button. It opens the project the menu chose.
/// </summary>
public static class JustDrawModeSceneBuilder
{
    /// <summary>
    /// Taken from the constant's member name, so the registry key follows a rename of the member
    /// that Build also gives to OnSceneLoadedEvent.
    /// </summary>
    public const string Name = nameof(Constants.SceneName.JustDrawModeScene);

    /// <summary>The surface of every project; saved pictures have this size.</summary>
    public const int CanvasWidth = 1280, CanvasHeight = 840;

    /// <summary>The surface's centre: right of the tool column, below the top bar.</summary>
    public static readonly Vector2 CanvasPosition = new(120, -58);

    /// <summary>
    /// The bar hangs from the top edge of its view, so its lower edge lies at -104.
    /// </summary>
    public const float TopBarHeight = 104;

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    /// <summary>
    /// The runtime calls this once, before other code of the assembly runs; a module initializer
    /// must be static, take no parameters and return void.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterOnLoad() => Register();

    /// <summary>
    /// Only stores the callback, whose argument is ignored; nothing is built until the registry
    /// invokes it.
    /// </summary>
    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    public static void Build()
    {
        var camera = UiFactory.Camera("Main Camera", 5f);
        camera.backgroundColor = Theme.Ground;
        camera.gameObject.AddComponent<CameraDrag>().targetCamera = camera;
        camera.gameObject.AddComponent<CameraZoom>().targetCamera = camera;

        // AddCursor already creates an installer for the global canvas, so the services are asked
        // for without one.
        GlobalCanvasTemplate.AddCursor();
        FoundationTemplates.AddServices(withGlobalCanvas: false);

        var scripts = new GameObject("SriptsObjects");
        scripts.AddComponent<ThicknessToolInstaller>();
        scripts.AddComponent<DrawingCanvasInstaller>();
        scripts.AddComponent<ProjectSaverServiceInstaller>();
        ColoringCatalog.AddFacade(scripts.transform);
        scripts.AddComponent<StartupProjectManager>();
        scripts.AddComponent<JustDrawMode.Analytics>();
        scripts.AddComponent<OnSceneLoadedEvent>().sceneName = Constants.SceneName.JustDrawModeScene;

        // With its centre at (120, -58), the 1280 × 840 surface spans x from -520 to 760 and y
        // from -478 to 362.
        DrawingContextTemplate.Build(new DrawingContextOptions
        {
            Name = "DrawingContext",
            Width = CanvasWidth,
            Height = CanvasHeight,
            Position = CanvasPosition,
            CameraTools = true,
        }, camera);

        BuildTopBar();
    }

    private static void BuildTopBar()
    {
        var canvas = UiFactory.Canvas("MainCanvas", 20);
        canvas.gameObject.tag = nameof(Constants.Tags.MainCanvas);
        var view = UiFactory.Rect(canvas.transform, "MainCanvasView", Vector2.zero, Vector2.one);
        var main = View<MainCanvasView>(view.gameObject, true);

        // The anchors span the whole top edge. The left offset then keeps the bar clear of the
        // tool column, and the zero offsetMax pins it to the top-right corner.
        var bar = UiFactory.Rect(view, "TopBar", new Vector2(0, 1), new Vector2(1, 1));
        bar.pivot = new Vector2(0.5f, 1);
        bar.offsetMin = new Vector2(DrawingContextTemplate.ToolColumnWidth, -TopBarHeight);
        bar.offsetMax = Vector2.zero;

        var menu = Button(bar, "GoToMenuBtn", LocalizationMap.Shared.GoToMenu, Theme.Yellow, MenuArt.Arrow);
        Place((RectTransform)menu.transform, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(230, Theme.ButtonHeight));
        var goToMenu = menu.gameObject.AddComponent<UIGoToMenuBtn>();

        var save = UiFactory.Rect(bar, "SaveProjectView", Vector2.zero, Vector2.one);
        var saveView = View<SaveProjectView>(save.gameObject, true);
        var field = UiFactory.InputField(save, "ProjectNameInputField", "");
        Bind(field.placeholder!.GetComponent<TextLabel>()!, LocalizationMap.JustDrawModeScene.EnterProjectName, minSize: 22);
        field.textComponent!.gameObject.AddComponent<RTLText>();
        // Measured from the right edge, the save button takes 40 to 280 (40 + 240), so the field
        // at 300 leaves a gap of 20. Widening the button means moving the field.
        Place(field.rectTransform, new Vector2(1, 0.5f), new Vector2(-300, 0), new Vector2(620, Theme.ButtonHeight));
        var button = Button(save, "SaveButton", LocalizationMap.JustDrawModeScene.Save, Theme.Mint, MenuArt.Tick);
        Place((RectTransform)button.transform, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(240, Theme.ButtonHeight));
        saveView.ProjectNameInputField = field;
        saveView.SaveButton = button;
        // Set last because the dialog needs the finished save view. The dialog hangs from the
        // canvas rather than the bar, so the bar's bounds do not confine it.
        goToMenu.Guard = BuildUnsavedChangesDialog(canvas.transform, saveView);
        _ = main;
    }

    /// <summary>The question before leaving a changed drawing: stay, leave without saving, or save and leave.</summary>
    private static UnsavedChangesView BuildUnsavedChangesDialog(Transform canvas, SaveProjectView saveView)
    {
        var (dialog, panel) = Dialog(canvas, "UnsavedChangesView", new Vector2(1120, 400));
        var view = View<UnsavedChangesView>(dialog.gameObject, false);
        var question = Text(panel.rectTransform, "Question", MenuTexts.LeaveUnsaved, Theme.TitleText, wrap: true);
        Inset(question.rectTransform, 60, 150, 60, 50);
        var row = ButtonRow(panel.rectTransform, 50, 60);
        var stay = Button(row, "CancelBtn", MenuTexts.Cancel, Theme.Paper);
        ((Image)stay.targetGraphic!).outlineWidth = 3;
        ((Image)stay.targetGraphic!).outlineColor = Theme.Ink with { a = 0.25f };
        // Escape presses the button that stays, so the key cannot discard the drawing.
        stay.gameObject.AddComponent<EscapeKeyButton>();
        var leave = Button(row, "LeaveBtn", MenuTexts.DontSave, Theme.Coral, MenuArt.Door);
        var save = Button(row, "SaveBtn", LocalizationMap.JustDrawModeScene.Save, Theme.Mint, MenuArt.Tick);
        // The dialog gets the top bar's own save view, not a second one, so both work with the
        // same project name.
        view.SaveProjectView = saveView;
        view.SaveBtn = save;
        view.LeaveBtn = leave;
        view.CancelBtn = stay;
        return view;
    }
}
