/*
 * Checks that the window's size and flags survive a trip through a small JSON file, and that
 * trouble with the file costs no more than one log line. Save answers with true or false and Load
 * with a state or null, so the tests look at the result and the log together. Each test has its
 * own folder and log.
 */
using RoomEscape.Host.Hosting;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Host.Tests.Hosting;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-window-memory-").FullName;
    private readonly Log log = new();

    private string FilePath => WindowMemory.PathIn(folder);

    [Theory]
    [InlineData(540, 960, false, false)]
    [InlineData(1280, 720, true, false)]
    [InlineData(100, 8192, false, true)]
    public void A_saved_window_is_read_back_as_it_was(int width, int height, bool fullScreen, bool maximized)
    {
        // The third case uses the limits themselves, 100 and 8192, which must be accepted.
        var state = new WindowState(width, height, fullScreen, maximized);

        Assert.True(WindowMemory.Save(folder, state, log));

        Assert.Equal(state, WindowMemory.Load(folder, log));
        // The state file must be the only one in the folder, so a save may leave no helper file
        // behind.
        Assert.Equal([WindowMemory.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_a_file_there_is_nothing_to_restore_and_nothing_to_say()
    {
        Assert.Null(WindowMemory.Load(folder, log));
        // A missing file is the normal first start, so unlike a damaged one it is not logged.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("", "not JSON")]
    [InlineData("{\"width\": 540, \"height\": 9", "not JSON")]
    [InlineData("[540, 960]", "not a JSON object")]
    [InlineData("{\"height\": 960}", "\"width\" is missing")]
    [InlineData("{\"width\": \"540\", \"height\": 960}", "\"width\" is not a whole number")]
    [InlineData("{\"width\": 540.5, \"height\": 960}", "\"width\" is not a whole number")]
    [InlineData("{\"width\": 540, \"height\": 99}", "\"height\" is 99, outside 100 to 8192")]
    [InlineData("{\"width\": 540, \"height\": 1e12}", "\"height\" is not a whole number")]
    [InlineData("{\"width\": 540, \"height\": 960, \"fullScreen\": 1}", "\"fullScreen\" is not true or false")]
    [InlineData("{\"width\": 540, \"height\": 960, \"maximized\": \"yes\"}", "\"maximized\" is not true or false")]
    public void A_damaged_file_is_ignored_with_one_line_saying_why(string text, string why)
    {
        File.WriteAllText(FilePath, text);

        // One bad field rejects the whole file, even with a good width beside it. A height of 99
        // is just below the limit, while 1e12 is reported as not a whole number and not as out of
        // range.
        Assert.Null(WindowMemory.Load(folder, log));

        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"{WindowMemory.FileName} is damaged and was ignored: ", line);
        Assert.Contains(why, line);
    }

    [Fact]
    public void Flags_left_out_mean_an_ordinary_window_and_unknown_fields_are_ignored()
    {
        // Only width and height are required; both flags fall back to false.
        File.WriteAllText(FilePath, "{\"width\": 720, \"height\": 1280, \"monitor\": 2}");
        Assert.Equal(new WindowState(720, 1280, false, false), WindowMemory.Load(folder, log));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_in_one_line()
    {
        // A folder with the file's own name blocks the write without any change to access rights.
        Directory.CreateDirectory(FilePath);

        Assert.False(WindowMemory.Save(folder, new WindowState(540, 960, false, false), log));
        Assert.StartsWith($"{WindowMemory.FileName} could not be written: ", Assert.Single(log.Lines));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
