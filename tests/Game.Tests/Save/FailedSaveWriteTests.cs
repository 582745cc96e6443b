/*
 * Checks that a failed save write costs neither the old file nor the progress held in memory.
 * Break sets up one of three obstacles over a file that has already been written and hands back a
 * disposable that removes it. Inside the using block the tests record something and inspect the
 * log and the file; after it they record again and expect a complete file. Progress and settings
 * differ in the log: a progress recording keeps its usual line and adds a failure line, while
 * settings log only the failure.
 */
namespace RoomEscape.Game.Tests.Save;

public class FailedSaveWriteTests
{
    private const string OnlyA = """{"clear":["a"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""";
    private const string AllThree = """{"clear":["a","b","c"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""";

    /// <summary>Ways a write fails, each set up over the data folder and undone by disposing.</summary>
    public enum Failure
    {
        ReadOnlyFolder,
        FileReplacedByFolder,
        TemporaryFileBlocked,
    }

    /// <summary>
    /// The file at path must already exist, because the folder case reads its bytes in order to put
    /// them back.
    /// </summary>
    private static IDisposable Break(SaveFixture f, string path, Failure failure)
    {
        switch (failure)
        {
            case Failure.ReadOnlyFolder:
                return SaveFixture.ReadOnlyFolder(f.Folder);
            case Failure.FileReplacedByFolder:
                var kept = File.ReadAllBytes(path);
                File.Delete(path);
                Directory.CreateDirectory(path);
                return new Undo(() =>
                {
                    // This delete is not recursive, so it throws if the failed write left anything
                    // inside the folder.
                    Directory.Delete(path);
                    File.WriteAllBytes(path, kept);
                });
            default:
                Directory.CreateDirectory(path + ".tmp");
                // The file inside keeps the blocking folder from being removed as an empty one,
                // which is also why undoing it needs a recursive delete.
                File.WriteAllText(Path.Combine(path + ".tmp", "x"), "x");
                return new Undo(() => Directory.Delete(path + ".tmp", recursive: true));
        }
    }

    [Theory]
    [InlineData(Failure.ReadOnlyFolder)]
    [InlineData(Failure.FileReplacedByFolder)]
    [InlineData(Failure.TemporaryFileBlocked)]
    public void A_progress_write_that_fails_leaves_the_old_file_keeps_the_record_and_the_next_recording_writes_it(Failure failure)
    {
        using var f = new SaveFixture();
        f.Save.Save_Clear("a");
        Assert.Equal(OnlyA, SaveFixture.Text(f.ProgressPath));

        using (Break(f, f.ProgressPath, failure))
        {
            f.Host.Log.Clear();
            f.Save.Save_Clear("b");

            Assert.True(f.Save.Check_Clear("b"));
            Assert.Equal(2, f.Lines.Count);
            Assert.Equal("Save Clear : b", f.Lines[0]);
            Assert.Contains(f.ProgressPath, f.Lines[1]);
            // In a read-only folder an existing file can still be overwritten in place, so the old
            // text also shows that the write does not go directly into it. When a folder has taken
            // the file's place there is no text to compare.
            if (failure != Failure.FileReplacedByFolder)
            {
                Assert.Equal(OnlyA, SaveFixture.Text(f.ProgressPath));
            }
            else
            {
                Assert.True(Directory.Exists(f.ProgressPath));
            }
        }

        // Removing the obstacle triggers no retry: "b" is still only in memory until the next
        // recording writes it with "c".
        Assert.Equal(OnlyA, SaveFixture.Text(f.ProgressPath));

        f.Save.Save_Clear("c");

        Assert.Equal(AllThree, SaveFixture.Text(f.ProgressPath));
        Assert.Empty(f.OtherEntries());
    }

    [Theory]
    [InlineData(Failure.ReadOnlyFolder)]
    [InlineData(Failure.FileReplacedByFolder)]
    [InlineData(Failure.TemporaryFileBlocked)]
    public void A_settings_write_that_fails_is_not_reported_as_saved(Failure failure)
    {
        const string before = """{"bgmMute":false,"seMute":false,"bgmVol":-10,"seVol":-10}""";
        using var f = new SaveFixture();
        f.Save.Save_System(false, false, -10, -10);

        using (Break(f, f.SettingsPath, failure))
        {
            f.Host.Log.Clear();
            f.Save.Save_System(true, true, -20, -30);

            var line = Assert.Single(f.Lines);
            Assert.NotEqual("Save System Data", line);
            Assert.Contains(f.SettingsPath, line);
        }

        Assert.Equal(before, SaveFixture.Text(f.SettingsPath));

        f.Host.Log.Clear();
        // The volume -31 differs from the failed call's -30, so the text below can only come from
        // this call.
        f.Save.Save_System(true, true, -20, -31);

        Assert.Equal("""{"bgmMute":true,"seMute":true,"bgmVol":-20,"seVol":-31}""", SaveFixture.Text(f.SettingsPath));
        Assert.Equal(["Save System Data"], f.Lines);
    }

    private sealed class Undo(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
