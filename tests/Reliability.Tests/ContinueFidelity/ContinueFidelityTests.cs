using System.Globalization;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Reliability.Tests.HostileFiles;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.ContinueFidelity;

/// <summary>
/// Seeded random sequences of legal steps (taps on what can be tapped, each let run out), then a look round the room
/// (<see cref="RoomTour"/>), a quit, a Continue in a new game on the same data folder, and the same look round: the
/// two must be the same, line for line. Sequences come in games of <see cref="SequencesPerGame"/>: a new game, and
/// each later sequence plays on in the continued game, so that progress adds up. Sequences:
/// ROOMESCAPE_CONTINUE_SEQUENCES, else 40 (short) or 200 (ROOMESCAPE_LONG=1).
/// </summary>
public class ContinueFidelityTests(ITestOutputHelper output)
{
    private const int SequencesPerGame = 5;

    /// <summary>The path prefix of the room's walls and views (the rest is the interface).</summary>
    private const string RoomRoot = "Game/";

    /// <summary>Buttons whose tap leaves the room's scene (for the lobby, or for the room's own title screen).</summary>
    private static readonly HashSet<string> Leaving = new(StringComparer.Ordinal) { "Button_Home", "Button_Play", "Button_Title" };

    [Fact]
    public void Continue_rebuilds_the_room_that_was_left_after_any_sequence_of_steps()
    {
        var sequences = RunLength.Pick("ROOMESCAPE_CONTINUE_SEQUENCES", 40, 200);
        var faults = new List<string>();
        int steps = 0, recorded = 0;
        for (var first = 1; first <= sequences; first += SequencesPerGame)
        {
            using var folder = new TempFolder();
            var game = new GameRun(folder.Path);
            try
            {
                game.Title();
                game.NewGame();
                for (var seed = first; seed < first + SequencesPerGame && seed <= sequences; seed++)
                {
                    var taken = PlaySteps(game, seed);
                    steps += taken.Count;
                    var left = LookRound(game);
                    game.Dispose();
                    game = new GameRun(folder.Path);
                    game.Title();
                    game.ContinueOrNewGame();
                    var rebuilt = LookRound(game);
                    recorded += File.Exists(game.ProgressPath) ? 1 : 0;
                    if (Difference(left, rebuilt) is { } difference)
                    {
                        faults.Add($"game from seed {first}, sequence seed {seed}: after {string.Join(" > ", taken)}\n{difference}");
                    }
                }
            }
            finally
            {
                game.Dispose();
            }
        }

        output.WriteLine($"{sequences} sequences compared ({SequencesPerGame} a game), {steps} steps in all; {recorded} had a progress file; {faults.Count} differed");
        Assert.True(faults.Count == 0, string.Join("\n\n", faults.Take(3)));
    }

    /// <summary>The look round, its progress line the five lists as the strict reader finds them in the file.</summary>
    private static List<string> LookRound(GameRun game) =>
        new RoomTour(game.Host, ms => game.SettleClosingAds(ms)).Take(
            File.Exists(game.ProgressPath) ? StrictSaveReader.ReadProgress(File.ReadAllBytes(game.ProgressPath))?.ToString() ?? "damaged" : "none");

    /// <summary>Taps, three times in four on the room (its objects, arrows and slots) rather than on the rest of the interface, so that steps get somewhere.</summary>
    private static List<string> PlaySteps(GameRun game, int seed)
    {
        var random = new Random(seed);
        var count = random.Next(5, 41);
        var taken = new List<string>();
        for (var i = 0; i < count && !game.Gm.escape; i++)
        {
            var targets = Tappables.Now(game.Host).Where(t => !Leaving.Contains(t.Target.Name)).ToArray();
            if (targets.Length == 0)
            {
                game.SettleClosingAds(100);
                continue;
            }

            var room = targets.Where(t => InRoom(t.Target)).ToArray();
            var from = room.Length > 0 && random.Next(4) != 0 ? room : targets;
            var (target, at) = from[random.Next(from.Length)];
            taken.Add(target.Path);
            game.Host.TapAt(at);
            game.SettleClosingAds(100);
        }

        return taken;
    }

    private static bool InRoom(SceneObject target) =>
        target.Path.StartsWith(RoomRoot, StringComparison.Ordinal)
        || target.Name.StartsWith("Arrow_", StringComparison.Ordinal)
        || target.Name.StartsWith("Slot_", StringComparison.Ordinal);

    /// <summary>Null when the two looks round agree; otherwise the lines around the first that differs.</summary>
    private static string? Difference(List<string> left, List<string> rebuilt)
    {
        var same = 0;
        while (same < left.Count && same < rebuilt.Count && left[same] == rebuilt[same])
        {
            same++;
        }

        if (same == left.Count && same == rebuilt.Count)
        {
            return null;
        }

        string Around(List<string> lines) => string.Join("\n    ", lines.Skip(Math.Max(0, same - 2)).Take(6));
        return string.Create(CultureInfo.InvariantCulture, $"  the room left, from line {same}:\n    {Around(left)}\n  the room rebuilt:\n    {Around(rebuilt)}");
    }
}
