using RoomEscape.Engine.Platform;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>
/// Every hostile file of <see cref="HostileFileTable"/> through the real game: it starts, goes through its title
/// (Continue when it is offered), and plays on. A damaged file is kept aside byte for byte under the ".corrupt-"
/// name with a log line naming both; a valid one loads as the independent reader reads it and stays where it is.
/// Nothing else in the data folder is touched.
/// </summary>
public class HostileSaveFileTests
{
    public static TheoryData<string> Cases => HostileFileTable.Names();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_save_file_never_stops_the_game_and_a_damaged_one_is_kept_aside_untouched(string name)
    {
        var c = HostileFileTable.ByName[name];
        using var folder = new TempFolder();
        var progress = c.File == SaveFileKind.Progress;
        var path = folder.In(progress ? SaveFiles.Progress : SaveFiles.Settings);
        c.Place(path);
        var bytes = c.MakeBytes?.Invoke();
        AssertTableAgreesWithReader(c, bytes);
        var placed = Fingerprint.Of(path);
        var others = OtherEntries(folder.Path, path);
        var aside = path + SaveFiles.CorruptInfix + GameRun.Stamp;

        using var game = new GameRun(folder.Path);
        game.Title();
        if (progress)
        {
            game.ContinueOrNewGame();
        }
        else
        {
            game.NewGame();
        }

        var naming = game.Host.LogLines.Where(l => l.Contains(path, StringComparison.Ordinal)).ToArray();
        if (c.Outcome == Outcome.KeptAside)
        {
            Assert.Equal(placed, Fingerprint.Of(aside));
            Assert.Equal("nothing", Fingerprint.Of(path));
            Assert.Contains(naming, l => l.Contains(aside, StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal("nothing", Fingerprint.Of(aside));
            Assert.Equal(placed, Fingerprint.Of(path));
            if (c.Outcome == Outcome.Mended)
            {
                Assert.Single(naming);
            }
            else
            {
                Assert.Empty(naming);
            }
        }

        if (progress)
        {
            PlayOnWithProgress(game, c, bytes);
        }
        else
        {
            PlayOnWithSettings(game, c, bytes);
        }

        if (c.Outcome == Outcome.KeptAside)
        {
            Assert.Equal(placed, Fingerprint.Of(aside));
        }

        Assert.Equal(others, OtherEntries(folder.Path, path).Where(e => !e.StartsWith(Path.GetFileName(path) + SaveFiles.CorruptInfix, StringComparison.Ordinal)));
    }

    /// <summary>What the game read, shown by writing it back; then a step recorded through the room keeps it and adds to it.</summary>
    private static void PlayOnWithProgress(GameRun game, HostileCase c, byte[]? bytes)
    {
        var expected = c.Outcome == Outcome.KeptAside ? ProgressLists.Empty : c.Lists ?? StrictSaveReader.ReadProgress(bytes!)!;

        // A recording that records nothing writes back the record as it was read.
        game.Save.Save_Multi(null, false, null, null, null, null);
        Assert.Equal(expected, ReadProgress(game.ProgressPath));
        var icons = expected.Inventory.Where(i => File.Exists(Path.Combine(RepositoryPaths.Assets(), "Game1", "Sprites", "ItemIcon", i + ".png")));
        Assert.Equal(icons.Order(StringComparer.Ordinal), game.Bar().OfType<string>().Order(StringComparer.Ordinal));

        game.TurnTo(2);
        game.Tap("Wall_Piano/Get_Figure_Cat");
        var after = ReadProgress(game.ProgressPath);
        Assert.Contains("Figure_Cat", after.ItemGet);
        Assert.All(expected.All.Zip(after.All), p => Assert.Equal(p.First, p.Second.Take(p.First.Length)));
        Assert.Contains("Figure_Cat", game.Bar());
    }

    /// <summary>The settings as the game took them, shown by closing the settings panel, which writes them.</summary>
    private static void PlayOnWithSettings(GameRun game, HostileCase c, byte[]? bytes)
    {
        var expected = c.Outcome == Outcome.KeptAside ? SettingsValues.Defaults : c.Settings ?? StrictSaveReader.ReadSettings(bytes!)!.Value.Values;
        game.Tap("Button_Setting");
        game.Tap("Button_SettingClose");
        var written = StrictSaveReader.ReadSettings(File.ReadAllBytes(game.SettingsPath));
        Assert.NotNull(written);
        Assert.False(written.Value.Mended);
        Assert.Equal(expected, written.Value.Values);
    }

    private static ProgressLists ReadProgress(string path) =>
        StrictSaveReader.ReadProgress(File.ReadAllBytes(path)) ?? throw new Xunit.Sdk.XunitException($"the game wrote a progress file that is not valid: {path}");

    private static void AssertTableAgreesWithReader(HostileCase c, byte[]? bytes)
    {
        if (bytes == null)
        {
            return;
        }

        var valid = c.File == SaveFileKind.Progress ? StrictSaveReader.ReadProgress(bytes) != null : StrictSaveReader.ReadSettings(bytes) != null;
        var mended = c.File == SaveFileKind.Settings && StrictSaveReader.ReadSettings(bytes) is { Mended: true };
        var read = !valid ? Outcome.KeptAside : mended ? Outcome.Mended : Outcome.Loads;
        if (c.Name.Contains("50 MB", StringComparison.Ordinal))
        {
            // Valid JSON; the size alone makes it damage.
            read = Outcome.KeptAside;
        }

        Assert.True(read == c.Outcome, $"the table says {c.Outcome} ({c.Why}), the independent reader says {read}");
    }

    /// <summary>Every entry of the data folder but the two save files, as "name = fingerprint", in name order.</summary>
    private static string[] OtherEntries(string folder, string path) =>
        [.. Directory.GetFileSystemEntries(folder)
            .Where(e => e != path && Path.GetFileName(e) is not (SaveFiles.Progress or SaveFiles.Settings))
            .Select(e => Path.GetFileName(e) + " = " + Fingerprint.Of(e))
            .Order(StringComparer.Ordinal)];
}
