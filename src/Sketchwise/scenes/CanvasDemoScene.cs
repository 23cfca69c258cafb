using System.Runtime.CompilerServices;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Scenes;

/// <summary>
/// One drawing context with the full tool panel and every tool: pencil, eraser, fill, eyedropper, colour,
/// thickness, undo, redo, clear, hand and zoom, on a camera that pans and zooms.
/// </summary>
public static class CanvasDemoScene
{
    public const string Name = "CanvasDemoScene";

    public const int CanvasWidth = 1000;
    public const int CanvasHeight = 800;

    /// <summary>The surface's centre sits right of the tool column.</summary>
    public static readonly Vector2 CanvasPosition = new(140, 0);

#pragma warning disable CA2255 // registering the scene when the game assembly loads is the point
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterOnLoad() => Register();

    public static void Register() => SceneRegistry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var camera = UiFactory.Camera("Main Camera", 5f);
        camera.backgroundColor = Theme.Ground;
        var drag = camera.gameObject.AddComponent<CameraDrag>();
        drag.targetCamera = camera;
        var zoom = camera.gameObject.AddComponent<CameraZoom>();
        zoom.targetCamera = camera;

        new GameObject("Installers").AddComponent<ThicknessToolInstaller>();
        GlobalCanvasTemplate.AddCursor();

        // Back to the widget gallery that lists this scene.
        var top = UiFactory.Canvas("BackCanvas", 20);
        var back = UiFactory.Button(top.rectTransform, "Back", "Back", Theme.Blue);
        var backRect = (RectTransform)back.transform;
        backRect.anchorMin = backRect.anchorMax = backRect.pivot = new Vector2(1, 1);
        backRect.anchoredPosition = new Vector2(-24, -24);
        backRect.sizeDelta = new Vector2(180, Theme.ButtonHeight);
        back.gameObject.AddComponent<EscapeKeyButton>();
        back.onClick.AddListener(() =>
        {
            if (SceneRegistry.IsRegistered(DemoSceneBuilder.SceneName))
                SceneManager.LoadScene(DemoSceneBuilder.SceneName);
        });

        DrawingContextTemplate.Build(new DrawingContextOptions
        {
            Name = "DrawingContext",
            Width = CanvasWidth,
            Height = CanvasHeight,
            Position = CanvasPosition,
            CameraTools = true,
        }, camera);
    }
}
