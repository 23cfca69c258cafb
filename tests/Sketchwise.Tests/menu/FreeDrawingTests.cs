using Newtonsoft.Json.Linq;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Menu;
using Sketchwise.Platform.Analytics;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Menu;

public sealed class FreeDrawingTests : MenuTest
{
    private const string Types = Projects + "ProjectTypesView/Scroll/Viewport/Content";
    private const string Field = TopBar + "SaveProjectView/ProjectNameInputField";
    private const string SaveBtn = TopBar + "SaveProjectView/SaveButton";

    public FreeDrawingTests() => ChooseLanguageBefore();

    private static DrawingCanvas Canvas => Sketchwise.Engine.Object.FindObjectOfType<DrawingCanvas>()!;

    /// <summary>The screen point over surface pixel (x, y) at the camera's starting view.</summary>
    private static Vector2 Screen(float x, float y) => new(
        960 + JustDrawModeSceneBuilder.CanvasPosition.x - JustDrawModeSceneBuilder.CanvasWidth / 2f + x,
        540 + JustDrawModeSceneBuilder.CanvasPosition.y - JustDrawModeSceneBuilder.CanvasHeight / 2f + y);

    /// <summary>From the menu: a new project on the blank page (-1) or on picture number <paramref name="picture"/>.</summary>
    private void StartNewProject(int picture = -1)
    {
        LoadMenu();
        Click(Modes + "ProjectsBtn");
        Click(Projects + "ProjectChooseView/CreateNewBtn");
        ClickOn(Host.Get(Types).transform.GetChild(picture + 1).gameObject);
        WaitForScene(JustDrawModeSceneBuilder.Name);
        Host.Step();
    }

    private void OpenSaved(int index)
    {
        LoadMenu();
        Click(Modes + "ProjectsBtn");
        Click(Projects + "ProjectChooseView/OpenExistingBtn");
        var list = Host.Get(Projects + "ExistingsProjectsView/Scroll/Viewport/Content").GetComponentsInChildren<JustDrawProjectElement>();
        ClickOn(list[index].gameObject);
        WaitForScene(JustDrawModeSceneBuilder.Name);
        Host.Step();
    }

    private void Scribble()
    {
        Host.Pointer.Drag(Screen(100, 100), Screen(300, 200), Screen(500, 150), Screen(700, 600));
        Host.Step();
    }

    private void SaveAs(string name)
    {
        Click(Field);
        var field = Host.Get(Field).GetComponent<InputField>()!;
        field.text = "";
        Host.Type(name);
        Host.Step();
        Click(SaveBtn);
        Host.Step();
    }

    private static ProjectData Stored() =>
        new ProjectData.DataController().LoadDataByKey(new ScenesTransitData.DataController().GetLastLoadedProjectId()!)!.Data!;

    private static int LineArtPixels()
    {
        var surface = Canvas.TextureDrawingAux;
        return Enumerable.Range(0, surface.Pixels.Length).Count(surface.CheckIsPixelBelongsToColoring);
    }

    private static Color32[] Decode(byte[] png)
    {
        var texture = new Texture2D(2, 2);
        Assert.True(texture.LoadImage(png));
        return texture.GetPixels32();
    }

    [Fact]
    public void A_drawing_saved_under_a_name_is_listed_first_and_reopens_pixel_for_pixel()
    {
        StartNewProject();
        Assert.All(Canvas.GetPixels(), p => Assert.Equal(new Color32(255, 255, 255, 255), p));
        Scribble();
        Assert.True(Canvas.TextureInfo.ModifiedPixelsOnCanvas);
        SaveAs("House");
        var drawn = (Color32[])Canvas.GetPixels().Clone();

        var record = Stored();
        Assert.Equal(("House", null), (record.Name, record.ColoringId));
        Assert.Equal(drawn, Decode(record.DrawedTexture!));
        Assert.Equal("Saved!", Text(Only<UIToastManager>().CurrentToast!.gameObject));

        Click(TopBar + "GoToMenuBtn");
        WaitForScene(MenuSceneBuilder.Name);
        OpenSaved(0);
        Assert.Equal(drawn, Canvas.GetPixels());
        Assert.Equal("House", Host.Get(Field).GetComponent<InputField>()!.text);
        Assert.False(Canvas.TextureInfo.ModifiedPixelsOnCanvas);
    }

