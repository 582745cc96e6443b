/*
 * Checks how the assets folder is chosen, by laying out real folders under a temporary root and
 * asking for the path from a program folder inside it. xUnit makes a new instance for each case,
 * so no case sees another's folders.
 */
using RoomEscape.Host.CommandLine;

namespace RoomEscape.Host.Tests.CommandLine;

public class DefaultPathsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("re-paths-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData(new[] { "app/assets" }, "app", "app/assets")]
    [InlineData(new[] { "Game.app/Contents/MacOS", "Game.app/Contents/Resources/assets" }, "Game.app/Contents/MacOS", "Game.app/Contents/Resources/assets")]
    [InlineData(new[] { "Game.app/Contents/MacOS/assets", "Game.app/Contents/Resources/assets" }, "Game.app/Contents/MacOS", "Game.app/Contents/MacOS/assets")]
    [InlineData(new[] { "bare" }, "bare", "bare/assets")]
    public void The_assets_are_found_beside_the_program_or_in_the_bundles_resources(string[] folders, string program, string expected)
    {
        foreach (var folder in folders)
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
        }

        // With both folders present the one beside the program wins. With neither, as for "bare",
        // the answer is still bare/assets, a path that does not exist.
        Assert.Equal(Path.Combine(root, expected), DefaultPaths.AssetsFolder(Path.Combine(root, program)));
    }
}
