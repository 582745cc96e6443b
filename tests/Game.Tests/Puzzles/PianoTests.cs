/*
 * Plays the piano puzzle inside a small game scene and checks how key numbers become notes, how
 * notes are taken back, and how the finished tune is recorded. Zoomed builds a fresh game for each
 * test and opens the piano's view. The tests then call Touch, Delete and Reset directly and read
 * the result from select, count, the note objects, the log and the saved progress. Keys fill the
 * places from left to right, so the order of the calls decides which place a check must look at.
 */
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Puzzles;

public class PianoTests
{
    /// <summary>
    /// Height of one staff step, which the piano takes from the Y of the "Step" marker. Multiples
    /// of 0.25 are exact floats (7 × 0.25 = 1.75), so note positions can be compared with plain
    /// equality.
    /// </summary>
    private const float Step = 0.25f;
    private static readonly Sprite Plain = new("Onpu", 16, 16);
    private static readonly Sprite Sharp = new("Onpu_Sharp", 16, 16);

    /// <summary>A four-place piano named "Piano" inside the view "Piano", zoomed into; the tune is 4, 2, 15, 7.</summary>
    private static (TestGame Game, Piano Piano, ObjectCall Zoom) Zoomed()
    {
        // Both are filled by the build callback, which has to run inside Start because the zoom
        // object is tapped right after it.
        Piano piano = null!;
        ObjectCall zoom = null!;
        var game = TestGame.Start(new TestGameSettings { Pictures = ["Piano"] }, b =>
        {
            var view = b.View("Piano");
            zoom = b.ZoomObject(b.Walls[0], "Obj_Piano", view, open: b.Picture(b.Walls[0], "Piano_Open"));
            var obj = b.Scene.Create("Piano", view.SceneObject);
            var marker = b.Scene.Create("Step", obj);
            // The marker's x of 3 matches no note's x, so a note that wrongly took over the whole
            // marker position would be noticed.
            marker.LocalPosition = new Vector3(3, Step, 0);
            piano = obj.AddComponent(new Piano { position = marker, sprites = [Plain, Sharp], select = [-1, -1, -1, -1], answer = [4, 2, 15, 7] });
            for (var i = 0; i < 4; i++)
            {
                var note = b.Scene.Create("Onpu_" + i, obj);
                // The x values run -1.5, -0.5, 0.5, 1.5. The y of -9 is no step height, so a
                // correct height proves that the key wrote it.
                note.LocalPosition = new Vector3(i - 1.5f, -9, 0);
                piano.onpu.Add(note);
                piano.onpu_SpriteRenderers.Add(note.AddComponent(new SpriteRenderer { Enabled = false }));
            }
        });
        game.TapAndSettle(zoom.SceneObject);
        return (game, piano, zoom);
    }

    private static (bool Shown, Sprite? Sprite, float X, float Y) Note(Piano piano, int i) =>
        (piano.onpu_SpriteRenderers[i].Enabled, piano.onpu_SpriteRenderers[i].Sprite, piano.onpu[i].LocalPosition.X, piano.onpu[i].LocalPosition.Y);

    [Fact]
    public void Keys_write_plain_and_sharp_notes_at_their_steps_in_turn_and_keep_each_notes_own_x()
    {
        var (game, piano, _) = Zoomed();
        using var _game = game;

        // Keys 2 and 12 share a height and differ only in the picture: 12 is the sharp at step 2.
        // The four keys fill the staff without being the tune.
        foreach (var key in new[] { 2, 12, 0, 4 })
        {
            piano.Touch(key);
        }

        Assert.Equal((true, Plain, -1.5f, 2 * Step), Note(piano, 0));
        Assert.Equal((true, Sharp, -0.5f, 2 * Step), Note(piano, 1));
        Assert.Equal((true, Plain, 0.5f, 0f), Note(piano, 2));
        Assert.Equal((true, Plain, 1.5f, 4 * Step), Note(piano, 3));
        Assert.Equal(new[] { 2, 12, 0, 4 }, piano.select);
        // The index of the last written place, not a number of notes: 3 on a full staff, -1 on an
        // empty one.
        Assert.Equal(3, piano.count);
        Assert.False(game.Save.Check_Clear("Piano"));
    }

