/*
 * Checks the grid of kept drawings on the end panel of the AI modes, from what a cell holds to how
 * the card around it is sized. A test loads a scene, starts the round, and gets drawings into the
 * store either by seeding them through Keep or by really drawing. The game then ends by the end
 * button or by time running out, and Cells reads the grid back from the scene. The grid is read
 * only after frames have been run past the end, and sizes to compare with are taken before it.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Recognition;
using Sketchwise.Scenes.AIModes;

namespace Sketchwise.Tests.Modes;

public sealed class EndGridTests : AIModeSceneTest
{
    public const string GridPath = "EndCanvas/EndGamePanel/Card/DrawingsGrid/Scroll/Viewport/Grid";
    public const string CardPath = "EndCanvas/EndGamePanel/Card";

    private static Texture2D Picture(int width, int height) => new(width, height);

    /// <summary>
    /// Adds straight to the list that GetUserDrawingData returns, so no strokes or recognition are
    /// needed. This works only while that list is the one the end panel reads.
    /// </summary>
    private void Keep(string key, string text, Texture2D picture, int percent = 40) =>
        Pictures.GetUserDrawingData().Add(new EndGameUserDrawingData { Key = key, Text = text, EndGameTextureUnproccessed = picture, Percent = percent });

    /// <summary>
    /// Reads the cells in child order under the grid, which is what lets a test compare them with
    /// the order the drawings were kept in.
    /// </summary>
    private static List<UserDrawing> Cells() =>
        [.. GameObject.Find(GridPath)!.transform.Cast<Transform>().Select(t => t.GetComponent<UserDrawing>()!)];

    [Fact]
    public void One_cell_per_kept_drawing_in_round_order_with_the_word_and_the_pictures_own_size()
    {
        Load(SceneAILearning);
        Start();
        // The three sizes are wide, tall and square, so swapped sides or one size shared by all
        // cells would show up below.
        Keep("cat", "cat", Picture(209, 164));
        Keep("house", "house", Picture(80, 120));
        // Key and text differ here alone, which tells a cell showing the text from one showing the
        // key.
        Keep("sun", "Sonne", Picture(64, 64));
        // Taken before the game ends, because the card's height changes once the grid is filled.
        float baseHeight = ((RectTransform)GameObject.Find(CardPath)!.transform).sizeDelta.y;
        Click(EndPath);
        Host.Step();

        var cells = Cells();
        Assert.Equal(["cat", "house", "sun"], cells.Select(c => c.ClassNameKey));
        Assert.Equal(["cat", "house", "Sonne"], cells.Select(c => c.TranslatedClassName));
        Assert.Equal(["cat", "house", "Sonne"], cells.Select(c => c.GetComponentInChildren<TextLabel>()!.text));
        var sprites = cells.Select(c => c.GetComponentInChildren<UIUserImageBtn>()!.GetComponent<Image>()!.sprite!).ToList();
        Assert.Equal([(209f, 164f), (80f, 120f), (64f, 64f)], sprites.Select(s => (s.rect.width, s.rect.height)));
        Assert.Equal(Pictures.GetUserDrawingData()[0].EndGameTextureUnproccessed, sprites[0].texture);
        Assert.All(sprites, s => Assert.Equal((0.5f, 0.5f, 100f), (s.pivot.x, s.pivot.y, s.pixelsPerUnit)));
        Assert.All(cells, c => Assert.Equal(new Vector3(1, 1, 0), c.transform.localScale));
        // each cell shows its drawing at the crop's aspect, inside its own rect
        var picture = cells[0].GetComponentInChildren<UIUserImageBtn>()!.GetComponent<Image>()!;
        Assert.True(picture.preserveAspect);

        // the card grew around one row of cells, with the tip over them
        var card = (RectTransform)GameObject.Find(CardPath)!.transform;
        // The height added is the area for three cells plus one gap, on top of the height before
        // the end.
        Assert.Equal(baseHeight + EndGrid.AreaHeight(3) + EndCardFit.Gap, card.sizeDelta.y);
        Assert.True(Active("EndCanvas/EndGamePanel/Card/DrawingsGrid/Tip"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_game_without_drawings_shows_an_empty_grid_and_the_card_keeps_its_size()
    {
        Load(SceneAILearning);
        Start();
        Click(EndPath);
        Host.Step();
        Assert.Empty(Cells());
        // With no cells nothing is added, so the card stays at the builder's constant height and
        // the tip is hidden.
        Assert.Equal(AIModeSceneBuilder.EndCardHeight, ((RectTransform)GameObject.Find(CardPath)!.transform).sizeDelta.y);
        Assert.False(Active("EndCanvas/EndGamePanel/Card/DrawingsGrid/Tip"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Many_drawings_keep_the_card_on_screen_and_scroll()
    {
        Load(SceneAILearning);
        Start();
        for (int i = 0; i < 14; i++)
            Keep("cat", "cat " + i, Picture(100, 80));
        Click(EndPath);
        Host.Advance(1);
        var card = (RectTransform)GameObject.Find(CardPath)!.transform;
        // Fourteen cells would outgrow the screen if the card kept growing, so its height is
        // capped and the rest has to scroll: the content ends up taller than its viewport.
        Assert.True(card.sizeDelta.y <= 1040, $"the card is {card.sizeDelta.y} high");
        var content = (RectTransform)GameObject.Find(GridPath)!.transform;
        var viewport = (RectTransform)content.parent!;
        Assert.True(content.rect.height > viewport.rect.height);
        Assert.Equal(14, Cells().Count);
    }

    [Fact]
    public void A_cell_opens_the_gallery_of_its_word_over_the_end_panel_without_pausing()
    {
        Load(SceneAISpeedDraw);
        Start();
        DrawSample();
        Assert.Single(Pictures.GetUserDrawingData());
        var record = Pictures.GetUserDrawingData()[0];
        // No end click here: 62 seconds of play run the game out, which the next line confirms
        // before the grid is looked at.
        Host.Advance(62);
        Assert.True(Cycle.IsGameEnded);
        Host.Advance(1);

        var cell = Assert.Single(Cells());
        Assert.Equal(record.Key, cell.ClassNameKey);
        Host.Click(GridPath + "/UserDrawing/DrawingBtn");
        Host.Step();
        var panel = DrawingGalleryPanel.Newest;
        Assert.NotNull(panel);
        // Being a child of the end panel is what puts the gallery over it.
        Assert.Same(EndPanel.transform, panel!.transform.parent);
        var gallery = panel.GetComponent<UIGalleryImageManager>()!;
        Assert.Equal((record.Key, record.Text), (gallery.ClassNameKey, gallery.TranslatedClassName));
        // Opening from a cell leaves the pause service untouched, and the same check after closing
        // shows that closing does not disturb it either.
        Assert.False(PauseService.IsGamePaused);
        // A handle that is still null counts as not done, so the wait covers the time before the
        // load has begun.
        Host.RunUntilRealtime(() => gallery.DrawingCoordHandle?.IsDone == true, 10);
        panel.Close();
        // Close does not remove the panel at once, so the test waits until no newest panel is
        // left.
        Host.RunUntilRealtime(() => DrawingGalleryPanel.Newest == null, 10);
        Assert.False(PauseService.IsGamePaused);
        Assert.Empty(Errors);
    }
}
