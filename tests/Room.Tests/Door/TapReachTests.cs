using System.Globalization;
using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Door;

/// <summary>
/// Every tappable thing of the door wall and its views takes a press at its centre, as a script's "tap NAME" and a
/// player aiming at it do: nothing of the room or the interface lies over it.
/// </summary>
public class TapReachTests
{
    /// <summary>The clock and the seed box opened, the mouse gone, their items still inside.</summary>
    private static readonly SavedProgress Opened = new() { Clear = ["Clock", "SeedBox"] };

    /// <summary>Where the target is, the taps that lead there, the target, and whether the clock and the seed box start opened.</summary>
    public static TheoryData<string, string[], string, bool> Targets()
    {
        var data = new TheoryData<string, string[], string, bool>
        {
            { "wall", [], "Wall_Door/Obj_Clock", false },
            { "wall", [], "Wall_Door/Door", false },
            { "wall", [], "Wall_Door/Obj_CardReader", false },
            { "wall, below the mouse", [], "Wall_Door/Obj_SeedBox", false },
            { "wall", [], "Wall_Door/Mouse", false },
            // Opened, both are kept open: their looks show from the start, with the items inside.
            { "opened clock", [], "Get_Figure_Owl", true },
            { "opened seed box", [], "Get_Seeds", true },
            { "clock", ["Wall_Door/Obj_Clock"], "Clock/Button_0", false },
            { "clock", ["Wall_Door/Obj_Clock"], "Clock/Button_1", false },
            { "door", ["Wall_Door/Door"], "Door/Before/Use_CardKey_Passcode", false },
            { "card reader", ["Wall_Door/Obj_CardReader"], "Reader/CardReader_Slot", false },
            { "card reader", ["Wall_Door/Obj_CardReader"], "Reader/Button_Delete", false },
            { "card reader", ["Wall_Door/Obj_CardReader"], "Reader/Button_Enter", false },
        };
        for (var i = 0; i < 3; i++)
        {
            data.Add("seed box", ["Wall_Door/Obj_SeedBox"], "SeedBox/Button_" + i, false);
        }

        for (var n = 1; n <= 9; n++)
        {
            data.Add("card reader", ["Wall_Door/Obj_CardReader"], "Reader/Button_" + n, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_press_at_the_centre_of_each_target_lands_on_it(string where, string[] zooms, string target, bool opened)
    {
        using var room = RoomGame.Start(RoomGame.DoorWall, opened ? Opened : null);
        foreach (var zoom in zooms)
        {
            room.Tap(zoom, RoomGame.FadeMs);
        }

        var obj = room.Host.Find(target);
        var hit = room.HitAtCentre(obj);
        Assert.True(hit == obj, $"In the {where}, a press at the centre of {target} lands on {hit?.Path ?? "nothing"}.");
    }

    [Fact]
    public void A_press_at_the_centre_of_the_readers_key_0_lands_on_it()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall);
        room.Tap("Wall_Door/Obj_CardReader", RoomGame.FadeMs);
        var key = room.Host.Find("Reader/Button_0");
        Assert.Equal(key, room.HitAtCentre(key));
    }
    [Fact]
    public void The_readers_keys_lie_wholly_above_the_bar_and_the_back_arrow()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall);
        room.Tap("Wall_Door/Obj_CardReader", RoomGame.FadeMs);
        var world = room.Host.World;
        var top = new[] { "Bar", "Arrow_Back" }.Min(n => ScreenLocator.Bounds(world, room.Find(n))!.Value.Y);
        var keys = Enumerable.Range(0, 10).Select(n => n.ToString(CultureInfo.InvariantCulture)).Concat(["Delete", "Enter"]);
        Assert.All(keys, key => Assert.True(ScreenLocator.Bounds(world, room.Find("Reader/Button_" + key))!.Value.Bottom <= top, $"key {key} reaches under the interface"));
    }
}
