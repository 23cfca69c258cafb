using Sketchwise.Engine;
using Sketchwise.Foundation.Localization;
using Sketchwise.Recognition;

namespace Sketchwise.Modes;

/// <summary>
/// Draws the words to draw at random from the classifier's classes, none twice until every word has had its
/// turn, and keeps the current word as its key, its key without groups and its localised name.
/// </summary>
public class WhatToDrawManager : MonoBehaviour
{
    public const string ClassNamesTable = "classNames";

    /// <summary>One word to draw.</summary>
    public readonly record struct WhatToDrawDataStruct(string Key, string KeyWithoutGroups, string TranslatedKeyValue);

    public string CurrentKey { get; private set; } = "";

    private List<string>? _classNamesKeys;

    // Words the scene took out for good; a refilled pool leaves them out too.
    private readonly HashSet<string> _removedKeys = new(StringComparer.Ordinal);

    public WhatToDrawDataStruct WhatToDrawData { get; private set; }

    /// <summary>Draws the next word, makes it current and returns it.</summary>
    public WhatToDrawDataStruct GetWhatToDrawData()
    {
        var key = GetWhatToDrawKey();
        WhatToDrawData = new WhatToDrawDataStruct(key, I2Helper.GetTermWithoutGroup(key),
            LocalizedStringContainer.GetContainerByTableAndKey(ClassNamesTable, key).LocalizedValue);
        return WhatToDrawData;
    }

    /// <summary>Takes a key out of the pool at random and makes it current.</summary>
    public string GetWhatToDrawKey()
    {
        var pool = GetClassNamesKeys();
        if (pool.Count == 0)
            Refill(pool);
        if (pool.Count == 0)
        {
            Debug.LogError("There is no word left to draw: the label list is empty or every class was removed.");
            return CurrentKey;
        }
        int index = Sketchwise.Engine.Random.Range(0, pool.Count);
        var key = pool[index];
        pool.RemoveAt(index);
        CurrentKey = key;
        return key;
    }

    /// <summary>The words not drawn yet, made from the classifier's classes on first use.</summary>
    public List<string> GetClassNamesKeys()
    {
        if (_classNamesKeys is null)
        {
            _classNamesKeys = [];
            Refill(_classNamesKeys);
        }
        return _classNamesKeys;
    }

    /// <summary>Takes the keys out of the pool (one occurrence each) and keeps them out of every refill.</summary>
    public void RemoveClasses(List<string> keys)
    {
        var pool = GetClassNamesKeys();
        foreach (var key in keys)
        {
            _removedKeys.Add(key);
            pool.Remove(key);
        }
    }

    // Every word has had its turn: they all come back but the scene's removed ones, and the word just drawn
    // does not come straight back when there is another.
    private void Refill(List<string> pool)
    {
        foreach (var key in SketchClassifier.Classes)
        {
            if (!_removedKeys.Contains(key))
                pool.Add(key);
        }
        if (pool.Count > 1)
            pool.Remove(CurrentKey);
    }
}
