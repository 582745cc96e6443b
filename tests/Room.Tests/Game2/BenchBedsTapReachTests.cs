using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Game2;

/// <summary>
/// Every tappable thing of the bench and beds walls, the pot and their views takes a press at its centre on the widest
/// window (3:4), where the bar and the back arrow cover the most of the picture.
/// </summary>
public class BenchBedsTapReachTests
{
    private const int Width = 1080;
    private const int Height = 1440;

    /// <summary>The states a target is reached in: a new game, the pot dug (its tin shut), everything opened with the items still in place.</summary>
    private static readonly Dictionary<string, SavedProgress> States = new()
    {
        ["new"] = SavedProgress.Empty,
        ["dug"] = new() { Clear = ["BigPot"], After = ["BigPot"] },
        ["opened"] = new()
        {
            Clear = ["SnailBox", "SeedCabinet", "CarrotBed", "BigPot", "Tin"],
            After = ["SeedCabinet", "CarrotBed", "BigPot"],
        },
    };

    /// <summary>The wall, the taps that lead to the target, the target, and the state it is reached in.</summary>
    public static TheoryData<int, string[], string, string> Targets()
    {
        const int bench = Greenhouse.BenchWall, beds = Greenhouse.BedsWall, door = Greenhouse.DoorWall;
        var data = new TheoryData<int, string[], string, string>
        {
            { bench, [], "Wall_Bench/Obj_Herbs", "new" },
            { bench, [], "Wall_Bench/Obj_Glass", "new" },
            { bench, [], "Wall_Bench/SeedCabinet", "new" },
            { bench, [], "Wall_Bench/Obj_SnailBox", "new" },
            { bench, ["Wall_Bench/Obj_SnailBox"], "Get_Shears", "opened" },
            { bench, ["Wall_Bench/SeedCabinet"], "Get_Trowel", "opened" },
            { bench, ["Wall_Bench/Obj_SnailBox"], "SnailBox/Button_Reset", "new" },
            { beds, [], "Wall_Beds/Obj_Beds", "new" },
            { beds, [], "Wall_Beds/Obj_Roof", "new" },
            { beds, ["Wall_Beds/Obj_Beds"], "Beds/CarrotBed", "new" },
            { beds, ["Wall_Beds/Obj_Beds", "Beds/CarrotBed"], "Use_Shears", "new" },
            { beds, ["Wall_Beds/Obj_Beds", "Beds/CarrotBed"], "Get_Carrot", "opened" },
            { door, [], "Wall_Door/BigPot", "new" },
            { door, ["Wall_Door/BigPot"], "Use_Trowel", "new" },
            { door, ["Wall_Door/BigPot"], "Get_Walnut", "opened" },
            { door, ["Wall_Door/BigPot"], "Obj_Tin", "dug" },
            { door, ["Wall_Door/BigPot", "Obj_Tin"], "Get_Pipe_Tee", "opened" },
        };
        for (var i = 0; i < 3; i++)
        {
            data.Add(bench, ["Wall_Bench/SeedCabinet"], "SeedCabinet/Button_" + i, "new");
        }

        for (var i = 0; i < 4; i++)
        {
            data.Add(bench, ["Wall_Bench/Obj_SnailBox"], "SnailBox/Button_" + i, "new");
            data.Add(door, ["Wall_Door/BigPot", "Obj_Tin"], "Tin/Button_" + i, "dug");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_press_at_the_centre_of_each_target_lands_on_it(int wall, string[] zooms, string target, string state)
    {
        using var room = Greenhouse.Start(wall, state == "new" ? null : States[state], Width, Height);
        foreach (var zoom in zooms)
        {
            room.Tap(zoom, RoomGame.FadeMs);
        }

        var obj = room.Host.Find(target);
        var hit = room.HitAtCentre(obj);
        Assert.True(hit == obj, $"At 3:4, a press at the centre of {target} lands on {hit?.Path ?? "nothing"}.");
    }
}
