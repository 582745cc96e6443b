using RoomEscape.RoomCheck.Checks;
using RoomEscape.RoomCheck.Loading;
using RoomEscape.RoomCheck.Output;

namespace RoomEscape.RoomCheck;

/// <summary>
/// The command: builds every registered room's scene headless, in lobby order, runs the checks on each and prints
/// them, a report a room. Exit code 0 when no room has a fault, 1 when any has, 2 when the command line is wrong or a
/// scene cannot be built (the other rooms are still checked).
/// </summary>
public static class RoomCheckApp
{
    public const int NoFaults = 0;
    public const int Faults = 1;
    public const int CannotRun = 2;

    public const string Usage = "usage: dotnet run --project tools/RoomCheck [-- --assets DIR]";

    public static int Run(string[] args, TextWriter output)
    {
        string? assets = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--assets" when i + 1 < args.Length:
                    assets = args[++i];
                    break;
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    return NoFaults;
                default:
                    output.WriteLine($"RoomCheck: unknown argument \"{args[i]}\"");
                    output.WriteLine(Usage);
                    return CannotRun;
            }
        }

        var code = NoFaults;
        var faults = 0;
        foreach (var definition in RoomLoader.Rooms)
        {
            RoomUnderCheck room;
            try
            {
                room = RoomLoader.Load(definition.Title, assets);
            }
            catch (Exception ex)
            {
                output.WriteLine($"RoomCheck: the scene \"{definition.Title}\" could not be built: {ex.GetType().Name}: {ex.Message}");
                output.WriteLine(ex.StackTrace);
                code = CannotRun;
                continue;
            }

            var results = RoomChecks.Run(room);
            ReportWriter.Write(output, room.Scene.Name, results);
            faults += results.Sum(r => r.Faults.Count);
            if (code == NoFaults && !results.All(r => r.Ok))
            {
                code = Faults;
            }
        }

        output.WriteLine(code == CannotRun
            ? "RoomCheck: not every room could be built"
            : faults == 0 ? $"RoomCheck: {RoomLoader.Rooms.Count} rooms, no faults" : $"RoomCheck: {RoomLoader.Rooms.Count} rooms, {faults} faults");
        return code;
    }
}
