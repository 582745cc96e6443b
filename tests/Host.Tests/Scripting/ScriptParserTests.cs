/*
 * Pins down how script text becomes commands: which words and values a line may hold, what each
 * field of the command then contains, and how a bad line is reported. Good lines are parsed one at
 * a time from a table; the other tests parse several lines together to check line numbers, kept
 * text and the refusal of a whole script.
 */
using RoomEscape.Host.Scripting;
using RoomEscape.Engine.Input;

namespace RoomEscape.Host.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// Each row gives a line and the kind, argument, numbers and key it must yield; a field the
    /// command has no use for holds an empty string, an empty array or Key.None. Command words
    /// ignore case, names and paths keep their inner spaces, and pad buttons share the Key kind.
    /// The row "tapat -5 1e3" shows that coordinates may be negative and use an exponent: it yields
    /// -5 and 1000.
    /// </summary>
    public static TheoryData<string, ScriptCommandKind, string, double[], Key> GoodLines => new()
    {
        { "wait 500", ScriptCommandKind.Wait, "", [500], Key.None },
        { "wait 0", ScriptCommandKind.Wait, "", [0], Key.None },
        { "WAIT 16.5", ScriptCommandKind.Wait, "", [16.5], Key.None },
        { "tap Button_NewGame", ScriptCommandKind.Tap, "Button_NewGame", [], Key.None },
        { "tap Canvas/Screen/Button (1)", ScriptCommandKind.Tap, "Canvas/Screen/Button (1)", [], Key.None },
        { "tapat 270 480", ScriptCommandKind.TapAt, "", [270, 480], Key.None },
        { "tapat -5 1e3", ScriptCommandKind.TapAt, "", [-5, 1000], Key.None },
        { "drag 0 500 400 500 300", ScriptCommandKind.Drag, "", [0, 500, 400, 500, 300], Key.None },
        { "drag\t1 2\t3 4 0", ScriptCommandKind.Drag, "", [1, 2, 3, 4, 0], Key.None },
        { "key O", ScriptCommandKind.Key, "", [], Key.O },
        { "key right", ScriptCommandKind.Key, "", [], Key.Right },
        { "key Escape", ScriptCommandKind.Key, "", [], Key.Escape },
        { "key 7", ScriptCommandKind.Key, "", [], Key.Alpha7 },
        { "key Tab", ScriptCommandKind.Key, "", [], Key.Tab },
        { "key Space", ScriptCommandKind.Key, "", [], Key.Space },
        { "pad A", ScriptCommandKind.Key, "", [], Key.PadA },
        { "pad down", ScriptCommandKind.Key, "", [], Key.PadDown },
        { "pad LB", ScriptCommandKind.Key, "", [], Key.PadLeftShoulder },
        { "pad Start", ScriptCommandKind.Key, "", [], Key.PadStart },
        { "screenshot shots/room one.png", ScriptCommandKind.Screenshot, "shots/room one.png", [], Key.None },
        { "quit", ScriptCommandKind.Quit, "", [], Key.None },
        { "CloseAd", ScriptCommandKind.CloseAd, "", [], Key.None },
        { "  tap Door   # the exit", ScriptCommandKind.Tap, "Door", [], Key.None },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_line_is_read_into_its_command(string line, ScriptCommandKind kind, string argument, double[] numbers, Key key)
    {
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal(kind, command.Kind);
        Assert.Equal(argument, command.Argument);
        Assert.Equal(numbers, command.Numbers);
        Assert.Equal(key, command.Key);
        Assert.Equal(1, command.Line);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_but_counted()
    {
        // Counting from 1, the comments and blank lines take numbers 1, 2, 4 and 5, which leaves
        // 3, 6 and 7 for the commands. The kept text loses its comment and the space before it.
        var commands = ScriptParser.Parse("# a demo\r\n\r\nwait 100\r\n   \r\n  # more\r\ntap A # press A\r\nquit");
        Assert.Equal([3, 6, 7], commands.Select(c => c.Line));
        Assert.Equal(["wait 100", "tap A", "quit"], commands.Select(c => c.Text));
    }

    [Fact]
    public void An_empty_script_has_no_commands() => Assert.Empty(ScriptParser.Parse("\n# nothing\n"));

    /// <summary>
    /// Durations may not be negative, though tapat coordinates may, and a comma is refused inside a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command \"jump\"")]
    [InlineData("wait", "expects wait MS")]
    [InlineData("wait 1 2", "expects wait MS")]
    [InlineData("wait soon", "\"soon\" is not a number")]
    [InlineData("wait -5", "negative")]
    [InlineData("wait 1,5", "\"1,5\" is not a number")]
    [InlineData("wait NaN", "\"NaN\" is not a number")]
    [InlineData("tap", "expects tap NAME")]
    [InlineData("tapat 10", "expects tapat X Y")]
    [InlineData("tapat 10 x", "\"x\" is not a number")]
    [InlineData("drag 1 2 3 4", "expects drag X1 Y1 X2 Y2 MS")]
    [InlineData("drag 1 2 3 4 -1", "negative")]
    [InlineData("key", "expects key K")]
    [InlineData("key Hyper", "unknown key \"Hyper\"")]
    [InlineData("key A B", "expects key K")]
    [InlineData("pad", "expects pad BUTTON")]
    [InlineData("pad Z", "unknown pad button \"Z\"")]
    [InlineData("pad A B", "expects pad BUTTON")]
    [InlineData("screenshot", "expects screenshot FILE")]
    [InlineData("quit now", "quit takes no arguments")]
    [InlineData("closead now", "closead takes no arguments")]
    public void A_line_that_cannot_run_is_refused_with_its_number_and_text(string badLine, string reason)
    {
        // The bad line stands third, after a command and a comment, so its number shows that
        // comments count. One bad line makes Parse throw, even though the lines around it are
        // good, and the reported text leaves out the trailing comment.
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"wait 10\n# fine so far\n{badLine}  # why\nquit"));
        Assert.Equal(3, ex.Error.Line);
        Assert.Equal(badLine, ex.Error.Text);
        Assert.Contains(reason, ex.Error.Reason);
        Assert.StartsWith($"Script line 3 \"{badLine}\": ", ex.Message);
    }
}
