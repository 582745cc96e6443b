/*
 * Checks AtomicFile against real files in a temporary directory. xUnit builds a new instance of
 * the class for each test, so every test gets its own folder, and Dispose deletes it with whatever
 * is left inside.
 */
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Tests.Platform;

public class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_replace_leaves_the_new_bytes_without_a_byte_order_mark_and_no_temporary_file()
    {
        var path = Path.Combine(folder, "a.json");
        File.WriteAllText(path, "old");
        AtomicFile.WriteAllText(path, "{\"k\":\"é\"}");
        // The é must come out as the two UTF-8 bytes C3 A9, and 7B in first place shows that no EF
        // BB BF mark precedes the brace.
        Assert.Equal(new byte[] { 0x7B, 0x22, 0x6B, 0x22, 0x3A, 0x22, 0xC3, 0xA9, 0x22, 0x7D }, File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_fails_and_is_left_alone()
    {
        var path = Path.Combine(folder, "b.json");
        // A directory on the target path forces the write to fail; the temporary name beside it
        // must be free again afterwards.
        Directory.CreateDirectory(path);
        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "x"));
        Assert.True(Directory.Exists(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_leftover_temporary_file_is_cleaned()
    {
        var path = Path.Combine(folder, "c.json");
        File.WriteAllText(path + AtomicFile.TempSuffix, "half");
        Assert.True(AtomicFile.CleanLeftover(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }
}
