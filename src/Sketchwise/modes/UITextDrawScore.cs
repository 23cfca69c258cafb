/*
 * Listens for the end of the game run by the scene's "Main" object and passes the number of
 * drawings to a localised string as its COUNT variable. Awake subscribes and OnDestroy
 * unsubscribes, so the game does not keep calling a destroyed label.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Foundation.Localization;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Modes;

/// <summary>The end panel's score: the game's recognised words through the smart string's {COUNT}.</summary>
public class UITextDrawScore : MonoBehaviour
{
    public const string CountVariable = "COUNT";

    public AIModeMainCycle ModeMain = null!;
    private LocalizeStringEvent? _localized;

    protected override void Awake()
    {
        ModeMain = SceneLookup.InChildrenOf<AIModeMainCycle>(gameObject.scene, "Main");
        _localized = GetComponent<LocalizeStringEvent>();
        ModeMain.GameEndNotify += OnGameEnd;
    }

    protected override void OnDestroy()
    {
        if (ModeMain != null)
            ModeMain.GameEndNotify -= OnGameEnd;
    }

    public void OnGameEnd(object? sender, IGameEndArgs e) => SetText(e.DrawingsCount);

    public void SetText(int number)
    {
        // The timed mode shows the count out of six: 4 becomes "4/6" there and plain "4" in other
        // modes.
        var format = ModeMain is DrawWithTimerMain ? "{0}/6" : "{0}";
        var text = string.Format(CultureInfo.InvariantCulture, format, number);
        if (_localized?.StringReference is not { } reference)
            return;
        // The variable must be set before the refresh, which rebuilds the shown string from it.
        reference[CountVariable] = new StringVariable(text);
        _localized.RefreshString();
    }
}
