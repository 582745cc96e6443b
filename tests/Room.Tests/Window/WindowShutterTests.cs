/*
 * Plays the window puzzle through a headless room, from saved progress in which the crank is held
 * to the garden behind the shutter. The test first shows that the closed shutter stops the tap,
 * then uses the crank, checks the state during and after the clip, and walks back to the wall. A
 * restart at the end repeats the checks from the save alone. The two helpers read the scene, so
 * each call sees the state at that moment.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes.Window;

namespace RoomEscape.Room.Tests.Window;

public class WindowShutterTests
{
    /// <summary>The balance solved and its crank taken: the crank is the one item held.</summary>
    private static readonly SavedProgress CrankHeld = new()
    {
        Clear = ["ColorPanel", "Suisou", "Tenbin"],
        After = ["ColorPanel", "Tenbin"],
        ItemGet = ["FishFood", "Crank"],
        ItemUse = ["FishFood"],
        Inventory = ["Crank"],
    };

    /// <summary>
    /// The lookup includes inactive objects, and the renderer's Enabled flag gives the answer,
    /// because the picture exists before it is shown.
    /// </summary>
    private static bool WindowShownOpen(RoomGame room) =>
        room.Host.World.CurrentScene!.Find("Wall_Window/Open_ShelfShutter", activeOnly: false)!.RequireComponent<SpriteRenderer>().Enabled;

    private static bool ShutterDown(RoomGame room) => room.Host.World.CurrentScene!.Find("Window_ShutterMask/Window_Shutter") != null;

    [Fact]
    public void The_crank_rolls_the_shutter_up_shows_the_window_open_on_the_wall_and_the_garden_can_be_reached_after_a_continue()
    {
        using var room = RoomGame.Start(RoomGame.WindowWall, CrankHeld);
        Assert.False(WindowShownOpen(room));
        room.Tap("Wall_Window/Obj_Window");
        Assert.Equal("Window", room.ViewPicture());

        // The shutter lies over the glass and takes the tap meant for the garden.
        room.Tap("Window/BirdBath");
        Assert.Equal("Window", room.ViewPicture());

        room.Hold("Crank");
        room.PressWhereReachable("ShelfShutter/Use_Crank");
        // Just 100 ms in, input is still blocked, yet the wall picture and the clear entry must
        // already be there: progress does not wait for the clip to end.
        room.Host.Advance(100);
        Assert.True(room.Blocked);
        Assert.True(WindowShownOpen(room));
        Assert.Contains("ShelfShutter", room.Saved().Clear);
        room.Settle(WindowView.ClipMs);

        Assert.False(ShutterDown(room));
        Assert.True(room.Host.Find("ShelfShutter/Window_Crank").RequireComponent<SpriteRenderer>().Enabled);
        Assert.Contains("Crank", room.Saved().ItemUse);
        Assert.Empty(room.Held());

        room.Tap("Window/BirdBath");
        Assert.Equal("Garden", room.ViewPicture());
        room.Back();
        // Two steps are needed: the first leaves the garden, the second the window, after which
        // room_TreeNum reads -1.
        room.Back();
        Assert.Equal(-1, room.Gm.room_TreeNum);
        Assert.True(WindowShownOpen(room));

        room.Restart();
        Assert.True(WindowShownOpen(room));
        room.Tap("Wall_Window/Obj_Window");
        Assert.False(ShutterDown(room));
        Assert.True(room.Host.Find("ShelfShutter/Window_Crank").RequireComponent<SpriteRenderer>().Enabled);
        room.Tap("Window/BirdBath");
        Assert.Equal("Garden", room.ViewPicture());
    }
}
