/*
 * Represents one colouring picture as a choice in the new-project list. SetData fills the label,
 * the preview and CollectableItem from the picture, whose id is also the key of its name.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation.Localization;

namespace Sketchwise.Menu;

/// <summary>A new project on a colouring picture: the picture and its name.</summary>
public sealed class NewColoringProjectElement : MonoBehaviour, IProjectElement
{
    public sealed class Factory : PlaceholderFactory<NewColoringProjectElement>
    {
    }

    public const string NamesTable = "collectableItems";

    public TextLabel Name = null!;
    public Image Preview = null!;
    public ColoringCollectableItem? CollectableItem;

    public GameObject SceneObject { get; set; } = null!;

    protected override void Awake() => SceneObject = gameObject;

    public void SetData(ColoringCollectableItem collectableItem)
    {
        var text = LocalizedStringContainer.GetContainerByTableAndKey(NamesTable, collectableItem.Id).LocalizedString;
        // Reuses a binding already on the label, so a repeated SetData does not add a second one.
        var binding = Name.GetComponent<LocalizeStringEvent>() ?? Name.gameObject.AddComponent<LocalizeStringEvent>();
        binding.StringReference = text;
        // Sets the text at once as well, besides handing it to the binding.
        Name.text = text.GetLocalizedString();
        CollectableItem = collectableItem;
        Preview.sprite = ProjectPreview.SpriteOf(collectableItem.texture);
    }
}
