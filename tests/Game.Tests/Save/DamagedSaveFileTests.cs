/*
 * Checks what the save manager does with progress and settings files it cannot read. A damaged
 * file is moved to a name ending in ".corrupt-" and the time stamp, its bytes unchanged, and play
 * goes on with empty progress or default settings. Each test plants its content through
 * SaveFixture, loads, then usually records something to show that a new file is written and the
 * kept one stays as it was. The pinned clock of the fixture makes the kept name predictable.
 */
using System.Text;

namespace RoomEscape.Game.Tests.Save;

public class DamagedSaveFileTests
{
    /// <summary>
    /// The file expected after recording "a" on empty progress; anything salvaged from the damaged
    /// file would show up here as an extra entry.
    /// </summary>
    private const string Fresh = """{"clear":["a"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""";

    /// <summary>
    /// GetBytes adds no byte-order mark, so the bytes are just those of the text.
    /// </summary>
    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>Damage that spoils either file: (case, file bytes).</summary>
    public static TheoryData<string, byte[]> AnyFileDamage => new()
    {
        { "empty", [] },
        { "NUL bytes", [0, 0, 0, 0] },
        { "only a byte-order mark", [0xEF, 0xBB, 0xBF] },
        { "truncated", B("""{"clear":["a","b""") },
        { "truncated in a string", B("""{"bgmMute":tr""") },
        { "an array, not an object", B("""["a"]""") },
        { "a bare string", B("\"x\"") },
        { "invalid UTF-8", [.. B("""{"clear":["""), 0x22, 0xC3, 0x28, 0x22, .. B("]}")] },
        { "invalid UTF-8 outside strings", [.. B("{"), 0xFF, .. B("}")] },
        { "trailing junk", B("""{"clear":[]}x""") },
        { "two objects", B("{}{}") },
        { "a comment", B("{/* */}") },
        { "a trailing comma", B("""{"clear":[],}""") },
    };

    /// <summary>
    /// These are well-formed JSON with the wrong kind of value, so they spoil only a reader that
    /// expects lists of strings. A null inside a list counts as damage, while a null in place of a
    /// whole list is accepted as empty elsewhere in these tests.
    /// </summary>
    public static TheoryData<string, byte[]> ProgressDamage => new()
    {
        { "a string for a list", B("""{"clear":"a"}""") },
        { "a number in a list", B("""{"inventory":["a",1]}""") },
        { "null in a list", B("""{"after":[null]}""") },
        { "an object for a list", B("""{"itemGet":{}}""") },
        { "an escaped lone surrogate", B("""{"clear":["\uD800"]}""") },
    };

    /// <summary>
    /// Flags must be JSON booleans and volumes JSON numbers: "true" in quotes or 0 for a flag is
    /// not converted but spoils the whole file.
    /// </summary>
    public static TheoryData<string, byte[]> SettingsDamage => new()
    {
        { "a string for a flag", B("""{"bgmMute":"true"}""") },
        { "a number for a flag", B("""{"seMute":0}""") },
        { "a string for a volume", B("""{"bgmVol":"-20"}""") },
        { "null for a volume", B("""{"seVol":null}""") },
    };

