/*
 * Checks the developer panel's keys: which one wins when two are pressed, what each logs and
 * changes, and how the panel answers the game manager. Each test starts a new DevPanelRig, adjusts
 * the components through its configure callback before the first frame, presses keys and reads the
 * resulting state. Acted reduces each key to one visible trace, which lets a single theory compare
 * any pair.
 */
using RoomEscape.Engine.Input;
using RoomEscape.Game.DevTools;

namespace RoomEscape.Game.Tests.DevTools;

public class DebugTestTests
{
    // Whether the key's action has been seen in a freshly started rig.
    private static bool Acted(DevPanelRig rig, Key key) => key switch
    {
        Key.O => rig.Lines.Contains("AutoClear: no view is open"),
        Key.I => rig.Items.debug_ItemAll,
        Key.P => rig.Lines.Contains("SE : Pi"),
        Key.C => rig.Shot.count == 1,
        Key.S => rig.Shot.type == ScreenShot.Type.IosScreenShot,
        Key.D => rig.Panel.autoRoomSpriteNameGet_Path.Length > 0,
        Key.E => rig.Panel.autoScreenShot,
        Key.M => rig.Panel.ss_SystemCanvas,
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// The neighbouring pairs chain the whole order O, I, P, C, S, D, E, M, and the last row
    /// compares its two ends. A new key needs a row against each neighbour and a case in Acted.
    /// </summary>
    [Theory]
    [InlineData(Key.O, Key.I)]
    [InlineData(Key.I, Key.P)]
    [InlineData(Key.P, Key.C)]
    [InlineData(Key.C, Key.S)]
    [InlineData(Key.S, Key.D)]
    [InlineData(Key.D, Key.E)]
    [InlineData(Key.E, Key.M)]
    [InlineData(Key.O, Key.M)]
    public void Of_two_keys_in_one_frame_only_the_one_first_in_key_order_acts(Key first, Key later)
    {
        using var rig = new DevPanelRig();

        // The losing key is queued first, so queue order cannot explain the result.
        rig.PressTogether(later, first);

        Assert.True(Acted(rig, first), $"{first} did not act");
        // This relies on the new rig: state left by an earlier press would look like an action of
        // the later key.
        Assert.False(Acted(rig, later), $"{later} acted too");
    }

    [Theory]
    [InlineData(Key.I, "ItemALL : True")]
    [InlineData(Key.P, "SE : Pi")]
    [InlineData(Key.C, "Screen Shot Count Up : 1")]
    [InlineData(Key.S, "ScreenShot Type Switch : IosScreenShot")]
    [InlineData(Key.E, "クリア時スクショ：True")]
    public void A_key_writes_its_log_line(Key key, string line)
    {
        using var rig = new DevPanelRig();

        rig.PressKey(key);

        // Only the first line is compared because P also starts a capture, which goes on to log
        // more.
        Assert.Equal(line, rig.Lines[0]);
    }

    [Fact]
    public void Key_E_flips_the_switch_that_AutoScreenShot_reports()
    {
        using var rig = new DevPanelRig();

        rig.PressKey(Key.E);
        rig.PressKey(Key.E);

        // The query writes a log line of its own, the third one expected below, so it has to come
        // before the log check.
        Assert.False(rig.Panel.AutoScreenShot());
        Assert.Equal(["クリア時スクショ：True", "クリア時スクショ：False", "Debug Test Auto Screen Shot : False"], rig.Lines);
    }

    [Fact]
    public void Key_D_twice_lists_the_same_room_sprite_names_leaving_out_the_listed_ones_and_other_file_types()
    {
        // Exclusion works on the whole name without extension: "EndCard" goes, "EndCard_After"
        // stays. With notes.txt dropped for its type, six files give four names.
        using var rig = new DevPanelRig(configure: (panel, _) => panel.autoRoomSpriteNameGet_Habuku = ["EndCard"]);
        foreach (var file in new[] { "Shelf.png", "Shelf_After.png", "EndCard.png", "EndCard_After.png", "Wall_Door.png", "notes.txt" })
        {
            rig.RoomFile(file);
        }

        rig.PressKey(Key.D);
        var first = rig.Panel.roomSpriteNames;
        rig.PressKey(Key.D);

        Assert.Equal(first, rig.Panel.roomSpriteNames);
        // Read after the second press, so names appended twice would show even if both presses
        // filled the same list. Sorting removes the dependence on the order in which the folder is
        // listed.
        Assert.Equal(["EndCard_After", "Shelf", "Shelf_After", "Wall_Door"], first.Order(StringComparer.Ordinal));
        Assert.Equal(4, rig.Panel.autoRoomSpriteNameGet_Count);
        Assert.Equal(rig.AppData + "/Game1/Sprites/Room", rig.Panel.autoRoomSpriteNameGet_Path);
    }

    [Fact]
    public void Key_D_without_the_room_folder_gives_no_names()
    {
        // The preset name shows that a missing folder empties the list instead of leaving old
        // names in it.
        using var rig = new DevPanelRig(configure: (panel, _) => panel.roomSpriteNames = ["Stale"]);

        rig.PressKey(Key.D);

        Assert.Empty(rig.Panel.roomSpriteNames);
        Assert.Equal(["RoomSpriteNameGet: no folder " + rig.AppData + "/Game1/Sprites/Room"], rig.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_started_panel_answers_the_game_managers_debug_queries(bool autoHintSave)
    {
        using var rig = new DevPanelRig(configure: (panel, _) => panel.autoHintSave = autoHintSave);

        // The rig never assigns debugtest, so the components must have made this link themselves.
        Assert.Same(rig.Panel, rig.Gm.debugtest);
        Assert.Equal(
            (false, autoHintSave, true),
            (rig.Gm.DebugTestGetActive(DebugTest.Type.None), rig.Gm.DebugTestGetActive(DebugTest.Type.AutoHintSave), rig.Gm.DebugTestGetActive(DebugTest.Type.HintTobasi)));
    }
}
