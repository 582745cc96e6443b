/*
 * Turns the argument list into one immutable CommandLineOptions record. Parse starts from the
 * default paths and walks the arguments once, left to right, replacing the record with a changed
 * copy for each option, so when an option is repeated the last one wins. Two local functions share
 * the loop's index and the current argument: one fetches an option's value, the other refuses a
 * value on a plain switch. The private helpers and ParseWindow then turn the text into a checked
 * value or throw. A rule that ties two options together is checked after the loop, when the whole
 * line has been read.
 */
using System.Globalization;
using RoomEscape.Engine.Localization;

namespace RoomEscape.Host.CommandLine;

/// <summary>
/// Reads the game's command line. Options take their value as the next argument or after "=" ("--window=540x960").
/// Any misuse (unknown option, missing or bad value) throws <see cref="CommandLineException"/> naming the option.
/// Files are not opened here; paths are made absolute against the current folder.
/// </summary>
public static class CommandLineParser
{
    /// <summary>The accepted values of --ads.</summary>
    public static readonly IReadOnlyList<string> AdsModes = ["ok", "slow", "fail", "offline"];

    /// <summary>The smallest and largest window side in pixels.</summary>
    public const int MinWindowSide = 100;

    /// <summary>
    /// Inclusive, like the minimum: ParseWindow accepts a side of 8192 and refuses 8193.
    /// </summary>
    public const int MaxWindowSide = 8192;

    /// <summary>The usage text printed by --help.</summary>
    public const string Usage =
        """
        Usage: RoomEscape [options]

          --data-dir DIR        the persistent data folder (default: $XDG_DATA_HOME/RoomEscape or ~/.local/share/RoomEscape;
                                %APPDATA%\RoomEscape on Windows; ~/Library/Application Support/RoomEscape on macOS)
          --assets DIR          the assets folder (default: assets/ next to the program, or the bundle's Resources/assets)
          --window WxH          window size in pixels (default: the window as last left, else 540x960); the game
                                draws at this size and scales to fit when the window changes
          --dev                 put the developer panel into the scene
          --script FILE         play a scripted input file
          --exit-after MS       quit after this much game time, in milliseconds
          --screenshot FILE     save the last frame as PNG when quitting
          --log FILE            write the log there too
          --frame-stats FILE    write every frame's work time, allocations and the memory held there on exit
          --rects FILE          keep FILE up to date with the window rectangles of what a tap can reach and of
                                the wall or view shown, one JSON object a line, for driving the real mouse
          --lang CODE           the language for this run: en or ja (default: the one last chosen in the
                                settings, else the system's language, else English)
          --ads MODE            the simulated advertising network: ok, slow, fail or offline (default ok)
          --crash-test          with --dev only: crash on purpose once the first frame is shown (tests the crash
                                report written to the data folder)
          --version             print the game's name and version
          --help                show this text

        Keys: F11 or Alt+Enter switches full screen.

        Exit codes: 0 normal end, 1 a script line failed or the game could not start, 2 bad command line,
        3 no display to open a window on, 4 the game crashed (a crash-<UTC time>.log report is in the data folder).
        """;

    /// <summary>Parses <paramref name="args"/>; the defaults fill in what is not given.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args, string defaultDataDir, string defaultAssetsDir)
    {
        // The defaults bypass the FullPath helper, so an unusable default surfaces as the
        // exception of Path.GetFullPath itself, not as a CommandLineException.
        var options = new CommandLineOptions
        {
            DataDir = Path.GetFullPath(defaultDataDir),
            AssetsDir = Path.GetFullPath(defaultAssetsDir),
        };

        // The index also moves inside Value, which steps over an argument it has taken as a value.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name;
            string? inlineValue = null;
            var eq = arg.IndexOf('=');
            // Only the first "=" splits, so "--log=a=b" gives the name "--log" and the value
            // "a=b". The test for more than 2 demands at least one character after the dashes:
            // "--=x" has its "=" at index 2, stays whole and ends up as an unknown option. Short
            // forms are not split either, so "-h=1" is unknown too.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }
            else
            {
                name = arg;
            }

            // Call this at most once per option, and only for options that take a value: without
            // an inline value each call consumes one more argument.
            string Value()
            {
                if (inlineValue != null)
                {
                    return inlineValue.Length > 0 ? inlineValue : throw new CommandLineException($"{name} needs a value.");
                }

                // A following argument that starts with "--" counts as the next option, so "--log
                // --dev" reports a missing value. A value that really starts so must be given
                // inline, as "--log=--dev". A single dash passes: "--exit-after -5" hands on "-5",
                // which ParseMilliseconds then refuses.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new CommandLineException($"{name} needs a value.");
                }

                // Advancing the loop's own index keeps the value from being read again as an
                // option.
                return args[++i];
            }