    [Fact]
    public void A_colouring_project_lays_its_line_art_and_comes_back_with_it()
    {
        StartNewProject(picture: 2);
        var lineArt = LineArtPixels();
        Assert.True(lineArt > 1000, $"only {lineArt} line-art pixels");
        Scribble();
        SaveAs("Kitty");
        var drawn = (Color32[])Canvas.GetPixels().Clone();
        Assert.Equal("SweetCat", Stored().ColoringId);

        OpenSaved(0);
        Assert.Equal(drawn, Canvas.GetPixels());
        Assert.Equal(lineArt, LineArtPixels());
    }

    [Fact]
    public void Saving_again_keeps_one_record_with_the_new_name_and_the_first_creation_time()
    {
        StartNewProject();
        Scribble();
        SaveAs("First");
        var first = Stored();
        Thread.Sleep(5);
        Host.Pointer.Drag(Screen(50, 700), Screen(900, 700));
        SaveAs("Second");

        var projects = new ProjectData.DataController().GetProjectsMetas(false)!;
        var second = Assert.Single(projects);
        Assert.Equal(("Second", first.CreatedAt), (second.Name, second.CreatedAt));
        Assert.True(second.UpdatedAt > first.UpdatedAt);
        Assert.Equal(Canvas.GetPixels(), Decode(second.DrawedTexture!));
    }

    [Theory]
    [InlineData("", -1, "en", "New drawing")]
    [InlineData("   ", -1, "de", "Neues Bild")]
    [InlineData("", 2, "en", "Sweet Cat")]
    [InlineData("  My cat  ", 2, "en", "My cat")]
    [InlineData("An extremely long name for a little drawing", -1, "en", "An extremely long name for a l")]
    public void A_blank_name_is_replaced_by_a_default_and_names_are_tidied(string typed, int picture, string language, string expected)
    {
        Select(language);
        StartNewProject(picture);
        Host.Get(Field).GetComponent<InputField>()!.text = typed;
        Click(SaveBtn);
        Assert.Equal(expected, Stored().Name);
        Assert.Equal(expected, Host.Get(Field).GetComponent<InputField>()!.text);
    }

