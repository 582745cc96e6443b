using RoomEscape.Room.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Room.Tests.Walkthrough;

/// <summary>
/// From the room as each stage of the walkthrough leaves it, seeded random taps on whatever can be tapped, each
/// followed by a quit and a Continue that must rebuild the room that was left (the progress lists, the bar, every
/// wall and view). Random play reaches what the walkthrough never does: items tried in the wrong places, looks
/// opened and closed, views left half-solved, panels opened.
/// </summary>
public class ContinueFromEveryStageTests
{
    private const int StepsPerStage = 25;

    /// <summary>Taps that leave the room's scene, and the hint button, whose advertisements are tested elsewhere.</summary>
    private static readonly HashSet<string> LeftOut = new(StringComparer.Ordinal) { "Button_Home", "Button_Play", "Button_Hint" };

    public static TheoryData<int> StageCounts()
    {
        var data = new TheoryData<int>();
        for (var done = 1; done <= WalkthroughTests.Stages.Length; done++)
        {
            data.Add(done);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StageCounts))]
    public void Random_taps_after_the_first_stages_survive_quit_and_continue(int stagesDone)
    {
        using var player = new RoomPlayer().Launch();
        foreach (var (_, play) in WalkthroughTests.Stages.Take(stagesDone))
        {
            play(player);
            player.BackToWall();
            player.TurnTo(0);
        }

        var random = new Random(stagesDone);
        var taken = new List<string>();
        for (var step = 0; step < StepsPerStage && !player.Gm.escape; step++)
        {
            var targets = Tappables.Now(player.Host).Where(t => !LeftOut.Contains(t.Target.Name)).ToArray();
            if (targets.Length == 0)
            {
                player.Settle(100);
                continue;
            }

            var (target, at) = targets[random.Next(targets.Length)];
            taken.Add(target.Path);
            player.Host.TapAt(at);
            player.Settle(300);
            player.CheckContinue($"after {WalkthroughTests.Stages[stagesDone - 1].Name} and {string.Join(" > ", taken)}", goBack: false);
        }
    }
}
