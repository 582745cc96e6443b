/*
 * Runs one test case per seed, each with its own folder and game, so no run sees another's
 * progress. The checks happen inside MonkeyPlayer.Play, which throws as soon as a rule breaks. The
 * test therefore only adds context to that exception, and on success prints the tallies and
 * asserts on them.
 */
using System.Globalization;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.Monkey;

/// <summary>
/// The seeded random player over the real game from its title, headless, with the room's rules checked throughout
/// (<see cref="RoomWatch"/>). Frames per seed: ROOMESCAPE_MONKEY_FRAMES, else 30,000 (short) or 100,000
/// (ROOMESCAPE_LONG=1). Seeds: ROOMESCAPE_MONKEY_SEEDS (whole numbers separated by commas), else 1, 2 and 3.
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>The variable that names the seeds to play.</summary>
    public const string SeedsVariable = "ROOMESCAPE_MONKEY_SEEDS";

    public static TheoryData<int> Seeds
    {
        get
        {
            var set = Environment.GetEnvironmentVariable(SeedsVariable);
            if (string.IsNullOrWhiteSpace(set))
            {
                return new TheoryData<int> { 1, 2, 3 };
            }

            var seeds = new TheoryData<int>();
            // Blank entries are dropped and spaces trimmed, so "4, -7,,9" gives 4, -7 and 9.
            foreach (var part in set.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    throw new InvalidOperationException($"{SeedsVariable}={set}: \"{part}\" is not a whole number.");
                }

                seeds.Add(seed);
            }

            return seeds;
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_player_breaks_none_of_the_rooms_rules(int seed)
    {
        var frames = RunLength.Pick("ROOMESCAPE_MONKEY_FRAMES", 30_000, 100_000);
        // Disposal runs in reverse order, so the game is disposed before the folder it was given.
        using var folder = new TempFolder();
        using var game = new GameRun(folder.Path);
        var monkey = new MonkeyPlayer(game, seed);
        try
        {
            // The count is tested only between actions, so the last tap, drag or wait can run past
            // it.
            monkey.Play(frames);
        }
        catch (Exception ex)
        {
            // The seed and recent actions are what a replay needs; the full exception keeps the
            // original stack trace.
            throw new Xunit.Sdk.XunitException($"seed {seed}, frame {monkey.Frames}: {ex.Message}\nlast actions:\n{monkey.Recent}\n{ex}");
        }

        var watch = monkey.Watch;
        output.WriteLine($"seed {seed}: {monkey.Frames} frames ({game.Host.World.Clock.NowMs / 1000:0} s of game time); "
            + string.Join(", ", monkey.Actions.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => $"{a.Value} {a.Key}")));
        output.WriteLine($"rest checks {watch.RestChecks}, reference checks {watch.ReferenceChecks}, deepest zoom {watch.DeepestZoom}, "
            + $"longest block {watch.LongestBlockSeenMs:0} ms; progress file: {(File.Exists(game.ProgressPath) ? File.ReadAllText(game.ProgressPath) : "none")}");
        // With no rest, the zoom, bar and reference rules would go unchecked and the run would
        // pass having proved little.
        Assert.True(watch.RestChecks > 0, "the room never came to rest");
    }
}
