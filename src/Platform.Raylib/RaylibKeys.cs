/*
 * Pairs platform keys with Raylib keys in a fixed table and decides separately, by a pattern match
 * that never reads the table, which platform keys repeat while held.
 */
using Solitaire.Platform.Backend;
using Raylib_cs;

namespace Solitaire.Platform.Raylib;

/// <summary>The keyboard keys behind the platform's keys.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Each platform key and each device key stands in one row only, so the pairs read the same in
    /// either direction. A key added here does not repeat until Repeats names it too: Left is in
    /// both, Home only here.
    /// </summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Device)> All =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End),
        (Key.Tab, KeyboardKey.Tab),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F12, KeyboardKey.F12),
        (Key.Z, KeyboardKey.Z),
        (Key.H, KeyboardKey.H),
        (Key.N, KeyboardKey.N),
        (Key.U, KeyboardKey.U),
    ];

    /// <summary>Keys that repeat while held, as editing keys do in a text field.</summary>
    public static bool Repeats(Key key) =>
        key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;
}
