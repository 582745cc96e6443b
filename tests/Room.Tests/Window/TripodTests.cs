/*
 * Checks the tripod's viewfinder and shutter against three stages of progress: birds not yet
 * there, birds at the bath, and photo already held. The viewfinder picture must follow the birds,
 * and the shutter must yield at most one photo however often it is pressed. Each case shoots
 * twice, continues the game and shoots once more, comparing both the held items and the saved
 * inventory.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Puzzles;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Window;

public class TripodTests
{
    /// <summary>
    /// Everything cleared up to the seed box; BirdBath is left out, which is what keeps the birds
    /// away.
    /// </summary>
    private static readonly string[] Before = ["ColorPanel", "Suisou", "Tenbin", "ShelfShutter", "SeedBox"];

    /// <summary>
    /// The key is also the text of the failure message, and an unknown one throws rather than
    /// starting from an empty game.
    /// </summary>
    private static SavedProgress ProgressOf(string when) => when switch
    {
        "before the birds" => new SavedProgress { Clear = Before, ItemGet = ["Crank", "Seeds"], ItemUse = ["Crank"], Inventory = ["Seeds"] },
        "the birds at the bath" => new SavedProgress { Clear = [.. Before, "BirdBath"], After = ["BirdBath"], ItemGet = ["Crank", "Seeds"], ItemUse = ["Crank", "Seeds"] },
        "the photo taken before" => new SavedProgress { Clear = [.. Before, "BirdBath"], After = ["BirdBath"], ItemGet = ["Crank", "Seeds", "Photo"], ItemUse = ["Crank", "Seeds"], Inventory = ["Photo"] },
        _ => throw new ArgumentOutOfRangeException(nameof(when)),
    };

    private static string? Viewfinder(RoomGame room) =>
        room.Host.Find("TriPod").RequireComponent<TriPod>().cameraScreen!.Sprite?.Name;

    /// <summary>
    /// One full press of the shutter. The item panel is closed first, since a photo from an earlier
    /// shot may have opened it. Halfway through the flash the screen must be black and input
    /// blocked; the settle then outlasts the flash.
    /// </summary>
    private static void Shoot(RoomGame room)
    {
        room.CloseItemPanel();
        room.Host.Tap("TriPod/Tripod_Shutter");
        room.Host.Advance(TriPod.FlashMs / 2);
        Assert.True(room.Blocked);
        Assert.Equal(Color.Black, room.Host.Find("TriPod/Tripod_Screen").RequireComponent<SpriteRenderer>().Color);
        room.Settle(TriPod.FlashMs * 2);
    }

    /// <summary>The progress, the viewfinder picture it shows, and the photos held after pressing the shutter (twice, then again after a continue).</summary>
    [Theory]
    [InlineData("before the birds", "Tripod_View_Empty", 0)]
    [InlineData("the birds at the bath", "Tripod_View_Birds", 1)]
    [InlineData("the photo taken before", "Tripod_View_Birds", 1)]
    public void The_viewfinder_follows_the_birds_and_the_shutter_gives_the_photo_once(string when, string picture, int photos)
    {
        using var room = RoomGame.Start(RoomGame.WindowWall, ProgressOf(when));
        room.Tap("Wall_Window/Obj_Tripod");
        Assert.True(picture == Viewfinder(room), $"{when}: the viewfinder shows {Viewfinder(room)}");

        Shoot(room);
        // The second shot must change nothing: the count stays 0 without birds, and 1 whether the
        // photo came from the first shot or from the starting progress.
        Shoot(room);
        Assert.Equal(photos, room.Held().Count(i => i == "Photo"));
        Assert.Equal(photos, room.Saved().Inventory.Count(i => i == "Photo"));

        room.Restart();
        room.Tap("Wall_Window/Obj_Tripod");
        Assert.Equal(picture, Viewfinder(room));
        Shoot(room);
        Assert.Equal(photos, room.Held().Count(i => i == "Photo"));
    }
}
