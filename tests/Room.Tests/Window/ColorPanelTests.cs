/*
 * Plays the colour panel on the window wall from the wall tap to the opened drawer, through the
 * shared RoomGame driver. Presses go in by button index and come back as the colours of the
 * gimmick's points, so input and display are checked separately. One test enters the right row,
 * takes the fish food and continues the game; the other enters a wrong row first and then the
 * right one in the same open view.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Puzzles;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Window;

public class ColorPanelTests
{
    /// <summary>The butterflies' order: left butterfly red, blue, yellow for 1, 2, 3 dots, then the right one green, yellow, red.</summary>
    private static readonly int[] Answer = [0, 1, 2, 3, 2, 0];

    /// <summary>The buttons' colours by index: red 0, blue 1, yellow 2, green 3.</summary>
    private static readonly Color[] ButtonColours = [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green];

    /// <summary>
    /// Answer looked up in ButtonColours, written out by hand: 0, 1, 2, 3, 2, 0 gives red, blue,
    /// yellow, green, yellow, red. A change to Answer must be made here too.
    /// </summary>
    private static readonly Color[] AnswerColours = [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green, Palette.Yellow, Palette.Red];

    private static void Press(RoomGame room, IEnumerable<int> buttons)
    {
        foreach (var b in buttons)
        {
            room.Press("ColorPanel/Button_" + b, 100);
        }
    }

    private static Color[] PointColours(RoomGame room) =>
        [.. room.Host.Find("ColorPanel/Before/ColorPanel").RequireComponent<ButtonSelectGimmick>().points.Select(p => p.Color)];

    [Fact]
    public void The_butterfly_order_opens_the_drawer_with_the_fish_food_and_both_survive_a_continue()
    {
        using var room = RoomGame.Start(RoomGame.WindowWall);
        room.Tap("Wall_Window/ColorPanel");
        Assert.Equal("ColorPanel", room.ViewPicture());
        // Before the first press every point has the neutral wall shade, so the colours read later
        // can only come from the presses.
        Assert.All(PointColours(room), c => Assert.Equal(Palette.WallShade, c));

        Press(room, Answer);
        Assert.Equal(AnswerColours, PointColours(room));
        room.Settle(2000);

        Assert.Equal("ColorPanel_After", room.ViewPicture());
        // Once solved, the buttons can no longer be found in the scene, so no further row can be
        // entered.
        Assert.Null(room.Host.World.CurrentScene!.Find("ColorPanel/Button_0"));
        Assert.Contains("ColorPanel", room.Saved().After);

        room.Tap("Get_FishFood", 1500);
        Assert.Equal(["FishFood"], room.Held());
        Assert.Contains("FishFood", room.Saved().ItemGet);

        room.Restart();
        room.Tap("Wall_Window/ColorPanel");
        Assert.Equal("ColorPanel_After", room.ViewPicture());
        // The picked-up food must not lie in the drawer again after the continue, or it could be
        // taken twice.
        Assert.Null(room.Host.World.CurrentScene!.Find("Get_FishFood"));
        Assert.Equal(["FishFood"], room.Held());
    }

    [Theory]
    [InlineData(new[] { 3, 2, 0, 0, 1, 2 })] // the right butterfly's row first
    [InlineData(new[] { 0, 3, 1, 2, 2, 0 })] // the two butterflies of each pattern in turn
    [InlineData(new[] { 0, 1, 2, 3, 2, 1 })] // one point off, at the very end
    public void A_wrong_row_opens_nothing_and_the_next_six_presses_start_afresh(int[] wrong)
    {
        using var room = RoomGame.Start(RoomGame.WindowWall);
        room.Tap("Wall_Window/ColorPanel");

        Press(room, wrong);
        room.Settle(1500);
        Assert.Equal("ColorPanel", room.ViewPicture());
        Assert.DoesNotContain("ColorPanel", room.Saved().After);
        // A wrong row stays displayed after its sixth press: 0, 1, 2, 3, 2, 1 leaves red, blue,
        // yellow, green, yellow, blue. The right row then goes in without leaving the view, which
        // works only if the seventh press counts as a first one.
        Assert.Equal(wrong.Select(b => ButtonColours[b]), PointColours(room));

        Press(room, Answer);
        room.Settle(2000);
        Assert.Equal("ColorPanel_After", room.ViewPicture());
    }
}
