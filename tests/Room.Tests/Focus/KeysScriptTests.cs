/*
 * Plays the whole walkthrough with a recorder in place of the tap action and holds the text it
 * yields against the script kept in the repository. The test calls Record twice: the portrait run
 * must equal the file in full, and the landscape run must agree with it in its key lines. When the
 * environment variable asks for a write, that happens before the comparison, so the file is then
 * checked against the text just written.
 */
using RoomEscape.Room.Tests.Support;
using RoomEscape.Room.Tests.Walkthrough;

namespace RoomEscape.Room.Tests.Focus;

/// <summary>
/// docs/scripts/whole-room-keys.txt is the whole-room walkthrough played by Tab and Enter only, recorded from the
/// headless game (<see cref="KeysScriptRecorder"/>). Set ROOMESCAPE_WRITE_KEYS_SCRIPT=1 to write it afresh after
/// the room or its focus order changed; the real-window demonstration tests play it.
/// </summary>
public class KeysScriptTests
{
    /// <summary>
    /// These lines are part of the compared text, so changing a word here fails the test until the
    /// script is written again.
    /// </summary>
    private static readonly string[] Header =
    [
        "# whole-room-keys.txt: the whole room from New Game to the end card with the keyboard only: Tab moves the focus",
        "# ring on (Up moves it back, where that is shorter) until the next thing to tap is focused, Enter taps it. The same steps as the tap walkthrough",
        "# (tests/Room.Tests/Walkthrough), recorded from the headless game by tests/Room.Tests/Focus/KeysScriptTests.cs",
        "# (ROOMESCAPE_WRITE_KEYS_SCRIPT=1 writes it afresh); each comment names what the keys below it tap. Every",
        "# stage's first tap is screenshot with the ring on it; Enter closes the advertisement shown at the end.",
        "# Run: dotnet run --project src/Desktop -- --data-dir /tmp/roomescape-keys --window 540x960 --script docs/scripts/whole-room-keys.txt",
        "# Screenshots go to shots/whole-room-keys/ under the current folder.",
        string.Empty,
    ];

    /// <summary>
    /// Each call has its own recorder and its own game, so the two runs share nothing. The recorder
    /// makes every tap and is told of each stage; its text is read only once the end is reached.
    /// </summary>
    private static string Record(int width, int height)
    {
        var recorder = new KeysScriptRecorder();
        using var player = new RoomPlayer { Width = width, Height = height, TapBy = recorder.Tap }.Launch();
        WalkthroughTests.PlayToTheEnd(player, recorder.AtStage);
        return recorder.Text(Header);
    }

    [Fact]
    public void The_keyboard_script_is_the_walkthrough_by_focus_and_serves_the_portrait_and_landscape_windows()
    {
        var script = Record(1080, 1920);
        var path = Path.Combine(RepositoryRoot(), "docs", "scripts", "whole-room-keys.txt");
        if (Environment.GetEnvironmentVariable("ROOMESCAPE_WRITE_KEYS_SCRIPT") == "1")
        {
            File.WriteAllText(path, script);
        }

        Assert.True(File.Exists(path), $"{path} is missing: run this test with ROOMESCAPE_WRITE_KEYS_SCRIPT=1");
        // Only the file's line endings are normalised: a checkout with CRLF still matches, but the
        // recorded text itself has to use \n.
        Assert.True(script == File.ReadAllText(path).ReplaceLineEndings("\n"), $"{path} is not the walkthrough by focus any more: run this test with ROOMESCAPE_WRITE_KEYS_SCRIPT=1");
        Assert.DoesNotContain(script.Split('\n'), l => l.StartsWith("tap", StringComparison.Ordinal) || l.StartsWith("drag", StringComparison.Ordinal) || l.StartsWith("closead", StringComparison.Ordinal));

        // The focus order, and so every key, is the same in a landscape window; only the waits may differ.
        static string[] Keys(string text) => [.. text.Split('\n').Where(l => l.StartsWith("key ", StringComparison.Ordinal))];
        Assert.Equal(Keys(script), Keys(Record(1024, 768)));
    }

    /// <summary>
    /// Climbs from the test's output folder to the first one holding RoomEscape.sln; above the
    /// drive's root Parent is null, which ends the loop and leads to the throw.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("RoomEscape.sln not found above " + AppContext.BaseDirectory);
    }
}
