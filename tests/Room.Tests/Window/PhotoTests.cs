using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Window;

/// <summary>Photos of the window wall's views in the camera memo show what the views show.</summary>
public class PhotoTests
{
    private static readonly SavedProgress FishFed = new() { Clear = ["ColorPanel", "Suisou"], After = ["ColorPanel"], ItemGet = ["FishFood"], ItemUse = ["FishFood"] };

    [Fact]
    public void A_photo_of_the_fed_tank_shows_the_goldfish_where_the_tank_shows_them()
    {
        using var room = RoomGame.Start(RoomGame.WindowWall, FishFed);
        room.Tap("Wall_Window/Obj_Tank");

        // Pull the memo in from the right edge and take the photo.
        var scene = room.Host.World.CurrentScene!;
        var size = room.Host.World.Screen.Size;
        room.Host.Drag(new(size.X - 4, size.Y / 2), new(size.X / 2, size.Y / 2), 10);
        room.Settle(1500);
        room.Tap("CameraMemo/Content/Button_Shutter", 300);

        var tank = scene.Find("Views/Tank")!;
        var photo = scene.FindAll("Tank(Clone)").Single();
        Assert.True(photo.ActiveInHierarchy);
        for (var i = 0; i < 4; i++)
        {
            var fish = tank.Find("Suisou/Tank_Fish_" + i)!;
            var copy = photo.Find("Suisou/Tank_Fish_" + i)!;
            Assert.Equal(fish.LocalPosition, copy.LocalPosition);
        }
    }
}
