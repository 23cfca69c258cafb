/*
 * Reads and changes the one hand-over record, stored under a fixed key. The setters change the
 * loaded record without saving it and return the controller, so calls can be chained.
 */
namespace Sketchwise.Foundation;

public sealed partial class ScenesTransitData
{
    public sealed class DataController : DataController<ScenesTransitData, DataController>, ISingleKeyDataController
    {
        public string Key => "ScenesTransitData";

        private ScenesTransitData Record => Data!;

        public string? GetLastLoadedProjectId() => Record.CurrentProjectId;
        public string? GetColoringId() => Record.ColoringId;

        public DataController SetOpenProjectId(string id) { Record.CurrentProjectId = id; return this; }

        /// <summary>
        /// A null item clears the id, so an earlier colouring picture is not carried over.
        /// </summary>
        public DataController SetColoringId(ICollectableItem? item) { Record.ColoringId = item?.Id; return this; }
    }
}
