using Sketchwise.Platform.Saves;

namespace Sketchwise.Foundation;

public sealed partial class ProjectData
{
    public sealed class DataController : DataController<ProjectData, DataController>
    {
        /// <summary>Every stored project, picture included, the most recently saved first; null without a file.</summary>
        public List<ProjectData>? GetProjectsMetas(bool onlyWithColoring)
        {
            var file = SaveFile.Read(SaveSettings);
            if (file == null)
                return null;
            var projects = new List<ProjectData>();
            foreach (var key in file.Keys)
            {
                if (file.TryLoad<ProjectData>(key, out var project) && (!onlyWithColoring || project.ColoringId != null))
                    projects.Add(project);
            }
            return projects;
        }

        /// <summary>The project that the scene hand-over names, or null when it is not stored.</summary>
        public ProjectData? GetLastLoadedData()
        {
            var id = new ScenesTransitData.DataController().GetLastLoadedProjectId();
            if (id == null)
                return null;
            LoadDataByKey(id);
            return Data;
        }

        public void DeleteData(string id) => SaveStore.DeleteKey(id, SaveSettings);
    }
}
