/*
 * Checks how CommandLineParser turns the program's arguments into CommandLineOptions, and how it
 * refuses bad ones. The parser is given the default folders as parameters, so the tests need no
 * real folders or files. The valid cases compare the resulting options, and the refused ones
 * expect a CommandLineException whose one-line message names the option. The last test ties the
 * usage text to the list of options.
 */
using RoomEscape.Host.CommandLine;

namespace RoomEscape.Host.Tests.CommandLine;

public class CommandLineParserTests
{
    /// <summary>
    /// Made-up folders, passed in as the defaults, so a result that equals them can only have come
    /// from the fallback.
    /// </summary>
    private const string DefaultData = "/defaults/data";
    private const string DefaultAssets = "/defaults/assets";

    private static CommandLineOptions Parse(params string[] args) => CommandLineParser.Parse(args, DefaultData, DefaultAssets);

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var o = Parse();
        Assert.Equal(DefaultData, o.DataDir);
        Assert.Equal(DefaultAssets, o.AssetsDir);
        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
        // WindowGiven tells a size that was asked for from the default one, which the width and
        // height alone cannot do.
        Assert.False(o.WindowGiven);
        Assert.Equal("ok", o.Ads);
        Assert.False(o.Dev);
        Assert.False(o.Help);
        Assert.Null(o.ScriptFile);
        // Null means that no exit time was set, which is different from a time of zero.
        Assert.Null(o.ExitAfterMs);
        Assert.Null(o.ScreenshotFile);
        Assert.Null(o.LogFile);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var spaced = Parse("--data-dir", "/d", "--assets", "/a", "--window", "1024x768", "--dev", "--script", "/s.txt",
            "--exit-after", "2500.5", "--screenshot", "/shot.png", "--log", "/game.log", "--ads", "offline");
        // The same values written with an equals sign. The capital X in the window size also shows
        // that the separator may be in either case.
        var joined = Parse("--data-dir=/d", "--assets=/a", "--window=1024X768", "--dev", "--script=/s.txt",
            "--exit-after=2500.5", "--screenshot=/shot.png", "--log=/game.log", "--ads=offline");

        foreach (var o in new[] { spaced, joined })
        {
            Assert.Equal("/d", o.DataDir);
            Assert.Equal("/a", o.AssetsDir);
            Assert.Equal((1024, 768), (o.WindowWidth, o.WindowHeight));
            Assert.True(o.WindowGiven);
            Assert.True(o.Dev);
            Assert.Equal("/s.txt", o.ScriptFile);
            // Times are fractional milliseconds, so the half must survive parsing.
            Assert.Equal(2500.5, o.ExitAfterMs);
            Assert.Equal("/shot.png", o.ScreenshotFile);
            Assert.Equal("/game.log", o.LogFile);
            Assert.Equal("offline", o.Ads);
        }
    }

    [Fact]
    public void Relative_paths_become_absolute_against_the_current_folder()
    {
        var o = Parse("--screenshot", "out/shot.png");
        // Path.Combine builds the expected path with the platform's own separator, although the
        // argument was written with a slash.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "out", "shot.png"), o.ScreenshotFile);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_recognised(string arg) => Assert.True(Parse(arg).Help);

    /// <summary>
    /// The crash switch is accepted both before and after --dev, so whether --dev is present can
    /// only be judged once all arguments have been read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--version" }, true, false)]
    [InlineData(new[] { "--dev", "--crash-test" }, false, true)]
    [InlineData(new[] { "--crash-test", "--dev" }, false, true)]
    public void Version_and_the_developers_crash_switch_are_recognised(string[] args, bool version, bool crashTest)
    {
        var o = Parse(args);
        Assert.Equal((version, crashTest), (o.ShowVersion, o.CrashTest));
    }

    /// <summary>
    /// The names are matched in lower case only; "OK" is among the refused values below.
    /// </summary>
    [Theory]
    [InlineData("ok")]
    [InlineData("slow")]
    [InlineData("fail")]
    [InlineData("offline")]
    public void Every_ads_mode_is_accepted(string mode) => Assert.Equal(mode, Parse("--ads", mode).Ads);

    /// <summary>
    /// Covers malformed, negative, fractional, too small (99) and too large (9000) window sizes. An
    /// option that follows directly is not taken as a value, so "--window --dev" counts as a
    /// missing one, as does an empty "--window=". NaN and Infinity need a check of their own,
    /// because .NET can parse both as a double. Switches refuse any value, and the crash switch is
    /// refused without --dev.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--window", "540" }, "--window")]
    [InlineData(new[] { "--window", "540x" }, "--window")]
    [InlineData(new[] { "--window", "-540x960" }, "--window")]
    [InlineData(new[] { "--window", "99x960" }, "--window")]
    [InlineData(new[] { "--window", "540x9000" }, "--window")]
    [InlineData(new[] { "--window", "5.5x960" }, "--window")]
    [InlineData(new[] { "--window" }, "--window needs a value")]
    [InlineData(new[] { "--window", "--dev" }, "--window needs a value")]
    [InlineData(new[] { "--window=" }, "--window needs a value")]
    [InlineData(new[] { "--exit-after", "soon" }, "--exit-after")]
    [InlineData(new[] { "--exit-after", "-1" }, "--exit-after")]
    [InlineData(new[] { "--exit-after", "NaN" }, "--exit-after")]
    [InlineData(new[] { "--exit-after", "Infinity" }, "--exit-after")]
    [InlineData(new[] { "--ads", "OK" }, "--ads")]
    [InlineData(new[] { "--ads", "sometimes" }, "--ads")]
    [InlineData(new[] { "--dev=yes" }, "--dev takes no value")]
    [InlineData(new[] { "--fullscreen" }, "Unknown option --fullscreen")]
    [InlineData(new[] { "stray" }, "Unexpected argument \"stray\"")]
    [InlineData(new[] { "--script" }, "--script needs a value")]
    [InlineData(new[] { "--crash-test" }, "--crash-test is a developer switch")]
    [InlineData(new[] { "--dev", "--crash-test=1" }, "--crash-test takes no value")]
    public void Bad_command_lines_are_refused_naming_the_option(string[] args, string expected)
    {
        // Assert.Throws accepts this exact type only, so another exception escaping from number
        // parsing would fail the test.
        var ex = Assert.Throws<CommandLineException>(() => Parse(args));
        Assert.Contains(expected, ex.Message);
        // A line break would spoil a message meant to be shown as a single line.
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        // The list is kept by hand: a new option is checked against the usage text only after it
        // has been added here.
        foreach (var option in new[] { "--data-dir", "--assets", "--window", "--dev", "--script", "--exit-after", "--screenshot", "--log", "--ads", "--crash-test", "--version", "--help" })
        {
            Assert.Contains(option, CommandLineParser.Usage);
        }
    }
}
