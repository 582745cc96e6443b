using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Window;

/// <summary>
/// Every tappable thing of the window wall and its views takes a press at its centre, as a script's "tap NAME"
/// and a player aiming at it do: nothing of the room or the interface lies over it.
/// </summary>
public class TapReachTests
{
    private static readonly SavedProgress ShutterUp = new()
    {
        Clear = ["ColorPanel", "Suisou", "Tenbin", "ShelfShutter", "SeedBox"],
        After = ["ColorPanel", "Tenbin"],
        ItemGet = ["FishFood", "Crank", "Seeds"],
        ItemUse = ["FishFood", "Crank"],
        Inventory = ["Seeds"],
    };

    /// <summary>Where the target is, the taps that lead there, the target, and whether the game starts with the shutter up.</summary>
    public static TheoryData<string, string[], string, bool> Targets => new()
    {
        { "wall", [], "Wall_Window/ColorPanel", false },
        { "wall", [], "Wall_Window/Obj_Tank", false },
        { "wall", [], "Wall_Window/Obj_Window", false },
        { "wall", [], "Wall_Window/Obj_Tripod", false },
        { "colour panel", ["Wall_Window/ColorPanel"], "ColorPanel/Button_0", false },
        { "colour panel", ["Wall_Window/ColorPanel"], "ColorPanel/Button_1", false },
        { "colour panel", ["Wall_Window/ColorPanel"], "ColorPanel/Button_2", false },
        { "colour panel", ["Wall_Window/ColorPanel"], "ColorPanel/Button_3", false },
        { "colour panel", ["Wall_Window/ColorPanel"], "Arrow_Back", false },
        { "tank", ["Wall_Window/Obj_Tank"], "Suisou/Use_FishFood", false },
        { "window, shutter down", ["Wall_Window/Obj_Window"], "Window_ShutterMask/Window_Shutter", false },
        { "window, shutter down", ["Wall_Window/Obj_Window"], "ShelfShutter/Use_Crank", false },
        { "window, shutter up", ["Wall_Window/Obj_Window"], "Window/BirdBath", true },
        { "garden", ["Wall_Window/Obj_Window", "Window/BirdBath"], "Bird", true },
        { "garden", ["Wall_Window/Obj_Window", "Window/BirdBath"], "Get_Figure_Frog", true },
        { "tripod", ["Wall_Window/Obj_Tripod"], "TriPod/Tripod_Shutter", false },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_press_at_the_centre_of_each_target_lands_on_it(string where, string[] zooms, string target, bool shutterUp)
    {
        using var room = RoomGame.Start(RoomGame.WindowWall, shutterUp ? ShutterUp : SavedProgress.Empty);
        foreach (var zoom in zooms)
        {
            room.Tap(zoom);
        }

        var obj = room.Host.Find(target);
        var hit = room.HitAtCentre(obj);
        Assert.True(hit == obj, $"In the {where}, a press at the centre of {target} lands on {hit?.Path ?? "nothing"}.");
    }
}
