/*
 * Exercises a gimmick made of dials: how a press changes a dial's value and look, when the row of
 * values counts as solved, and what solving sets off. Each test builds a Rig, whose callback
 * adjusts the gimmick before it joins the scene, then presses dials through the gimmick's own
 * methods and reads its lists, the save, the sounds or the log. Tests about stepping use an answer
 * of 99, which the dials cannot reach, so that solving does not interfere. Time moves only when a
 * test settles the game or runs frames.
 */
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;
using ClearType = RoomEscape.Game.Puzzles.ButtonGimmick.ClearType;
using Type = RoomEscape.Game.Puzzles.ButtonGimmick.Type;

namespace RoomEscape.Game.Tests.Puzzles;

public class ButtonGimmickTests
{
    private static readonly Sprite[] Digits = [new("D0", 10, 10), new("D1", 10, 10), new("D2", 10, 10)];

    private static readonly Color[] Colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];

    /// <summary>
    /// A game with the view "Dial" (zoom object "Obj_Dial" with an open look) holding a gimmick named "Dial" with
    /// <paramref name="buttons"/> dials, each a picture "Target_i" and a turned object "Hand_i"; three markers
    /// "Marker_v" at (v, 2v) with scale 1 + v. The view is open when the game is returned.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// setUp runs before the gimmick is added to the scene, so types, lists and answers are in
        /// place by then; more runs afterwards, for objects that only need to exist beside it. Zoom
        /// and Gimmick are filled inside the Start callback and can be used once it returns.
        /// </summary>
        public Rig(int buttons, Action<ButtonGimmick, TestGameBuilder>? setUp = null, Action<TestGameBuilder>? more = null)
        {
            Game = TestGame.Start(new TestGameSettings { Pictures = ["Dial"] }, b =>
            {
                Zoom = b.PuzzleView("Dial");
                var view = Zoom.ViewObject();
                Gimmick = new ButtonGimmick { buttonSE = AudioManager.SE.Switch, clearSe = AudioManager.SE.Key_Oven, clearType = ClearType.BackClear };
                // The lists are parallel: index i in each of them belongs to dial i, in the first
                // row or the second. Both rows start with all values at 0.
                for (var i = 0; i < buttons; i++)
                {
                    Gimmick.targets.Add(b.Sprite(view, "Target_" + i));
                    Gimmick.transforms.Add(b.Scene.Create("Hand_" + i, view));
                    Gimmick.select.Add(0);
                    Gimmick.separete_Targets.Add(b.Sprite(view, "Second_" + i));
                    Gimmick.separete_Select.Add(0);
                }

                for (var v = 0; v < 3; v++)
                {
                    // The markers are shared by all dials and indexed by value, not by dial. Value
                    // 2, for example, stands for position (2, 4, 0) and a scale of 3.
                    var marker = b.Scene.Create("Marker_" + v, view);
                    marker.LocalPosition = new Vector3(v, 2 * v, 0);
                    marker.LocalScale = new Vector3(1 + v);
                    Gimmick.positions.Add(marker);
                }

                setUp?.Invoke(Gimmick, b);
                view.AddComponent(Gimmick);
                more?.Invoke(b);
            });
            Game.Open(Zoom);
        }

        public TestGame Game { get; }

        public ObjectCall Zoom { get; private set; } = null!;

        public ButtonGimmick Gimmick { get; private set; } = null!;

        /// <summary>
        /// Calls the gimmick directly and lets no time pass between presses, so a test sees the
        /// state a press leaves at once.
        /// </summary>
        public void Press(int button, int times = 1)
        {
            for (var n = 0; n < times; n++)
            {
                Gimmick.Button(button);
            }
        }

        public bool Recorded => Game.Save.Check_Clear("Dial") || Game.Save.Check_After("Dial");

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(Type.Sprite)]
    [InlineData(Type.Number)]
    [InlineData(Type.Alphabet)]
    public void Picture_dials_start_hidden_and_step_through_their_pictures_back_to_the_first(Type kind)
    {
        using var r = new Rig(3, (g, _) =>
        {
            g.type = kind;
            g.sprites.AddRange(Digits);
        });

        // The set-up does not touch maxValue; 2 is the last index of the three pictures in Digits.
        Assert.Equal(2, r.Gimmick.maxValue);
        Assert.All(r.Gimmick.targets, t => Assert.False(t.Enabled));

        var shown = new List<string>();
        for (var n = 0; n < 3; n++)
        {
            r.Press(0);
            shown.Add(r.Gimmick.targets[0].Sprite!.Name);
        }

        // The value goes 0 to 1, 2 and back to 0, so the picture of the starting value appears
        // last.
        Assert.Equal(["D1", "D2", "D0"], shown);
        Assert.True(r.Gimmick.targets[0].Enabled);
        Assert.False(r.Gimmick.targets[1].Enabled);
    }

    /// <summary>
    /// Below the highest value a press adds one; otherwise it gives 0. A start of 5 with a maximum
    /// of 2 therefore drops straight to 0 and then counts 1, 2, 0, and a maximum of 0 keeps the
    /// dial at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { 1, 2, 0, 1 })]
    [InlineData(5, 2, new[] { 0, 1, 2, 0 })]
    [InlineData(2, 2, new[] { 0, 1, 2, 0 })]
    [InlineData(0, 0, new[] { 0, 0, 0, 0 })]
    [InlineData(1, 1, new[] { 0, 1, 0, 1 })]
    public void A_value_steps_up_to_the_highest_value_and_at_or_above_it_goes_back_to_zero(int start, int max, int[] expected)
    {
        using var r = new Rig(1, (g, _) =>
        {
            g.type = Type.None;
            g.maxValue = max;
            g.select[0] = start;
            g.answer = [99];
        });

        var values = new List<int>();
        foreach (var _ in expected)
        {
            r.Press(0);
            values.Add(r.Gimmick.select[0]);
        }

        Assert.Equal(expected, values);
    }

    /// <summary>
    /// Angle and value run independently: the value wraps after max + 1 presses, but the angle just
    /// keeps adding the step. With 45 degrees and a maximum of 2, three presses bring the value
    /// back to 0 while the dial stands 135 degrees further on.
    /// </summary>
    [Theory]
    [InlineData(-30f, 11, 12, true)]
    [InlineData(-30f, 11, 6, false)]
    [InlineData(90f, 3, 4, true)]
    [InlineData(45f, 2, 3, false)]
    [InlineData(120f, 2, 3, true)]
    public void A_turning_dial_is_back_at_its_start_angle_only_after_a_whole_turn(float step, int max, int presses, bool backAtStart)
    {
        const float startAngle = 30;
        using var r = new Rig(1, (g, _) =>
        {
            g.type = Type.Rotation;
            g.rotationValue = step;
            g.maxValue = max;
            g.answer = [99];
            g.transforms[0].LocalRotation = startAngle;
        });

        r.Press(0, presses);

        // The remainder keeps its sign in C#, so 360 is added and the remainder taken again: -180
        // becomes 180. Rounding can leave a whole turn just under 360 instead of at 0, which is
        // why both ends are accepted below.
        var turned = ((r.Gimmick.transforms[0].LocalRotation - startAngle) % 360 + 360) % 360;
        Assert.Equal(backAtStart, turned < 1e-3 || turned > 360 - 1e-3);
        Assert.Equal(presses % (max + 1), r.Gimmick.select[0]);
        Assert.Equal(max, r.Gimmick.maxValue);
    }

    [Theory]
    [InlineData(Type.Color)]
    [InlineData(Type.Move)]
    [InlineData(Type.MoveAndScale)]
    public void Colour_and_position_dials_show_the_entry_of_their_value_and_take_their_highest_value_from_the_list(Type kind)
    {
        using var r = new Rig(2, (g, _) =>
        {
            g.type = kind;
            g.colors.AddRange(Colors);
            g.maxValue = 2;
            g.answer = [99, 99];
            // Hidden beforehand so that the colour case can show that a press also makes the
            // picture visible.
            g.targets[1].Enabled = false;
        });

        r.Press(1, 2);

        var target = r.Gimmick.targets[1];
        switch (kind)
        {
            case Type.Color:
                Assert.Equal(Colors[2], target.Color);
                Assert.True(target.Enabled);
                break;
            case Type.Move:
                Assert.Equal(new Vector3(2, 4, 0), target.SceneObject.LocalPosition);
                // Move takes only the marker's position; the marker's scale of 3 must not carry
                // over.
                Assert.Equal(Vector3.One, target.SceneObject.LocalScale);
                break;
            case Type.MoveAndScale:
                Assert.Equal(new Vector3(2, 4, 0), target.SceneObject.LocalPosition);
                Assert.Equal(new Vector3(3), target.SceneObject.LocalScale);
                break;
        }

        Assert.Equal(Vector3.Zero, r.Gimmick.targets[0].SceneObject.LocalPosition);
        r.Press(1);
        Assert.Equal(0, r.Gimmick.select[1]);
    }

    /// <summary>
    /// Two presses make the row 1, 1, 0. The shorter answer equals its beginning and the longer one
    /// merely adds a 0, so a comparison that stopped at the shorter list would wrongly accept both.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 0 }, true)]
    [InlineData(new[] { 1, 1 }, false)]
    [InlineData(new[] { 1, 1, 0, 0 }, false)]
    public void Only_an_answer_of_the_rows_own_length_can_match(int[] answer, bool solves)
    {
        using var r = new Rig(3, (g, _) =>
        {
            g.type = Type.None;
            g.maxValue = 3;
            g.answer = answer.ToList();
        });

        r.Press(0);
        r.Press(1);

        Assert.Equal([1, 1, 0], r.Gimmick.select);
        Assert.Equal(solves, r.Recorded);
        // No time has passed since the press, so the record and the input block both have to come
        // from the press itself.
        Assert.Equal(solves, r.Game.BlockPanel.Enabled);
    }

    [Theory]
    [InlineData(Type.Sprite, false, true)]
    [InlineData(Type.None, true, false)]
    public void With_a_second_row_both_rows_must_match_and_without_one_its_lists_are_ignored(Type secondRow, bool solvesOnFirstRow, bool solvesOnSecondRow)
    {
        using var r = new Rig(2, (g, _) =>
        {
            g.type = Type.None;
            g.maxValue = 2;
            g.answer = [1, 0];
            g.separete_Type = secondRow;
            g.separete_Sprites.AddRange(Digits);
            g.separete_Answer = [0, 2];
        });

        // This makes the first row 1, 0, its full answer. With a second row of type None that is
        // enough; otherwise the second row, still at 0, 0, holds the solution back until its dial
        // 1 reaches 2.
        r.Press(0);
        Assert.Equal(solvesOnFirstRow, r.Recorded);

        if (!solvesOnFirstRow)
        {
            r.Gimmick.Button_Separate(1);
            Assert.False(r.Recorded);
            r.Gimmick.Button_Separate(1);
            Assert.Equal("D2", r.Gimmick.separete_Targets[1].Sprite!.Name);
            Assert.Equal(solvesOnSecondRow, r.Recorded);
        }
    }

    /// <summary>
    /// Both clear types record the clear, but only AfterChange also records the after state.
    /// BackClear leaves the open view, taking the level from 0 to -1, while AfterChange stays in
    /// it.
    /// </summary>
    [Theory]
    [InlineData(ClearType.BackClear, -1)]
    [InlineData(ClearType.AfterChange, 0)]
    public void The_solving_press_sounds_at_once_and_the_clear_sound_follows_500_ms_later(ClearType clearType, int zoomLevelAfter)
    {
        using var r = new Rig(1, (g, _) =>
        {
            g.type = Type.None;
            g.maxValue = 2;
            g.answer = [1];
            g.clearType = clearType;
        });
        var pressedAt = r.Game.Now;

        r.Press(0);
        r.Game.Settle();

        Assert.Equal(pressedAt, r.Game.SoundAt(AudioManager.SE.Switch, pressedAt));
        Assert.Equal(pressedAt + 500, r.Game.SoundAt(AudioManager.SE.Key_Oven, pressedAt));
        Assert.Equal(clearType == ClearType.AfterChange, r.Game.Save.Check_After("Dial"));
        Assert.Equal(["Dial"], r.Game.SavedProgress().clear);
        Assert.Equal(zoomLevelAfter, r.Game.Gm.room_TreeNum);
    }

    [Fact]
    public void A_match_without_a_clear_type_only_hands_the_gimmicks_name_to_the_mascots_and_saves_nothing()
    {
        using var r = new Rig(
            1,
            (g, _) =>
            {
                g.type = Type.None;
                g.maxValue = 2;
                g.answer = [1];
                g.clearType = ClearType.None;
                g.mascotCharacter = true;
            },
            b =>
            {
                // The mascot's clearName equals the gimmick's name, which is how the solved
                // gimmick finds it. The mouse starts inactive.
                var mouse = b.Scene.Create("Mouse", b.Walls[0]).AddComponent(new MascotCharacter { type = MascotCharacterManager.CharacterType.GimmickClear, clearName = "Dial" });
                mouse.SceneObject.SetActive(false);
                var mascots = b.Scene.Create("MascotCharacterManager").AddComponent(new MascotCharacterManager());
                mascots.mascotCharacterGroups.Add(new MascotCharacterManager.MascotCharacterGroup { mascotCharacters = [mouse] });
                b.Gm.mascotCharacterManager = mascots;
            });
        r.Game.Host.RunFrames(1);
        var since = r.Game.Now;

        r.Press(0);
        r.Game.Host.RunFrames(60);

        Assert.Contains(MascotCharacterManager.HitLine + "Mouse", r.Game.LinesSince(since));
        Assert.False(r.Recorded);
        // Recorded only asks the save manager, so the disk is checked as well: no save file may
        // have been written at all.
        Assert.False(File.Exists(Path.Combine(r.Game.Host.DataFolder, "SaveData_" + TestGame.Title + ".json")));
        Assert.Equal(0, r.Game.Gm.room_TreeNum);
        Assert.False(r.Game.BlockPanel.Enabled);
    }
}
