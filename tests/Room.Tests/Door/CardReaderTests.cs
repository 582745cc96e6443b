/*
 * Follows the card reader on the door wall through its states: Standby with no card in, Enabled
 * once the card key is inserted, and NewCardGet after the right code, until the new card is taken
 * and it returns to Standby. The tests drive it by tapping the slot and typing keys, then compare
 * the reader's state with its lamp, card, displays and saved progress. They cover the whole path,
 * a continued game in each state, typing without a card, and repeating the code after the new card
 * has been taken.
 */
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Puzzles;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes;
using State = RoomEscape.Game.Puzzles.PasscodeReader.Type;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Door;

public class CardReaderTests
{
    /// <summary>The lamp switched off.</summary>
    private static readonly Color Off = Color.FromHex("#8E7E6C");

    /// <summary>
    /// Fetches the component afresh on each call, so it also works after Restart, when a reference
    /// kept from before would belong to the old game.
    /// </summary>
    private static PasscodeReader Reader(RoomGame room) => room.Any("CardReader/Reader").RequireComponent<PasscodeReader>();

    private static Color Lamp(RoomGame room) => room.Renderer("Reader/CardReader_Lamp").Color;

    /// <summary>
    /// The colour tells which card is in the reader: sky for the card key, green for the new card.
    /// </summary>
    private static Color CardBody(RoomGame room) => room.Renderer("CardReader_Card/CardReader_CardBackground").Color;

    private static bool CardShown(RoomGame room) => room.Shown("Reader/CardReader_Card");

    /// <summary>The digits on the four displays from left to right ("-" for a dark one).</summary>
    private static string Displays(RoomGame room) => string.Concat(Enumerable.Range(0, 4).Reverse()
        .Select(i => room.Renderer("Reader/CardReader_Display_" + i))
        .Select(r => r.Enabled ? r.Sprite!.Name[^1..] : "-"));

    /// <summary>
    /// Takes one character per key press: digits stand for themselves, E for Enter and D for
    /// Delete. So "9D283" types 9, deletes it, then types 2, 8 and 3.
    /// </summary>
    private static void Type(RoomGame room, string keys)
    {
        foreach (var key in keys)
        {
            room.Press(key switch { 'E' => "Reader/Button_Enter", 'D' => "Reader/Button_Delete", _ => "Reader/Button_" + key });
        }
    }

