/*
 * Drives the hint window through its own buttons inside a HintRoom and checks which modes can be
 * pressed, what the image panel shows and which pictures stay loaded. A typical test opens the
 * window, unlocks a mode by watching a simulated advertisement, closes the image and looks at the
 * HintManager fields or the log. Modes unlock in a chain, so a test that needs a late mode at once
 * enables its button by hand. To move to another hint, a test closes the window, saves the hint's
 * name as cleared and opens the window again, because the current hint is chosen on opening.
 */
using RoomEscape.Engine.Localization;
using RoomEscape.Game.Hints;

namespace RoomEscape.Game.Tests.Hints;

public class HintManagerTests
{
    /// <summary>
    /// Shared by the hints built here, so a test can check by reference that the manager holds this
    /// very object. The non-zero position and the 45 degree rotation differ from the hand's start
    /// values in the room.
    /// </summary>
    private static readonly HandPos Hand = HandPos.At("drawer", 120, -340, 45);

    /// <summary>A hint from a compact description: picture names and texts, empty for none.</summary>
    private static HintData Hint(string name, string h1 = "", string t1 = "", string h2 = "", string t2 = "", string pos = "", string a = "", string at = "") =>
        new(name, h1, t1, h2, t2, pos, Hand, a, at);

    /// <summary>
    /// Each shape fills a different set of fields and so gives a different chain of modes. All are
    /// named "K", which is why Save_Clear("K") clears whichever shape a test uses.
    /// </summary>
    private static readonly Dictionary<string, HintData> Shapes = new()
    {
        ["full"] = Hint("K", h1: "P1", t1: "first", h2: "P2", t2: "second", pos: "PPos", a: "PA", at: "answer"),
        ["text only"] = Hint("K", t1: "first", t2: "second", pos: "PPos", at: "answer"),
        ["second picture without text"] = Hint("K", t1: "first", h2: "P2", pos: "PPos", at: "answer"),
        ["no position"] = Hint("K", t1: "first", t2: "second", at: "answer"),
        ["first and answer"] = Hint("K", h1: "P1", a: "PA"),
        ["position first"] = Hint("K", pos: "PPos", at: "answer"),
        ["answer text only"] = Hint("K", at: "answer"),
        ["answer picture only"] = Hint("K", a: "PA"),
        ["nothing"] = Hint("K"),
    };

    /// <summary>
    /// Covers every picture name in Shapes, plus "Q1" for a following hint. The transparent picture
    /// is not listed because the room hands it to the manager directly as a sprite.
    /// </summary>
    private static readonly HintRoomSetup AllPictures = new() { Pictures = ["P1", "P2", "PPos", "PA", "Q1"] };

    /// <summary>
    /// The array is the order in which modes become available. A mode without content is skipped:
    /// "no position" goes from Hint2 straight to Answer. Hint2 depends on its text, so "second
    /// picture without text" has P2 but still goes from Hint1 to Pos.
    /// </summary>
    [Theory]
    [InlineData("full", new[] { "Hint1", "Hint2", "Pos", "Answer" })]
    [InlineData("text only", new[] { "Hint1", "Hint2", "Pos", "Answer" })]
    [InlineData("second picture without text", new[] { "Hint1", "Pos", "Answer" })]
    [InlineData("no position", new[] { "Hint1", "Hint2", "Answer" })]
    [InlineData("first and answer", new[] { "Hint1", "Answer" })]
    [InlineData("position first", new[] { "Pos", "Answer" })]
    [InlineData("answer text only", new[] { "Answer" })]
    [InlineData("answer picture only", new[] { "Answer" })]
    [InlineData("nothing", new string[0])]
    public void Each_unlock_makes_exactly_the_next_mode_pressable_and_nothing_else(string shape, string[] chain)
    {
        // All four buttons start pressable in the scene, so the first check passes only if opening
        // the window locks those outside the chain.
        using var room = new HintRoom([Shapes[shape]], AllPictures with { ScenePressable = HintRoom.Modes });
        room.OpenWindow();
        for (var i = 0; i < chain.Length; i++)
        {
            // Before step i the first i + 1 modes are pressable. For "full" at i = 1 these are
            // Hint1, already unlocked, and Hint2, which is next.
            Assert.Equal(chain[..(i + 1)], room.Pressable());
            room.Unlock(chain[i]);
            Assert.True(room.ImagePanelShown, $"{chain[i]} is shown once its reward came");
            room.Tap("Button_ImageClose");
        }

        // Unlocking the last mode must add nothing further. For "nothing" the loop does not run,
        // so this line alone checks that opening the window locked all four buttons.
        Assert.Equal(chain, room.Pressable());
    }

