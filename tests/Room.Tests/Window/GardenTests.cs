/*
 * Plays the garden behind the window from a progress in which the shutter is already up and the
 * seeds are held. The single test runs in story order: the bird's balloon opens and closes, the
 * frog is picked up, the seeds are given, and the game is continued. Each step relies on the state
 * the one before it left.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes.Window;

namespace RoomEscape.Room.Tests.Window;

public class GardenTests
{
    /// <summary>The shutter up and the seed box opened: the seeds are the one item held.</summary>
    private static readonly SavedProgress SeedsHeld = new()
    {
        Clear = ["ColorPanel", "Suisou", "Tenbin", "ShelfShutter", "SeedBox"],
        After = ["ColorPanel", "Tenbin"],
        ItemGet = ["FishFood", "Crank", "Seeds"],
        ItemUse = ["FishFood", "Crank"],
        Inventory = ["Seeds"],
    };

    /// <summary>
    /// Goes two views deep, wall to window to garden, so the tree index ends at 1. Needs a progress
    /// with ShelfShutter cleared.
    /// </summary>
    private static void EnterGarden(RoomGame room)
    {
        room.Tap("Wall_Window/Obj_Window");
        room.Tap("Window/BirdBath");
        Assert.Equal(1, room.Gm.room_TreeNum);
    }

    private static bool BalloonOpen(RoomGame room) => room.Host.World.CurrentScene!.Find("Bird/Fukidashi") != null;

    [Fact]
    public void The_bird_asks_for_the_seeds_and_takes_them_the_birds_gather_at_the_bath_and_stay_after_a_continue()
    {
        using var room = RoomGame.Start(RoomGame.WindowWall, SeedsHeld);
        EnterGarden(room);
        Assert.Equal("Garden", room.ViewPicture());
        Assert.True(room.Host.Find("Bird").ActiveInHierarchy);

        room.Tap("Bird", 300);
        Assert.True(BalloonOpen(room));
        Assert.Equal("Seeds", room.Host.Find("Bird/Fukidashi/Utigawa").RequireComponent<SpriteRenderer>().Sprite?.Name);
        room.Tap("Bird", 300);
        Assert.False(BalloonOpen(room));

        // Taken before the seeds are given, so the later inventory check shows that only the seeds
        // leave the bar.
        room.Tap("Get_Figure_Frog", 1500);
        Assert.Equal(["Seeds", "Figure_Frog"], room.Held());

        room.Hold("Seeds");
        // Tapped through the host, which does not wait for free input, so the test can stop
        // halfway through the take.
        room.Host.Tap("Bird");
        room.Host.Advance(BirdMascot.TakeMs / 2);
        Assert.True(room.Blocked);
        // The clear is already saved while input is still blocked, so quitting during the
        // animation would not lose it.
        Assert.Contains("BirdBath", room.Saved().Clear);
        room.Settle(BirdMascot.TakeMs + 1500);

        Assert.Equal("Garden_After", room.ViewPicture());
        Assert.Null(room.Host.World.CurrentScene!.Find("Bird"));
        var saved = room.Saved();
        Assert.Contains("BirdBath", saved.After);
        Assert.Contains("Seeds", saved.ItemUse);
        Assert.Equal(["Figure_Frog"], saved.Inventory);

        room.Restart();
        EnterGarden(room);
        Assert.Equal("Garden_After", room.ViewPicture());
        Assert.Null(room.Host.World.CurrentScene!.Find("Bird"));
        Assert.Null(room.Host.World.CurrentScene!.Find("Get_Figure_Frog"));
        Assert.Equal(["Figure_Frog"], room.Held());
    }
}
