/*
 * Tests the two animals of the water wall that trade an item for another: the rabbit takes the
 * carrot, the squirrel the walnut. Each test starts from saved progress that already holds what
 * its trade needs, selects the item in the bar and taps the animal. After waiting out the
 * animation it checks the bar, the save and the scene, then restarts to see that the trade is not
 * offered again. The squirrel can be reached only once the hook pole has brought its basket down.
 */
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game2.Scenes.Water;

namespace RoomEscape.Room.Tests.Game2;

public class MascotTests
{
    /// <summary>The net cut: the carrot is held, with the walnut and the tee.</summary>
    private static readonly SavedProgress CarrotHeld = new()
    {
        Clear = ["SeedCabinet", "BigPot", "Tin", "SnailBox", "CarrotBed"],
        After = ["SeedCabinet", "BigPot", "CarrotBed"],
        ItemGet = ["Trowel", "Walnut", "Pipe_Tee", "Shears", "Carrot"],
        ItemUse = ["Trowel", "Shears"],
        Inventory = ["Walnut", "Pipe_Tee", "Carrot"],
    };

    /// <summary>The board solved and the safe open: the hook pole and the walnut are held.</summary>
    private static readonly SavedProgress PoleHeld = new()
    {
        Clear = ["SeedCabinet", "BigPot", "Tin", "SnailBox", "CarrotBed", "Rabbit", "PipeParts", "Pipes", "CareBoard", "WallSafe", "HookPole"],
        After = ["SeedCabinet", "BigPot", "CarrotBed", "Pipes", "CareBoard"],
        ItemGet = ["Trowel", "Walnut", "Pipe_Tee", "Shears", "Carrot", "Pipe_Elbow", "Hook", "Cane", "Handle", "HookPole"],
        ItemUse = ["Trowel", "Shears", "Carrot", "Pipe_Tee", "Pipe_Elbow", "Hook", "Cane"],
        Inventory = ["Walnut", "Handle", "HookPole"],
    };

    [Fact]
    public void The_rabbit_trades_the_elbow_for_the_carrot_and_the_munching_rabbit_takes_its_place()
    {
        using var room = Greenhouse.Start(Greenhouse.WaterWall, CarrotHeld);
        Assert.True(room.Shown("Wall_Water/Rabbit"));
        Assert.False(room.Shown("Wall_Water/Rabbit_Munch"));

        // Without the carrot selected a tap opens the balloon with the carrot in it; the next closes it.
        room.Hold("Walnut");
        // The walnut is selected on purpose: a wrong item in hand has to open the balloon just as
        // well, and must not be taken.
        room.Tap("Wall_Water/Rabbit");
        Assert.True(room.Shown("Rabbit/Fukidashi"));
        // The balloon is the one picture both rooms share.
        Assert.Equal("Fukidashi", room.Renderer("Rabbit/Fukidashi/Fukidashi_Picture").Sprite?.Name);
        Assert.Equal("Carrot", room.Renderer("Rabbit/Fukidashi/Fukidashi_Utigawa").Sprite?.Name);
        room.Tap("Wall_Water/Rabbit");
        Assert.False(room.Shown("Rabbit/Fukidashi"));

        room.Hold("Carrot");
        // The wait is built from the mascot's own frame time, four frames and 1500 ms on top, so
        // it follows when the animation's speed is changed.
        room.Tap("Wall_Water/Rabbit", RabbitMascot.TakeFrameMs * 4 + 1500);
        Assert.Contains("Pipe_Elbow", room.Bar());
        // The new item opens its panel over the room, so it is closed before the test goes on.
        room.CloseItemPanel();
        var saved = room.Saved();
        Assert.Contains("Rabbit", saved.Clear);
        Assert.Contains("Carrot", saved.ItemUse);
        Assert.Contains("Pipe_Elbow", saved.ItemGet);
        Assert.False(room.Shown("Wall_Water/Rabbit"));
        Assert.True(room.Shown("Wall_Water/Rabbit_Munch"));

        room.Restart();
        Assert.False(room.Shown("Wall_Water/Rabbit"));
        Assert.True(room.Shown("Wall_Water/Rabbit_Munch"));
        // The carrot has left the list and the elbow stands at its end. The walnut is still there,
        // although it was in hand when the rabbit was first tapped.
        Assert.Equal(["Walnut", "Pipe_Tee", "Pipe_Elbow"], room.Held());
    }

    [Fact]
    public void The_hook_pole_brings_the_basket_down_and_the_squirrel_in_it_trades_the_door_key_for_its_walnut()
    {
        using var room = Greenhouse.Start(Greenhouse.WaterWall, PoleHeld);
        // The lowered basket has a picture of its own on the wall, which must stay off until the
        // pole is used and is checked again below.
        Assert.False(room.Renderer("Wall_Water/Down_Basket").Enabled);
        room.Tap("Wall_Water/Basket", RoomGame.FadeMs);
        Assert.Equal("Basket", room.ViewPicture());
        Assert.False(room.Shown("Squirrel"));

        room.Hold("HookPole");
        // The view's clip has to play to its end before the picture changes, so its length is
        // added to the usual wait for a sequence.
        room.Tap("Basket/Before/Use_HookPole", BasketView.ClipMs + RoomGame.SequenceMs);
        Assert.True(room.Save.Check_After("Basket"));
        Assert.Equal("Basket_After", room.ViewPicture());
        Assert.True(room.Renderer("Wall_Water/Down_Basket").Enabled);
        Assert.True(room.Shown("Basket/After/Squirrel"));

        room.Hold("Walnut");
        room.Tap("Basket/After/Squirrel", SquirrelMascot.TakeMs + 1500);
        Assert.Contains("DoorKey", room.Bar());
        room.CloseItemPanel();
        Assert.Contains("Squirrel", room.Saved().Clear);
        Assert.False(room.Shown("Basket/After/Squirrel"));

        room.Restart();
        room.Tap("Wall_Water/Basket", RoomGame.FadeMs);
        Assert.Equal("Basket_After", room.ViewPicture());
        Assert.False(room.Shown("Basket/After/Squirrel"));
        // From Walnut, Handle and HookPole both used items are gone, the untouched handle has
        // moved to the front and the door key follows it.
        Assert.Equal(["Handle", "DoorKey"], room.Held());
    }
}
