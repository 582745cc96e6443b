/*
 * Drives the hint window in a headless scene, a fresh one for each test case, so no saved progress
 * carries over. The tests cover the window's parts and closed state, the order in which its modes
 * open, the stacking of its rows and the spot its hand points at. Most of them call Window() and
 * then read the current hint from keep; ClearBefore has to run first when a later hint is wanted.
 * The small helpers at the end restate which modes a hint offers and what each shows, and the
 * window is compared with them.
 */
using System.Numerics;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Hints;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Game1.Hints;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Hints;

namespace RoomEscape.Room.Tests.Hints;

public class HintWindowTests
{
    /// <summary>
    /// The order counts: modes are unlocked in it, and the rows are expected in it from top to
    /// bottom.
    /// </summary>
    private static readonly string[] Modes = [HintManager.Hint1, HintManager.Hint2, HintManager.Pos, HintManager.Answer];

    /// <summary>For each hint: the wall or view its position picture shows and the tap zone the hand must point into.</summary>
    public static TheoryData<string, string, string> Targets => new()
    {
        { "ColorPanel", "Wall_Window", "ColorPanel" },
        { "Suisou", "Wall_Window", "Obj_Tank" },
        { "Piano", "Wall_Piano", "Obj_Piano" },
        { "Tenbin", "Wall_Piano", "Tenbin" },
        { "ShelfShutter", "Window", "Use_Crank" },
        { "SeedBox", "Wall_Door", "Obj_SeedBox" },
        { "BirdBath", "Garden", "Bird" },
        { "Clock", "Wall_Door", "Obj_Clock" },
        { "Register", "Wall_Counter", "Obj_Register" },
        { "Photo_Zoom", "Tripod", "Tripod_Shutter" },
        { "Shelf", "Wall_Piano", "Obj_Shelf" },
        { "Coffee", "Cupboard", "Cupboard_CupHolder" },
        { "Cat", "Wall_Counter", "Cat" },
        { "Reader", "Wall_Door", "Obj_CardReader" },
        { "Door", "Door", "Use_CardKey_Passcode" },
    };

    // The layout table of each picture a hint points into; an entry is read by its name, as the hint data gives it.
    private static readonly Dictionary<string, Type> Tables = new()
    {
        ["Wall_Counter"] = typeof(WallCounterLayout),
        ["Wall_Window"] = typeof(WallWindowLayout),
        ["Wall_Piano"] = typeof(WallPianoLayout),
        ["Wall_Door"] = typeof(WallDoorLayout),
        ["Window"] = typeof(WindowLayout),
        ["Garden"] = typeof(GardenLayout),
        ["Tripod"] = typeof(TripodLayout),
        ["Cupboard"] = typeof(CupboardLayout),
        ["Door"] = typeof(DoorLayout),
    };

    [Theory]
    [InlineData("HintPanel")]
    [InlineData("Button_Hint1")]
    [InlineData("Button_Hint2")]
    [InlineData("Button_Pos")]
    [InlineData("Button_Answer")]
    [InlineData("Button_Yes")]
    [InlineData("Button_No")]
    [InlineData("Button_ImageClose")]
    [InlineData("Button_ErrorClose")]
    public void The_window_has_each_named_part_exactly_once(string name)
    {
        // Assert.Single fails on a duplicate as well as on a missing object, so a lookup by name
        // elsewhere can mean only one part.
        using var s = new HintWindowScene();
        var found = Assert.Single(s.Scene.FindAll(name));
        if (name.StartsWith("Button_", StringComparison.Ordinal))
        {
            Assert.NotNull(found.GetComponent<ButtonController>());
        }
    }

    [Fact]
    public void The_window_is_built_closed_on_a_layer_switched_off_until_loading_ends()
    {
        using var s = new HintWindowScene();
        var hints = s.Hints;
        // The scene switches the layer on right after building, so the builder's own setting can
        // only be read from the value recorded before that.
        Assert.False(s.LayerEnabledWhenBuilt);
        Assert.Same(hints, s.Gm.hintManager);
        Assert.Same(s.Gm.canvas_Hint, hints.hintPanel!.GetComponent<UiRect>()!.Layer);
        Assert.False(hints.hintPanel.ActiveSelf);
        // Whether the picture is open is told by position: its rect sits on the Hide marker while
        // closed and on the Def marker while open.
        Assert.Equal(hints.image_Pos_Hide!.AnchoredPosition, hints.imageClose_Rect!.AnchoredPosition);
        Assert.False(hints.hand!.SceneObject.ActiveSelf);
        Assert.NotNull(hints.toumei);
        Assert.Equal(RoomHintsTests.Stages, hints.datas.Select(d => d.name));
    }

