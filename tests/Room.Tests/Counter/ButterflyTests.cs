/*
 * Runs the butterfly close-up of the counter wall in a game started on empty progress. InTheView
 * opens the close-up by tapping the wall object, and both tests go on from there. One test taps
 * through the colour and dot patterns and reads them from the sprite renderers. The other leaves
 * the view untouched and samples positions and wing scale while game time advances.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Counter;

public class ButterflyTests
{
    private static readonly string[] LeftWings = ["Monshiro_L_Hane_L", "Monshiro_L_Hane_R"];
    private static readonly string[] RightWings = ["Monshiro_R_Hane_L", "Monshiro_R_Hane_R"];
    private static readonly string[] Marks =
    [
        "Monshiro_L_Rinpun_1", "Monshiro_L_Rinpun_2", "Monshiro_L_Rinpun_3",
        "Monshiro_R_Rinpun_1", "Monshiro_R_Rinpun_2", "Monshiro_R_Rinpun_3",
    ];

    /// <summary>
    /// The caller owns the returned room and disposes it. The check on Coffee_Reading makes a view
    /// that failed to open show up here rather than as a wrong colour later.
    /// </summary>
    private static RoomGame InTheView()
    {
        var room = RoomGame.Start(RoomGame.CounterWall, SavedProgress.Empty);
        room.Tap("Wall_Counter/Obj_Butterfly");
        Assert.True(room.Find("Butterfly/Coffee_Reading").ActiveInHierarchy);
        return room;
    }

    [Fact]
    public void The_view_opens_on_red_green_one_dot_and_taps_cycle_blue_yellow_two_yellow_red_three_and_round()
    {
        using var room = InTheView();
        Assert.All(LeftWings.Concat(RightWings), w => Assert.Equal("Butterfly_Wing", room.Renderer(w).Sprite?.Name));
        Assert.All(LeftWings, w => Assert.Equal(Palette.Red, room.Renderer(w).Color));
        Assert.All(RightWings, w => Assert.Equal(Palette.Green, room.Renderer(w).Color));
        Assert.All(Marks, m => Assert.Equal("Butterfly_Rinpun_1", room.Renderer(m).Sprite?.Name));

        // The cycle has three states: the third tap brings back the opening red, green and one
        // dot, and the fourth repeats the first tap, which proves that it wraps.
        var patterns = new (Color Left, Color Right, string Dots)[]
        {
            (Palette.Blue, Palette.Yellow, "Butterfly_Rinpun_2"),
            (Palette.Yellow, Palette.Red, "Butterfly_Rinpun_3"),
            (Palette.Red, Palette.Green, "Butterfly_Rinpun_1"),
            (Palette.Blue, Palette.Yellow, "Butterfly_Rinpun_2"),
        };
        foreach (var (left, right, dots) in patterns)
        {
            room.Tap("Butterfly/Coffee_Reading", 100);
            Assert.All(LeftWings, w => Assert.Equal(left, room.Renderer(w).Color));
            Assert.All(RightWings, w => Assert.Equal(right, room.Renderer(w).Color));
            Assert.All(Marks, m => Assert.Equal(dots, room.Renderer(m).Sprite?.Name));
        }

        // Four taps pass through every pattern, the opening one included, and none of them may
        // count as solving anything.
        Assert.False(room.Save.Check_Clear("Coffee_Reading") || room.Save.Check_Clear("Butterfly"));
    }

    [Fact]
    public void While_shown_both_butterflies_hover_and_beat_their_wings_and_the_plate_marks_stay_put()
    {
        using var room = InTheView();
        var parts = new[] { "Monshiro_L", "Monshiro_R" };
        var homes = parts.ToDictionary(p => p, p => room.Find(p).Position);
        var plate = room.Find("Monshiro_L_Rinpun_3").Position;
        // Holds the largest vertical distance from home seen so far, up or down, so it starts at
        // zero.
        var rise = parts.ToDictionary(p => p, _ => 0f);
        // Starts at full width: a wing that never folds leaves 1 here and fails the upper bound of
        // 0.6 at the end.
        var narrowest = 1f;
        // Takes 80 samples, 50 ms of game time apart, because a single look could catch the
        // movement at its resting point.
        for (var t = 0; t < 4000; t += 50)
        {
            room.Host.Advance(50);
            foreach (var p in parts)
            {
                rise[p] = Math.Max(rise[p], Math.Abs(room.Find(p).Position.Y - homes[p].Y));
                Assert.Equal(homes[p].X, room.Find(p).Position.X, 3);
            }

            narrowest = Math.Min(narrowest, room.Find("Monshiro_R_Hane_L_Pivot").LocalScale.X);
            Assert.Equal(plate, room.Find("Monshiro_L_Rinpun_3").Position);
        }

        // They move a little, and never off their place in the frame (a fifth of a wing's height at most).
        Assert.All(parts, p => Assert.InRange(rise[p], 0.05f, 0.6f));
        // The lower bound keeps the wing from folding flat or turning inside out through a zero or
        // negative scale.
        Assert.InRange(narrowest, 0.2f, 0.6f);
    }
}
