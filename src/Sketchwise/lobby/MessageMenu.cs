/*
 * Timed and persistent messages share one label and one canvas group. The original text, taken
 * from the label in Awake or replaced by SetOriginalText, is what the label returns to after a
 * timed message. SetLabel translates at the moment of writing, so the stored original stays
 * untranslated.
 */
using System.Collections;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Lobby;

/// <summary>A message area: a timed notice that hides again after its time, or a persistent text.</summary>
public class MessageMenu : MonoBehaviour
{
    public Image? _backgroundImage;
    public TextLabel? _text;

    private CanvasGroup? _canvasGroup;
    private string _originalText = string.Empty;
    private Color _originalColor = Color.white;
    private float _defaultBackgroundOpacity = 1f;
    private Coroutine? _runningMessage;

    /// <summary>
    /// This is the text as displayed, possibly translated, so it may differ from the English
    /// constant that was passed in.
    /// </summary>
    public string Text => _text?.text ?? string.Empty;

    public Color TextColor => _text?.color ?? Color.clear;

    public bool IsShown => Canvases.IsShown(_canvasGroup);

    protected override void Awake()
    {
        _canvasGroup = Canvases.GroupOf(this);
        if (_text != null)
        {
            _originalText = _text.text;
            _originalColor = _text.color;
        }
        if (_backgroundImage != null)
            _defaultBackgroundOpacity = _backgroundImage.color.a;
    }

    public void ShowTimedMessage(string text, Color color, float duration = 3f, float? opacity = null)
    {
        // Stops the earlier countdown; otherwise it would run out during the new message and hide
        // it early.
        if (_runningMessage != null)
            StopCoroutine(_runningMessage);
        _runningMessage = StartCoroutine(TimedMessage(text, color, duration, opacity));
    }

    private IEnumerator TimedMessage(string text, Color color, float duration, float? opacity)
    {
        Show();
        if (_backgroundImage != null)
            _backgroundImage.color = _backgroundImage.color with { a = opacity ?? _defaultBackgroundOpacity };
        SetLabel(text, color);
        yield return new WaitForSeconds(duration);
        SetLabel(_originalText, _originalColor);
        // Null means that no notice is running, which lets SetOriginalText write to the label
        // again.
        _runningMessage = null;
        Hide();
    }

    public void StartPersistentText(string text, Color color)
    {
        SetLabel(text, color);
        Show();
    }

    public void StartPersistentText()
    {
        SetLabel(_originalText, _originalColor);
        Show();
    }

    public void EndPersistentText() => Hide();

    public void SetOriginalText(string text, Color color)
    {
        _originalText = text;
        _originalColor = color;
        // During a timed message only the stored values change; the coroutine puts them on the
        // label when its wait ends.
        if (_runningMessage == null)
            SetLabel(text, color);
    }

    /// <summary>
    /// The group is looked up on demand, so this also works before Awake has run.
    /// </summary>
    public void Show() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), true);

    public void Hide() => Canvases.SetActive(_canvasGroup ??= Canvases.GroupOf(this), false);

    private void SetLabel(string text, Color color)
    {
        if (_text == null)
            return;
        // The lobby's notices are fixed English texts, here read in the player's language.
        _text.text = LobbyPanelTexts.Localize(text);
        _text.color = color;
    }
}