    [Fact]
    public void A_hint_with_only_an_answer_text_shows_the_transparent_picture_with_the_text_in_the_centre()
    {
        // The hint has neither a picture nor an earlier mode, so Answer is the first and only one
        // to unlock and no picture files are needed.
        using var room = new HintRoom([Shapes["answer text only"]]);
        room.OpenWindow();
        room.Unlock("Answer");

        Assert.True(room.ImagePanelShown);
        Assert.Same(room.Toumei, room.Hints.image!.Sprite);
        Assert.Same(room.Toumei, room.Hints.answer_Sprite);
        Assert.Equal("answer", room.Hints.text!.Text);
        Assert.True(room.Shown(room.Hints.text.SceneObject));
        Assert.Equal(HintRoom.CenterPos, room.TextPosition);
    }

    [Fact]
    public void Reopened_modes_put_the_text_below_a_picture_and_in_the_centre_without_one()
    {
        // Hint1 has a picture and Answer has only text, so one hint covers both text positions.
        // With no second text and no position, Answer follows Hint1 directly.
        using var room = new HintRoom([Hint("K", h1: "P1", t1: "first", at: "answer")], AllPictures);
        room.OpenWindow();
        room.Unlock("Hint1");
        room.Tap("Button_ImageClose");
        room.Unlock("Answer");
        room.Tap("Button_ImageClose");

        // Both modes are unlocked by now, so a tap shows the image panel without passing the check
        // panel. Going from one to the other also proves that the text position is set anew each
        // time and not left from the previous mode.
        room.Tap("Button_Hint1");
        Assert.Equal(("P1", "first", HintRoom.BottomPos), (room.Hints.image!.Sprite!.Name, room.Hints.text!.Text, room.TextPosition));
        room.Tap("Button_ImageClose");
        room.Tap("Button_Answer");
        Assert.Equal(("toumei", "answer", HintRoom.CenterPos), (room.Hints.image.Sprite!.Name, room.Hints.text.Text, room.TextPosition));
    }

    [Theory]
    [InlineData("Hint1", "P1", "first")]
    [InlineData("Answer", "PA", "answer")]
    public void A_mode_with_a_picture_shows_it_with_the_text_below_and_reopens_without_an_advertisement(string mode, string picture, string text)
    {
        using var room = new HintRoom([Shapes["full"]], AllPictures);
        room.OpenWindow();
        // Answer comes last in the chain of "full". Enabling its button by hand avoids unlocking
        // the three modes before it.
        if (mode == "Answer")
        {
            room.Hints.answer_Button!.ButtonEnabled(true);
        }

        room.Unlock(mode);
        room.Tap("Button_ImageClose");
        Assert.False(room.ImagePanelShown);

        room.Tap("Button_" + mode);
        // The check panel is where an advertisement is offered, so its absence shows that the
        // reopened mode costs nothing.
        Assert.False(room.Shown(room.Hints.check));
        Assert.True(room.ImagePanelShown);
        Assert.Equal(picture, room.Hints.image!.Sprite!.Name);
        Assert.Equal(text, room.Hints.text!.Text);
        Assert.Equal(HintRoom.BottomPos, room.TextPosition);
    }

