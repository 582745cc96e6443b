/*
 * Checks the unpacked Linux package from outside: its files, its desktop entry and metainfo, its
 * installer, and the game run as a child process. Tests get the unpacked folder from the shared
 * Packages fixture and read back what a run leaves: exit code, output, screenshots and files under
 * a home folder. Play starts the game and DataFolder says where its saves should land, so both
 * must be given the same home. Each test that runs the game or installer makes its own home, while
 * the package folder is common to the whole collection and should stay unchanged.
 */
using RoomEscape.Packaging.Tests.Support;

namespace RoomEscape.Packaging.Tests;

/// <summary>
/// The Linux package as a player gets it: unpacked into an empty folder and run with a clean environment (only
/// DISPLAY, XAUTHORITY to reach it, HOME in a temporary folder and a PATH without dotnet) from another working folder.
/// </summary>
[Collection(PackagesCollection.Name)]
public sealed class LinuxPackageTests(Packages packages)
{
    /// <summary>
    /// Limit for one run of the game or installer, not for a whole test; on overrun Tool.Run kills
    /// the process tree and fails the test.
    /// </summary>
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Besides being the program to start, this absolute path is the text the installed launcher
    /// must contain.
    /// </summary>
    private string Game => Path.Combine(packages.LinuxFolder, "RoomEscape");

    /// <summary>Runs the packaged game as a player's desktop would; returns the result and the player's home folder.</summary>
    private Tool.Result Play(string home, string workingFolder, params string[] args) =>
        Tool.Run(Game, args, workingFolder, RunTimeout, new Dictionary<string, string?>
        {
            ["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY"),
            ["XAUTHORITY"] = Environment.GetEnvironmentVariable("XAUTHORITY"),
            ["HOME"] = home,
            ["PATH"] = "/usr/local/bin:/usr/bin:/bin",
        }, cleanEnvironment: true);

    /// <summary>
    /// Play passes no XDG_DATA_HOME, so the expected place is the XDG default, .local/share under
    /// the given home.
    /// </summary>
    private static string DataFolder(string home) => Path.Combine(home, ".local", "share", "RoomEscape");

    [Fact]
    public void The_package_holds_the_game_its_launcher_icons_metainfo_and_installer_and_knows_its_version()
    {
        foreach (var file in new[] { "RoomEscape", "libraylib.so", "RoomEscape.dll", "assets/manifest.json", "room-escape.desktop",
                     "org.roomescape.littlecafeescape.metainfo.xml", "install.sh", "icons/hicolor/scalable/apps/room-escape.svg" })
        {
            Assert.True(File.Exists(Path.Combine(packages.LinuxFolder, file)), $"{file} is missing from the package");
        }

        foreach (var side in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            var icon = Path.Combine(packages.LinuxFolder, "icons", "hicolor", $"{side}x{side}", "apps", "room-escape.png");
            // Side 16 must give (16, 16, true). The colour count rejects a blank or flat picture
            // that merely has the right size.
            Assert.Equal((side, side, true), (PngColours.Read(icon).Width, PngColours.Read(icon).Height, PngColours.Read(icon).Distinct > 8));
        }

        // Unpacking the tar restores the file modes stored in it, so this checks what the archive
        // carries.
        Assert.True(File.GetUnixFileMode(Game).HasFlag(UnixFileMode.UserExecute), "the game is not executable");
        Assert.True(File.GetUnixFileMode(Path.Combine(packages.LinuxFolder, "install.sh")).HasFlag(UnixFileMode.UserExecute), "install.sh is not executable");
        // Debug symbols must not ship; the search covers the top folder only, not its subfolders.
        Assert.Empty(Directory.GetFiles(packages.LinuxFolder, "*.pdb"));

        // The version is asked of the running program and then looked for in the metainfo, so the
        // two cannot drift apart unnoticed.
        var version = Play(packages.NewFolder("home"), packages.NewFolder("cwd"), "--version");
        Assert.Equal((0, $"Little Café Escape {Packages.Version}"), (version.ExitCode, version.Stdout.Trim()));
        Assert.Contains($"<release version=\"{Packages.Version}\"", File.ReadAllText(Path.Combine(packages.LinuxFolder, "org.roomescape.littlecafeescape.metainfo.xml")));
    }

    [ProgramFact("desktop-file-validate", "desktop-file-utils")]
    public void The_launcher_passes_desktop_file_validate() => Validate("desktop-file-validate", "room-escape.desktop");

    /// <summary>
    /// With --no-net the validator does not check web addresses, so the result does not depend on a
    /// connection.
    /// </summary>
    [ProgramFact("appstreamcli", "appstream")]
    public void The_metainfo_passes_appstreamcli_validate() => Validate("appstreamcli", "validate", "--no-net", "org.roomescape.littlecafeescape.metainfo.xml");

    private void Validate(string validator, params string[] args)
    {
        // The package folder is the working folder because the callers pass bare file names. Find
        // cannot give null here as long as each caller's ProgramFact names the same program, since
        // the test is then skipped when it is missing.
        var result = Tool.Run(Tool.Find(validator)!, args, packages.LinuxFolder, TimeSpan.FromMinutes(1));
        Assert.True(result.ExitCode == 0, $"{validator} {string.Join(' ', args)} failed:\n{result.Stdout}\n{result.Stderr}");
    }

