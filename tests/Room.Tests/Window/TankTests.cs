using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes.Window;

namespace RoomEscape.Room.Tests.Window;

public class TankTests
{
    private static readonly SavedProgress PanelSolved = new() { Clear = ["ColorPanel"], After = ["ColorPanel"], ItemGet = ["FishFood"], Inventory = ["FishFood"] };

    /// <summary>Height of step 0 on the tank's staff and of one step, in the view's pixels (y down).</summary>
    private const float Step0Y = 1092;
    private const float StepPixels = 42;

    /// <summary>The goldfish, left to right, each with the staff step its body's middle is on (a fraction when it is between steps).</summary>
    private static (string Picture, float Step)[] Fish(RoomGame room)
    {
        var tank = room.Host.World.CurrentScene!.Find("Views/Tank", activeOnly: false)!;
        return [.. Enumerable.Range(0, TankView.FishCount)
            .Select(i => tank.Find("Suisou/Tank_Fish_" + i)!)
            .OrderBy(f => f.Position.X)
            .Select(f => (f.RequireComponent<SpriteRenderer>().Sprite!.Name, (Step0Y - PixelY(f, tank)) / StepPixels))];
    }

    // World units back to the view picture's pixels (100 per unit, the picture centred on its object).
    private static float PixelY(SceneObject fish, SceneObject view) => 910 - (fish.Position.Y - view.Position.Y) * 100;

    private static void AssertTheTune(RoomGame room)
    {
        var fish = Fish(room);
        Assert.Equal([4f, 2f, 5f, 7f], fish.Select(f => MathF.Round(f.Step, 3)));
        Assert.Equal("Tank_Fish_2", fish[2].Picture);
        Assert.True(room.Host.Find("Suisou/Tank_Food").RequireComponent<SpriteRenderer>().Enabled);
        Assert.False(room.Host.Find("Suisou/Use_FishFood").RequireComponent<Collider2D>().Enabled);
    }

    [Fact]
    public void The_fish_food_sends_the_goldfish_to_the_tune_on_the_staff_and_a_continue_keeps_them_there()
    {
        using var room = RoomGame.Start(RoomGame.WindowWall, PanelSolved);
        room.Tap("Wall_Window/Obj_Tank");
        Assert.Equal("Tank", room.ViewPicture());
        Assert.All(Fish(room), f => Assert.True(f.Step < 0, "a goldfish is on the staff before feeding"));

        room.Tap("Suisou/Use_FishFood", 300);
        Assert.DoesNotContain("Suisou", room.Saved().Clear);

        room.Hold("FishFood");
        room.Host.Tap("Suisou/Use_FishFood");
        room.Host.Advance(TankView.ClipMs / 2);
        Assert.True(room.Blocked);
        Assert.Contains("Suisou", room.Saved().Clear);
        room.Settle(TankView.ClipMs);

        AssertTheTune(room);
        Assert.Contains("FishFood", room.Saved().ItemUse);
        Assert.Empty(room.Saved().Inventory);
        Assert.Empty(room.Held());

        room.Restart();
        room.Tap("Wall_Window/Obj_Tank");
        AssertTheTune(room);
    }
}
