/*
 * Builds a lookup table once, when the type is first used, that turns an engine key into a raylib
 * key code by plain array indexing. Contiguous key runs are filled by offset, the rest from a list
 * of pairs. RaylibInputReader.Read walks the table from index 1 on each call and asks raylib about
 * the mapped entries.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>raylib's key code for each engine key; engine keys without a key on the keyboard map to none.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Indexed by (int)Key; the reader also casts the index back to Key, so positions must match
    /// the enum's values.
    /// </summary>
    public static readonly KeyboardKey[] ToRaylib = Build();

    static KeyboardKey[] Build()
    {
        // New slots start at zero, which is KeyboardKey.Null; a key left unmapped keeps that and
        // is reported as not held.
        var map = new KeyboardKey[(int)Key.Count];
        // Works by distance from the first key, so both enums must list the run in the same
        // unbroken order: Key.C is A + 2 and lands on KeyboardKey.C.
        for (Key k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (Key k = Key.Alpha0; k <= Key.Alpha9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        for (Key k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        for (Key k = Key.Keypad0; k <= Key.Keypad9; k++) map[(int)k] = KeyboardKey.Kp0 + (k - Key.Keypad0);
        (Key, KeyboardKey)[] named =
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Quote, KeyboardKey.Apostrophe), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Backslash, KeyboardKey.Backslash),
            (Key.BackQuote, KeyboardKey.Grave), (Key.KeypadEnter, KeyboardKey.KpEnter),
            (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
        ];
        // Written after the runs, so a pair naming a key from one would override it.
        foreach ((Key key, KeyboardKey rl) in named) map[(int)key] = rl;
        return map;
    }
}
