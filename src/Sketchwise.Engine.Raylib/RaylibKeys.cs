/*
 * Pairs Raylib's keys with the engine's key codes for RaylibBackend.PollInput. Map is walked each
 * poll to feed the held state of every key, while ByRaylib finds the engine key for a press taken
 * from Raylib's queue.
 */
using Raylib_cs;

namespace Sketchwise.Engine.Raylib;

/// <summary>The keys the game can ask about, by their Raylib names.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Must stay above ByRaylib: static fields are initialised in textual order, and ByRaylib is
    /// built from this one.
    /// </summary>
    public static readonly (KeyboardKey raylib, KeyCode key)[] Map = Build();

    /// <summary>
    /// Grouping keeps the first pair should a Raylib key be listed twice, where a plain
    /// ToDictionary would throw.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, KeyCode> ByRaylib = Map.GroupBy(m => m.raylib).ToDictionary(g => g.Key, g => g.First().key);

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var map = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
        };
        // Relies on both enums numbering the letters in a row: i = 2 pairs C with C. The digits
        // and F1 to F12 below work the same way.
        for (int i = 0; i < 26; i++)
            map.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++)
            map.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++)
            map.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        // Adding to an enum can give a value with no name, so pairs whose engine key code is not
        // defined are dropped.
        return map.Where(m => Enum.IsDefined(m.Item2)).ToArray();
    }
}
