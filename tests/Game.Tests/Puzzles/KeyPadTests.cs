/*
 * Checks a four-slot keypad by pressing keys and reading back its displays, message picture,
 * sounds and saved progress. Each test builds its own Rig, which starts a game, attaches the
 * keypad to a zoom view and opens that view; disposing the Rig ends the game. AddDisplays, Press,
 * Shown and DigitPictures are also used by the passcode reader tests, so changing them affects
 * both sets of tests.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;

namespace RoomEscape.Game.Tests.Puzzles;

public class KeyPadTests
{
    private static readonly Sprite EntryPicture = new("Msg_Entry", 10, 10);
    private static readonly Sprite ErrorPicture = new("Msg_Error", 10, 10);

    /// <summary>Digit pictures "N0" to "N9".</summary>
    internal static readonly Sprite[] DigitPictures = Enumerable.Range(0, 10).Select(n => new Sprite("N" + n, 10, 10)).ToArray();

    /// <summary>
    /// The view "Register" (zoom object with an open look) holding a four-slot keypad "Register" with the code
    /// 2, 7, 1, 4, hidden displays "Display_0" to "Display_3" and a hidden message picture. The view is open.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The build callback must have run by the time Start returns, because Open needs the Zoom
        /// that it assigns. The pad gets its code, sprites and displays before it is attached to
        /// the view object.
        /// </summary>
        public Rig()
        {
            Game = TestGame.Start(new TestGameSettings { Pictures = ["Register"] }, b =>
            {
                Zoom = b.PuzzleView("Register");
                var view = Zoom.ViewObject();
                Pad = new KeyPad
                {
                    clearSe = AudioManager.SE.Key_Oven,
                    select = [-1, -1, -1, -1],
                    answer = [2, 7, 1, 4],
                    sprites = DigitPictures.ToList<Sprite?>(),
                    messageSprites = [EntryPicture, ErrorPicture],
                };
                AddDisplays(b, view, Pad);
                view.AddComponent(Pad);
            });
            Game.Open(Zoom);
        }

        public TestGame Game { get; }

        public ObjectCall Zoom { get; private set; } = null!;

        public KeyPad Pad { get; private set; } = null!;

        /// <summary>Presses keys: a digit, "D" for delete, "E" for enter.</summary>
        public void Keys(string keys) => Press(Pad, keys);

        public string Displays => Shown(Pad);

        /// <summary>The message picture's name while it is shown, else null.</summary>
        public string? Message => Pad.message!.Enabled ? Pad.message.Sprite?.Name : null;

        public void Dispose() => Game.Dispose();
    }

    /// <summary>Gives <paramref name="pad"/> four hidden displays "Display_0" to "Display_3" and a hidden message picture "Message", made under <paramref name="parent"/> in that order.</summary>
    internal static void AddDisplays(TestGameBuilder b, SceneObject parent, KeyPad pad)
    {
        // Four displays match the four slots of select and answer. List position is the display
        // number, which Shown relies on when it reads the row.
        for (var j = 0; j < 4; j++)
        {
            var display = b.Sprite(parent, "Display_" + j);
            display.Enabled = false;
            pad.displaySpriteRenderers.Add(display);
        }

        pad.message = b.Sprite(parent, "Message");
        pad.message.Enabled = false;
    }

    /// <summary>Presses keys on <paramref name="pad"/>: a digit, "D" for delete, "E" for enter.</summary>
    internal static void Press(KeyPad pad, string keys)
    {
        foreach (var key in keys)
        {
            switch (key)
            {
                case 'D':
                    pad.Delete();
                    break;
                case 'E':
                    pad.Entry();
                    break;
                default:
                    // Subtracting '0' turns the character into its number, so '7' becomes 7. Other
                    // characters are not filtered and would reach the pad as numbers outside 0 to
                    // 9.
                    pad.InputKey(key - '0');
                    break;
            }
        }
    }

    /// <summary>What the displays show, display 0 first: the digit of a shown display, "-" for a hidden one.</summary>
    internal static string Shown(KeyPad pad) =>
        string.Concat(pad.displaySpriteRenderers.Select(d => d.Enabled ? d.Sprite!.Name[1..] : "-"));

    /// <summary>
    /// With "12D3" the row goes 1---, 21--, 1---, 31--, and there are three beeps because the
    /// delete is silent. In "12345" the fifth digit meets a full row, so it neither beeps nor moves
    /// anything.
    /// </summary>
    [Theory]
    [InlineData("123", "321-", 3)]
    [InlineData("1234", "4321", 4)]
    [InlineData("12345", "4321", 4)]
    [InlineData("12D", "1---", 2)]
    [InlineData("1D", "----", 1)]
    [InlineData("12D3", "31--", 3)]
    [InlineData("D", "----", 0)]
    public void Display_0_shows_the_newest_digit_and_each_earlier_one_moves_one_display_on(string keys, string displays, int beeps)
    {
        using var r = new Rig();
        var since = r.Game.Now;

        r.Keys(keys);

        Assert.Equal(displays, r.Displays);
        Assert.Equal(beeps, r.Game.Sounds(since).Count(s => s.Se == AudioManager.SE.Pi));
        // count is the index of the last filled slot, not the number of digits: "321-" trims to
        // three characters and gives 2, and an empty row gives -1.
        Assert.Equal(displays.TrimEnd('-').Length - 1, r.Pad.count);
    }

    [Theory]
    [InlineData("271")]
    [InlineData("2715")]
    [InlineData("")]
    public void A_partial_or_wrong_code_empties_the_row_and_shows_the_error_picture_without_a_sound(string keys)
    {
        using var r = new Rig();
        r.Keys(keys);
        // One frame moves the clock on, so the digit beeps lie before the time taken next and
        // cannot count as sounds of the enter key.
        r.Game.Host.RunFrames(1);
        var since = r.Game.Now;

        r.Keys("E");

        Assert.Equal("----", r.Displays);
        Assert.Equal([-1, -1, -1, -1], r.Pad.select);
        Assert.Equal(-1, r.Pad.count);
        Assert.Equal("Msg_Error", r.Message);
        Assert.Empty(r.Game.Sounds(since));
        Assert.False(r.Game.Save.Check_Clear("Register"));
    }

    [Theory]
    [InlineData("D", "----")]
    [InlineData("5", "5---")]
    public void A_delete_on_the_empty_row_or_a_new_digit_hides_the_error_picture(string keys, string displays)
    {
        using var r = new Rig();
        // "12E" is too short a code, so the error picture is showing and the row is already empty
        // when the tested key arrives.
        r.Keys("12E");

        r.Keys(keys);

        Assert.Null(r.Message);
        Assert.Equal(displays, r.Displays);
    }

    [Fact]
    public void The_right_code_sounds_at_once_shows_the_entry_picture_on_an_empty_row_and_leaves_the_view_after_the_clear_sound()
    {
        using var r = new Rig();
        r.Keys("271");
        r.Game.Host.RunFrames(1);
        var enteredAt = r.Game.Now;

        r.Keys("4E");

        Assert.Equal("----", r.Displays);
        Assert.Equal("Msg_Entry", r.Message);
        // Progress is read before Settle, so the clear must be saved on entry and not after the
        // closing sound.
        Assert.Equal(["Register"], r.Game.SavedProgress().clear);
        r.Game.Settle();
        // Pi and Enter both carry the time of the key presses, and the clear sound chosen in the
        // Rig follows 500 ms later.
        Assert.Equal(
            [(enteredAt, AudioManager.SE.Pi), (enteredAt, AudioManager.SE.Enter), (enteredAt + 500, AudioManager.SE.Key_Oven)],
            r.Game.Sounds(enteredAt));
        Assert.Equal(-1, r.Game.Gm.room_TreeNum);
        Assert.True(r.Zoom.open!.SceneObject.ActiveSelf);
    }
}
