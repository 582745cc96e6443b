using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.Monkey;

/// <summary>
/// The seeded random player over the real game from its title, headless, with the room's rules checked throughout
/// (<see cref="RoomWatch"/>). Frames per seed: ROOMESCAPE_MONKEY_FRAMES, else 30,000 (short) or 100,000
/// (ROOMESCAPE_LONG=1).
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<int> Seeds => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_player_breaks_none_of_the_rooms_rules(int seed)
    {
        var frames = RunLength.Pick("ROOMESCAPE_MONKEY_FRAMES", 30_000, 100_000);
        using var folder = new TempFolder();
        using var game = new GameRun(folder.Path);
        var monkey = new MonkeyPlayer(game, seed);
        try
        {
            monkey.Play(frames);
        }
        catch (Exception ex)
        {
            throw new Xunit.Sdk.XunitException($"seed {seed}, frame {monkey.Frames}: {ex.Message}\nlast actions:\n{monkey.Recent}\n{ex}");
        }

        var watch = monkey.Watch;
        output.WriteLine($"seed {seed}: {monkey.Frames} frames ({game.Host.World.Clock.NowMs / 1000:0} s of game time); "
            + string.Join(", ", monkey.Actions.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => $"{a.Value} {a.Key}")));
        output.WriteLine($"rest checks {watch.RestChecks}, reference checks {watch.ReferenceChecks}, deepest zoom {watch.DeepestZoom}, "
            + $"longest block {watch.LongestBlockSeenMs:0} ms; progress file: {(File.Exists(game.ProgressPath) ? File.ReadAllText(game.ProgressPath) : "none")}");
        Assert.True(watch.RestChecks > 0, "the room never came to rest");
    }
}
