using System.Globalization;

namespace RoomEscape.Reliability.Tests.Support;

/// <summary>
/// How long the long suites run. By default the short setting, sized for CI; ROOMESCAPE_LONG=1 chooses the long
/// setting, and a suite's own variable (for example ROOMESCAPE_MONKEY_FRAMES) sets its figure directly.
/// </summary>
public static class RunLength
{
    /// <summary>The variable that chooses the long setting.</summary>
    public const string LongVariable = "ROOMESCAPE_LONG";

    /// <summary>True when the long setting is chosen.</summary>
    public static bool IsLong => Environment.GetEnvironmentVariable(LongVariable) is "1" or "true" or "yes";

    /// <summary>The figure of a suite: <paramref name="variable"/> when set to a positive whole number, else the long or the short figure.</summary>
    public static int Pick(string variable, int shortFigure, int longFigure)
    {
        var set = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrWhiteSpace(set))
        {
            if (!int.TryParse(set, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value <= 0)
            {
                throw new InvalidOperationException($"{variable}={set} is not a positive whole number.");
            }

            return value;
        }

        return IsLong ? longFigure : shortFigure;
    }
}