    [Fact]
    public void The_position_mode_shows_its_picture_and_the_hand_without_text()
    {
        using var room = new HintRoom([Shapes["position first"]], AllPictures);
        room.OpenWindow();
        room.Unlock("Pos");

        Assert.Equal("PPos", room.Hints.image!.Sprite!.Name);
        // The text object itself must be hidden here, not just emptied, since the image panel
        // around it is on screen.
        Assert.False(room.Shown(room.Hints.text!.SceneObject));
        var hand = room.Hints.hand!;
        Assert.True(hand.SceneObject.ActiveSelf);
        Assert.Equal(Hand.pos, hand.hand!.AnchoredPosition);
        Assert.Equal(45f, hand.hand.Rotation, 3);
        Assert.Same(Hand, room.Hints.handPos);

        // Closing the image must also switch the hand off, or it would still be active when a mode
        // without a hand is shown next.
        room.Tap("Button_ImageClose");
        Assert.False(hand.SceneObject.ActiveSelf);
        Assert.True(room.Shown(room.Hints.select));
    }

    [Fact]
    public void Saying_No_goes_back_to_the_select_panel_and_forgets_the_mode()
    {
        using var room = new HintRoom([Shapes["text only"]]);
        room.OpenWindow();
        // The mode is remembered as soon as its button is tapped, before the player answers, so No
        // has something to undo.
        room.Tap("Button_Hint1");
        Assert.Equal("Hint1", room.Hints.selectMode);
        Assert.False(room.Shown(room.Hints.select));
        Assert.True(room.Shown(room.Hints.check));

        room.Tap("Button_No");
        Assert.Equal(string.Empty, room.Hints.selectMode);
        Assert.True(room.Shown(room.Hints.select));
        Assert.False(room.Shown(room.Hints.check));
        Assert.Contains("No", room.Log);
        // No picture may be prepared and no advertisement started until the player says Yes.
        Assert.Null(room.Hints.hint1_Sprite);
        Assert.False(room.Network.FullScreenShowing);
    }

    [Fact]
    public void The_hint_button_closes_an_open_window_and_the_cursor_sounds_both_ways()
    {
        using var room = new HintRoom([Shapes["text only"]]);
        // Counted before the first tap, so sounds from start-up do not matter. Opening adds one
        // and closing adds one.
        var before = room.Count("SE : Cursor");
        room.OpenWindow();
        room.Tap("Button_Hint");

        Assert.False(room.Shown(room.Hints.hintPanel));
        Assert.Equal(before + 2, room.Count("SE : Cursor"));
    }

    [Fact]
    public void Reopening_with_the_same_current_hint_keeps_unlocked_modes_texts_and_the_image_panel_where_it_was()
    {
        // The second hint only has to exist. "K" is never cleared here, so the reopened window
        // must stay on the first hint and not move on to "Later".
        using var room = new HintRoom([Shapes["text only"], Hint("Later", t1: "later")]);
        room.OpenWindow();
        room.Unlock("Hint1");
        // The image panel is left open on purpose, so the comparison after reopening shows that
        // its position is not reset.
        var panelAt = room.ImagePanelPosition;

        room.Tap("Button_Hint");
        room.OpenWindow();

        // The line is logged when a hint is set up. One occurrence after two openings means that
        // the second opening did not set it up again, which is also why the unlocked mode
        // survives.
        Assert.Equal(1, room.Count("新しいヒントが見つかりました"));
        Assert.Equal(panelAt, room.ImagePanelPosition);
        Assert.Same(room.Toumei, room.Hints.hint1_Sprite);
        Assert.Equal("first", room.Hints.hint1_text);
        Assert.Equal(["Hint1", "Hint2"], room.Pressable());
    }

    [Fact]
    public void Opening_when_every_hint_is_cleared_shows_the_last_current_hint_unchanged()
    {
        using var room = new HintRoom([Shapes["text only"]]);
        room.OpenWindow();
        room.Unlock("Hint1");
        room.Tap("Button_ImageClose");
        room.Tap("Button_Hint");
        // The only hint is now cleared, so the next opening finds no new current hint and must
        // keep the old one with its unlocked modes.
        room.Save.Save_Clear("K");

        room.OpenWindow();
        room.Tap("Button_Hint1");

        Assert.Equal(1, room.Count("新しいヒントが見つかりました"));
        Assert.True(room.ImagePanelShown);
        Assert.Equal("first", room.Hints.text!.Text);
        Assert.Equal(["Hint1", "Hint2"], room.Pressable());
    }