    [Fact]
    public void The_installer_puts_the_launcher_and_icons_under_the_players_data_home_and_removes_them_again()
    {
        var home = packages.NewFolder("home");
        var installer = Path.Combine(packages.LinuxFolder, "install.sh");
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["PATH"] = "/usr/bin:/bin" };
        var share = Path.Combine(home, ".local", "share");
        var launcher = Path.Combine(share, "applications", "room-escape.desktop");
        // The same list is checked after installing and after uninstalling, so a file added here
        // is covered both ways.
        string[] installed =
        [
            launcher,
            Path.Combine(share, "icons", "hicolor", "48x48", "apps", "room-escape.png"),
            Path.Combine(share, "icons", "hicolor", "scalable", "apps", "room-escape.svg"),
            Path.Combine(share, "metainfo", "org.roomescape.littlecafeescape.metainfo.xml"),
        ];

        Assert.Equal(0, Tool.Run(installer, [], home, RunTimeout, env, cleanEnvironment: true).ExitCode);
        Assert.All(installed, file => Assert.True(File.Exists(file), $"{file} was not installed"));
        // Contains on an array of lines compares whole lines. Exec needs the quotes so that a path
        // with spaces stays one argument; TryExec takes the bare path.
        var lines = File.ReadAllLines(launcher);
        Assert.Contains($"Exec=\"{Game}\"", lines);
        Assert.Contains($"TryExec={Game}", lines);
        // The validator is optional here: without it only this check is left out, and the
        // uninstall part still runs.
        if (Tool.Find("desktop-file-validate") is { } validate)
        {
            var check = Tool.Run(validate, [launcher], home, RunTimeout);
            Assert.True(check.ExitCode == 0, check.Stdout + check.Stderr);
        }

        // The game is not run in this test, so a save is planted by hand before uninstalling to
        // show that the player's progress outlives the launcher.
        Directory.CreateDirectory(DataFolder(home));
        File.WriteAllText(Path.Combine(DataFolder(home), "SaveData_Game1.json"), "{}");
        Assert.Equal(0, Tool.Run(installer, ["--uninstall"], home, RunTimeout, env, cleanEnvironment: true).ExitCode);
        Assert.All(installed, file => Assert.False(File.Exists(file), $"{file} was not removed"));
        Assert.True(File.Exists(Path.Combine(DataFolder(home), "SaveData_Game1.json")), "uninstalling removed a save");
    }

    [DisplayFact]
    public void From_a_clean_environment_it_shows_the_title_plays_a_script_and_saves_in_the_xdg_data_folder()
    {
        var home = packages.NewFolder("home");
        var cwd = packages.NewFolder("cwd");
        // The screenshot name is relative, so the picture is expected in the working folder.
        var title = Play(home, cwd, "--exit-after", "2500", "--screenshot", "title.png");
        Assert.True(title.ExitCode == 0, $"the packaged game failed ({title.ExitCode}):\n{title.Stdout}\n{title.Stderr}");
        var shot = PngColours.Read(Path.Combine(cwd, "title.png"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // A window that opened but drew nothing would have the right size too; more than 50
        // colours shows that a picture was drawn.
        Assert.True(shot.Distinct > 50, $"the title screenshot has only {shot.Distinct} colours");

        var script = Path.Combine(packages.Root, "docs", "scripts", "puzzle-Piano.txt");
        // This second run uses the same home and working folder as the title run, so it starts
        // with whatever that run left there.
        var play = Play(home, cwd, "--script", script);
        Assert.True(play.ExitCode == 0, $"the script failed ({play.ExitCode}):\n{play.Stdout}\n{play.Stderr}");
        Assert.True(File.Exists(Path.Combine(cwd, "shots", "puzzle-Piano", "solved.png")), "the script's screenshot was not written beside the working folder");
        var progress = Path.Combine(DataFolder(home), "SaveData_Game1.json");
        Assert.True(File.Exists(progress), $"no progress under {DataFolder(home)}:\n{play.Stdout}");
        // The package folder is shared, so a shots folder left by an earlier test in the
        // collection would fail here as well.
        Assert.False(Directory.Exists(Path.Combine(packages.LinuxFolder, "shots")), "the game wrote into its own folder");
    }

    [DisplayFact]
    public void A_forced_crash_writes_one_report_says_where_and_leaves_the_progress_file_as_it_was()
    {
        var home = packages.NewFolder("home");
        var cwd = packages.NewFolder("cwd");
        // A normal run comes first so that there is a real progress file for the crash to
        // endanger; its bytes are kept for the comparison at the end.
        var play = Play(home, cwd, "--script", Path.Combine(packages.Root, "docs", "scripts", "puzzle-Piano.txt"));
        Assert.True(play.ExitCode == 0, play.Stdout + play.Stderr);
        var progress = Path.Combine(DataFolder(home), "SaveData_Game1.json");
        var before = File.ReadAllBytes(progress);

        var crash = Play(home, cwd, "--dev", "--crash-test");

        // The exact code tells the forced crash from a normal end, which gives 0.
        Assert.Equal(4, crash.ExitCode);
        var reports = Directory.GetFiles(DataFolder(home), "crash-*.log");
        var report = Assert.Single(reports);
        // The name holds eight digits, T, nine digits and Z. Nine is two each for hours, minutes
        // and seconds plus three for milliseconds, the same precision as the Time line inside the
        // report.
        Assert.Matches(@"crash-\d{8}T\d{9}Z\.log$", report);
        // GetFiles was given an absolute folder, so the error output must show the report's full
        // path and not just its name.
        Assert.Contains(report, crash.Stderr);
        var text = File.ReadAllText(report);
        Assert.Contains($"Version: {Packages.Version}", text);
        Assert.Contains("InvalidOperationException: Crash test", text);
        Assert.Matches(@"Time: \d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z", text);
        Assert.Contains("First frame:", text);
        Assert.Equal(before, File.ReadAllBytes(progress));
    }
}
