using RoomEscape.RoomCheck.Checks;
using RoomEscape.RoomCheck.Loading;
using RoomEscape.RoomCheck.Output;

namespace RoomEscape.RoomCheck;

/// <summary>
/// The command: builds the first room's scene headless, runs the checks and prints them. Exit code 0 when there is
/// no fault, 1 when there are faults, 2 when the command line is wrong or the scene cannot be built.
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

        RoomUnderCheck room;
        try
        {
            room = RoomLoader.LoadFirstRoom(assets);
        }
        catch (Exception ex)
        {
            output.WriteLine($"RoomCheck: the scene could not be built: {ex.GetType().Name}: {ex.Message}");
            output.WriteLine(ex.StackTrace);
            return CannotRun;
        }

        var results = RoomChecks.Run(room);
        ReportWriter.Write(output, room.Scene.Name, results);
        return results.All(r => r.Ok) ? NoFaults : Faults;
    }
}