    [Fact]
    public void Opening_for_the_first_time_with_every_hint_cleared_leaves_the_buttons_as_the_scene_set_them()
    {
        // "Pos" is a telling choice: setting up "text only" would leave Hint1 pressable instead,
        // so an unchanged "Pos" proves that no hint was set up.
        using var room = new HintRoom([Shapes["text only"]], new HintRoomSetup { ScenePressable = ["Pos"] });
        room.Save.Save_Clear("K");
        room.OpenWindow();

        Assert.Equal(["Pos"], room.Pressable());
        Assert.Equal(0, room.Count("新しいヒントが見つかりました"));
        Assert.True(room.Shown(room.Hints.select));
    }

    [Fact]
    public void A_change_of_hint_gives_back_every_loaded_picture_but_never_the_transparent_one_and_locks_every_mode()
    {
        using var room = new HintRoom([Shapes["first and answer"], Hint("Next", t1: "next", h2: "Q1")], AllPictures);
        room.OpenWindow();
        room.Hints.answer_Button!.ButtonEnabled(true);
        room.Unlock("Hint1");
        room.Tap("Button_ImageClose");
        room.Unlock("Answer");
        room.Tap("Button_ImageClose");
        // Each unlocked mode holds one reference to its picture. These checks make the later zero
        // counts meaningful, since a picture that was never loaded would also count zero.
        Assert.Equal(1, room.References("P1"));
        Assert.Equal(1, room.References("PA"));

        room.Tap("Button_Hint");
        // The hint is cleared while the window is closed. Opening it again makes "Next" the
        // current hint, and that change is what releases the pictures of "K".
        room.Save.Save_Clear("K");
        room.OpenWindow();

        Assert.Equal(2, room.Count("新しいヒントが見つかりました"));
        Assert.Equal(0, room.References("P1"));
        Assert.Equal(0, room.References("PA"));
        Assert.Contains("スプライトをリリース：P1", room.Log);
        // The transparent sprite is shared by modes without a picture and does not come from the
        // asset loader, so a release line for it would mean that the manager gave back something
        // it never loaded.
        Assert.DoesNotContain(room.Log, l => l.StartsWith("スプライトをリリース：toumei", StringComparison.Ordinal));
        Assert.Null(room.Hints.hint1_Sprite);
        Assert.Null(room.Hints.answer_Sprite);
        Assert.Equal(string.Empty, room.Hints.hint1_text);
        Assert.Null(room.Hints.handPos);
        // Hint1 and Answer were both unlocked for the old hint, but only the first mode of the new
        // one may be pressable.
        Assert.Equal(["Hint1"], room.Pressable());
        Assert.False(room.ImagePanelShown);
    }

    [Fact]
    public void A_transparent_mode_is_cleared_on_a_change_of_hint_without_being_given_back()
    {
        using var room = new HintRoom([Shapes["answer text only"], Hint("Next", t1: "next")]);
        room.OpenWindow();
        room.Unlock("Answer");
        room.Tap("Button_ImageClose");
        room.Tap("Button_Hint");
        room.Save.Save_Clear("K");
        room.OpenWindow();

        Assert.Null(room.Hints.answer_Sprite);
        // The only unlocked mode used the transparent sprite, so here no release line of any kind
        // may appear.
        Assert.DoesNotContain(room.Log, l => l.StartsWith("スプライトをリリース：", StringComparison.Ordinal));
    }

    [Fact]
    public void An_advertisement_closed_before_its_reward_leaves_the_mode_locked_but_the_next_button_pressable()
    {
        using var room = new HintRoom([Shapes["full"]], AllPictures);
        room.OpenWindow();
        room.StartAd("Hint1");
        // Some advertisement time passes, but the test does not wait for the close button as
        // Unlock does, so no reward is earned.
        room.Host.Advance(1000);
        room.CloseAd();

        Assert.Null(room.Hints.hint1_Sprite);
        Assert.False(room.ImagePanelShown);
        Assert.True(room.Shown(room.Hints.select));
        // Hint2 becomes pressable although Hint1 has no sprite yet. Opening the next button
        // therefore does not depend on the reward, while showing the picture does.
        Assert.Equal(["Hint1", "Hint2"], room.Pressable());
        room.Tap("Button_Hint1");
        Assert.True(room.Shown(room.Hints.check), "the locked mode asks for an advertisement again");
    }

