using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Puzzles.Support;
using Lamp = RoomEscape.Game.Puzzles.PasscodeReader.LampColorName;
using State = RoomEscape.Game.Puzzles.PasscodeReader.Type;

namespace RoomEscape.Game.Tests.Puzzles;

/// <summary>
/// The reader takes its code only with the card in, and hands out its new card once: keys pressed in Standby or with
/// the new card waiting, or after the new card was taken (live or in a continued game), change nothing, sound nothing
/// and record nothing; a spare card key is not taken by a finished reader.
/// </summary>
public class PasscodeReaderOneCardTests
{
    /// <summary>The new card's name.</summary>
    private const string NewCard = "CardKey_Passcode";

    /// <summary>
    /// Starts: "standby" (nothing done), "enabled" (card in), "waiting" (right code typed, new card in the slot),
    /// "taken" (new card taken), "continued" (a game continued from the progress file written after "taken").
    /// Keys: a digit, "D" delete, "E" enter, "S" a tap on the card slot. Displays are display 0 first.
    /// </summary>
    [Theory]
    [InlineData("standby", false, "5283E", State.Standby, Lamp.None, "----", "", "", 0, "")]
    [InlineData("standby", false, "5283ES", State.Standby, Lamp.None, "----", "", "", 0, "")]
    [InlineData("standby", false, "12D4E", State.Standby, Lamp.None, "----", "", "", 0, "")]
    [InlineData("waiting", false, "DDDD1234E", State.NewCardGet, Lamp.Entry, "3825", "", "", 0, "")]
    [InlineData("waiting", false, "5283E", State.NewCardGet, Lamp.Entry, "3825", "", "", 0, "")]
    [InlineData("enabled", false, "5283ES", State.Standby, Lamp.None, "3825", "Pi,Pi,Pi,Pi,Enter,Enter", "Completed,ItemGet", 1, "clear:Reader,itemGet:CardKey_Passcode")]
    [InlineData("enabled", false, "5283ES5283ES", State.Standby, Lamp.None, "3825", "Pi,Pi,Pi,Pi,Enter,Enter", "Completed,ItemGet", 1, "clear:Reader,itemGet:CardKey_Passcode")]
    [InlineData("taken", false, "DDDD5283ES", State.Standby, Lamp.None, "3825", "", "", 1, "")]
    [InlineData("taken", true, "S5283ES", State.Standby, Lamp.None, "3825", "", "", 1, "")]
    [InlineData("continued", false, "5283ES", State.Standby, Lamp.None, "----", "", "", 1, "")]
    [InlineData("continued", true, "S5283ES", State.Standby, Lamp.None, "----", "", "", 1, "")]
    public void Keys_work_only_with_the_card_in_and_the_new_card_comes_out_once(
        string start, bool spareCardHeld, string keys, State state, Lamp lamp, string displays, string sounds, string played, int newCards, string recorded)
    {
        using var r = Start(start);
        if (spareCardHeld)
        {
            r.Game.Hold("CardKey");
        }

        var before = r.Progress();
        var since = r.Game.Now;
        r.Played.Clear();

        foreach (var key in keys)
        {
            if (key == 'S')
            {
                r.Reader.CardReader();
            }
            else
            {
                KeyPadTests.Press(r.Reader, key.ToString());
            }

            if (key is 'S' or 'E')
            {
                r.Game.Settle();
                r.Game.Host.Advance(PasscodeReaderRig.AnimationMs);
            }
        }

        Assert.Equal(state, r.Reader.type);
        Assert.Equal(lamp, r.LampShows);
        Assert.Equal(displays, KeyPadTests.Shown(r.Reader));
        Assert.False(r.Reader.message!.Enabled);
        Assert.Equal(sounds, string.Join(",", r.Game.Sounds(since).Select(s => s.Se)));
        Assert.Equal(played, string.Join(",", r.Played));
        Assert.Equal(recorded, r.RecordedSince(before));
        Assert.Equal(newCards, r.Game.Bar().Count(icon => icon == NewCard));
        Assert.Equal(newCards, r.Progress().inventory.Count(icon => icon == NewCard));
        Assert.Equal(spareCardHeld, r.Game.Bar().Contains("CardKey"));
    }

    // A reader with room for the new card and a spare card key, brought to the named start as a player would.
    private static PasscodeReaderRig Start(string start)
    {
        if (start == "continued")
        {
            SaveManager.Player saved;
            using (var played = Start("taken"))
            {
                saved = played.Progress();
            }

            return new PasscodeReaderRig(saved, slots: 4);
        }

        var r = new PasscodeReaderRig(slots: 4);
        switch (start)
        {
            case "enabled":
                r.Reach(State.Enabled);
                break;
            case "waiting":
                r.Reach(State.NewCardGet);
                break;
            case "taken":
                r.Reach(State.NewCardGet);
                r.Reader.CardReader();
                r.Game.Settle();
                r.Game.Host.Advance(PasscodeReaderRig.AnimationMs);
                Assert.Equal(1, r.Game.Bar().Count(icon => icon == NewCard));
                break;
        }

        return r;
    }
}