    [Fact]
    public void The_first_opening_offers_only_the_first_hint_and_asks_before_showing_it()
    {
        using var s = new HintWindowScene();
        var hints = s.Hints;
        // Nothing has been cleared in a fresh scene, so the current hint is the first in the data.
        hints.Window();
        s.Host.RunFrames(1);
        Assert.True(hints.hintPanel!.ActiveInHierarchy);
        Assert.Equal("ColorPanel", hints.keep.name);
        Assert.Equal([HintManager.Hint1], Modes.Where(m => Button(hints, m).buttonActive));

        s.Host.Tap("Button_Hint1");
        Assert.True(hints.check!.ActiveInHierarchy);
        Assert.False(hints.select!.ActiveInHierarchy);
        s.Host.Tap("Button_No");
        Assert.False(hints.check.ActiveInHierarchy);
        Assert.True(hints.select.ActiveInHierarchy);

        s.Host.Tap("Button_HintClose");
        Assert.False(hints.hintPanel.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(RoomHintsTests.Keys), MemberType = typeof(RoomHintsTests))]
    public void Every_mode_of_a_hint_opens_in_turn_with_its_picture_and_text(string key)
    {
        using var s = new HintWindowScene();
        var hints = s.Hints;
        // Saves the keys of all earlier hints before the window opens, so that keep is this key's
        // hint when it is read below.
        s.ClearBefore(key);
        hints.Window();
        var hint = hints.keep;
        Assert.Equal(key, hint.name);

        // Modes the hint lacks are skipped, so the one before may be two places up: with no second
        // hint, Pos follows Hint1 directly.
        foreach (var mode in Modes.Where(m => Offered(hint, m)))
        {
            Assert.True(Button(hints, mode).buttonActive, $"{mode} is pressable once the mode before it is prepared");
            // Waits until the picture is prepared and then opens it; this is also what makes the
            // next mode's button pressable in the following round.
            s.Unlock(mode);
            Assert.Equal(hints.image_Pos_Def!.AnchoredPosition, hints.imageClose_Rect!.AnchoredPosition);
            var (picture, text) = Content(hint, mode);
            // A hint with text only still gets a sprite, the toumei one, and its frame is switched
            // off below.
            if (picture.Length == 0)
            {
                Assert.Same(hints.toumei, hints.image!.Sprite);
            }
            else
            {
                Assert.Equal(picture, hints.image!.Sprite!.Name);
            }

            Assert.Equal(picture.Length > 0, s.Scene.Find("HintImageFrame", activeOnly: false)!.RequireComponent<UiImage>().Enabled);
            // The position mode speaks through the hand alone; the other modes hide the hand and
            // show text.
            if (mode == HintManager.Pos)
            {
                Assert.True(hints.hand!.SceneObject.ActiveSelf);
                Assert.False(hints.text!.SceneObject.ActiveSelf);
            }
            else
            {
                Assert.False(hints.hand!.SceneObject.ActiveSelf);
                Assert.True(hints.text!.SceneObject.ActiveSelf);
                Assert.Equal(Localizer.For(s.Host.World).Get(text), hints.text.Text);
                // Text goes to the bottom marker when there is a picture to leave room for, and to
                // the centre when it stands alone.
                var marker = picture.Length > 0 ? hints.text_Pos_Bottom! : hints.text_Pos_Center!;
                Assert.Equal(marker.AnchoredPosition, hints.text.SceneObject.RequireComponent<UiRect>().AnchoredPosition);
            }

            // Closing parks the picture again and returns to the select panel, where the mode must
            // stay marked as unlocked.
            s.Host.Tap("Button_ImageClose");
            Assert.Equal(hints.image_Pos_Hide!.AnchoredPosition, hints.imageClose_Rect.AnchoredPosition);
            Assert.True(hints.select!.ActiveInHierarchy);
            Assert.True(s.Scene.Find(ButtonName(mode))!.RequireComponent<HintModeLook>().Unlocked);
        }
    }

    [Theory]
    [MemberData(nameof(RoomHintsTests.Keys), MemberType = typeof(RoomHintsTests))]
    public void The_select_panel_holds_one_row_for_each_mode_of_the_hint_stacked_under_the_intro_inside_the_window(string key)
    {
        using var s = new HintWindowScene();
        var hints = s.Hints;
        s.ClearBefore(key);
        hints.Window();
        s.Host.RunFrames(2);
        var world = s.Host.World;
        var hint = hints.keep;

        var offered = Modes.Where(m => Offered(hint, m)).ToList();
        Assert.Equal(offered, Modes.Where(m => Button(hints, m).SceneObject.ActiveInHierarchy));
        // Bounds are compared with y growing downwards, so a smaller Y is a higher row and Bottom
        // is the larger edge.
        var rows = offered.Select(m => ScreenLocator.Bounds(world, Button(hints, m).SceneObject)!.Value).ToList();
        var intro = ScreenLocator.Bounds(world, s.Scene.Find("HintIntro")!)!.Value;
        var window = ScreenLocator.Bounds(world, hints.hintPanel!.Find("Panel")!)!.Value;

        // Top to bottom without overlap, at one pitch, the intro first, all inside the window's body, and the block centred in it.
        Assert.True(intro.Bottom <= rows[0].Y, $"the intro {intro} runs into the first row {rows[0]}");
        // Each step between neighbours must equal the first one within half a unit: tops at 100,
        // 180 and 260 pass, 100, 180 and 270 do not. With a single row the loop does not run, so
        // rows[1] is never read.
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.Equal(rows[1].Y - rows[0].Y, rows[i].Y - rows[i - 1].Y, 0.5f);
            Assert.True(rows[i - 1].Bottom < rows[i].Y);
        }