    [Fact]
    public void A_picture_prepared_for_an_advertisement_that_earned_nothing_is_given_back_and_not_held_twice()
    {
        using var room = new HintRoom([Shapes["full"], Hint("Next", t1: "next")], AllPictures);
        room.OpenWindow();
        room.StartAd("Hint1");
        room.CloseAd();
        room.StartAd("Hint1");
        room.CloseAd();
        // Two failed tries have each prepared P1. A count of 2 would mean that the second try took
        // another reference, and the single release on a change of hint would then leave the
        // picture loaded.
        Assert.Equal(1, room.References("P1"));

        room.Tap("Button_Hint");
        room.Save.Save_Clear("K");
        room.OpenWindow();
        Assert.Equal(0, room.References("P1"));
    }

    [Theory]
    [InlineData("Hint1")]
    [InlineData("Hint2")]
    [InlineData("Pos")]
    [InlineData("Answer")]
    public void A_hint_picture_that_cannot_be_loaded_lifts_the_block_and_says_so_instead_of_showing_the_advertisement(string mode)
    {
        // The room is created without any pictures, so all four names fail to load. The texts are
        // filled in to show that a failed picture does not fall back to showing text alone.
        var missing = Hint("K", h1: "Gone1", t1: "first", h2: "Gone2", t2: "second", pos: "GonePos", a: "GoneA", at: "answer");
        using var room = new HintRoom([missing]);
        room.OpenWindow();
        // After opening only Hint1 is pressable, so the row's mode is enabled by hand.
        room.ModeButton(mode).ButtonEnabled(true);
        // Compared again after the failure: an equal count shows that no new rewarded
        // advertisement was requested, because the loaded one was not used up.
        var loadsBefore = room.Count("AdMob : CreateAndLoadRewardedAd");

        room.Tap("Button_" + mode);
        room.Tap("Button_Yes");
        // Allows time for the load to fail and for an advertisement to appear if one were started
        // by mistake.
        room.Host.Advance(1000);

        Assert.False(room.Network.FullScreenShowing);
        Assert.False(room.BlockPanel.Enabled);
        Assert.True(room.Shown(room.Hints.errorMessage));
        Assert.Equal(Localizer.For(room.Host.World).Get(HintManager.PictureLoadFailedText), room.Hints.errorText!.Text);
        Assert.False(room.Shown(room.Hints.check));
        Assert.False(room.MusicPaused);
        Assert.True(room.Ads.RewardIsLoaded(), "the unused advertisement stays for the next try");
        Assert.Equal(loadsBefore, room.Count("AdMob : CreateAndLoadRewardedAd"));

        room.Tap("Button_ErrorClose");
        Assert.True(room.Shown(room.Hints.select));
        // Closing the error message keeps the selected mode, unlike No on the check panel, which
        // empties it.
        Assert.Equal(mode, room.Hints.selectMode);
        room.Tap("Button_" + mode);
        Assert.True(room.Shown(room.Hints.check), "the mode stays locked");
    }

    [Fact]
    public void While_the_advertisement_covers_the_screen_the_window_beneath_cannot_be_pressed()
    {
        using var room = new HintRoom([Shapes["text only"]]);
        room.OpenWindow();
        room.StartAd("Hint1");
        // Only lines logged after this point count, because opening the window and starting the
        // advertisement needed taps of their own.
        var linesBefore = room.Log.Count;

        room.Tap("Button_Hint");
        // The hint button would normally close the window. It staying open, with no "Down" line,
        // shows that the tap did not reach the button.
        Assert.True(room.Shown(room.Hints.hintPanel));
        Assert.DoesNotContain(room.Log.Skip(linesBefore), l => l.StartsWith("Down", StringComparison.Ordinal));
    }
}
