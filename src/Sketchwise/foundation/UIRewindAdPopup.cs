using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>The rewind ad offer; with no ads in the game its buttons do nothing.</summary>
public class UIRewindAdPopup : MonoView
{
    public Button? watchButton;
    public Button? declineButton;

    private UIPauseView? _pauseView;
    private AdsService? _adsService;

    protected override void Start()
    {
        base.Start();
        _pauseView = FindObjectOfType<UIPauseView>(true);
        _adsService = FindObjectOfType<AdsService>(true);
        watchButton?.onClick.AddListener(OnWatch);
        declineButton?.onClick.AddListener(OnDecline);
    }

    private void OnWatch() { }

    private void OnDecline() { }
}
