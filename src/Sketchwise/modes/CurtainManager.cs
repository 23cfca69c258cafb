/*
 * Keeps up and down as two separate flags, each mirrored to its own animator boolean, and writes
 * the drawn count in the current mode's format. Awake has to run first, because it finds the
 * animator and the mode manager the other methods rely on. AIModeMainCycle.StartGame raises the
 * curtain through SetIsCurtainUp.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>
/// The curtain over the scene: raised by the start button, in blitz draw lowered after every word with the
/// number of the next one. It only sets its animator's booleans; the scene's animations move it.
/// </summary>
public class CurtainManager : MonoBehaviour
{
    public const string IsCurtainUpParameter = "IsCurtainUp";
    public const string IsCurtainDownParameter = "IsCurtainDown";

    public bool IsCurtainUp { get; private set; }
    public bool IsCurtainDown { get; private set; }
    public Animator CuratainAnimator { get; private set; } = null!;
    public TextLabel? DrawnCountText { get; set; }
    public ModeManager ModeManager { get; private set; } = null!;
    public AIModeMainCycle? ModeMain { get; private set; }

    protected override void Awake()
    {
        var scene = gameObject.scene;
        ModeMain = SceneLookup.TryInChildrenOf<AIModeMainCycle>(scene, "Main");
        ModeManager = SceneLookup.InChildrenOf<ModeManager>(scene, "SriptsObjects");
        // Outside a DrawWithTimerMain scene the label stays null unless another class sets it, and
        // SetDrawnCountText then writes nothing.
        if (ModeMain is DrawWithTimerMain)
            DrawnCountText = GetComponentInChildren<UIDrawnCountText>(true)?.GetComponent<TextLabel>();
        CuratainAnimator = GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
    }

    public void SetIsCurtainUp(bool flag)
    {
        IsCurtainUp = flag;
        CuratainAnimator.SetBool(IsCurtainUpParameter, flag);
    }

    public void SetIsCurtainDown(bool flag)
    {
        IsCurtainDown = flag;
        CuratainAnimator.SetBool(IsCurtainDownParameter, flag);
    }

    /// <summary>
    /// Clears the animator's boolean alone; IsCurtainUp keeps its value, so the two can differ
    /// afterwards.
    /// </summary>
    public void SetIsCurtainUpToFalse() => CuratainAnimator.SetBool(IsCurtainUpParameter, false);

    public void SetIsCurtainDownToFalse() => CuratainAnimator.SetBool(IsCurtainDownParameter, false);

    public void SetDrawnCountText(int count)
    {
        // For a count of 3, blitz draw shows 3/6 and speed draw 3; other modes give null, which
        // leaves the label's text untouched.
        var format = ModeManager.GetMode() switch
        {
            Constants.ModeType.AIBlitzDraw => "{0}/6",
            Constants.ModeType.AISpeedDraw => "{0}",
            _ => null,
        };
        if (format is not null && DrawnCountText != null)
            DrawnCountText.text = string.Format(CultureInfo.InvariantCulture, format, count);
    }
}
