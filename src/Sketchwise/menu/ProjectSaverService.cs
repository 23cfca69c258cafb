using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;
using Sketchwise.Foundation.Localization;
using Sketchwise.Vocabulary;

namespace Sketchwise.Menu;

/// <summary>
/// Saves the canvas as a PNG into the open project's record: the first save creates the record under the id
/// the menu chose, later saves rewrite it. A blank name is replaced by a default one, so no project is listed
/// without a name.
/// </summary>
public sealed class ProjectSaverService
{
    public sealed record SaveArgs(string ProjectName, ProjectData? CurrProjectData, ProjectData.DataController ProjectDataCtrl);

    public const int MaxNameLength = 30;

    [Inject] public DrawingCanvas DrawingCanvas = null!;

    /// <summary>Saves under the name; the record written, or null when the write was refused.</summary>
    public ProjectData? SaveDraw(string projectName)
    {
        var id = new ScenesTransitData.DataController().GetLastLoadedProjectId() ?? RandomStringGenerator.RandomString();
        var controller = new ProjectData.DataController();
        var loaded = controller.LoadDataByKey(id) != null ? controller.Data : null;
        var args = new SaveArgs(TidyName(projectName, loaded), loaded, controller);
        return loaded != null ? ResaveDraw(args) : SaveDraw(args, id);
    }

    public ProjectData? ResaveDraw(SaveArgs saveArgs)
    {
        var project = saveArgs.CurrProjectData!;
        project.DrawedTexture = DrawingCanvas.GetTexture().EncodeToPNG();
        project.UpdatedAt = DateTime.Now;
        project.Name = saveArgs.ProjectName;
        saveArgs.ProjectDataCtrl.AttachData(project);
        return saveArgs.ProjectDataCtrl.SaveChanges() ? project : null;
    }

    public ProjectData? SaveDraw(SaveArgs saveArgs, string lastLoadedProjectId)
    {
        var project = new ProjectData
        {
            KeyId = lastLoadedProjectId,
            Name = saveArgs.ProjectName,
            ColoringId = new ScenesTransitData.DataController().GetColoringId(),
            DrawedTexture = DrawingCanvas.GetTexture().EncodeToPNG(),
            UpdatedAt = DateTime.Now,
        };
        saveArgs.ProjectDataCtrl.AttachData(project);
        return saveArgs.ProjectDataCtrl.SaveChanges() ? project : null;
    }

    /// <summary>The typed name without surrounding blanks and cut to the longest the lists show; a blank one
    /// becomes the colouring picture's name, or "New drawing".</summary>
    public static string TidyName(string? typed, ProjectData? stored)
    {
        var name = (typed ?? "").Trim();
        if (name.Length > MaxNameLength)
            name = name[..(char.IsHighSurrogate(name[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength)].TrimEnd();
        if (name.Length > 0)
            return name;
        var coloringId = stored != null ? stored.ColoringId : new ScenesTransitData.DataController().GetColoringId();
        return DefaultName(coloringId);
    }

    public static string DefaultName(string? coloringId) => coloringId != null
        ? LocalizedStringContainer.GetContainerByTableAndKey(NewColoringProjectElement.NamesTable, coloringId).LocalizedValue
        : LocalizationMap.Shared.NewDrawing.LocalizedValue;
}
