/*
 * Reveals the end panel when the scene's game mode reports its end, and drives the panel's
 * animator. Awake looks up the mode and subscribes to GameEndNotify; OnGameEnd then activates the
 * object, lowers the panel and activates the drawings grid. OnDestroy removes the subscription.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>The end panel: comes down over the scene when the game ends. It only sets its animator's booleans.</summary>
public class EndGameManager : MonoBehaviour
{
    public const string IsEndGamePanelDownParameter = "IsEndGamePanelDown";
    public const string IsEndGamePanelUpParameter = "IsEndGamePanelUp";

    public bool IsPanelUp { get; private set; }
    public bool IsPanelDown { get; private set; }
    public Animator PanelAnimator { get; private set; } = null!;
    private AIModeMainCycle _mainGameModeClass = null!;

    /// <summary>Set in the scene.</summary>
    public TextLabel? DrawnCountText;

    /// <summary>Where the grid of the player's drawings goes; activated with the panel.</summary>
    public GameObject? DrawingsGrid;

    protected override void Awake()
    {
        _mainGameModeClass = SceneLookup.On<AIModeMainCycle>(gameObject.scene, "Main");
        // Adds an animator when the object has none, so the setters below have one to write to.
        PanelAnimator = GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        _mainGameModeClass.GameEndNotify += OnGameEnd;
    }

    protected override void OnDestroy()
    {
        // The mode may already be gone when the scene is torn down, hence the check before
        // unsubscribing.
        if (_mainGameModeClass != null)
            _mainGameModeClass.GameEndNotify -= OnGameEnd;
    }

    public void OnGameEnd(object? sender, IGameEndArgs e)
    {
        // The event reaches this handler even while the object is inactive, so the object is
        // activated before its animator is told to move.
        gameObject.SetActive(true);
        SetIsPanelDown(true);
        if (DrawingsGrid != null)
            DrawingsGrid.SetActive(true);
        // Passing true includes inactive children, so a grid that is still hidden is found and can
        // be switched on.
        if (GetComponentInChildren<UIDrawedTexturesGridLayout>(true) is { } grid)
            grid.gameObject.SetActive(true);
    }

    public void SetIsPanelDown(bool flag)
    {
        IsPanelDown = flag;
        PanelAnimator.SetBool(IsEndGamePanelDownParameter, flag);
    }

    public void SetIsPanelUp(bool flag)
    {
        IsPanelUp = flag;
        PanelAnimator.SetBool(IsEndGamePanelUpParameter, flag);
    }

    /// <summary>
    /// Clears the animator's boolean alone; IsPanelUp keeps its last value.
    /// </summary>
    public void SetIsPanelUpToFalse() => PanelAnimator.SetBool(IsEndGamePanelUpParameter, false);

    public void SetIsPanelDownToFalse() => PanelAnimator.SetBool(IsEndGamePanelDownParameter, false);

    public void SetDrawnCountText(int count)
    {
        // The total is fixed text, so a count of 4 shows "4/6"; it has to agree with blitz draw's
        // TARGET_DRAW_COUNT.
        if (DrawnCountText != null)
            DrawnCountText.text = string.Format(CultureInfo.InvariantCulture, "{0}/6", count);
    }
}
