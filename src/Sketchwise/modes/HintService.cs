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

    [Inject] public DrawingGalleryPanel.Spawner _drawingGalleryPanelSpawner = null!;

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
    }

    public void OnClick()
    {
        if (hintCount == 0)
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
        var panel = _drawingGalleryPanelSpawner.Spawn(_parent);
        panel.GetComponent<UIGalleryImageManager>()!.Init(word.Key, word.TranslatedKeyValue);
    }

    public void ToggleButtonInteractable(bool flag) => _hintBtn.interactable = flag;
}
