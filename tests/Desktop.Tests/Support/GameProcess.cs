using System.Diagnostics;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop.Tests.Support;

/// <summary>Starts the built game (RoomEscape.dll with the dotnet host) as a separate process.</summary>
public static class GameProcess
{
    /// <summary>The longest a run may take before it is killed and the test fails.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>The game's program file: the copy the build put beside the tests, else the game project's own build output.</summary>
    public static string Program
    {
        get
        {
            var beside = Path.Combine(AppContext.BaseDirectory, "RoomEscape.dll");
            if (File.Exists(beside) && File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json")))
            {
                return beside;
            }

            var root = RepositoryPaths.FindRoot() ?? throw new FileNotFoundException("RoomEscape.dll is not beside the tests and the source tree is not found.");
            var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Name;
            var built = Path.Combine(root, "src", "Desktop", "bin", configuration, "net10.0", "RoomEscape.dll");
            return File.Exists(built) ? built : throw new FileNotFoundException($"The game is not built: {built} is missing.");
        }
    }

    /// <summary>Runs the game with <paramref name="args"/> to its end; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static GameRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var game = Start(args, environment);
        return game.WaitForExit();
    }

    /// <summary>Starts the game and returns at once.</summary>
    public static RunningGame Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Program);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return new RunningGame(Process.Start(start) ?? throw new InvalidOperationException("The game process did not start."));
    }
}
