/*
 * Turns script text into a list of ScriptCommand records in source order, without running any of
 * them. Parse cuts comments and blank lines away and hands each remaining line to ParseLine, which
 * splits off the command word, checks the arguments and returns one command. A bad line leaves
 * through an exception, so a caller gets either the complete list or nothing. The only shared
 * state is the PadNames table, which ParsePad searches and the error text for an unknown pad
 * button lists.
 */
using System.Globalization;
using RoomEscape.Engine.Input;

namespace RoomEscape.Host.Scripting;

/// <summary>
/// Reads an input script: one command a line, "#" starts a comment, blank lines are ignored, command words in any
/// letter case. The whole script is checked before it runs: the first line that cannot run throws
/// <see cref="ScriptException"/> naming it. Whether a tapped object exists is only known when the line runs.
/// </summary>
public static class ScriptParser
{
    /// <summary>Parses the text of a script file into its commands, in order.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // Splitting on '\n' alone also handles Windows line ends, because the Trim below removes
        // the '\r' left over.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            // The first '#' cuts the line wherever it stands, so no object or file name can
            // contain one: "tap Box#2" becomes "tap Box".
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            // Skipped lines still advance i, so the number matches the line in the script file.
            commands.Add(ParseLine(i + 1, line));
        }

        return commands;
    }

    /// <summary>The pad buttons as scripts name them (any letter case), with their keys.</summary>
    public static readonly IReadOnlyDictionary<string, Key> PadNames = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase)
    {
        ["A"] = Key.PadA, ["B"] = Key.PadB, ["X"] = Key.PadX, ["Y"] = Key.PadY,
        ["Up"] = Key.PadUp, ["Down"] = Key.PadDown, ["Left"] = Key.PadLeft, ["Right"] = Key.PadRight,
        ["LB"] = Key.PadLeftShoulder, ["RB"] = Key.PadRightShoulder, ["Start"] = Key.PadStart, ["Select"] = Key.PadSelect,
    };

    /// <summary>The pad key a script's button name stands for (<see cref="PadNames"/>), or null.</summary>
    public static Key? ParsePad(string name) => PadNames.TryGetValue(name, out var key) ? key : null;

    private static ScriptCommand ParseLine(int number, string line)
    {
        var space = line.IndexOfAny([' ', '\t']);
        var word = space < 0 ? line : line[..space];
        // Keeps inner spaces, so tap and screenshot accept names with spaces ("tap Old Key" gives
        // "Old Key"); the other commands count the separate words in args.
        var rest = space < 0 ? string.Empty : line[(space + 1)..].Trim();
        var args = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

        // Returns the exception instead of throwing it, so that each caller writes the throw
        // itself and can use it after ??.
        ScriptException Fail(string reason) => new(new ScriptError(number, line, reason));

        // Values from index nonNegativeFrom on must be 0 or more; passing count turns that check
        // off. Drag passes 4, so only its fifth value, MS, is checked, while tapat passes 2 of 2
        // and accepts negative coordinates.
        double[] Numbers(int count, string usage, int nonNegativeFrom)
        {
            if (args.Length != count)
            {
                throw Fail($"expects {usage}");
            }

            var values = new double[count];
            for (var k = 0; k < count; k++)
            {
                // The invariant culture makes "1.5" read the same on every machine. TryParse
                // accepts NaN and infinities, hence the IsFinite test.
                if (!double.TryParse(args[k], NumberStyles.Float, CultureInfo.InvariantCulture, out values[k]) || !double.IsFinite(values[k]))
                {
                    throw Fail($"\"{args[k]}\" is not a number");
                }

                if (k >= nonNegativeFrom && values[k] < 0)
                {
                    throw Fail($"{args[k]} is negative; milliseconds must be 0 or more");
                }
            }

            return values;
        }

        switch (word.ToLowerInvariant())
        {
            case "wait":
                return new ScriptCommand(number, line, ScriptCommandKind.Wait) { Numbers = Numbers(1, "wait MS", 0) };
            case "tap":
                if (rest.Length == 0)
                {
                    throw Fail("expects tap NAME or tap A/B/NAME");
                }

                return new ScriptCommand(number, line, ScriptCommandKind.Tap) { Argument = rest };
            case "tapat":
                return new ScriptCommand(number, line, ScriptCommandKind.TapAt) { Numbers = Numbers(2, "tapat X Y", 2) };
            case "drag":
                return new ScriptCommand(number, line, ScriptCommandKind.Drag) { Numbers = Numbers(5, "drag X1 Y1 X2 Y2 MS", 4) };
            case "key":
                if (args.Length != 1)
                {
                    throw Fail("expects key K, such as key O, key Right or key Escape");
                }

                var key = Keyboard.Parse(args[0]) ?? throw Fail($"unknown key \"{args[0]}\"");
                return new ScriptCommand(number, line, ScriptCommandKind.Key) { Key = key };
            case "pad":
                if (args.Length != 1)
                {
                    throw Fail("expects pad BUTTON, such as pad A, pad Down or pad Start");
                }

                var button = ParsePad(args[0]) ?? throw Fail($"unknown pad button \"{args[0]}\" (known: {string.Join(", ", PadNames.Keys)})");
                // Gives the same kind as the key command, so both run alike from here on.
                return new ScriptCommand(number, line, ScriptCommandKind.Key) { Key = button };
            case "screenshot":
                if (rest.Length == 0)
                {
                    throw Fail("expects screenshot FILE");
                }

                return new ScriptCommand(number, line, ScriptCommandKind.Screenshot) { Argument = rest };
            case "closead":
                if (rest.Length != 0)
                {
                    throw Fail("closead takes no arguments");
                }

                return new ScriptCommand(number, line, ScriptCommandKind.CloseAd);
            case "quit":
                if (rest.Length != 0)
                {
                    throw Fail("quit takes no arguments");
                }

                return new ScriptCommand(number, line, ScriptCommandKind.Quit);
            default:
                // This list is written by hand, so a new case must be added here too.
                throw Fail($"unknown command \"{word}\" (known: wait, tap, tapat, drag, key, pad, closead, screenshot, quit)");
        }
    }
}
