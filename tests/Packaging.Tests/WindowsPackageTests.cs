/*
 * Checks the unpacked Windows package in two ways: by reading its files, which needs no Wine, and
 * by running the game under Wine. The Wine test gives both of its runs the same new prefix and
 * working folder, then looks there for the save and the screenshot. The package folder itself
 * comes from the shared Packages fixture.
 */
using RoomEscape.Packaging.Tests.Support;

namespace RoomEscape.Packaging.Tests;

/// <summary>The Windows package: the icon inside the executable, and the game run under Wine in the virtual display with a fresh Wine prefix.</summary>
[Collection(PackagesCollection.Name)]
public sealed class WindowsPackageTests(Packages packages)
{
    private string Game => Path.Combine(packages.WindowsFolder, "RoomEscape.exe");

    [Fact]
    public void The_executable_carries_every_picture_of_the_games_windows_icon()
    {
        var exe = File.ReadAllBytes(Game);
        Assert.Equal("MZ"u8.ToArray(), exe[..2]);
        // An icon resource can hold a PNG unchanged, so each source picture is searched for as one
        // unbroken run of bytes; IndexOf gives -1 when it is absent.
        foreach (var side in new[] { 16, 32, 48, 256 })
        {
            var png = File.ReadAllBytes(Path.Combine(packages.Root, "assets", "AppIcon", $"RoomEscape-{side}.png"));
            Assert.True(exe.AsSpan().IndexOf(png) >= 0, $"the {side} px icon is not in RoomEscape.exe");
        }

        Assert.True(File.Exists(Path.Combine(packages.WindowsFolder, "raylib.dll")), "raylib.dll is missing");
        Assert.True(File.Exists(Path.Combine(packages.WindowsFolder, "assets", "manifest.json")), "the assets are missing");
    }

    [WineFact]
    public void Under_wine_it_plays_a_script_logs_japanese_in_utf8_and_saves_in_the_users_application_data()
    {
        var prefix = packages.NewFolder("wineprefix");
        var cwd = packages.NewFolder("cwd");
        // These are laid over this process's environment, so DISPLAY still reaches Wine. The null
        // removes DOTNET_ROOT, which keeps a runtime installed here from being pointed out to the
        // game.
        var env = new Dictionary<string, string?> { ["WINEPREFIX"] = prefix, ["WINEDEBUG"] = "-all", ["DOTNET_ROOT"] = null };
        // Wine shows the Linux root as drive Z:, so /repo/docs/a.txt becomes Z:\repo\docs\a.txt.
        var script = "Z:" + Path.Combine(packages.Root, "docs", "scripts", "puzzle-Piano.txt").Replace('/', '\\');

        var version = Tool.Run(RunConditions.Wine, [Game, "--version"], cwd, TimeSpan.FromMinutes(3), env);
        Assert.Contains($"Little Café Escape {Packages.Version}", version.Stdout);

        var play = Tool.Run(RunConditions.Wine, [Game, "--script", script], cwd, TimeSpan.FromMinutes(3), env);
        Assert.True(play.ExitCode == 0, $"the game under Wine failed ({play.ExitCode}):\n{play.Stdout}\n{play.Stderr}");
        // Tool.Run decodes the output as UTF-8, so this text matches only if the game wrote UTF-8;
        // question marks in a row are the usual trace of a lossy conversion.
        Assert.Contains("ブロック", play.Stdout);
        Assert.DoesNotContain("???", play.Stdout);
        // The user folder's name depends on the account, so all of them are searched and the end
        // of the path is checked afterwards.
        var saves = Directory.GetFiles(Path.Combine(prefix, "drive_c", "users"), "SaveData_Game1.json", SearchOption.AllDirectories);
        var save = Assert.Single(saves);
        Assert.EndsWith(Path.Combine("AppData", "Roaming", "RoomEscape", "SaveData_Game1.json"), save);
        Assert.True(File.Exists(Path.Combine(cwd, "shots", "puzzle-Piano", "solved.png")), "the script's screenshot is not in the working folder");
    }
}
