using Xunit.Abstractions;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Room.Tests.Walkthrough;

namespace RoomEscape.Room.Tests.Feedback;

/// <summary>
/// In every state the walkthrough passes through (a new game, then after each of its stages), every object of the
/// room that offers a tap answers it, on every wall and in every view: with a sound, a change of what is shown
/// (a picture, a balloon, a line), a zoom or turn, or something recorded. The objects come from the room as built
/// (what a tap reaches on each screen), not from a list.
/// </summary>
public class EveryTapAnswersTests(ITestOutputHelper output)
{
    public static TheoryData<int> StageCounts()
    {
        var data = new TheoryData<int>();
        for (var done = 0; done <= WalkthroughTests.Stages.Length; done++)
        {
            data.Add(done);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StageCounts))]
    public void Every_tap_in_the_room_answers_after_the_first_stages(int stagesDone)
    {
        using var player = new RoomPlayer().Launch();
        foreach (var (_, play) in WalkthroughTests.Stages.Take(stagesDone))
        {
            play(player);
            player.BackToWall();
            player.TurnTo(0);
        }

        var progress = Path.Combine(Directory.CreateTempSubdirectory("roomescape-answers-").FullName, SavedProgress.FileName);
        try
        {
            if (player.HasSave)
            {
                File.Copy(player.ProgressFile, progress);
            }

            var survey = new TapAnswerSurvey(player.HasSave ? progress : null);
            survey.Run();
            output.WriteLine($"{survey.Tapped.Count} taps after {stagesDone} stages");
            Assert.True(survey.Tapped.Count > 0, "nothing in the room could be tapped");
            Assert.True(survey.Silent.Count == 0, "taps without an answer:\n" + string.Join("\n", survey.Silent));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(progress)!, recursive: true);
        }
    }
}
