/*
 * Drives ButtonSelectGimmick through a running test game and checks what a row of presses does to
 * the points, the save, the sounds and the zoom. Each test builds its own Rig, which sets up one
 * view with three buttons and opens it, then presses buttons by index. Results are read from the
 * gimmick's lists (select, count, points) and from the game's save and sound records. Presses run
 * no frames of their own, so effects that come later in game time need a Settle before they are
 * checked.
 */
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;
using ClearType = RoomEscape.Game.Puzzles.ButtonSelectGimmick.ClearType;
using Type = RoomEscape.Game.Puzzles.ButtonSelectGimmick.Type;

namespace RoomEscape.Game.Tests.Puzzles;

public class ButtonSelectGimmickTests
{
    /// <summary>
    /// The rig paints the points with this colour but does not hand it to the gimmick's settings; a
    /// point that is emptied has to come back to it.
    /// </summary>
    private static readonly Color Empty = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Passed as pointColor. It differs from Empty and from the three button colours, so a point's
    /// colour tells whether it was filled in the common colour or in that of a button.
    /// </summary>
    private static readonly Color Ink = new(0.1f, 0.1f, 0.1f);
    private static readonly Color[] ButtonColors = [new(1, 0, 0), new(0, 0, 1), new(1, 1, 0)];

    /// <summary>
    /// A game with the view "Panel" (zoom object with an open look) holding a gimmick named "Panel": three buttons
    /// coloured red, blue and yellow, markers "Marker_i" with sprite "M_i", rotation 10·i and scale 1 + i, and one
    /// empty grey point per step of <paramref name="answer"/>. The view is open when the game is returned.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(Type type, ClearType clearType, params int[] answer)
        {
            // Zoom and Gimmick are assigned inside this callback, so they can be used only once
            // Start has run it; the Open call below relies on that.
            Game = TestGame.Start(new TestGameSettings { Pictures = ["Panel"] }, b =>
            {
                Zoom = b.PuzzleView("Panel");
                var view = Zoom.ViewObject();
                Gimmick = new ButtonSelectGimmick
                {
                    type = type,
                    clearType = clearType,
                    buttonSE = AudioManager.SE.Switch,
                    clearSe = AudioManager.SE.Key_Oven,
                    resetSE = AudioManager.SE.PaperTear,
                    pointColor = Ink,
                    answer = answer.ToList(),
                };
                for (var i = 0; i < 3; i++)
                {
                    var button = b.Sprite(view, "Button_" + i);
                    button.Color = ButtonColors[i];
                    Gimmick.buttonControllers.Add(button.SceneObject.AddComponent(new ButtonController { spriteRenderer = button }));
                    var marker = b.Sprite(view, "Marker_" + i, new Sprite("M_" + i, 10, 10));
                    marker.SceneObject.LocalRotation = 10 * i;
                    marker.SceneObject.LocalScale = new Vector3(1 + i);
                    Gimmick.positions.Add(marker);
                }

                // points and select grow together, one entry for each step of the answer. In
                // select, -1 stands for a place with no press yet, and otherwise the entry is the
                // index of the pressed button.
                for (var p = 0; p < answer.Length; p++)
                {
                    var point = b.Sprite(view, "Point_" + p);
                    point.Color = Empty;
                    Gimmick.points.Add(point);
                    Gimmick.select.Add(-1);
                }

                view.AddComponent(Gimmick);
            });
            Game.Open(Zoom);
        }

        public TestGame Game { get; }

        public ObjectCall Zoom { get; private set; } = null!;

        public ButtonSelectGimmick Gimmick { get; private set; } = null!;

        /// <summary>
        /// Builds a new array on each read, so it shows the colours at that moment and does not
        /// follow later presses.
        /// </summary>
        public Color[] PointColors => Gimmick.points.Select(p => p.Color).ToArray();

        /// <summary>
        /// Calls the gimmick directly, without taps or frames in between, so presses made in one
        /// call share the same game time.
        /// </summary>
        public void Press(params int[] buttons)
        {
            foreach (var i in buttons)
            {
                Gimmick.Button(i);
            }
        }

