using System.Runtime.CompilerServices;
using Sketchwise.Engine.EventSystems;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Rendering;

namespace Sketchwise.Engine.UI;

/// <summary>Puts the UI into every host's frame: layout and events before Update, drawing for a window (the host lays out after LateUpdate).</summary>
internal static class UiHooks
{
    private static readonly DrawList List = new();
    private static EngineHost? _host;

    // The UI is part of the engine library, so it joins the frame when the library loads, before any host runs.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        FrameHooks.BeforeUpdate += BeforeUpdate;
        FrameHooks.Render += Render;
        HeadlessHost.ScreenPointResolver = UiSystem.ScreenCenterOf;
    }

    private static void BeforeUpdate()
    {
        // A new host is a fresh engine: forget the old one's pointers and selection.
        if (!ReferenceEquals(_host, EngineHost.Current))
        {
            _host = EngineHost.Current;
            EventSystem.current.Reset();
        }
        UiSystem.RouteInput();
    }

    private static void Render(IRenderBackend? backend)
    {
        if (backend is not IDrawListRenderer renderer)
            return;
        UiSystem.Draw(List);
        renderer.Draw(List);
    }
}
