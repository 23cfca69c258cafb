using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Modes;

/// <summary>Closes the whole gallery panel; Esc does the same for the gallery opened last.</summary>
public class UIGalleryBackBtn : MonoBehaviour
{
    // One Esc closes one gallery, even when several are open.
    private static int _escapeFrame = -1;

    private Button? _button;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _button?.onClick.AddListener(Close);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || _escapeFrame == Time.frameCount)
            return;
        if (GetComponentInParent<DrawingGalleryPanel>() is { } panel && panel == DrawingGalleryPanel.Newest)
        {
            _escapeFrame = Time.frameCount;
            Close();
        }
    }

    public void Close()
    {
        var manager = GetComponentInParent<UIGalleryImageManager>();
        if (manager == null)
            return;
        if (manager.GetComponent<DrawingGalleryPanel>() is { } panel)
            panel.Close();
        else
            Destroy(manager.gameObject);
    }
}
