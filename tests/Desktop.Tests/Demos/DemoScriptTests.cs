/*
 * Holds finished runs of the demonstration scripts against what their cases expect. The theory
 * asks the shared fixture for a run, which blocks until that run is over, then goes from the
 * outcome to the details: skipped or not, exit code, screenshots, log, progress file, and last the
 * comparisons between screenshots, which may wait for another case's run as well. The two facts
 * start no game: one checks the script files and the case table against each other, the other
 * feeds made-up logs to the input check the theory relies on.
 */
using System.Text.RegularExpressions;
using RoomEscape.Host.Scripting;
using RoomEscape.Desktop.Tests.Support;

namespace RoomEscape.Desktop.Tests.Demos;

/// <summary>
/// The demonstration scripts of docs/scripts, each played by the real game in a real window (<see cref="DemoRuns"/>
/// runs them all at once): each plays to its end, writes its screenshots, and leaves the log and the progress file
/// its case in <see cref="DemoCases"/> says.
/// </summary>
public sealed partial class DemoScriptTests : IClassFixture<DemoRuns>
{
    /// <summary>
    /// Both texts are searched for ordinally, so they must match the game's log character for
    /// character, the full-width colon included. If BlockOn no longer matched, BlockedPress would
    /// see no block at all and pass every log.
    /// </summary>
    private const string BlockOn = "ブロック：True";
    private const string BlockOff = "ブロック：False";

    /// <summary>
    /// xUnit builds this class anew for each test but hands all of them the same fixture, so each
    /// script is played once however many tests ask for its run.
    /// </summary>
    private readonly DemoRuns runs;

    public DemoScriptTests(DemoRuns runs)
    {
        this.runs = runs;
    }

    public static TheoryData<string> Names => new(DemoCases.All.Select(c => c.Name));

    [DisplayTheory]
    [MemberData(nameof(Names))]
    public void The_script_plays_to_its_end_in_the_real_game_and_shows_what_it_says(string name)
    {
        var run = runs.Get(name);
        // Comes before the exit code because a skipped run keeps the default exit code -1 and an
        // empty log, which would hide the reason.
        Assert.True(run.Skipped == null, $"{name} did not run: {run.Skipped}");
        Assert.True(run.ExitCode == 0, run.Report());

        foreach (var shot in run.Screenshots)
        {
            Assert.True(File.Exists(shot), $"no screenshot {shot}\n{run.Report()}");
            var picture = PngPicture.Read(shot);
            Assert.Equal(run.Case.Window, (picture.Width, picture.Height));
            // A blank or nearly uniform frame has few colours, so a file of the right size alone
            // does not pass.
            Assert.True(picture.DistinctColours > 64, $"{shot} has only {picture.DistinctColours} colours");
            // The whole line must be equal, so the game has to log the absolute path, just as
            // DemoRun resolves it against the work folder.
            Assert.Contains(run.LogLines, l => l == "Screenshot: " + shot);
        }

        AssertLogInOrder(run);
        foreach (var never in run.Case.LogNever)
        {
            Assert.DoesNotContain(run.LogLines, l => l.Contains(never, StringComparison.Ordinal));
        }

        AssertInputFreeBeforeEveryStep(run);
        AssertProgress(run);

        foreach (var (shot, other) in run.Case.Alike)
        {
            // Shot may block here until the run of the case that took the other picture is over.
            var share = RoomArea.DifferingShare(Shot(shot), Shot(other));
            Assert.True(share < RoomArea.SameBelow, $"{shot} should show the room as {other} does, but {share:P2} of it differs");
        }

        foreach (var (shot, other) in run.Case.Unlike)
        {
            var share = RoomArea.DifferingShare(Shot(shot), Shot(other));
            // The exact complement of the check above: with the limit at 0.001, a share of 0.0009
            // counts as alike and 0.001 already as unlike.
            Assert.True(share >= RoomArea.SameBelow, $"{shot} should show the room otherwise than {other}, but only {share:P2} of it differs");
        }

        foreach (var file in run.Case.AssetFiles)
        {
            // RunOne sets AssetsFolder whenever the case lists asset files, so it is not null
            // inside this loop.
            var path = Path.Combine(run.AssetsFolder!, file);
            Assert.True(File.Exists(path), $"no {file} in the assets folder\n{run.Report()}");
            Assert.True(PngPicture.Read(path).DistinctColours > 64, $"{file} is nearly one colour");
        }
    }