        Assert.All(rows.Append(intro), r => Assert.True(r.Y > window.Y && r.Bottom < window.Bottom, $"{r} leaves the window {window}"));
        // Centred is meant loosely: with 100 free above the intro, the space below the last row
        // must lie between 50 and 150.
        var above = intro.Y - window.Y;
        var below = window.Bottom - rows[^1].Bottom;
        Assert.True(below > 0.5f * above && below < 1.5f * above, $"the rows do not sit in the window's middle: {above} above, {below} below");

        // A mode not yet reachable is a faint row, the reachable one fully drawn.
        Assert.All(offered, m => Assert.Equal(Button(hints, m).buttonActive ? 1f : new HintSelectLayout().fadedColor.A, Button(hints, m).image!.Color.A, 0.01f));
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_hand_points_into_the_target_of_its_position_picture(string key, string picture, string zone)
    {
        using var s = new HintWindowScene();
        var hints = s.Hints;
        // The panel is activated and the hand asked for directly, without unlocking the mode,
        // because only the placement matters here; the frame that follows lets the request take
        // effect.
        hints.hintPanel!.SetActive(true);
        hints.hand!.Request(hints.datas.Single(d => d.name == key).handPos);
        s.Host.RunFrames(1);

        var tip = FingertipOnPicture(s, hints);
        // The zone is a static property found by its name. A name the table lacks gives null and
        // throws, so a wrong entry in Targets cannot pass unnoticed.
        var target = (PixelRect)Tables[picture].GetProperty(zone)!.GetValue(null)!;
        Assert.InRange(tip.X, target.X, target.X + target.Width);
        Assert.InRange(tip.Y, target.Y, target.Y + target.Height);
    }

    // Where the drawn hand's fingertip is, in the pixels of the 1024 x 1820 picture under it (y down).
    private static Vector2 FingertipOnPicture(HintWindowScene s, HintManager hints)
    {
        var world = s.Host.World;
        var handRect = hints.hand!.hand!;
        var drawn = handRect.CanvasRect(world);
        var art = HintPanelLayout.Hand;
        var tipArt = HintPanelLayout.Hand_Tip;
        // Canvas units for each pixel of the hand's art, taken from the width and used for both
        // axes.
        var scale = drawn.Width / art.Width;
        // From the art's centre to the fingertip, with y flipped because the art counts down and
        // the canvas up. In art 200 by 300 with the tip at (50, 30) this is (-50, 120) before
        // scaling.
        var offset = new Vector2(tipArt.CenterX - art.Width / 2, art.Height / 2 - tipArt.CenterY) * scale;
        // The hand turns about its centre, so only the offset is rotated, with degrees made into
        // radians. A turn of 90 takes (-50, 120) to (-120, -50).
        var turned = Vector2.Transform(offset, Matrix3x2.CreateRotation(handRect.Rotation * MathF.PI / 180f));
        var tip = new Vector2(drawn.CenterX, drawn.CenterY) + turned;

        var image = hints.image!.SceneObject.RequireComponent<UiRect>().CanvasRect(world);
        // Turns the canvas point into a share of the picture's rect and then into design pixels,
        // measuring y from the top edge. A tip a quarter of the way down gives 455 of 1820.
        return new Vector2((tip.X - image.X) / image.Width * DesignFrame.WidthPixels, (image.Y + image.Height - tip.Y) / image.Height * DesignFrame.HeightPixels);
    }

    /// <summary>
    /// Hint2 is judged by its text alone, Hint1 and the answer by either picture or text; the last
    /// arm stands for Answer, the only other entry in Modes.
    /// </summary>
    private static bool Offered(HintData h, string mode) => mode switch
    {
        HintManager.Hint1 => h.hint1.Length > 0 || h.hint1text.Length > 0,
        HintManager.Hint2 => h.hint2text.Length > 0,
        HintManager.Pos => h.pos.Length > 0,
        _ => h.answer.Length > 0 || h.answerText.Length > 0,
    };

    private static (string Picture, string Text) Content(HintData h, string mode) => mode switch
    {
        HintManager.Hint1 => (h.hint1, h.hint1text),
        HintManager.Hint2 => (h.hint2, h.hint2text),
        HintManager.Pos => (h.pos, string.Empty),
        _ => (h.answer, h.answerText),
    };

    /// <summary>
    /// The mode's own string ends the object's name, so the mode constants and the names given by
    /// the builder must change together.
    /// </summary>
    private static string ButtonName(string mode) => "Button_" + mode;

    /// <summary>
    /// Goes through the manager's references and not a search by name, so a button can be asked
    /// about even while its row is hidden.
    /// </summary>
    private static ButtonController Button(HintManager hints, string mode) => mode switch
    {
        HintManager.Hint1 => hints.hint1_Button!,
        HintManager.Hint2 => hints.hint2_Button!,
        HintManager.Pos => hints.pos_Button!,
        _ => hints.answer_Button!,
    };
}
