using Sketchwise.Engine;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.AIModes;

/// <summary>The end card grows around the grid once it has cells: one or two rows tall, more rows scroll.</summary>
public sealed class EndCardFit : MonoBehaviour
{
    public RectTransform Card = null!;
    public RectTransform Place = null!;
    public UIDrawedTexturesGridLayout Grid = null!;

    /// <summary>The line over the grid; it shows with the first cell.</summary>
    public GameObject? Tip;
    public float BaseHeight;

    /// <summary>Between the grid and the buttons under it.</summary>
    public const float Gap = 24f;

    private int _cells = -1;

    protected override void LateUpdate()
    {
        int cells = Grid.transform.childCount;
        if (cells == _cells)
            return;
        _cells = cells;
        float area = EndGrid.AreaHeight(cells);
        Place.sizeDelta = new Vector2(Place.sizeDelta.x, area);
        Card.sizeDelta = new Vector2(Card.sizeDelta.x, BaseHeight + (cells == 0 ? 0 : area + Gap));
        if (Tip != null)
            Tip.SetActive(cells > 0);
    }
}