    [Fact]
    public void Every_script_has_a_case_says_what_it_shows_parses_and_takes_clean_screenshots_in_its_own_folder()
    {
        var files = Directory.GetFiles(DemoRuns.ScriptsFolder, "*.txt").Select(Path.GetFileName).Order().ToArray();
        // Sorted on both sides, this finds a script without a case, a case without a script, and
        // two cases that share one script.
        Assert.Equal(DemoCases.All.Select(c => c.FileName).Order(), files);
        foreach (var c in DemoCases.All)
        {
            var text = File.ReadAllText(Path.Combine(DemoRuns.ScriptsFolder, c.FileName));
            Assert.StartsWith($"# {c.FileName}: ", text);
            var script = ScriptParser.Parse(text);
            Assert.True(script.Count > 0 && script[^1].Kind == ScriptCommandKind.Quit, $"{c.FileName} must end with quit");
            // ShotCase reads the owning case back from this folder name, so a screenshot stored
            // elsewhere could not be compared.
            Assert.All(script.Where(s => s.Kind == ScriptCommandKind.Screenshot), s => Assert.StartsWith($"shots/{c.Name}/", s.Argument));

            // A screenshot saves the next drawn frame, and an input command right after it acts in that frame (a
            // pressed button shows darker): a wait must come between them.
            for (var i = 0; i + 1 < script.Count; i++)
            {
                // Looks at neighbours only: screenshot, wait, tap passes, while screenshot,
                // screenshot, tap fails at the second pair.
                Assert.False(
                    script[i].Kind == ScriptCommandKind.Screenshot && script[i + 1].Kind is not (ScriptCommandKind.Wait or ScriptCommandKind.Screenshot or ScriptCommandKind.Quit),
                    $"{c.FileName} line {script[i + 1].Line} \"{script[i + 1].Text}\" acts in the frame that line {script[i].Line} saves");
            }
            // Pump looks the predecessor up by name, so an unknown one would fail there with a
            // missing key instead of this message.
            Assert.True(c.After == null || DemoCases.All.Any(d => d.Name == c.After), $"{c.Name} continues the unknown case {c.After}");
            foreach (var (shot, other) in c.Alike.Concat(c.Unlike))
            {
                // ShotCase throws on a path of another form, so this checks the form of both paths
                // too.
                Assert.True(DemoCases.All.Any(d => d.Name == ShotCase(shot)) && DemoCases.All.Any(d => d.Name == ShotCase(other)), $"{c.Name} compares {shot} with {other}");
            }
        }
    }

    [Fact]
    public void The_input_check_finds_a_press_while_the_input_is_blocked_and_a_block_left_at_the_end()
    {
        // BlockedPress reads only the log lines, so the folder need not exist.
        static DemoRun Log(params string[] lines) => new(new DemoCase("sample"), "/nowhere") { Script = [], LogLines = lines };

        Assert.Null(BlockedPress(Log("DownArrow_R", BlockOn, "ClickArrow_R", BlockOff, "DownObj_Menu", BlockOn, BlockOff)));
        Assert.Contains("line 3", BlockedPress(Log("DownArrow_R", BlockOn, "DownObj_Menu", BlockOff)));
        Assert.Contains("end", BlockedPress(Log("DownArrow_R", BlockOn, "ClickArrow_R")));
    }

