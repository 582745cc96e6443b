using RoomEscape.AssetBuild.Cli;
using RoomEscape.AssetBuild.Pipeline;

namespace RoomEscape.AssetBuild;

/// <summary>Entry point: renders art/**/*.svg to PNG and synthesises the sounds into assets/.</summary>
internal static class Program
{
    /// <summary>Returns 0 on success, 1 when an asset failed or is stale under --check, 2 on bad usage.</summary>
    private static int Main(string[] args)
    {
        if (!BuildOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(BuildOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(BuildOptions.Usage);
            return 0;
        }

        var root = options.Root ?? RepoRoot.Find(Directory.GetCurrentDirectory());
        if (root is null)
        {
            Console.Error.WriteLine("error: no RoomEscape.sln found here or above; run from the repository or pass --root DIR");
            return 2;
        }

        return new AssetBuilder(root, Console.Out, Console.Error).Run(options);
    }
}