    [Fact]
    public void Enter_in_the_name_field_saves()
    {
        StartNewProject();
        Click(Field);
        Host.Type("Quick\n");
        Host.Step(2);
        Assert.Equal("Quick", Stored().Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_project_whose_picture_is_missing_or_unreadable_opens_empty_with_its_line_art_and_a_toast(bool garbage)
    {
        var controller = new ProjectData.DataController();
        controller.AttachData(new ProjectData { KeyId = "tornA1234BC", Name = "Torn", ColoringId = "CuteGhost", DrawedTexture = garbage ? [137, 80, 78, 71, 1, 2] : null });
        controller.SaveChanges();
        new ScenesTransitData.DataController().SetOpenProjectId("tornA1234BC").SaveChanges();
        LoadFreeDrawing();
        Host.Step();

        Assert.True(Only<StartupProjectManager>().PictureUnreadable);
        var lineArt = LineArtPixels();
        Assert.True(lineArt > 1000);
        Assert.False(Canvas.TextureInfo.ModifiedPixelsOnCanvas);
        var toasts = Only<UIToastManager>();
        Assert.Equal("The saved picture could not be read, so the drawing opens empty.", Text(toasts.CurrentToast!.gameObject));
        Assert.Equal("Torn", Host.Get(Field).GetComponent<InputField>()!.text);
    }

    private const string MenuBtn = TopBar + "GoToMenuBtn";
    private const string Question = "MainCanvas/UnsavedChangesView/Panel/Buttons/";

    private void Escape()
    {
        Host.Keys.Press(KeyCode.Escape);
        Host.Step();
    }

    private static List<ProjectData> SavedProjects() => new ProjectData.DataController().GetProjectsMetas(false) ?? [];

    [Fact]
    public void An_untouched_or_saved_drawing_is_left_at_once()
    {
        // a colour picked off the canvas changes nothing on it
        StartNewProject();
        Click("DrawingContext/Tools/Eyedropper");
        Host.Pointer.Drag(Screen(200, 200), Screen(200, 200));
        Host.Step();
        Click(MenuBtn);
        WaitForScene(MenuSceneBuilder.Name);

        StartNewProject();
        Host.Pointer.Drag(Screen(100, 100), Screen(100, 100));
        Host.Step();
        SaveAs("Dot");
        Click(MenuBtn);
        WaitForScene(MenuSceneBuilder.Name);

        OpenSaved(0);
        Escape();
        WaitForScene(MenuSceneBuilder.Name);
    }

    [Theory]
    [InlineData("button", "CancelBtn")]
    [InlineData("esc", "esc")]
    [InlineData("esc", "LeaveBtn")]
    [InlineData("button", "SaveBtn")]
    public void Leaving_a_changed_drawing_asks_first_and_keeps_it_unless_told(string leaveBy, string answer)
    {
        StartNewProject();
        Scribble();
        var drawn = (Color32[])Canvas.GetPixels().Clone();
        var question = Only<UnsavedChangesView>();
        Assert.False(question.IsVisible);

        if (leaveBy == "esc")
            Escape();
        else
            Click(MenuBtn);
        Host.Step(30);
        Assert.True(question.IsVisible);
        Assert.Equal(JustDrawModeSceneBuilder.Name, Sketchwise.Engine.SceneManagement.SceneManager.GetActiveScene().name);
        // the question takes every click: the canvas under it stays as it was
        Scribble();
        Assert.Equal(drawn, Canvas.GetPixels());

        if (answer == "esc")
            Escape();
        else
            Click(Question + answer);
        switch (answer)
        {
            case "CancelBtn" or "esc":
                Host.Step(30);
                Assert.False(question.IsVisible);
                Assert.Equal(drawn, Canvas.GetPixels());
                Assert.Empty(SavedProjects());
                // still unsaved: the next try asks again
                Click(MenuBtn);
                Assert.True(question.IsVisible);
                break;
            case "LeaveBtn":
                WaitForScene(MenuSceneBuilder.Name);
                Assert.Empty(SavedProjects());
                break;
            case "SaveBtn":
                WaitForScene(MenuSceneBuilder.Name);
                var saved = Assert.Single(SavedProjects());
                Assert.Equal("New drawing", saved.Name);
                Assert.Equal(drawn, Decode(saved.DrawedTexture!));
                break;
        }
    }

    [Theory]
    [InlineData("en", "Pencil", "Erase all", "Undo")]
    [InlineData("de", "Stift", "Alles löschen", "Rückgängig")]
    [InlineData("ru", "Карандаш", "Стереть всё", "Отменить")]
    public void The_tool_panel_speaks_the_selected_language(string language, string pencil, string clear, string undo)
    {
        Select(language);
        LoadFreeDrawing();
        string Label(string tool) => Text(Host.Get("DrawingContext/Tools/" + tool));
        Assert.Equal((pencil, clear, undo), (Label("Pencil"), Label("Clear"), Label("Undo")));
        Select("es");
        Host.Step();
        Assert.Equal(("Lápiz", "Borrar todo", "Deshacer"), (Label("Pencil"), Label("Clear"), Label("Undo")));
    }

    [Fact]
    public void Leaving_after_ninety_seconds_reports_a_level_of_one_and_a_half_minutes()
    {
        new ScenesTransitData.DataController().SetOpenProjectId("anal1234YT").SaveChanges();
        LoadFreeDrawing();
        Host.Advance(90.05f);
        LoadMenu();

        var events = File.ReadAllLines(Path.Combine(Engine.DataPath, AnalyticsService.FileName)).Select(JObject.Parse).ToList();
        var start = events.Single(e => (string?)e["event"] == "level_start");
        var end = events.Single(e => (string?)e["event"] == "level_end");
        Assert.Equal(JustDrawModeSceneBuilder.Name, (string?)start["parameters"]!["level_name"]);
        Assert.Equal(1.5, (double)end["parameters"]!["session_in_minutes"]!, 3);
        Assert.Equal("False", (string?)end["parameters"]!["reply_btn_clicked"]);
    }
}