            // Catches only the inline form, such as "--dev=1". In "--dev 1" the "1" is left for
            // the next pass of the loop, which rejects it as an unexpected argument.
            void NoValue()
            {
                if (inlineValue != null)
                {
                    throw new CommandLineException($"{name} takes no value.");
                }
            }

            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDir = FullPath(name, Value()) };
                    break;
                case "--assets":
                    options = options with { AssetsDir = FullPath(name, Value()) };
                    break;
                case "--window":
                    var (w, h) = ParseWindow(Value());
                    // WindowGiven tells an explicit "--window 540x960" from the default of the
                    // same size.
                    options = options with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
                    break;
                case "--dev":
                    NoValue();
                    options = options with { Dev = true };
                    break;
                case "--script":
                    options = options with { ScriptFile = FullPath(name, Value()) };
                    break;
                case "--exit-after":
                    options = options with { ExitAfterMs = ParseMilliseconds(name, Value()) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotFile = FullPath(name, Value()) };
                    break;
                case "--log":
                    options = options with { LogFile = FullPath(name, Value()) };
                    break;
                case "--frame-stats":
                    options = options with { FrameStatsFile = FullPath(name, Value()) };
                    break;
                case "--rects":
                    options = options with { RectsFile = FullPath(name, Value()) };
                    break;
                case "--lang":
                    options = options with { Language = ParseLanguage(Value()) };
                    break;
                case "--ads":
                    options = options with { Ads = ParseAds(Value()) };
                    break;
                case "--crash-test":
                    NoValue();
                    options = options with { CrashTest = true };
                    break;
                case "--version":
                    NoValue();
                    options = options with { ShowVersion = true };
                    break;
                // Sets a flag without ending the loop, so a mistake later on the line still throws
                // even when help was asked for.
                case "--help" or "-h":
                    NoValue();
                    options = options with { Help = true };
                    break;
                default:
                    // An unknown option is reported by its name without any inline value; anything
                    // not starting with a dash is quoted whole.
                    throw new CommandLineException(arg.StartsWith('-')
                        ? $"Unknown option {name} (see --help)."
                        : $"Unexpected argument \"{arg}\" (see --help).");
            }
        }

        // Tested after the loop so that the order does not matter: "--crash-test --dev" is as good
        // as "--dev --crash-test".
        if (options.CrashTest && !options.Dev)
        {
            throw new CommandLineException("--crash-test is a developer switch: give --dev with it.");
        }

        return options;
    }

    /// <summary>Reads "WxH" (either letter case of x), each side from <see cref="MinWindowSide"/> to <see cref="MaxWindowSide"/> pixels.</summary>
    public static (int Width, int Height) ParseWindow(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None allows digits only, so signs, spaces and separators fail, as does a
        // number too large for an int. "540x" fails on its empty second part, and "540x960x2" on
        // having three parts.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            throw new CommandLineException($"--window wants WIDTHxHEIGHT in pixels, such as 540x960, not \"{text}\".");
        }

        if (w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide)
        {
            throw new CommandLineException($"--window {text}: each side must be from {MinWindowSide} to {MaxWindowSide} pixels.");
        }

        return (w, h);
    }

    private static double ParseMilliseconds(string option, string text)
    {
        // The Float style takes fractions and exponents, so "1e3" is 1000. It also parses "NaN"
        // and "Infinity", and NaN would slip past the test for below 0, hence the check for a
        // finite number. Zero is accepted.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) || !double.IsFinite(ms) || ms < 0)
        {
            throw new CommandLineException($"{option} wants a number of milliseconds (0 or more), not \"{text}\".");
        }

        return ms;
    }

    /// <summary>
    /// The localizer decides what is supported, and its own list fills the error message; the text
    /// is returned as typed.
    /// </summary>
    private static string ParseLanguage(string text)
    {
        if (Localizer.IsSupported(text))
        {
            return text;
        }

        throw new CommandLineException($"--lang wants one of {string.Join(", ", Localizer.Languages)}, not \"{text}\".");
    }

    /// <summary>
    /// The comparison is exact, so "OK" is refused, and the result is always an entry of AdsModes.
    /// </summary>
    private static string ParseAds(string text)
    {
        foreach (var mode in AdsModes)
        {
            if (string.Equals(mode, text, StringComparison.Ordinal))
            {
                return mode;
            }
        }

        throw new CommandLineException($"--ads wants one of {string.Join(", ", AdsModes)}, not \"{text}\".");
    }

    /// <summary>
    /// Resolves a relative path against the current folder and rewords the path errors caught below
    /// as a command line error naming the option. An empty argument, as in --log "", gets past
    /// Value and is refused here, because Path.GetFullPath throws ArgumentException for it.
    /// </summary>
    private static string FullPath(string option, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{option}: \"{path}\" is not a usable path ({ex.Message}).");
        }
    }
}
