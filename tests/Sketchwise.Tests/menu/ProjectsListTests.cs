/*
 * Checks the free-drawing project panel: the list of saved projects with their previews, deletion,
 * the choices for a new project, and the ids handed to the drawing scene. Tests usually write
 * project or transit records through the data controllers first, then load the menu and click
 * through the panel as a player would. Previews are decoded by a worker, so they can be read only
 * after WaitForPreviews. Outcomes are checked both on the elements shown and in the records, read
 * through new controllers.
 */
using System.Globalization;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Menu;

namespace Sketchwise.Tests.Menu;

public sealed class ProjectsListTests : MenuTest
{
    /// <summary>
    /// The expected ids in the order the menu offers them. Tests rely on both order and spelling,
    /// and index 2 has to stay "SweetCat".
    /// </summary>
    private static readonly string[] Pictures = ["GoodBoy", "FriendlyWitch", "SweetCat", "CuteGhost", "RocketRabit", "CuteEquinox", "StylishGirl"];

    private const string Saved = Projects + "ExistingsProjectsView/Scroll/Viewport/Content";
    private const string Types = Projects + "ProjectTypesView/Scroll/Viewport/Content";

    /// <summary>
    /// Only the language choice is stored here. The menu is loaded by each test, after it has saved
    /// the records the list should show.
    /// </summary>
    public ProjectsListTests() => ChooseLanguageBefore();

    /// <summary>A saved project whose picture is a small image of one colour.</summary>
    private static ProjectData Store(string id, string name, Color32 colour, DateTime created, string? coloring = null)
    {
        var picture = new Texture2D(40, 30);
        // Fills the array that the texture hands out, and the encoding below picks the colour up
        // from there.
        Array.Fill(picture.GetPixelData(), colour);
        var project = new ProjectData { KeyId = id, Name = name, CreatedAt = created, UpdatedAt = created, ColoringId = coloring, DrawedTexture = picture.EncodeToPNG() };
        var controller = new ProjectData.DataController();
        // Each call uses a new controller, and projects saved by earlier calls stay. The returned
        // project keeps its PNG bytes for later comparison.
        controller.AttachData(project);
        Assert.True(controller.SaveChanges());
        return project;
    }

    /// <summary>
    /// Needs a loaded menu with the panel closed. It returns only when no preview is pending, so
    /// sprites can be read straight afterwards.
    /// </summary>
    private void OpenSavedList()
    {
        Click(Modes + "ProjectsBtn");
        Click(Projects + "ProjectChooseView/OpenExistingBtn");
        WaitForPreviews();
    }

    private List<JustDrawProjectElement> SavedElements() =>
        Host.Get(Saved).GetComponentsInChildren<JustDrawProjectElement>().ToList();

    /// <summary>
    /// Works only once the preview is decoded, since the sprite is null until then. Each stored
    /// picture has one colour, so any pixel inside it would do.
    /// </summary>
    private static Color32 PreviewColour(JustDrawProjectElement e) => e.Preview.sprite!.texture!.GetPixel32(5, 5);

    [Fact]
    public void Saved_projects_are_listed_newest_saved_first_with_picture_name_and_time()
    {
        var created = new DateTime(2026, 5, 1, 9, 30, 0);
        Store("aaaa1000AA", "A", new Color32(255, 0, 0, 255), created);
        Store("bbbb2000BB", "B", new Color32(0, 255, 0, 255), created.AddDays(1), "SweetCat");
        Store("cccc3000CC", "C", new Color32(0, 0, 255, 255), created.AddDays(2));
        LoadMenu();
        OpenSavedList();

        var list = SavedElements();
        Assert.Equal(["C", "B", "A"], list.Select(e => e.Name.text));
        Assert.Equal(["cccc3000CC", "bbbb2000BB", "aaaa1000AA"], list.Select(e => e.Id));
        // Formatted with the current culture, as the list does, so the check holds under any
        // regional settings.
        Assert.Equal(created.AddDays(2).ToString(CultureInfo.CurrentCulture), list[0].DateTime.text);
        Assert.Equal([new Color32(0, 0, 255, 255), new Color32(0, 255, 0, 255), new Color32(255, 0, 0, 255)], list.Select(PreviewColour));
        Assert.Null(Host.Find(Projects + "ExistingsProjectsView/Empty"));
    }