    /// <summary>
    /// Key 7 is plain at 7 × 0.25 = 1.75; key 13 is the sharp at step 3, so 0.75.
    /// </summary>
    [Theory]
    [InlineData(7, 7f, false)]
    [InlineData(13, 3f, true)]
    public void A_key_on_a_full_staff_clears_it_and_writes_its_note_in_the_first_place(int fifth, float step, bool sharp)
    {
        var (game, piano, _) = Zoomed();
        using var _game = game;
        foreach (var key in new[] { 2, 12, 0, 4 })
        {
            piano.Touch(key);
        }

        var from = game.Host.LogLines.Count;
        piano.Touch(fifth);

        Assert.Equal((true, sharp ? Sharp : Plain, -1.5f, step * Step), Note(piano, 0));
        Assert.All(Enumerable.Range(1, 3), i => Assert.False(piano.onpu_SpriteRenderers[i].Enabled));
        Assert.Equal(new[] { fifth, -1, -1, -1 }, piano.select);
        Assert.Equal(0, piano.count);

        // The first place held a plain note: only a sharp one changes its picture.
        var expected = sharp ? new[] { "初期化", "スプライトを変更しました" } : new[] { "初期化" };
        Assert.Equal(expected, game.Host.LogLines.Skip(from));
    }

    [Fact]
    public void The_back_key_takes_back_the_last_note_and_on_an_empty_staff_only_logs()
    {
        var (game, piano, _) = Zoomed();
        using var _game = game;

        var from = game.Host.LogLines.Count;
        // Nothing is written yet, so count has to stay at -1 instead of dropping further.
        piano.Delete();
        Assert.Equal(new[] { "戻る" }, game.Host.LogLines.Skip(from));
        Assert.Equal(-1, piano.count);

        piano.Touch(3);
        piano.Touch(15);
        piano.Delete();
        Assert.Equal(new[] { 3, -1, -1, -1 }, piano.select);
        Assert.Equal((true, false), (piano.onpu_SpriteRenderers[0].Enabled, piano.onpu_SpriteRenderers[1].Enabled));

        // The freed place is written again by the next key.
        piano.Touch(5);
        Assert.Equal(new[] { 3, 5, -1, -1 }, piano.select);
        Assert.Equal((true, Plain, -0.5f, 5 * Step), Note(piano, 1));
    }

    [Fact]
    public void The_tune_records_the_piano_and_leaves_the_view_to_its_open_look_with_the_clear_sound_after_500_ms()
    {
        var (game, piano, zoom) = Zoomed();
        using var _game = game;
        piano.Touch(1);
        // Without the reset the 1 would hold the first place, 4, 2 and 15 would fill the staff,
        // and the 7 would start a new one.
        piano.Reset();
        Assert.Equal(new[] { -1, -1, -1, -1 }, piano.select);
        Assert.False(piano.onpu_SpriteRenderers[0].Enabled);

        foreach (var key in new[] { 4, 2, 15 })
        {
            piano.Touch(key);
        }

        var solvedAt = game.Now;
        var mark = game.Mark();
        piano.Touch(7);

        // Read before any frame runs, so the record comes from the last key itself and not from
        // the delayed clear.
        Assert.Equal(["Piano"], game.SavedProgress().clear);
        Assert.True(game.BlockPanel.Enabled);
        Assert.Equal(solvedAt + 500, game.RunUntilLine("SE : Key_Oven", mark), 3);
        game.Settle();
        // -1 means that the zoom was left; the next two checks show the object with its open look
        // and the view hidden.
        Assert.Equal(-1, game.Gm.room_TreeNum);
        Assert.True(zoom.open!.SceneObject.ActiveSelf);
        Assert.False(zoom.target!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(game.LinesFrom(0), l => l.StartsWith("SE : ", StringComparison.Ordinal) && l != "SE : Key_Oven" && l != "SE : Cursor");
    }
}
