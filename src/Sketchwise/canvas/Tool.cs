using System.Collections;
using Sketchwise.Engine;

namespace Sketchwise.Drawing;

/// <summary>
/// Base of every tool of a surface. The framework tests the tool interfaces at run time: views open on toggle
/// (never on the twin), cursor tools set the overlay cursor, clickable tools wire their buttons.
/// </summary>
public abstract class Tool : MonoBehaviour
{
    protected DrawingContext _drawingContext = null!;
    protected DrawingCanvas _drawingCanvas = null!;

    /// <summary>The class name; tools of one class on two surfaces share it.</summary>
    public string Id => GetType().Name;

    public DrawingContext DrawingContext => _drawingContext;

    public ToolManager ToolManager => _drawingContext.ToolManager;

    public virtual ToolGroup Group => ToolGroupManager.DetermineGroup(this);

    public virtual void Init()
    {
        _drawingContext = GetComponentInParent<DrawingContext>(true)
            ?? throw new InvalidOperationException($"{Id} is not under a drawing context.");
        _drawingCanvas = _drawingContext.DrawingCanvas;
        if (this is IClickableTool clickable)
            foreach (var button in clickable.ToolButtons)
                button.Button?.onClick.AddListener(clickable.OnClick);
        if (this is IPencilLikeTool pencilLike)
            pencilLike.PencilLikeToolService = _drawingContext.GetComponentInChildren<PencilLikeToolService>(true);
    }

    public virtual void OnToolToggled()
    {
        if (this is IViewableTool viewable && !_drawingContext.syncContext)
            viewable.SetViewActive(true);
        SetCursor();
    }

    public virtual void OnToolUntoggled()
    {
        if (this is IViewableTool viewable)
            viewable.SetViewActive(false);
    }

    public virtual void OnClick()
    {
        if (this is ITogglableTool togglable)
            togglable.OnToolToggled();
    }

    /// <summary>Applies this tool's cursor once the cursor manager is ready; the caller does not wait.</summary>
    public virtual void SetCursor()
    {
        if (this is not ICursorableTool || !gameObject.activeInHierarchy)
            return;
        StartCoroutine(SetCursorRoutine());
    }

    public virtual float CalculateCursorPreviewSizeScale() => 0.07f;

    private IEnumerator SetCursorRoutine()
    {
        if (this is not ICursorableTool cursorable || cursorable.CursorManager == null)
            yield break;
        var manager = cursorable.CursorManager;
        while (!manager.IsInited)
            yield return null;
        try
        {
            manager.UpdateCursor(cursorable.CursorSprite, cursorable.Rotation);
            if (this is ICursorablePreviewTool preview)
                manager.UpdatePreviewCursor(preview.CalculateCursorPreviewSizeScale(), preview.CursorSpritePreview);
            else
                manager.SetActivePreviewCursor(false);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }
}
