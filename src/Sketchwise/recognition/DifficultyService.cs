using Sketchwise.Engine;
using Sketchwise.Foundation;

namespace Sketchwise.Recognition;

/// <summary>
/// Holds the difficulty level chosen by the player (saved in the account record) as the process-wide current
/// level, and gives the verdict on a prediction under it.
/// </summary>
public class DifficultyService : MonoBehaviour
{
    private DiffsRepository _diffsRepository = null!;
    private List<DifficultStruct> _diffsStructs = [];

    /// <summary>The current level; process-wide, set by every service's creation and by every choice.</summary>
    public static DifficultStruct CurrentDifficult { get; private set; }

    /// <summary>Whether a level has been set in this process (a verdict needs one).</summary>
    public static bool HasCurrentDifficult { get; private set; }

    public DiffsRepository DiffsRepository => _diffsRepository;

    protected override void Awake()
    {
        _diffsRepository = new DiffsRepository();
        _diffsStructs = _diffsRepository.Diffs;
        var saved = new AccountData.DataController().GetDifficult();
        MakeCurrent(saved);
    }

    public void SetDifficult(Difficult difficult)
    {
        var controller = new AccountData.DataController();
        controller.SetDifficult(difficult);
        controller.SaveChanges();
        MakeCurrent(difficult);
    }

    private void MakeCurrent(Difficult level)
    {
        // a damaged save may hold a level outside the table: fall back to the first level rather than fail later
        int index = _diffsStructs.FindIndex(d => d.Difficult == level);
        CurrentDifficult = _diffsStructs[index >= 0 ? index : 0];
        HasCurrentDifficult = true;
    }

    /// <summary>The verdict under the current level; with no level set yet, the table's first level decides.</summary>
    public static bool TryPassExam(PredictData predictData)
    {
        var level = HasCurrentDifficult ? CurrentDifficult : new DiffsRepository().Diffs[0];
        return DifficultyRules.Passes(level, predictData);
    }
}
