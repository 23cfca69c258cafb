/*
 * Builds the thresholds that DifficultyRules compares a prediction against, one entry per level.
 * The constructor runs Init, in which Level pairs a level's general threshold with rules for the
 * special keys. Each instance builds its own list, and Diffs hands out that list itself, so a
 * caller's change to it stays visible in that instance.
 */
namespace Sketchwise.Recognition;

/// <summary>The table of the four levels; simple shapes get their own thresholds because they score low.</summary>
public sealed class DiffsRepository
{
    public const float EASY_PERCENT = 0.1f;
    public const float MEDIUM_PERCENT = 0.5f;
    public const float HIGH_PERCENT = 0.75f;
    public const float VERY_HIGH_PERCENT = 0.9f;

    /// <summary>The member names are the class keys of the special shapes.</summary>
    public enum SpecialClass
    {
        line = 0,
        circle = 1,
        squiggle = 2,
        square = 3,
    }

    private readonly List<DifficultStruct> _diffs = [];

    public DiffsRepository() => Init();

    public List<DifficultStruct> Diffs => _diffs;

    private void Init()
    {
        // Easy must stay first: DifficultyService falls back to index 0 for an unknown or unset
        // level.
        _diffs.Add(Level(Difficult.Easy, EASY_PERCENT, 0.03f, 0.2f));
        _diffs.Add(Level(Difficult.Medium, MEDIUM_PERCENT, 0.05f, 0.3f));
        _diffs.Add(Level(Difficult.High, HIGH_PERCENT, 0.07f, 0.5f));
        _diffs.Add(Level(Difficult.VeryHigh, VERY_HIGH_PERCENT, 0.1f, 0.7f));
    }

    /// <summary>
    /// Only line and circle vary by level. At High a circle passes from 0.5, where an ordinary word
    /// needs 0.75.
    /// </summary>
    private static DifficultStruct Level(Difficult level, float probability, float line, float circle) =>
        new(level, probability,
        [
            new SpecialClassRule(nameof(SpecialClass.line), line),
            new SpecialClassRule(nameof(SpecialClass.circle), circle),
            new SpecialClassRule(nameof(SpecialClass.squiggle), 0.03f),
            new SpecialClassRule(nameof(SpecialClass.square), 0.1f),
        ]);

    public string[] GetSpecClassesAsArray() => Enum.GetNames<SpecialClass>();
}