    [Fact]
    public void The_card_key_goes_in_the_code_from_the_photo_turns_the_lamp_green_and_the_new_card_comes_out()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall, new SavedProgress { Clear = ["Cat"], ItemGet = ["CardKey"], Inventory = ["CardKey"] });
        room.Tap("Wall_Door/Obj_CardReader", RoomGame.FadeMs);
        Assert.True(room.Shown("Views/CardReader"));
        Assert.Equal(State.Standby, Reader(room).type);
        Assert.False(CardShown(room));
        Assert.Equal(Off, Lamp(room));

        room.Hold("CardKey");
        // Only 50 ms pass, so the input block of the card sliding in is still held when it is
        // checked. The use of the card must already be recorded by then, not at the end of the
        // movement.
        room.Press("Reader/CardReader_Slot", 50);
        Assert.True(room.Blocked);
        Assert.True(CardShown(room));
        Assert.Equal(Palette.Sky, CardBody(room));
        Assert.Equal(Palette.Yellow, Lamp(room));
        Assert.True(room.Save.Check_ItemUse("CardKey"));
        Assert.DoesNotContain("CardKey", room.Bar());
        room.Host.Advance(500);
        Assert.False(room.Blocked);

        // A wrong code empties the displays and turns the lamp red, but the card stays in and the
        // player may try again.
        Type(room, "1234E");
        Assert.Equal("----", Displays(room));
        Assert.True(room.Renderer("Reader/CardReader_Message").Enabled);
        Assert.Equal("CardReader_Message_Error", room.Renderer("Reader/CardReader_Message").Sprite?.Name);
        Assert.Equal(Palette.Red, Lamp(room));
        Assert.False(room.Save.Check_Clear("Reader"));

        // The first key after an error both hides the message and counts as a digit: this 5
        // becomes the first digit of the code completed below.
        Type(room, "5");
        Assert.False(room.Renderer("Reader/CardReader_Message").Enabled);
        Assert.Equal(Palette.Yellow, Lamp(room));
        // The 5 is already in; 9 is typed and deleted, then 2, 8 and 3 follow, which gives 5283
        // from left to right.
        Type(room, "9D283");
        Assert.Equal("5283", Displays(room));

        // The short wait again looks inside the blocked stretch: the solved flag, the new state
        // and the green card are all in place before the block ends.
        room.Press("Reader/Button_Enter", 50);
        Assert.True(room.Blocked);
        Assert.True(room.Save.Check_Clear("Reader"));
        Assert.Equal(State.NewCardGet, Reader(room).type);
        Assert.Equal(Palette.Green, Lamp(room));
        Assert.Equal(Palette.Green, CardBody(room));
        Assert.Equal("5283", Displays(room));
        room.Host.Advance(500);
        Assert.False(room.Blocked);
        Assert.True(room.Shown("Views/CardReader"));

        // Taking the card is a step of its own. Until then the reader waits in NewCardGet, and
        // only afterwards does it go dark and back to Standby.
        room.Take("Reader/CardReader_Slot", "CardKey_Passcode");
        Assert.True(room.Save.Check_ItemGet("CardKey_Passcode"));
        Assert.Equal(State.Standby, Reader(room).type);
        Assert.Equal(Off, Lamp(room));
        Assert.False(CardShown(room));
    }

    /// <summary>What was saved, by the state the reader was left in.</summary>
    private static SavedProgress Saved(State left) => left switch
    {
        State.Enabled => new() { Clear = ["Cat"], ItemGet = ["CardKey"], ItemUse = ["CardKey"] },
        State.NewCardGet => new() { Clear = ["Cat", "Reader"], ItemGet = ["CardKey"], ItemUse = ["CardKey"] },
        _ => new() { Clear = ["Cat", "Reader"], ItemGet = ["CardKey", "CardKey_Passcode"], ItemUse = ["CardKey"], Inventory = ["CardKey_Passcode"] },
    };

    /// <summary>
    /// The states are reached through saved lists alone. Enabled is a used card key without the
    /// Reader flag, NewCardGet adds that flag, and Standby here also has the new card among the
    /// items received.
    /// </summary>
    [Theory]
    [InlineData(State.Enabled, true)]
    [InlineData(State.NewCardGet, true)]
    [InlineData(State.Standby, false)]
    public void A_continued_game_finds_the_reader_as_it_was_left(State state, bool cardShown)
    {
        using var room = RoomGame.Start(RoomGame.DoorWall, Saved(state));
        // After 250 ms the view is still fading in and input is blocked; the wait that follows
        // lets the fade finish before the reader is examined.
        room.Press("Wall_Door/Obj_CardReader", 250);
        Assert.True(room.Blocked);
        room.Host.Advance(RoomGame.FadeMs);
        Assert.False(room.Blocked);

        Assert.Equal(state, Reader(room).type);
        Assert.Equal(cardShown, CardShown(room));
        // Standby has no card on show, so its body colour is left open: the value is compared with
        // itself and only the lamp is pinned.
        var (lamp, body) = state switch
        {
            State.Enabled => (Palette.Yellow, Palette.Sky),
            State.NewCardGet => (Palette.Green, Palette.Green),
            _ => (Off, CardBody(room)),
        };
        Assert.Equal(lamp, Lamp(room));
        Assert.Equal(body, CardBody(room));

        // A card still waiting in the reader is taken with a tap; the others ignore a tap.
        var bar = room.Bar();
        // The same tap is made in all three states; only NewCardGet may add to the bar. In the
        // other two, both the bar and the state must be as before.
        room.Tap("Reader/CardReader_Slot", 1000);
        if (state == State.NewCardGet)
        {
            Assert.Contains("CardKey_Passcode", room.Bar());
            Assert.True(room.Save.Check_ItemGet("CardKey_Passcode"));
        }
        else
        {
            Assert.Equal(bar, room.Bar());
            Assert.Equal(state, Reader(room).type);
        }
    }

    /// <summary>Progress that leaves the player on the door wall with no card key at all, or with it in the bar (not selected).</summary>
    public static TheoryData<string, SavedProgress> NoCardInserted => new()
    {
        { "no card key", new SavedProgress { Clear = ["Cat"] } },
        { "card key in the bar", new SavedProgress { Clear = ["Cat"], ItemGet = ["CardKey"], Inventory = ["CardKey"] } },
    };

    /// <summary>
    /// Runs once with no card key and once with it in the bar but not selected, since merely owning
    /// the card must not switch the reader on.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoCardInserted))]
    public void The_code_typed_without_the_card_key_in_gives_nothing_answers_only_no_and_records_nothing(string holding, SavedProgress progress)
    {
        using var room = RoomGame.Start(RoomGame.DoorWall, progress);
        room.Tap("Wall_Door/Obj_CardReader", RoomGame.FadeMs);
        var bar = room.Bar();
        // Marks the log after the view has opened, so that sounds made on the way there are not
        // counted.
        var from = room.Host.LogLines.Count;

        // The right code is tried twice, the second time after a digit and a Delete, each followed
        // by a tap on the slot where a new card would wait.
        Type(room, "5283E");
        room.Tap("Reader/CardReader_Slot", 1000);
        Type(room, "12D5283E");
        room.Tap("Reader/CardReader_Slot", 1000);

        Assert.Equal(State.Standby, Reader(room).type);
        Assert.Equal("----", Displays(room));
        Assert.False(room.Renderer("Reader/CardReader_Message").Enabled);
        Assert.Equal(Off, Lamp(room));
        Assert.False(CardShown(room));
        Assert.Equal(bar, room.Bar());
        // Every key and the slot answer with the soft "no" and nothing else (no beep, no card sound).
        Assert.All(room.Host.LogLines.Skip(from).Where(line => line.StartsWith("SE : ", StringComparison.Ordinal)), line => Assert.Equal("SE : No", line));
        // Counts 5 and 8 key presses plus 2 taps on the slot, 15 in all. The check above would
        // also pass with no sound lines at all, so this one proves that each press was answered.
        Assert.Equal("5283E12D5283E".Length + 2, room.Host.LogLines.Skip(from).Count(line => line == "SE : No"));
        // The four saved lists must equal those the game was started with, so neither the code nor
        // the taps left a trace in the progress.
        Assert.Equal(progress.Clear, room.Saved().Clear);
        Assert.Equal(progress.ItemGet, room.Saved().ItemGet);
        Assert.Equal(progress.ItemUse, room.Saved().ItemUse);
        Assert.Equal(progress.Inventory, room.Saved().Inventory);
        // The text passed as the message names the failing case in the test report.
        Assert.True(room.Shown("Views/CardReader"), holding);
    }

    [Fact]
    public void The_new_card_comes_out_once_and_the_code_typed_again_gives_nothing_also_after_continue()
    {
        using var room = RoomGame.Start(RoomGame.DoorWall, new SavedProgress { Clear = ["Cat"], ItemGet = ["CardKey"], Inventory = ["CardKey"] });
        room.Tap("Wall_Door/Obj_CardReader", RoomGame.FadeMs);
        room.Hold("CardKey");
        room.Tap("Reader/CardReader_Slot", 500);
        Type(room, "5283");
        room.Tap("Reader/Button_Enter", 500);
        room.Take("Reader/CardReader_Slot", "CardKey_Passcode");

        // Shared by the running game and the continued one, so both are held to the same result.
        // It expects the reader view to be open and the new card already taken.
        void TypeTheCodeAgainAndTapTheSlot()
        {
            // Four deletes, one per display, clear any digits still standing, so that the code is
            // typed from empty displays.
            Type(room, "DDDD5283");
            room.Tap("Reader/Button_Enter", 500);
            room.Tap("Reader/CardReader_Slot", 1000);
            room.CloseItemPanel();
            Assert.Equal(State.Standby, Reader(room).type);
            Assert.Equal(Off, Lamp(room));
            Assert.False(CardShown(room));
            // Comparing whole lists also catches a second copy: a card given again would make the
            // bar or the saved lists longer.
            Assert.Equal(["CardKey_Passcode"], room.Held());
            Assert.Equal(["CardKey_Passcode"], room.Saved().Inventory);
            Assert.Equal(["CardKey", "CardKey_Passcode"], room.Saved().ItemGet);
            Assert.Equal(["Cat", "Reader"], room.Saved().Clear);
        }

        TypeTheCodeAgainAndTapTheSlot();

        // After the restart the reader is set up from the save alone, so the second round shows
        // that the saved Reader flag and the received card are enough to keep it from paying out
        // again.
        room.Restart();
        Assert.Equal(["CardKey_Passcode"], room.Held());
        room.Tap("Wall_Door/Obj_CardReader", RoomGame.FadeMs);
        Assert.Equal("----", Displays(room));
        TypeTheCodeAgainAndTapTheSlot();
    }
}