        public bool Recorded => Game.Save.Check_Clear("Panel");

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(ClearType.AfterChange_Clear, 0, 0)]
    [InlineData(ClearType.BackClear, 500, -1)]
    public void A_multicolour_row_takes_the_buttons_colours_in_order_and_solves_on_the_press_that_fills_it(ClearType clearType, double clearSoundAfter, int zoomLevelAfter)
    {
        // The answer 2, 0, 1 expects yellow, red, blue. It uses each button once and is not in
        // index order, so colours laid out by button index would fail.
        using var r = new Rig(Type.MultiColor, clearType, 2, 0, 1);

        r.Press(2, 0);
        Assert.False(r.Recorded);
        // Taken before the final press. No frame runs until Settle, so this is also the time at
        // which the row is solved.
        var solvedAt = r.Game.Now;
        r.Press(1);

        Assert.Equal([ButtonColors[2], ButtonColors[0], ButtonColors[1]], r.PointColors);
        Assert.True(r.Recorded);
        Assert.Equal(clearType == ClearType.AfterChange_Clear, r.Game.Save.Check_After("Panel"));
        // A multicolour point takes a colour only; the marker's sprite must not be copied to it.
        Assert.All(r.Gimmick.points, p => Assert.Null(p.Sprite));
        // The back clear plays its sound 500 ms after the solving press, so the game has to run on
        // before the sounds and the zoom level are read.
        r.Game.Settle();
        Assert.Equal(solvedAt, r.Game.SoundAt(AudioManager.SE.Switch, solvedAt));
        Assert.Equal(solvedAt + clearSoundAfter, r.Game.SoundAt(AudioManager.SE.Key_Oven, solvedAt));
        Assert.Equal(zoomLevelAfter, r.Game.Gm.room_TreeNum);
    }

    [Fact]
    public void A_wrong_full_row_stays_on_show_until_the_next_press_starts_a_new_row_with_it()
    {
        using var r = new Rig(Type.MultiColor, ClearType.BackClear, 2, 0, 1);

        // Against the answer 2, 0, 1 only the first place matches, so the row is full but wrong.
        r.Press(2, 1, 0);
        Assert.Equal([ButtonColors[2], ButtonColors[1], ButtonColors[0]], r.PointColors);
        // The count stays at the row's length, which marks the row as full, so that the next press
        // starts over.
        Assert.Equal(3, r.Gimmick.count);
        Assert.False(r.Recorded);
        Assert.False(r.Game.BlockPanel.Enabled);

        // The fourth press empties the row and also counts as its first entry: select goes from 2,
        // 1, 0 to 2, -1, -1 and count from 3 to 1.
        r.Press(2);
        Assert.Equal([2, -1, -1], r.Gimmick.select);
        Assert.Equal(1, r.Gimmick.count);
        Assert.Equal([ButtonColors[2], Empty, Empty], r.PointColors);

        // Button 2 already holds place 0, so two more presses complete 2, 0, 1.
        r.Press(0, 1);
        Assert.True(r.Recorded);
    }

    [Theory]
    [InlineData(ClearType.None)]
    [InlineData(ClearType.AfterChange_Clear)]
    [InlineData(ClearType.BackClear)]
    public void A_one_colour_row_always_leaves_its_view_with_a_back_clear(ClearType clearType)
    {
        using var r = new Rig(Type.OneColor, clearType, 1, 2);

        var solvedAt = r.Game.Now;
        r.Press(1, 2);
        r.Game.Settle();

        Assert.Equal(["Panel"], r.Game.SavedProgress().clear);
        // Stays empty even for AfterChange_Clear: with OneColor the given clear type does not
        // change how the view is cleared.
        Assert.Empty(r.Game.SavedProgress().after);
        Assert.Equal(solvedAt + 500, r.Game.SoundAt(AudioManager.SE.Key_Oven, solvedAt));
        Assert.Equal(-1, r.Game.Gm.room_TreeNum);
        Assert.True(r.Zoom.open!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_one_colour_point_takes_its_markers_shape_in_the_common_colour_and_an_emptied_point_keeps_the_shape()
    {
        // With the answer 0, 0, one press of button 2 neither fills nor solves the row, so point 0
        // can be examined half way.
        using var r = new Rig(Type.OneColor, ClearType.BackClear, 0, 0);

        r.Press(2);
        var point = r.Gimmick.points[0];
        Assert.Equal("M_2", point.Sprite!.Name);
        // Marker 2 is turned by 10 * 2 = 20 and scaled by 1 + 2 = 3, and the point takes over
        // both.
        Assert.Equal(20f, point.SceneObject.LocalRotation);
        Assert.Equal(new Vector3(3), point.SceneObject.LocalScale);
        Assert.Equal([Ink, Empty], r.PointColors);

        // Resetting restores the colour, select and count, but leaves the sprite of the last press
        // on the point.
        r.Gimmick.ResetButton();
        Assert.Equal([Empty, Empty], r.PointColors);
        Assert.Equal("M_2", point.Sprite!.Name);
        Assert.Equal([-1, -1], r.Gimmick.select);
        Assert.Equal(0, r.Gimmick.count);
    }

    [Fact]
    public void The_reset_button_on_an_empty_row_plays_its_sound_and_logs_the_reset()
    {
        using var r = new Rig(Type.MultiColor, ClearType.BackClear, 2, 0, 1);
        var since = r.Game.Now;

        r.Gimmick.ResetButton();

        // Comparing the whole list also shows that no other sound was played from this moment on.
        Assert.Equal([(since, AudioManager.SE.PaperTear)], r.Game.Sounds(since));
        Assert.Equal("初期化", r.Game.Timeline[^1].Line);
        Assert.Equal(0, r.Gimmick.count);
    }

    [Fact]
    public void With_a_one_step_answer_the_press_that_restarts_a_full_row_is_not_compared()
    {
        using var r = new Rig(Type.MultiColor, ClearType.BackClear, 1);

        // Press 0 fills the row wrongly. Each following 1 meets a full row, restarts it and is
        // stored without a comparison, so select ends as 1, equal to the answer, and yet nothing
        // is recorded.
        r.Press(0, 1, 1);
        Assert.Equal([1], r.Gimmick.select);
        Assert.False(r.Recorded);

        // Once the row is emptied, the next press fills it in the ordinary way and is compared.
        r.Gimmick.ResetButton();
        r.Press(1);
        Assert.True(r.Recorded);
    }

    [Fact]
    public void Only_the_places_of_a_sequence_are_compared_when_the_row_of_presses_is_longer()
    {
        using var r = new Rig(Type.MultiColor, ClearType.BackClear, 2, 0);
        // Gives select three places for an answer of two steps. After presses 2 and 0 it holds 2,
        // 0, -1, and the unused third place must not prevent the solution.
        r.Gimmick.select.Add(-1);

        r.Press(2, 0);

        Assert.True(r.Recorded);
    }
}
