using RoomEscape.Engine.Localization;
using RoomEscape.Game.Hints;
using RoomEscape.Rooms.Game2.Hints;
using RoomEscape.Rooms.Shell.Hints;

namespace RoomEscape.Room.Tests.Greenhouse;

/// <summary>The greenhouse's hints: one per stage in solving order, each pointing where the player must go and answering with a picture where the view solved says it best.</summary>
public class GreenhouseHintsTests
{
    /// <summary>Each stage's hint: where its hand's fingertip lands on the position picture, its turn, and whether the answer has a picture.</summary>
    public static readonly (string Name, float X, float Y, float Degrees, bool AnswerPicture)[] Stages =
    [
        ("SeedCabinet", 300, 1010, 0, true),
        ("BigPot", 200, 1300, 0, false),
        ("Tin", 560, 1200, 0, true),
        ("SnailBox", 730, 1070, 0, true),
        ("CarrotBed", 512, 1150, 0, false),
        ("Rabbit", 690, 1300, 0, false),
        ("PipeParts", 512, 720, 0, false),
        ("Pipes", 312, 520, 0, true),
        ("CareBoard", 790, 1000, -90, true),
        ("WallSafe", 512, 1210, 0, false),
        ("HookPole", 880, 1040, -90, false),
        ("Basket", 780, 330, -90, false),
        ("Squirrel", 512, 800, 0, false),
        ("Door", 720, 980, -90, false),
    ];

    public static TheoryData<string> Keys => new(Stages.Select(s => s.Name));

    private static HintData Hint(string key) => RoomHints.Create().Single(h => h.name == key);

    [Fact]
    public void The_hints_are_the_rooms_stages_in_solving_order()
    {
        Assert.Equal(Stages.Select(s => s.Name), RoomHints.Create().Select(h => h.name));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_hint_points_at_its_place_and_names_its_pictures_after_itself(string key)
    {
        var stage = Stages.Single(s => s.Name == key);
        var hint = Hint(key);

        // The texts are keys of the language tables, named after the hint.
        Assert.Equal($"Game2.Hint.{key}.1", hint.hint1text);
        Assert.Equal($"Game2.Hint.{key}.Answer", hint.answerText);
        Assert.Contains(hint.hint2text, new[] { string.Empty, $"Game2.Hint.{key}.2" });
        Assert.All(new[] { hint.hint1text, hint.hint2text, hint.answerText }.Where(t => t.Length > 0), t => Assert.Contains(t, Localizer.Keys()));
        Assert.Equal($"Hint_{key}_Pos", hint.pos);
        Assert.Equal(stage.AnswerPicture ? $"Hint_{key}_Answer" : string.Empty, hint.answer);
        Assert.Empty(hint.hint1);
        Assert.Empty(hint.hint2);

        var tip = HintHand.Fingertip(hint.handPos);
        Assert.Equal(stage.X, tip.X, 0.5f);
        Assert.Equal(stage.Y, tip.Y, 0.5f);
        Assert.Equal(stage.Degrees, hint.handPos.Degrees);
    }

    [Fact]
    public void Each_scene_gets_its_own_hints()
    {
        Assert.NotSame(RoomHints.Create()[0], RoomHints.Create()[0]);
    }
}
