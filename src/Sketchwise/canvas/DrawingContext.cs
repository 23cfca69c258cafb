using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// One drawing surface with its tools. Starts before the components that take hold of its canvas (the twin
/// synchroniser, the stroke relay), hence the early execution order.
/// </summary>
[ExecutionOrder(-100)]
public class DrawingContext : MonoBehaviour
{
    /// <summary>The surface; set in the scene.</summary>
    public DrawingCanvas DrawingCanvas = null!;

    /// <summary>True for the hidden twin surface: tool views stay hidden on it.</summary>
    public bool syncContext;

    public ToolManager ToolManager { get; private set; } = null!;

    public ToolCanvas ToolCanvas { get; private set; } = null!;

    public bool IsInitialized { get; private set; }

    protected override void Awake()
    {
        ToolManager = GetComponentInChildren<ToolManager>(true)!;
        ToolCanvas = GetComponentInChildren<ToolCanvas>(true)!;
    }

    protected override void Start() => Init();

    public void Init()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        DrawingCanvas.Init();
        var service = GetComponentInChildren<PencilLikeToolService>(true)
            ?? throw new InvalidOperationException($"{name}: a drawing context needs a PencilLikeToolService.");
        service.Init();
        foreach (var tool in ToolManager.Tools)
            tool.Init();
        ToolManager.Init();
    }
}
