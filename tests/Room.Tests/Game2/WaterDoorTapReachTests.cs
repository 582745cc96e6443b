/*
 * Builds one test case for each pairing of a tappable target with a window shape and checks that a
 * press at the target's centre lands on that target. Places names the saved state, the wall and
 * the zooms that bring a target into view, and Targets crosses these rows with the shapes. The
 * test starts the game in that state, taps through the zooms and compares the object hit with the
 * one meant. A new target needs only a row in Places, and a new state an entry in States under the
 * name the row uses.
 */
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Game2;

/// <summary>
/// Every tappable thing of the water and door walls and their views takes a press at its centre at the widest window
/// (3:4, where the bar covers the most of the picture) and the narrowest (1:2): nothing of the room or the interface
/// lies over it, the rabbit on the floor's edge included.
/// </summary>
public class WaterDoorTapReachTests
{
    /// <summary>
    /// This has to stay above States: static fields are initialised in textual order, and the
    /// entries there would otherwise take in null.
    /// </summary>
    private static readonly string[] PiecesIn = ["Pipe_Tee", "Pipe_Elbow"];

    /// <summary>The states the targets are looked at in, by name.</summary>
    private static readonly Dictionary<string, SavedProgress?> States = new()
    {
        ["new"] = null,
        ["pieces in"] = new SavedProgress { Clear = ["PipeParts"], ItemUse = PiecesIn },
        ["board solved"] = new SavedProgress { Clear = ["PipeParts", "Pipes"], After = ["Pipes"], ItemUse = PiecesIn },
        ["basket down"] = new SavedProgress { Clear = ["Basket"], After = ["Basket"], ItemUse = ["HookPole"] },
        ["care board set"] = new SavedProgress { Clear = ["CareBoard"], After = ["CareBoard"] },
        ["safe open"] = new SavedProgress { Clear = ["CareBoard", "WallSafe"], After = ["CareBoard"] },
    };

    /// <summary>Window shapes: 3:4 and 1:2.</summary>
    private static readonly (int Width, int Height)[] Shapes = [(1080, 1440), (1080, 2160)];

    /// <summary>The state, the wall, the taps that lead to the target, and the target.</summary>
    private static IEnumerable<(string State, int Wall, string[] Zooms, string Target)> Places()
    {
        // These four hang on the wall itself, so their list of zooms is empty.
        foreach (var target in new[] { "Wall_Water/Pipes", "Wall_Water/Basket", "Wall_Water/Rabbit", "Wall_Water/Get_Cane" })
        {
            yield return ("new", Greenhouse.WaterWall, [], target);
        }

        yield return ("new", Greenhouse.WaterWall, ["Wall_Water/Pipes"], "Use_Pipe_Tee");
        yield return ("new", Greenhouse.WaterWall, ["Wall_Water/Pipes"], "Use_Pipe_Elbow");
        // All twelve tiles are tried with the pieces in, because brackets 4 and 8 are empty in a
        // new game.
        for (var i = 0; i < 12; i++)
        {
            yield return ("pieces in", Greenhouse.WaterWall, ["Wall_Water/Pipes"], "Pipes/Button_" + i);
        }

        // The hook appears only on the solved board, and the squirrel below only in the lowered
        // basket, so each needs a state of its own.
        yield return ("board solved", Greenhouse.WaterWall, ["Wall_Water/Pipes"], "Get_Hook");
        yield return ("new", Greenhouse.WaterWall, ["Wall_Water/Basket"], "Use_HookPole");
        yield return ("basket down", Greenhouse.WaterWall, ["Wall_Water/Basket"], "Squirrel");
        yield return ("new", Greenhouse.DoorWall, [], "Wall_Door/Door");
        yield return ("new", Greenhouse.DoorWall, [], "Wall_Door/CareBoard");
        for (var i = 0; i < 3; i++)
        {
            yield return ("new", Greenhouse.DoorWall, ["Wall_Door/CareBoard"], "CareBoard/Button_" + i);
            yield return ("new", Greenhouse.DoorWall, ["Wall_Door/CareBoard"], "CareBoard/Button_Blind_" + i);
        }

        yield return ("care board set", Greenhouse.DoorWall, ["Wall_Door/CareBoard"], "Obj_WallSafe");
        // The handle lies in the care board's view, in the opened safe, so one zoom is enough; the
        // safe's keys below need two.
        yield return ("safe open", Greenhouse.DoorWall, ["Wall_Door/CareBoard"], "Get_Handle");
        // Gives the button endings 0 to 9, Delete and Enter; the invariant culture keeps the
        // digits independent of the machine's settings.
        foreach (var key in Enumerable.Range(0, 10).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).Concat(["Delete", "Enter"]))
        {
            yield return ("care board set", Greenhouse.DoorWall, ["Wall_Door/CareBoard", "Obj_WallSafe"], "WallSafe/Button_" + key);
        }

        yield return ("new", Greenhouse.DoorWall, ["Wall_Door/Door"], "Use_Handle");
        yield return ("new", Greenhouse.DoorWall, ["Wall_Door/Door"], "Use_DoorKey");
    }

    /// <summary>
    /// MemberData needs a public static member, so this is public while the rows behind it stay
    /// private. The 45 rows and 2 shapes make 90 cases.
    /// </summary>
    public static TheoryData<string, int, string[], string, int, int> Targets()
    {
        var data = new TheoryData<string, int, string[], string, int, int>();
        foreach (var (state, wall, zooms, target) in Places())
        {
            foreach (var (width, height) in Shapes)
            {
                data.Add(state, wall, zooms, target, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_press_at_the_centre_of_each_target_lands_on_it(string state, int wall, string[] zooms, string target, int width, int height)
    {
        // The state travels as a name and is looked up here, which keeps the case readable in the
        // test's name; a name without an entry throws.
        using var room = Greenhouse.Start(wall, States[state], width, height);
        // The zooms run from the outside in, and each fade must finish before the next object can
        // be tapped.
        foreach (var zoom in zooms)
        {
            room.Tap(zoom, RoomGame.FadeMs);
        }

        var obj = room.Host.Find(target);
        var hit = room.HitAtCentre(obj);
        // The message names whatever took the press instead, or "nothing", which points straight
        // to the object lying over the target.
        Assert.True(hit == obj, $"At {width} × {height}, {state}, a press at the centre of {target} lands on {hit?.Path ?? "nothing"}.");
    }
}