    [Theory]
    [MemberData(nameof(AnyFileDamage))]
    [MemberData(nameof(ProgressDamage))]
    public void A_damaged_progress_file_is_kept_aside_untouched_and_the_game_starts_empty(string damage, byte[] bytes)
    {
        using var f = new SaveFixture();
        File.WriteAllBytes(f.ProgressPath, bytes);

        f.Save.SaveData_Load();

        var aside = f.ProgressPath + ".corrupt-" + SaveFixture.Stamp;
        AssertKeptAside(f, damage, bytes, f.ProgressPath, aside);
        Assert.False(f.Save.Check_Clear("a"));
        Assert.Empty(f.Save.SaveLoad_Inventory());

        // The next recording must create a new file at the old path without touching the one kept
        // aside.
        f.Save.Save_Clear("a");

        Assert.Equal(Fresh, SaveFixture.Text(f.ProgressPath));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Theory]
    [MemberData(nameof(AnyFileDamage))]
    [MemberData(nameof(SettingsDamage))]
    public void A_damaged_settings_file_is_kept_aside_untouched_and_the_defaults_are_returned(string damage, byte[] bytes)
    {
        using var f = new SaveFixture();
        // Settings that differ from the defaults are saved first, so the defaults returned below
        // cannot be these values remembered from memory.
        f.Save.Save_System(true, true, -50, -60);
        File.WriteAllBytes(f.SettingsPath, bytes);
        // Saving the settings logged a line of its own, and AssertKeptAside accepts exactly one.
        f.Host.Log.Clear();

        Assert.Equal((false, false, 0f, 0f), f.Save.Load_System());

        var aside = f.SettingsPath + ".corrupt-" + SaveFixture.Stamp;
        AssertKeptAside(f, damage, bytes, f.SettingsPath, aside);

        f.Save.Save_System(false, true, -3, -4);

        Assert.Equal("""{"bgmMute":false,"seMute":true,"bgmVol":-3,"seVol":-4}""", SaveFixture.Text(f.SettingsPath));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    /// <summary>
    /// Call this straight after the load and before anything else is recorded: it needs the
    /// original path to be vacant and the log to hold one line, which must name both the old and
    /// the new path.
    /// </summary>
    private static void AssertKeptAside(SaveFixture f, string damage, byte[] bytes, string path, string aside)
    {
        Assert.False(File.Exists(path), $"{damage}: the damaged file is still in place");
        Assert.True(File.Exists(aside), $"{damage}: nothing kept aside as {aside}");
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // OtherEntries leaves out the two save files, so the kept file must be the only other
        // entry, with no temporary file beside it.
        Assert.Equal([Path.GetFileName(aside)], f.OtherEntries());
        var line = Assert.Single(f.Lines);
        Assert.Contains(path, line);
        Assert.Contains(aside, line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_where_a_file_should_be_is_kept_aside_with_its_contents(bool progress)
    {
        using var f = new SaveFixture();
        var path = progress ? f.ProgressPath : f.SettingsPath;
        // A folder at the file's path can be neither read nor replaced as a file, so it has to be
        // moved away whole, contents included.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "keep me");

        if (progress)
        {
            f.Save.SaveData_Load();
            f.Save.Save_Clear("a");
        }
        else
        {
            Assert.Equal((false, false, 0f, 0f), f.Save.Load_System());
            f.Save.Save_System(true, false, -1, -2);
        }

        var aside = path + ".corrupt-" + SaveFixture.Stamp;
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        // File.Exists is false for a folder, so this shows that a real file now stands at the
        // path.
        Assert.True(File.Exists(path));
        Assert.Contains(f.Lines, l => l.Contains(aside));
    }

    [Fact]
    public void Damage_found_twice_in_the_same_millisecond_keeps_both_files()
    {
        using var f = new SaveFixture();
        File.WriteAllText(f.ProgressPath, "first");
        f.Save.SaveData_Load();
        File.WriteAllText(f.ProgressPath, "second");

        f.Save.SaveData_Load();

        var aside = f.ProgressPath + ".corrupt-" + SaveFixture.Stamp;
        Assert.Equal("first", File.ReadAllText(aside));
        // The pinned clock gives both files the same stamp, so the second gets "-2" appended
        // instead of replacing the first.
        Assert.Equal("second", File.ReadAllText(aside + "-2"));
        Assert.Equal(2, f.Lines.Count);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        using var f = new SaveFixture();
        File.WriteAllText(f.ProgressPath, "{damaged");
        // Renaming needs write permission on the folder, so the damaged file can be read but not
        // moved while this block lasts.
        using (SaveFixture.ReadOnlyFolder(f.Folder))
        {
            f.Save.SaveData_Load();
            f.Save.Save_Clear("a");

            Assert.Equal("{damaged", File.ReadAllText(f.ProgressPath));
            // The count covers the load and the recording together.
            Assert.Equal(3, f.Lines.Count);
        }

        // With the folder writable again, this recording first moves the damaged file aside, then
        // writes "b" along with "a", which had stayed in memory since its own write failed.
        f.Save.Save_Clear("b");

        Assert.Equal("{damaged", File.ReadAllText(f.ProgressPath + ".corrupt-" + SaveFixture.Stamp));
        Assert.Equal("""{"clear":["a","b"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""", SaveFixture.Text(f.ProgressPath));
    }

    [Fact]
    public void Leftover_temporary_files_of_an_interrupted_write_are_ignored_and_removed()
    {
        const string saved = """{"clear":["real"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""";
        // The leftovers are planted before StartSet runs, as if an earlier run had stopped halfway
        // through writing.
        using var f = new SaveFixture(folder =>
        {
            File.WriteAllText(Path.Combine(folder, SaveFixture.ProgressName), saved);
            File.WriteAllText(Path.Combine(folder, SaveFixture.ProgressName + ".tmp"), """{"clear":["half""");
            File.WriteAllText(Path.Combine(folder, SaveFixture.SettingsName + ".tmp"), "");
        });

        // They are gone before any load, so StartSet is what removes them.
        Assert.Empty(f.OtherEntries());

        f.Save.SaveData_Load();

        Assert.True(f.Save.Check_Clear("real"));
        // The fixture clears the log after StartSet, so this speaks only for the load, which found
        // nothing to report.
        Assert.Empty(f.Lines);
    }
}
