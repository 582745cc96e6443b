/*
 * Drives a passcode reader through its Standby, Enabled and NewCardGet states and compares lamp
 * and card colours, displays, animations and progress records. Each test builds a
 * PasscodeReaderRig; Reach then brings the reader to a starting state through taps and keys, while
 * the last test starts from given progress instead. Where a progress snapshot is taken, it comes
 * after that setup, so RecordedSince reports what the tested step added.
 */
using RoomEscape.Game.Audio;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Puzzles.Support;
using Lamp = RoomEscape.Game.Puzzles.PasscodeReader.LampColorName;
using State = RoomEscape.Game.Puzzles.PasscodeReader.Type;

namespace RoomEscape.Game.Tests.Puzzles;

public class PasscodeReaderTests
{
    [Theory]
    [InlineData(State.Standby, "tap with the card", State.Enabled, Lamp.Set, Lamp.None, true, "Start_Next", "itemUse:CardKey")]
    [InlineData(State.Standby, "tap without the card", State.Standby, Lamp.None, Lamp.None, false, "", "")]
    [InlineData(State.Enabled, "tap with the card", State.Enabled, Lamp.Set, Lamp.None, true, "", "")]
    [InlineData(State.NewCardGet, "tap with a free slot", State.Standby, Lamp.None, Lamp.None, false, "ItemGet", "itemGet:CardKey_Passcode")]
    [InlineData(State.NewCardGet, "tap with a full inventory", State.NewCardGet, Lamp.Entry, Lamp.Entry, true, "", "")]
    public void A_tap_on_the_card_slot_follows_the_readers_state(State from, string tap, State to, Lamp lamp, Lamp card, bool cardShown, string played, string recorded)
    {
        using var r = new PasscodeReaderRig();
        r.Reach(from);
        switch (tap)
        {
            case "tap with the card":
                r.Game.Hold("CardKey");
                break;
            case "tap with a full inventory":
                // The rig has two inventory slots, and both are free here because reaching
                // NewCardGet used up the card key. Two fillers therefore leave no room, and the
                // reader keeps the new card and its state.
                r.Game.Hold("Filler_0");
                r.Game.Hold("Filler_1");
                break;
        }

        var before = r.Progress();
        // Animations that ended during Reach are dropped, so the list names only what the tap set
        // off.
        r.Played.Clear();

        r.Reader.CardReader();
        r.Game.Settle();
        // A full clip length passes so that an animation started by the tap reaches its end event,
        // where its name is noted.
        r.Game.Host.Advance(PasscodeReaderRig.AnimationMs);

        Assert.Equal(to, r.Reader.type);
        Assert.Equal(lamp, r.LampShows);
        Assert.Equal(card, r.CardShows);
        Assert.Equal(cardShown, r.CardShown);
        Assert.Equal(played, string.Join(",", r.Played));
        Assert.Equal(recorded, r.RecordedSince(before));
        // The new card is in the bar in one case only, the tap with a free slot, which is also the
        // one case that goes from NewCardGet to Standby.
        Assert.Equal(to == State.Standby && from == State.NewCardGet, r.Game.Bar().Contains("CardKey_Passcode"));
    }

    [Fact]
    public void A_wrong_code_with_the_card_in_empties_the_row_shows_the_error_and_turns_the_lamp_to_error()
    {
        using var r = new PasscodeReaderRig();
        r.Reach(State.Enabled);
        var before = r.Progress();

        // The first 5 is deleted, so the entered code is 5, 2, 8, 4 and differs from the answer in
        // its last digit alone.
        KeyPadTests.Press(r.Reader, "5D5284E");

        Assert.Equal(State.Enabled, r.Reader.type);
        Assert.Equal("----", KeyPadTests.Shown(r.Reader));
        Assert.True(r.Reader.message!.Enabled);
        Assert.Equal(Lamp.Error, r.LampShows);
        Assert.Equal("", r.RecordedSince(before));

        // One more digit ends the error display, and the lamp returns to Set because the card is
        // still in.
        KeyPadTests.Press(r.Reader, "5");
        Assert.Equal(Lamp.Set, r.LampShows);
        Assert.False(r.Reader.message.Enabled);
    }

    [Fact]
    public void The_right_code_keeps_the_digits_shows_the_entry_colours_and_holds_input_until_the_animation_ends()
    {
        using var r = new PasscodeReaderRig();
        r.Reach(State.Enabled);
        var before = r.Progress();
        KeyPadTests.Press(r.Reader, "528");
        r.Game.Host.RunFrames(1);
        var enteredAt = r.Game.Now;
        r.Played.Clear();

        KeyPadTests.Press(r.Reader, "3E");

        Assert.Equal(State.NewCardGet, r.Reader.type);
        // Display 0 holds the newest digit, so the code 5, 2, 8, 3 reads backwards as 3825.
        Assert.Equal("3825", KeyPadTests.Shown(r.Reader));
        Assert.False(r.Reader.message!.Enabled);
        Assert.Equal((Lamp.Entry, Lamp.Entry, true), (r.LampShows, r.CardShows, r.CardShown));
        Assert.Equal("clear:Reader", r.RecordedSince(before));
        Assert.Equal(AudioManager.SE.Enter, r.Game.Sounds(enteredAt)[^1].Se);
        Assert.True(r.Game.BlockPanel.Enabled);

        r.Game.Settle();
        Assert.Equal(["Completed"], r.Played);
        Assert.Equal(-1, r.Game.Gm.room_TreeNum);
        Assert.Equal("3825", KeyPadTests.Shown(r.Reader));
    }

    /// <summary>
    /// The saved lists decide the state: a used CardKey alone gives Enabled, a cleared Reader as
    /// well gives NewCardGet, and a taken CardKey_Passcode gives Standby with nothing left to play.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Reader" }, new[] { "CardKey" }, new string[0], State.NewCardGet, Lamp.Entry, Lamp.Entry, true, "NewCardGet_Wait")]
    [InlineData(new string[0], new[] { "CardKey" }, new string[0], State.Enabled, Lamp.Set, Lamp.None, true, "Start_Next")]
    [InlineData(new[] { "Reader" }, new[] { "CardKey" }, new[] { "CardKey_Passcode" }, State.Standby, Lamp.None, Lamp.None, false, "")]
    public void A_continued_game_brings_the_reader_back_in_its_saved_state(string[] clear, string[] itemUse, string[] itemGet, State state, Lamp lamp, Lamp card, bool cardShown, string played)
    {
        var progress = new SaveManager.Player { clear = clear.ToList(), itemUse = itemUse.ToList(), itemGet = itemGet.ToList(), inventory = itemGet.ToList() };
        using var r = new PasscodeReaderRig(progress);

        Assert.Equal(state, r.Reader.type);
        Assert.Equal((lamp, card, cardShown), (r.LampShows, r.CardShows, r.CardShown));
        Assert.Equal(played != "", r.Game.BlockPanel.Enabled);
        // A clip started on loading outlasts the fade-in, so its end event has not fired yet.
        Assert.Empty(r.Played);

        r.Game.Host.Advance(PasscodeReaderRig.AnimationMs);

        Assert.Equal(played, string.Join(",", r.Played));
        Assert.False(r.Game.BlockPanel.Enabled);
        Assert.Equal(state, r.Reader.type);
    }
}
