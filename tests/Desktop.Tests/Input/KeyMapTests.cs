/*
 * Checks that the engine's keys divide between two lookups, KeyMap for the keyboard and
 * RaylibGamepad for the pad, and that within each no two keys share a native counterpart.
 */
using Raylib_cs;
using RoomEscape.Desktop.Input;
using RoomEscape.Engine.Input;

namespace RoomEscape.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_game_key_has_its_own_raylib_key_and_every_pad_key_its_own_pad_button()
    {
        var all = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        // The name prefix alone decides the side: a new key that does not start with "Pad" is
        // expected in KeyMap.
        var pad = all.Where(k => k.ToString().StartsWith("Pad", StringComparison.Ordinal)).ToArray();
        var keys = all.Except(pad).ToArray();
        Assert.Equal(keys.Order(), KeyMap.All.Select(p => p.Key).Order());
        // Equal counts with and without Distinct mean that no native key is used twice.
        Assert.Equal(KeyMap.All.Count, KeyMap.All.Select(p => p.Native).Distinct().Count());
        Assert.DoesNotContain(KeyboardKey.Null, KeyMap.All.Select(p => p.Native));

        Assert.All(pad, k => Assert.NotNull(RaylibGamepad.ToNative(k)));
        Assert.Equal(pad.Length, pad.Select(RaylibGamepad.ToNative).Distinct().Count());
        Assert.All(keys, k => Assert.Null(RaylibGamepad.ToNative(k)));
    }

    /// <summary>
    /// Key.None is absent from KeyMap.All, yet ToNative must still answer it with Null.
    /// </summary>
    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Alpha0, KeyboardKey.Zero)]
    [InlineData(Key.Alpha9, KeyboardKey.Nine)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.RightControl, KeyboardKey.RightControl)]
    [InlineData(Key.None, KeyboardKey.Null)]
    public void Keys_map_to_the_key_of_the_same_name(Key key, KeyboardKey native) => Assert.Equal(native, KeyMap.ToNative(key));
}
