/*
 * Pins down the save manager's normal behaviour: what each recording does to the five progress
 * lists, the exact JSON it writes, the lines it logs, and how loading replaces what is in memory.
 * Many tests feed Run a short script of recordings and then compare the whole file or log. Every
 * recording changes the lists in memory and rewrites the whole file from them, so the file shows
 * the result of all steps so far. StartSet, called by the fixture, does not read an existing
 * progress file; only SaveData_Load does.
 */
using RoomEscape.Game.Save;

namespace RoomEscape.Game.Tests.Save;

public class SaveManagerTests
{
    /// <summary>
    /// Runs a script of recordings separated by ";": "Clear k", "After k", "Get k [inv]", "Use k [inv]",
    /// "Multi clear after get getInv use useInv", "Match a b c"; "_" stands for an empty string, "~" for none.
    /// </summary>
    private static void Run(SaveManager save, string script)
    {
        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var a = step.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(x => x switch { "_" => string.Empty, "~" => null, _ => x }).ToArray();
            // Guards the arguments that may not be null. The names given to Multi bypass it,
            // because passing null there is one of the cases under test.
            string Arg(int i) => a[i] ?? throw new ArgumentException($"step \"{step}\" needs argument {i}");
            switch (a[0])
            {
                case "Clear": save.Save_Clear(Arg(1)); break;
                case "After": save.Save_After(Arg(1)); break;
                // Without a second name an empty string is passed, and the manager then falls back
                // to the key: "Get k" puts "k" in the inventory, "Get k n" puts "n".
                case "Get": save.Save_ItemGet(Arg(1), a.Length > 2 ? a[2] : string.Empty); break;
                case "Use": save.Save_ItemUse(Arg(1), a.Length > 2 ? a[2] : string.Empty); break;
                case "Multi": save.Save_Multi(a[1], bool.Parse(Arg(2)), a[3], a[4], a[5], a[6]); break;
                case "Match": save.Save_ItemMatching(Arg(1), Arg(2), Arg(3)); break;
                default: throw new ArgumentException($"unknown step \"{step}\"");
            }
        }
    }

    /// <summary>
    /// Clear, After, Get and Use skip a key already in their own list, but the rest of the step
    /// still happens. "Get k; Get k" leaves itemGet at one "k" and the inventory at two, and After
    /// adds to clear without checking, hence ["k","k"] after "Clear k; After k". Using an item
    /// removes only the first match: x, y, x without x becomes y, x. Match checks no duplicates at
    /// all; with a, b, a held, "Match a b c" leaves a, c.
    /// </summary>
    [Theory]
    [InlineData("Clear k", """{"clear":["k"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""")]
    [InlineData("Get k", """{"clear":[],"after":[],"itemGet":["k"],"itemUse":[],"inventory":["k"]}""")]
    [InlineData("Clear k; Clear k", """{"clear":["k"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""")]
    [InlineData("Clear k; After k", """{"clear":["k","k"],"after":["k"],"itemGet":[],"itemUse":[],"inventory":[]}""")]
    [InlineData("After k; After k; Clear k", """{"clear":["k"],"after":["k"],"itemGet":[],"itemUse":[],"inventory":[]}""")]
    [InlineData("Get k; Get k", """{"clear":[],"after":[],"itemGet":["k"],"itemUse":[],"inventory":["k","k"]}""")]
    [InlineData("Get k n", """{"clear":[],"after":[],"itemGet":["k"],"itemUse":[],"inventory":["n"]}""")]
    [InlineData("Get a; Use k", """{"clear":[],"after":[],"itemGet":["a"],"itemUse":["k"],"inventory":["a"]}""")]
    [InlineData("Get a x; Get b y; Get c x; Use a x", """{"clear":[],"after":[],"itemGet":["a","b","c"],"itemUse":["a"],"inventory":["y","x"]}""")]
    [InlineData("Get a; Use a; Use a", """{"clear":[],"after":[],"itemGet":["a"],"itemUse":["a"],"inventory":[]}""")]
    [InlineData("Multi _ False _ _ _ _", """{"clear":[],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""")]
    [InlineData("Multi ~ False ~ ~ ~ ~", """{"clear":[],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""")]
    [InlineData("Multi _ True _ _ _ _", """{"clear":[""],"after":[""],"itemGet":[],"itemUse":[],"inventory":[]}""")]
    [InlineData("Get key; Multi door False card icon key _", """{"clear":["door"],"after":[],"itemGet":["key","card"],"itemUse":["key"],"inventory":["icon"]}""")]
    [InlineData("Multi drawer True _ _ _ _", """{"clear":["drawer"],"after":["drawer"],"itemGet":[],"itemUse":[],"inventory":[]}""")]
    [InlineData("Get a; Get b; Get a; Match a b c", """{"clear":["c"],"after":[],"itemGet":["a","b","c"],"itemUse":["a","b"],"inventory":["a","c"]}""")]
    [InlineData("Match a b c; Match a b c", """{"clear":["c","c"],"after":[],"itemGet":["c","c"],"itemUse":["a","b","a","b"],"inventory":["c","c"]}""")]
    [InlineData("Clear 引き出し<&>'+; Get \"q\\ 鍵", """{"clear":["引き出し<&>'+"],"after":[],"itemGet":["\"q\\"],"itemUse":[],"inventory":["鍵"]}""")]
    public void Each_recording_rewrites_the_whole_progress_file_as_compact_json_in_field_order(string script, string file)
    {
        using var f = new SaveFixture();

        Run(f.Save, script);

        // Multi skips each part whose name is empty or null, except that with True an empty name
        // is still recorded in clear and after. Non-ASCII letters and signs such as < and & are
        // written as they are; only quotes and backslashes appear escaped here.
        Assert.Equal(file, SaveFixture.Text(f.ProgressPath));
        Assert.Empty(f.OtherEntries());
    }

    /// <summary>
    /// A repeated key logs that it is already saved, yet the inventory line still follows. Use logs
    /// "Save Inv" even when the item was not held. Multi logs its parts first and its summary last,
    /// with "Save After" but no "Save Clear" when the flag is True.
    /// </summary>
    [Theory]
    [InlineData("Clear k; Clear k", "Save Clear : k|k は既にセーブされています")]
    [InlineData("Clear k; After k; After k", "Save Clear : k|Save After : k|k は既にセーブされています")]
    [InlineData("Get k; Get k n", "Save Item Get : k|Save Inv : k|k は既にセーブされています|Save Inv : n")]
    [InlineData("Use k; Use k n", "Save Item Use : k|Save Inv : k|k は既にセーブされています|Save Inv : n")]
    [InlineData("Match a b c", "Save +Clear : c")]
    [InlineData("Multi ~ False ~ ~ ~ ~", "<color=red>Clear : </color>\nAfter : False\nGet:  / \nUse:  / ")]
    [InlineData("Multi d True g gi u _", "Save After : d|Save Item Get : g|Save Inv : gi|Save Item Use : u|Save Inv : u|<color=red>Clear : d</color>\nAfter : True\nGet: g / gi\nUse: u / ")]
    public void Recordings_write_their_log_lines(string script, string lines)
    {
        using var f = new SaveFixture();

        Run(f.Save, script);

        // The expected lines are separated by "|", so the summary of Multi counts as one entry
        // although it contains line breaks.
        Assert.Equal(lines.Split('|'), f.Lines);
    }

    [Fact]
    public void Queries_see_every_recording_and_the_inventory_view_stays_live()
    {
        using var f = new SaveFixture();
        // Taken before anything is recorded and compared at the end, so the list must be a live
        // view and not a copy.
        var inventory = f.Save.SaveLoad_Inventory();

        Run(f.Save, "Get a x; Get b y; Use a x; After d; Match b q r");

        Assert.True(f.Save.Check_ItemGet("a"));
        Assert.True(f.Save.Check_ItemUse("a"));
        Assert.False(f.Save.Check_Inventory("x"));
        Assert.True(f.Save.Check_Inventory("y"));
        Assert.True(f.Save.Check_After("d"));
        // Nothing cleared "d" directly; recording it with After also puts it in clear.
        Assert.True(f.Save.Check_Clear("d"));
        Assert.True(f.Save.Check_Clear("r"));
        // Keys are compared with regard to case.
        Assert.False(f.Save.Check_Clear("R"));
        // The steps run x; x, y; y after the use; then Match adds "r" and finds neither "b" nor
        // "q" to remove.
        Assert.Equal(["y", "r"], inventory);
    }

    [Fact]
    public void A_new_game_ignores_an_existing_progress_file_until_its_first_step_replaces_it()
    {
        const string earlier = """{"clear":["old"],"after":["old"],"itemGet":["coin"],"itemUse":[],"inventory":["coin"]}""";
        using var f = new SaveFixture(folder => File.WriteAllText(Path.Combine(folder, SaveFixture.ProgressName), earlier));

        Assert.False(f.Save.Check_Clear("old"));
        Assert.False(f.Save.Check_Inventory("coin"));
        Assert.Empty(f.Save.SaveLoad_Inventory());
        // Starting leaves the earlier file untouched, so it can still be loaded until the first
        // recording overwrites it, with no merging of the two.
        Assert.Equal(earlier, SaveFixture.Text(f.ProgressPath));

        f.Save.Save_Clear("new");

        Assert.Equal("""{"clear":["new"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""", SaveFixture.Text(f.ProgressPath));
    }

    [Fact]
    public void Continue_replaces_the_lists_in_memory_with_the_file_and_keeps_their_order()
    {
        const string saved = """{"clear":["b","a"],"after":["a"],"itemGet":["g"],"itemUse":["u"],"inventory":["z","y","z"]}""";
        using var f = new SaveFixture(folder => File.WriteAllText(Path.Combine(folder, SaveFixture.ProgressName), saved));
        f.Save.Save_Clear("only-in-memory");
        // The recording above replaced the planted file, so the saved text is written again before
        // loading.
        File.WriteAllText(f.ProgressPath, saved);

        f.Save.SaveData_Load();

        Assert.False(f.Save.Check_Clear("only-in-memory"));
        Assert.True(f.Save.Check_Clear("a") && f.Save.Check_After("a") && f.Save.Check_ItemGet("g") && f.Save.Check_ItemUse("u"));
        Assert.Equal(["z", "y", "z"], f.Save.SaveLoad_Inventory());

        // The empty second argument means the key itself is taken from the inventory, and only its
        // first copy goes: z, y, z becomes y, z. The loaded order is otherwise kept.
        f.Save.Save_ItemUse("z", string.Empty);

        Assert.Equal("""{"clear":["b","a"],"after":["a"],"itemGet":["g"],"itemUse":["u","z"],"inventory":["y","z"]}""", SaveFixture.Text(f.ProgressPath));
    }

    /// <summary>
    /// Missing lists and null lists load as empty, unknown members are dropped at the next write,
    /// and a leading byte-order mark, spaces and any member order are accepted. The rewritten file
    /// is compact again, in the fixed order and without the mark.
    /// </summary>
    [Theory]
    [InlineData("""{"clear":["a"]}""", """{"clear":["a"],"after":[],"itemGet":["a"],"itemUse":[],"inventory":["n"]}""")]
    [InlineData("""{}""", """{"clear":[],"after":[],"itemGet":["a"],"itemUse":[],"inventory":["n"]}""")]
    [InlineData("""{"inventory":["i"],"clear":null,"other":{"x":[1,2]}}""", """{"clear":[],"after":[],"itemGet":["a"],"itemUse":[],"inventory":["i","n"]}""")]
    [InlineData("\uFEFF{ \"after\" : [ \"a\" ] ,\n \"clear\" : [ \"a\" ] }\n", """{"clear":["a"],"after":["a"],"itemGet":["a"],"itemUse":[],"inventory":["n"]}""")]
    public void A_progress_file_written_elsewhere_loads_with_absent_members_empty(string saved, string afterOneStep)
    {
        using var f = new SaveFixture();
        File.WriteAllText(f.ProgressPath, saved);

        f.Save.SaveData_Load();
        f.Save.Save_ItemGet("a", "n");

        Assert.Equal(afterOneStep, SaveFixture.Text(f.ProgressPath));
        // No file kept aside means that none of these variants was treated as damage.
        Assert.Empty(f.OtherEntries());
    }

    [Fact]
    public void SaveData_Load_without_a_file_starts_empty()
    {
        using var f = new SaveFixture();
        f.Save.Save_Clear("a");
        // "a" is now only in memory, so the load has to empty the lists itself, and it must not
        // create a file in doing so.
        File.Delete(f.ProgressPath);

        f.Save.SaveData_Load();

        Assert.False(f.Save.Check_Clear("a"));
        Assert.False(File.Exists(f.ProgressPath));
    }

    [Fact]
    public void The_paths_are_the_data_folder_and_the_title()
    {
        using var f = new SaveFixture();

        // Only the progress file carries the game manager's title, "Game1"; the settings path does
        // not depend on it. The separator is expected to be a forward slash.
        Assert.Equal(f.Folder + "/SaveData_Game1.json", f.Save.DataPath());
        Assert.Equal(f.Folder + "/SaveData_System.json", f.Save.DataPath_System());
    }
}
