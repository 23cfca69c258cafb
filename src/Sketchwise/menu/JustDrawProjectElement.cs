using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;

namespace Sketchwise.Menu;

/// <summary>A saved project in the list: its preview, name and creation time; its button opens it.</summary>
public sealed class JustDrawProjectElement : MonoBehaviour, IProjectElement
{
    public sealed class Factory : PlaceholderFactory<JustDrawProjectElement>
    {
    }

    public string? Id;
    public TextLabel DateTime = null!;
    public TextLabel Name = null!;
    public Image Preview = null!;

    /// <summary>Shown over the preview when the saved picture cannot be shown.</summary>
    public GameObject? noPicture;

    public GameObject SceneObject { get; set; } = null!;

    protected override void Awake() => SceneObject = gameObject;

    public void SetData(string id, string dateTime, string name, Texture2D? preview)
    {
        Id = id;
        DateTime.text = dateTime;
        Name.text = name;
        ShowPreview(preview);
    }

    /// <summary>The picture, or the no-picture note when there is none.</summary>
    public void ShowPreview(Texture2D? preview)
    {
        Preview.sprite = preview == null ? null : ProjectPreview.SpriteOf(preview);
        // Without a picture the preview is a blank sheet filling its frame.
        Preview.preserveAspect = preview != null;
        if (noPicture != null)
            noPicture.SetActive(preview == null);
    }

    /// <summary>A blank sheet while the picture is still being read.</summary>
    public void ShowLoading()
    {
        ShowPreview(null);
        if (noPicture != null)
            noPicture.SetActive(false);
    }
}
