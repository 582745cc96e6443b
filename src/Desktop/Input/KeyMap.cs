/*
 * Pairs game keys with Raylib keys in one table, built when the type is initialised and only read
 * afterwards. RaylibInput copies it into an array indexed by game key, DesktopInput walks it each
 * frame, and ToNative scans it from the start.
 */
using Raylib_cs;
using RoomEscape.Engine.Input;

namespace RoomEscape.Desktop.Input;

/// <summary>The game's keys and the Raylib keys that produce them, one to one.</summary>
public static class KeyMap
{
    /// <summary>Every game key (except <see cref="Key.None"/>) with its Raylib key.</summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Native)> All = Build();

    /// <summary>The Raylib key of a game key; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static KeyboardKey ToNative(Key key)
    {
        foreach (var (k, native) in All)
        {
            if (k == key)
            {
                return native;
            }
        }

        // Reached for a key without a pair, such as the pad keys, which RaylibGamepad maps itself.
        return KeyboardKey.Null;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Adding the same offset to both enums needs each to number its letters consecutively:
        // offset 2 pairs C with C. The digit and F-key loops rely on the same.
        for (var i = 0; i < 26; i++)
        {
            list.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        // Listed pair by pair. RaylibInput reports a key missing from the table as never pressed.
        list.AddRange(
        [
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
        ]);
        return list.ToArray();
    }
}
