/*
 * Plays a fixed round of the game against damaged assets or a silent audio device and judges it by
 * its log, and starts the built game once without a display. PlayRound does the two runs, New Game
 * and then Continue, on one data folder and returns each run's log lines. The tests then count the
 * lines that IsAssetFault recognises. Damage is done only to a temporary copy made by
 * CopyOfAssets, before the game starts.
 */
using System.Diagnostics;
using RoomEscape.Engine.Platform;
using RoomEscape.Reliability.Tests.HostileFiles;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.AssetFaults;

/// <summary>
/// The real game on a damaged copy of the assets folder, with a decoder that reads pictures whole: it names the
/// damaged file once in its log and goes on. The same round is played for every damage: New Game, the piano wall,
/// a pick-up (recorded), the shelf, a full turn of the room, then a quit and Continue.
/// </summary>
public class AssetFaultTests
{
    /// <summary>
    /// Each row gives a file to damage and the address expected in the log. Pictures keep their
    /// extension there, while sounds lose it: SE/Enter.wav is reported as Assets/SE/Enter. A new
    /// row must concern an asset that both runs of the round load, or no fault line appears.
    /// </summary>
    public static TheoryData<AssetDamage> Damages => new()
    {
        new AssetDamage("a truncated wall picture", "Game1/Sprites/Room/Wall_Piano.png", AssetDamage.Halve, "Assets/Game1/Sprites/Room/Wall_Piano.png"),
        new AssetDamage("a truncated view picture", "Game1/Sprites/Room/Shelf.png", AssetDamage.Halve, "Assets/Game1/Sprites/Room/Shelf.png"),
        new AssetDamage("a picture with a damaged chunk", "Game1/Sprites/UI/Title.png", AssetDamage.FlipMiddleBit, "Assets/Game1/Sprites/UI/Title.png"),
        new AssetDamage("an icon cut inside its header", "Game1/Sprites/ItemIcon/Figure_Cat.png", AssetDamage.CutToSixteenBytes, "Assets/Game1/Sprites/ItemIcon/Figure_Cat.png"),
        new AssetDamage("a missing icon", "Game1/Sprites/ItemIcon/Figure_Cat.png", AssetDamage.Remove, "Assets/Game1/Sprites/ItemIcon/Figure_Cat.png"),
        new AssetDamage("a missing wall picture", "Game1/Sprites/Room/Wall_Counter.png", AssetDamage.Remove, "Assets/Game1/Sprites/Room/Wall_Counter.png"),
        new AssetDamage("a missing sound effect", "SE/Enter.wav", AssetDamage.Remove, "Assets/SE/Enter"),
        new AssetDamage("a sound effect cut inside its header", "SE/Cursor.wav", AssetDamage.CutToSixteenBytes, "Assets/SE/Cursor"),
        new AssetDamage("missing music", "Game1/BGM.wav", AssetDamage.Remove, "Assets/Game1/BGM"),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_missing_asset_is_named_once_in_the_log_and_the_game_goes_on(AssetDamage damage)
    {
        // Every row gets its own copy, so one row's damage cannot reach the next.
        using var assets = CopyOfAssets();
        damage.Damage(assets.In(damage.File.Split('/')));
        using var data = new TempFolder();
        var options = new GameRunOptions { AssetsFolder = assets.Path, Decoder = new StrictPngDecoder() };

        var runs = PlayRound(data.Path, options);

        // Each run must name the fault exactly once: a second line in one run fails, and so does a
        // Continue run that stays quiet. Address may be null in general, but every row above sets
        // it.
        Assert.All(runs, lines =>
        {
            var named = Assert.Single(lines, IsAssetFault);
            Assert.Contains(damage.Address!, named, StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// Missing and damaged count alike, so a row does not fix which of the two words the game uses.
    /// The match is on the start of the line and is case-sensitive.
    /// </summary>
    private static bool IsAssetFault(string line) =>
        line.StartsWith("Missing asset", StringComparison.Ordinal) || line.StartsWith("Damaged asset", StringComparison.Ordinal);

    [Fact]
    public void Without_a_sound_output_the_game_plays_silent()
    {
        using var data = new TempFolder();
        var device = new SilentAudioDevice();

        var runs = PlayRound(data.Path, new GameRunOptions { AudioDevice = device, Decoder = new StrictPngDecoder() });

        // Shows that the round really asked for sounds; without this the test could pass with a
        // game that never tried to play any.
        Assert.True(device.PlaysAsked > 0);
        Assert.All(runs, lines => Assert.DoesNotContain(lines, IsAssetFault));
    }

    [LinuxFact]
    public void Without_a_display_the_built_game_says_so_in_one_line_and_exits_with_an_error_code_leaving_the_saves_alone()
    {
        // A damaged progress file and damaged assets as well: nothing of them may be touched or reported before the
        // display is found missing.
        using var data = new TempFolder();
        // The text is deliberately not valid JSON, so a game that read it too early would have
        // something to report or repair.
        File.WriteAllText(data.In(SaveFiles.Progress), "{damaged");
        var before = Fingerprint.Of(data.In(SaveFiles.Progress));
        using var assets = CopyOfAssets();
        AssetDamage.Halve(assets.In("Game1", "Sprites", "Room", "Wall_Counter.png"));

        var game = Path.Combine(AppContext.BaseDirectory, "RoomEscape.dll");
        Assert.True(File.Exists(game), $"the game is not built beside the tests: {game}");
        // The dotnet command line sets DOTNET_HOST_PATH to its own host, which keeps the child on
        // the same installation; when it is unset or empty, dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { game, "--data-dir", data.Path, "--assets", assets.Path, "--exit-after", "3000" })
        {
            start.ArgumentList.Add(a);
        }

        // Both variables go, since either one could lead the game to a display; the rest of the
        // environment is inherited.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs; otherwise a full pipe could block it and look
        // like a hang.
        var errors = process.StandardError.ReadToEndAsync();
        var outputText = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the game did not exit within 60 s without a display");

        // Dropping empty entries removes the piece after the final line break, so one line of text
        // counts as one message.
        var message = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEqual(0, process.ExitCode);
        var line = Assert.Single(message);
        Assert.Contains("display", line, StringComparison.OrdinalIgnoreCase);
        // The word at between spaces marks a stack trace line, so neither stream may contain one.
        Assert.DoesNotContain(" at ", errors.Result + outputText.Result, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", errors.Result + outputText.Result, StringComparison.Ordinal);
        Assert.Equal(before, Fingerprint.Of(data.In(SaveFiles.Progress)));
        // The progress file must also be alone: a log, backup or new save in the data folder would
        // fail here.
        Assert.Equal([SaveFiles.Progress], Directory.GetFileSystemEntries(data.Path).Select(Path.GetFileName));
    }

    /// <summary>Plays the round, checking that the input is never left blocked and the pick-up is recorded; returns the log lines of each of the two runs.</summary>
    private static List<string[]> PlayRound(string data, GameRunOptions options)
    {
        var lines = new List<string[]>();
        using (var game = new GameRun(data, options))
        {
            game.Title();
            game.NewGame();
            game.TurnTo(2);
            game.Tap("Wall_Piano/Get_Figure_Cat");
            Assert.True(game.Save.Check_ItemGet("Figure_Cat"));
            // Reads the file from disk while the game is still open, so the pick-up must be saved
            // when it happens and not at quitting.
            Assert.Contains("Figure_Cat", StrictSaveReader.ReadProgress(File.ReadAllBytes(game.ProgressPath))!.ItemGet);
            // The panel is closed only if it is there, so the round goes on to the shelf either
            // way.
            if (game.Host.World.CurrentScene!.Find("Button_ItemPanelClose") != null)
            {
                game.Tap("Button_ItemPanelClose");
            }

            game.Tap("Obj_Shelf", 500);
            // The number is 0 with the shelf open and -1 once the back arrow has left it.
            Assert.Equal(0, game.Gm.room_TreeNum);
            game.Tap("Arrow_Back", 500);
            Assert.Equal(-1, game.Gm.room_TreeNum);
            // One right turn per area comes back to the start and shows every wall. With four
            // areas the path from 2 would be 3, 0, 1, 2, which is why area 2 is expected
            // afterwards.
            for (var i = 0; i < game.Gm.areas.Length; i++)
            {
                game.Tap("Arrow_R", 500);
                Assert.False(game.Blocked);
            }

            Assert.Equal(2, game.Gm.areaNum);
            // The lines are copied into an array before the game is disposed.
            lines.Add([.. game.Host.LogLines]);
        }

        // The first game is disposed before this one starts on the same data folder, so Continue
        // depends on what was saved there.
        using (var again = new GameRun(data, options))
        {
            again.Title();
            again.Continue();
            Assert.True(again.Save.Check_ItemGet("Figure_Cat"));
            Assert.False(again.Blocked);
            lines.Add([.. again.Host.LogLines]);
        }

        return lines;
    }

    /// <summary>
    /// The caller owns the returned folder and must dispose it; the source assets are only read.
    /// </summary>
    private static TempFolder CopyOfAssets()
    {
        var copy = new TempFolder("roomescape-assets-");
        var source = RepositoryPaths.Assets();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps the subfolders. Only files are enumerated, so
            // each parent folder is created first, which does nothing when it already exists.
            var target = Path.Combine(copy.Path, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}
