using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes.Piano;

namespace RoomEscape.Room.Tests.Piano;

public class PianoTests
{
    /// <summary>One step on the piano's staff, in world units (35 px).</summary>
    private const float Step = 0.35f;

    [Fact]
    public void The_tune_4_2_15_7_opens_the_lid_and_the_weight_taken_from_it_stays_taken_after_continue()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall);
        game.Tap("Wall_Piano/Obj_Piano");
        Assert.Equal("Piano", game.InFront);

        // The black key 15 lies over white key 6 where it is tapped: it writes a sharp note at step 5.
        foreach (var key in new[] { 4, 2, 15 })
        {
            game.Tap($"Piano/Button_{key}");
        }

        Assert.Equal(
            [(true, 4, "Piano_Note"), (true, 2, "Piano_Note"), (true, 5, "Piano_Note_Sharp"), (false, 0, "")],
            Enumerable.Range(0, 4).Select(i => Note(game, i)));
        Assert.Equal("Piano", game.InFront);
        Assert.DoesNotContain("Piano", game.Saved().Clear);

        var from = game.Host.LogLines.Count;
        game.Tap("Piano/Button_7");
        Assert.Equal("Wall_Piano", game.InFront);
        Assert.Contains("SE : Key_Oven", game.Host.LogLines.Skip(from));
        Assert.Equal(["Piano"], game.Saved().Clear);
        Assert.True(game.Any("Wall_Piano/Wall_Piano_PianoOpen").ActiveSelf);
        Assert.True(game.Drawn("Wall_Piano_PianoOpen/Get_Weight"));

        game.PickUp("Wall_Piano_PianoOpen/Get_Weight");
        Assert.Equal("Weight", game.Bar()[0]);
        Assert.False(game.Any("Wall_Piano_PianoOpen/Get_Weight").ActiveSelf);
        Assert.Equal(["Weight"], game.Saved().ItemGet);

        game.Restart();
        Assert.True(game.Any("Wall_Piano/Wall_Piano_PianoOpen").ActiveSelf);
        Assert.False(game.Any("Wall_Piano_PianoOpen/Get_Weight").ActiveSelf);
        Assert.Equal("Weight", game.Bar()[0]);

        // Solved, the lid stays open (kept open); a tap closes it and the next opens it again, never zooming in.
        game.Tap("Wall_Piano/Obj_Piano");
        Assert.Equal("Wall_Piano", game.InFront);
        Assert.False(game.Any("Wall_Piano/Wall_Piano_PianoOpen").ActiveSelf);
        game.Tap("Wall_Piano/Obj_Piano");
        Assert.True(game.Any("Wall_Piano/Wall_Piano_PianoOpen").ActiveSelf);
        Assert.Equal("Wall_Piano", game.InFront);
    }

    [Theory]
    [InlineData(new[] { 4, 2, 15, 6 })]
    [InlineData(new[] { 4, 2, 5, 7 })]
    [InlineData(new[] { 2, 4, 15, 7 })]
    public void A_wrong_tune_leaves_the_piano_shut_and_the_clear_key_empties_the_staff(int[] keys)
    {
        using var game = RoomGame.Start(RoomGame.PianoWall);
        game.Tap("Wall_Piano/Obj_Piano");
        foreach (var key in keys)
        {
            game.Tap($"Piano/Button_{key}");
        }

        Assert.Equal("Piano", game.InFront);
        Assert.Empty(game.Saved().Clear);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(Note(game, i).Shown));

        game.Tap("Piano/Button_Reset");
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Note(game, i).Shown));

        // From an empty staff the tune still solves it.
        foreach (var key in PianoView.Tune)
        {
            game.Tap($"Piano/Button_{key}");
        }

        Assert.Equal("Wall_Piano", game.InFront);
        Assert.Equal(["Piano"], game.Saved().Clear);
    }

    // Note i on the staff: shown, its step (its height above step 0 in steps), its picture.
    private static (bool Shown, int Step, string Picture) Note(RoomGame game, int i)
    {
        var note = game.Any($"Piano_Staff/Piano_Note_{i}");
        var renderer = note.RequireComponent<SpriteRenderer>();
        return renderer.Enabled
            ? (true, (int)MathF.Round(note.LocalPosition.Y / Step), renderer.Sprite?.Name ?? "")
            : (false, 0, "");
    }
}
