using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>
/// The hint button: opens the sample drawings of the current word and pauses the game, a limited number of
/// times per scene. The gallery resumes the game when it closes.
/// </summary>
public class HintService : MonoBehaviour
{
    public int hintCount = 2;
    private CounterText? _hintTextCounter;

    [Inject(Optional = true)] public IWordGalleryOpener? _drawingGalleryPanelSpawner;

    /// <summary>Set in the scene.</summary>
    public Button _hintBtn = null!;

    /// <summary>Where the gallery panel goes; set in the scene.</summary>
    public Transform _parent = null!;

    private WhatToDrawManager _whatToDrawManager = null!;

    protected override void Awake()
    {
        _hintTextCounter = GetComponentInChildren<CounterText>(true);
        _hintTextCounter?.Init(hintCount);
        _whatToDrawManager = SceneLookup.Any<WhatToDrawManager>(gameObject.scene);
        _hintBtn.onClick.AddListener(OnClick);
        // Without a gallery in the scene a hint would only pause the game: the button stays out of the way.
        if (_drawingGalleryPanelSpawner is null)
            _hintBtn.gameObject.SetActive(false);
    }

    public void OnClick()
    {
        if (hintCount == 0 || _drawingGalleryPanelSpawner is null)
            return;
        ShowHint();
        PauseService.PauseGame();
        _hintTextCounter?.DecrementCount();
        hintCount--;
        if (hintCount == 0)
            _hintBtn.interactable = false;
    }

    public void ShowHint()
    {
        var word = _whatToDrawManager.WhatToDrawData;
        _drawingGalleryPanelSpawner?.Open(_parent, word.Key, word.TranslatedKeyValue);
    }

    public void ToggleButtonInteractable(bool flag) => _hintBtn.interactable = flag;
}