    // Texts of the case's LogInOrder, each found in a later line than the one before.
    private static void AssertLogInOrder(DemoRun run)
    {
        // Index of the first line still open to a match, and so also the number of lines already
        // passed. A text listed twice needs two separate lines.
        var at = 0;
        foreach (var text in run.Case.LogInOrder)
        {
            var found = -1;
            for (var i = at; i < run.LogLines.Count; i++)
            {
                if (run.LogLines[i].Contains(text, StringComparison.Ordinal))
                {
                    found = i;
                    break;
                }
            }

            Assert.True(found >= 0, $"no log line with \"{text}\" after line {at}\n{run.Report()}");
            at = found + 1;
        }
    }

    private static void AssertInputFreeBeforeEveryStep(DemoRun run)
    {
        var fault = BlockedPress(run);
        Assert.True(fault == null, $"{fault}\n{run.Report()}");
    }

    /// <summary>
    /// Every input block is lifted before the next press reaches a button (a "Down" line) and by the end of the log;
    /// null when so, else where not.
    /// </summary>
    private static string? BlockedPress(DemoRun run)
    {
        // Index of the line that began the current block, or -1 while input is free.
        var blockedAt = -1;
        for (var i = 0; i < run.LogLines.Count; i++)
        {
            var line = run.LogLines[i];
            if (line.Contains(BlockOn, StringComparison.Ordinal))
            {
                // A repeated block keeps the first line for the message, and blocks are not
                // counted: one BlockOff lifts them all.
                blockedAt = blockedAt < 0 ? i : blockedAt;
            }
            else if (line.Contains(BlockOff, StringComparison.Ordinal))
            {
                blockedAt = -1;
            }
            else if (blockedAt >= 0 && line.StartsWith("Down", StringComparison.Ordinal))
            {
                return $"log line {i + 1} \"{line}\" is a press while the input is blocked since line {blockedAt + 1}";
            }
        }

        return blockedAt < 0 ? null : $"the input is still blocked at the end of the log, since line {blockedAt + 1}";
    }

    private static void AssertProgress(DemoRun run)
    {
        var c = run.Case;
        var progress = run.Progress();
        // Without a progress file or a "clear" list this is empty, so expected keys fail and the
        // NotCleared checks pass.
        var cleared = progress.GetValueOrDefault("clear") ?? [];
        foreach (var key in c.Cleared)
        {
            Assert.True(cleared.Contains(key), $"\"{key}\" is not recorded as cleared: clear = [{string.Join(", ", cleared)}]\n{run.Report()}");
        }

        foreach (var key in c.NotCleared)
        {
            Assert.False(cleared.Contains(key), $"\"{key}\" is recorded as cleared but should not be");
        }

        // Null leaves the inventory unchecked, whereas an empty one demands that nothing is held.
        if (c.Inventory != null)
        {
            Assert.Equal(c.Inventory, progress.GetValueOrDefault("inventory") ?? []);
        }

        if (c.RecordsNothing)
        {
            // The null comparison is needed because the first half treats a missing file like an
            // empty one: none before and zero bytes after must still count as a change.
            Assert.True(
                (run.ProgressBefore ?? []).SequenceEqual(run.ProgressAfter ?? []) && (run.ProgressBefore == null) == (run.ProgressAfter == null),
                $"the progress file changed:\nbefore {Text(run.ProgressBefore)}\nafter  {Text(run.ProgressAfter)}");
        }
    }

    private static string Text(byte[]? bytes) => bytes == null ? "(none)" : System.Text.Encoding.UTF8.GetString(bytes);

    // A screenshot path as a script writes it ("shots/<case>/<file>.png"), in the folder of the case that took it.
    private string Shot(string path) => Path.GetFullPath(path, runs.Get(ShotCase(path)).WorkFolder);

    /// <summary>
    /// Gives "a" for "shots/a/b.png"; "shots/b.png" throws, since the pattern needs a slash after
    /// the case name.
    /// </summary>
    private static string ShotCase(string path) => ShotFolder().Match(path) is { Success: true } m
        ? m.Groups[1].Value
        : throw new ArgumentException($"\"{path}\" is not a path of the form shots/<case>/<file>", nameof(path));

    [GeneratedRegex("^shots/([^/]+)/")]
    private static partial Regex ShotFolder();
}
