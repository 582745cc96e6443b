/*
 * Drives the seed box and its mouse through taps in the running game. The main test sets the three
 * drums to the code, watches the mouse run off, takes the seeds and then continues from the save
 * to see that the box stays solved. The other test covers the mouse on the wall, whose tap toggles
 * a balloon and must not zoom in on the box.
 */
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Door;

public class SeedBoxTests
{
    /// <summary>
    /// The digit each drum must show, from left to right; its length also sets how many drums are
    /// read.
    /// </summary>
    private static readonly int[] Code = [3, 1, 5];

    /// <summary>The picture each drum shows, "blank" while it is hidden.</summary>
    private static string Drums(RoomGame room) =>
        string.Join(" ", Enumerable.Range(0, Code.Length).Select(i => room.Renderer("SeedBox/SeedBox_Dial_" + i)).Select(r => r.Enabled ? r.Sprite?.Name : "blank"));

    [Fact]
    public void The_menu_prices_open_the_seed_box_the_mouse_runs_off_and_the_seeds_can_be_taken()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall);
        Assert.True(room.Shown("Wall_Door/Mouse"));

        // The box's front below the mouse takes the tap.
        room.Tap("Wall_Door/Obj_SeedBox", RoomGame.FadeMs);
        Assert.True(room.Shown("Views/SeedBox"));
        Assert.True(room.Renderer("SeedBox/SeedBox_Mouse").Enabled);
        Assert.Equal("blank blank blank", Drums(room));

        // A blank drum shows 0 on its first press.
        room.PressTimes("SeedBox/Button_0", Code[0] + 1);
        room.PressTimes("SeedBox/Button_1", Code[1] + 1);
        // Five presses from blank reach only 4, one short of the 5 needed, so the box must still
        // be shut with two drums right.
        room.PressTimes("SeedBox/Button_2", Code[2]);
        Assert.Equal("SeedBox_Digit_3 SeedBox_Digit_1 SeedBox_Digit_4", Drums(room));
        Assert.False(room.Save.Check_Clear("SeedBox"));
        Assert.True(room.Renderer("SeedBox/SeedBox_Mouse").Enabled);

        // The sixth press turns the last drum to 5 and completes 3 1 5. The short wait catches the
        // mouse at the start of its run, before the view closes.
        room.Press("SeedBox/Button_2", 50);
        Assert.True(room.Save.Check_Clear("SeedBox"));
        Assert.False(room.Renderer("SeedBox/SeedBox_Mouse").Enabled);
        var run = room.Renderer("SeedBox/SeedBox_MouseRun");
        Assert.True(run.Enabled);
        var start = run.SceneObject.LocalPosition;
        room.Host.Advance(300);
        Assert.Equal("Mouse_Run_2", run.Sprite?.Name);
        Assert.True(run.SceneObject.LocalPosition.X > start.X, "the mouse does not run to the right");

        room.Host.Advance(RoomGame.SequenceMs);
        Assert.False(room.Shown("Views/SeedBox"));
        // Reads the mouse's own active flag, which a hidden parent cannot turn false, so this
        // proves the mouse itself was switched off.
        Assert.False(room.Any("Wall_Door/Mouse").ActiveSelf);
        Assert.True(room.Shown("Wall_Door/Wall_Door_SeedBoxOpen"));
        room.Take("Get_Seeds", "Seeds");
        Assert.True(room.Save.Check_ItemGet("Seeds"));

        room.Restart();
        Assert.False(room.Any("Wall_Door/Mouse").ActiveSelf);
        Assert.True(room.Shown("Wall_Door/Wall_Door_SeedBoxOpen"));
        // Once solved, the box on the wall only toggles: this tap shuts it, the next opens it, and
        // neither zooms in.
        room.Tap("Wall_Door/Obj_SeedBox", RoomGame.FadeMs);
        Assert.False(room.Shown("Wall_Door/Wall_Door_SeedBoxOpen"));
        room.Tap("Wall_Door/Obj_SeedBox", RoomGame.FadeMs);
        Assert.True(room.Shown("Wall_Door/Wall_Door_SeedBoxOpen"));
        Assert.False(room.Shown("Get_Seeds"));
        Assert.False(room.Shown("Views/SeedBox"));
    }

    [Fact]
    public void A_tap_on_the_mouse_opens_and_closes_its_balloon_and_leaves_the_box_shut()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall);
        room.Tap("Wall_Door/Mouse", 300);
        Assert.True(room.Shown("Mouse/Fukidashi"));
        Assert.Equal("Seeds", room.Renderer("Mouse/Fukidashi/Fukidashi_Utigawa").Sprite?.Name);
        Assert.False(room.Shown("Views/SeedBox"));

        room.Tap("Wall_Door/Mouse", 300);
        Assert.False(room.Shown("Mouse/Fukidashi"));
        Assert.False(room.Shown("Views/SeedBox"));
        Assert.True(room.Shown("Wall_Door/Mouse"));
    }
}