    [Fact]
    public void A_canvas_sized_picture_is_listed_as_a_small_preview()
    {
        var picture = new Texture2D(1280, 840);
        var pixels = picture.GetPixelData();
        // The remainder is the pixel's column, so the left half becomes red and the right half
        // blue. A mirrored or badly cropped preview would show.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = i % 1280 < 640 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255);
        var controller = new ProjectData.DataController();
        controller.AttachData(new ProjectData { KeyId = "bigg1000BG", Name = "Big", DrawedTexture = picture.EncodeToPNG() });
        controller.SaveChanges();
        LoadMenu();
        // Clicks through by hand, because OpenSavedList would wait for the picture and the state
        // before it arrives could not be seen.
        Click(Modes + "ProjectsBtn");
        Click(Projects + "ProjectChooseView/OpenExistingBtn");
        var element = Assert.Single(SavedElements());
        Assert.Null(element.Preview.sprite);
        Assert.False(element.noPicture!.activeSelf, "no 'no picture' note while the picture is read");
        WaitForPreviews();

        var preview = element.Preview.sprite!.texture!;
        // Both sides shrink to a third: 840 / 3 is 280, and 1280 / 3 is 426.67, cut to 426.
        Assert.Equal((426, 280), (preview.width, preview.height));
        // Both samples lie 10 pixels or so from a side edge, at half height, far from the middle
        // where scaling may mix the colours.
        Assert.Equal((new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255)), (preview.GetPixel32(10, 140), preview.GetPixel32(416, 140)));
    }

    [Fact]
    public void Without_saved_projects_the_list_says_it_is_empty()
    {
        LoadMenu();
        OpenSavedList();
        Assert.Empty(SavedElements());
        Assert.Equal("Nothing here yet", Host.LabelText(Projects + "ExistingsProjectsView/Empty"));
    }

    [Fact]
    public void A_stored_picture_that_does_not_decode_shows_the_no_picture_note()
    {
        var controller = new ProjectData.DataController();
        controller.AttachData(new ProjectData { KeyId = "dddd4000DD", Name = "Torn", DrawedTexture = [1, 2, 3] });
        controller.SaveChanges();
        LoadMenu();
        // The wait inside also proves that a picture that fails to decode stops counting as
        // pending.
        OpenSavedList();
        var element = Assert.Single(SavedElements());
        Assert.Null(element.Preview.sprite);
        Assert.True(element.noPicture!.activeSelf);
    }

    [Fact]
    public void Deleting_asks_first_then_removes_that_record_and_its_element_only()
    {
        // All three share one creation time, yet the list runs C, B, A, the last stored first. So
        // index 1 below is B.
        var created = new DateTime(2026, 5, 1, 9, 30, 0);
        var a = Store("aaaa1000AA", "A", new Color32(255, 0, 0, 255), created);
        Store("bbbb2000BB", "B", new Color32(0, 255, 0, 255), created);
        var c = Store("cccc3000CC", "C", new Color32(0, 0, 255, 255), created);
        // Makes the transit record point at the project about to be deleted. Deletion must not
        // touch this record, as the byte comparison below shows.
        new ScenesTransitData.DataController().SetOpenProjectId("bbbb2000BB").SaveChanges();
        LoadMenu();
        OpenSavedList();
        // Keeps the bytes of all files except the project file, which deletion rewrites, and the
        // logs, which may grow at any time.
        var otherFiles = Directory.GetFiles(Engine.DataPath).Where(f => !f.EndsWith("ProjectData.json", StringComparison.Ordinal) && !f.EndsWith(".log", StringComparison.Ordinal))
            .ToDictionary(f => f, File.ReadAllBytes);
        // Makes sure the transit file is really in the snapshot, or the later comparison would say
        // nothing about it.
        Assert.Contains(otherFiles.Keys, f => f.EndsWith("ScenesTransitData.json", StringComparison.Ordinal));

        var b = SavedElements()[1];
        ClickOn(b.transform.Find("TrashBtn")!.gameObject);
        var panel = Only<ProjectTrashConfirmationPanel>();
        Assert.Same(b, panel.ProjectElement);
        Assert.Equal("MainCanvas", panel.transform.parent!.name);

        // "No" keeps everything.
        ClickOn(panel.transform.Find("Dialog/Panel/Buttons/NoBtn")!.gameObject);
        Host.Step();
        Assert.Empty(Sketchwise.Engine.Object.FindObjectsOfType<ProjectTrashConfirmationPanel>());
        Assert.Equal(3, SavedElements().Count);

        ClickOn(b.transform.Find("TrashBtn")!.gameObject);
        ClickOn(Only<ProjectTrashConfirmationPanel>().transform.Find("Dialog/Panel/Buttons/YesBtn")!.gameObject);
        Host.Step();

        Assert.Equal(["C", "A"], SavedElements().Select(e => e.Name.text));
        Assert.Empty(Sketchwise.Engine.Object.FindObjectsOfType<ProjectTrashConfirmationPanel>());
        var left = new ProjectData.DataController().GetProjectsMetas(false)!;
        Assert.Equal(["cccc3000CC", "aaaa1000AA"], left.Select(p => p.KeyId));
        // The two remaining pictures have to come back byte for byte, in the order of the list.
        Assert.Equal([c.DrawedTexture, a.DrawedTexture], left.Select(p => p.DrawedTexture));
        Assert.All(otherFiles, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));
        // The two extra files are those left out of the snapshot, the project file and one log, so
        // no temporary file may remain.
        Assert.Equal(otherFiles.Count + 2, Directory.GetFiles(Engine.DataPath).Length);

        // A fresh load builds the list from the stored records, so B must be gone from there and
        // not just from the screen.
        LoadMenu();
        OpenSavedList();
        Assert.Equal(["C", "A"], SavedElements().Select(e => e.Name.text));
    }

    [Fact]
    public void New_project_choices_are_the_blank_page_then_every_picture_and_a_rebuild_leaves_one_set()
    {
        LoadMenu();
        var view = Only<ProjectTypesView>();
        Assert.Equal(Pictures, view.CollectableItemsFacadeService.coloringCollectableItems.Select(i => i.Id));
        string[] expected = ["blank", .. Pictures];
        Assert.Equal(expected, Choices());
        var names = Host.Get(Types).GetComponentsInChildren<NewColoringProjectElement>().Select(e => e.Name.text).ToList();
        // These elements leave out the blank page, so index 2 is the third picture, "SweetCat",
        // shown by its display name.
        Assert.Equal("Sweet Cat", names[2]);

        // Calls the handler directly to build the list a second time. If it added to the old
        // elements, there would be 16 choices, not 8.
        view.OnCreateNewBtnClicked();
        Host.Step();
        Assert.Equal(expected, Choices());
    }

    /// <summary>
    /// Reads the children in their order on the page. A child that is neither a picture nor the
    /// blank page becomes "?", so it fails the comparison instead of being passed over.
    /// </summary>
    private List<string> Choices() => Host.Get(Types).transform.Cast<Transform>()
        .Select(t => t.GetComponent<NewColoringProjectElement>()?.CollectableItem?.Id ?? (t.GetComponent<NewEmptyProjectElement>() != null ? "blank" : "?"))
        .ToList();

    [Theory]
    [InlineData(-1, null)]
    [InlineData(2, "SweetCat")]
    public void A_new_project_gets_a_fresh_id_and_its_picture_before_free_drawing_loads(int picture, string? coloring)
    {
        // This old id fits the pattern checked below, so only the comparison with it proves that a
        // new one was made.
        new ScenesTransitData.DataController().SetOpenProjectId("oldo1234OL").SaveChanges();
        LoadMenu();
        Click(Modes + "ProjectsBtn");
        Click(Projects + "ProjectChooseView/CreateNewBtn");
        // The blank page is child 0 and the pictures follow: -1 gives child 0, and 2 gives child
        // 3, "SweetCat".
        var element = Host.Get(Types).transform.GetChild(picture + 1);
        ClickOn(element.gameObject);

        var transit = new ScenesTransitData.DataController();
        Assert.Matches("^[a-z]{4}[0-9]{4}[A-Z]{2}$", transit.GetLastLoadedProjectId());
        Assert.NotEqual("oldo1234OL", transit.GetLastLoadedProjectId());
        Assert.Equal(coloring, transit.GetColoringId());
        // The load is still under way here, so the id and picture were stored before the drawing
        // scene became active.
        Assert.True(Only<LevelLoader>().IsLoading);
    }

    [Fact]
    public void Opening_a_saved_project_hands_over_its_id_and_leaves_the_stored_picture_id()
    {
        Store("aaaa1000AA", "A", new Color32(255, 0, 0, 255), DateTime.Now);
        var transit = new ScenesTransitData.DataController();
        transit.SetOpenProjectId("zzzz9999ZZ");
        // The saved project has no picture id of its own, yet this one has to survive: opening a
        // project replaces only the project id.
        transit.Data!.ColoringId = "CuteGhost";
        transit.SaveChanges();
        LoadMenu();
        OpenSavedList();
        ClickOn(SavedElements()[0].gameObject);

        Assert.Equal(("aaaa1000AA", "CuteGhost"), (new ScenesTransitData.DataController().GetLastLoadedProjectId(), new ScenesTransitData.DataController().GetColoringId()));
    }

    [Fact]
    public void The_panel_opens_on_the_choice_whatever_list_was_left_open()
    {
        LoadMenu();
        var panel = Only<JustDrawModeCanvas>();
        Click(Modes + "ProjectsBtn");
        Assert.True(panel.IsVisible && panel.ProjectChooseView.IsVisible);
        Click(Projects + "ProjectChooseView/CreateNewBtn");
        Assert.True(panel.ProjectTypesView.IsVisible && !panel.ProjectChooseView.IsVisible);
        // Closes the panel while the list of types is showing, so the next opening has a leftover
        // state to reset.
        Click(Projects + "CloseBtn");
        Assert.False(panel.IsVisible);

        Click(Modes + "ProjectsBtn");
        Assert.True(panel.ProjectChooseView.IsVisible);
        Assert.False(panel.ProjectTypesView.IsVisible);
        Assert.False(panel.ExistingsProjectsView.IsVisible);
    }

    [Fact]
    public void A_save_killed_half_way_leaves_every_project_as_last_saved()
    {
        var a = Store("aaaa1000AA", "A", new Color32(255, 0, 0, 255), DateTime.Now);
        // A killed save leaves a partial temporary file beside the real one.
        var file = Path.Combine(Engine.DataPath, "ProjectData.json");
        // Keeps the first 40 bytes, so the real file must be at least that long or the slice
        // throws.
        File.WriteAllBytes(file + ".tmp", File.ReadAllBytes(file)[..40]);
        LoadMenu();
        OpenSavedList();
        Assert.Equal(["A"], SavedElements().Select(e => e.Name.text));

        // Saving again has to work with the partial file still in place, and must keep project A
        // and its picture.
        Store("bbbb2000BB", "B", new Color32(0, 255, 0, 255), DateTime.Now);
        var stored = new ProjectData.DataController().GetProjectsMetas(false)!;
        Assert.Equal(["B", "A"], stored.Select(p => p.Name));
        Assert.Equal(a.DrawedTexture, stored[1].DrawedTexture);
        Assert.Empty(Engine.Errors);
    }
}
