using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;
using Lamp = RoomEscape.Game.Puzzles.PasscodeReader.LampColorName;
using State = RoomEscape.Game.Puzzles.PasscodeReader.Type;

namespace RoomEscape.Game.Tests.Puzzles;

public class PasscodeReaderTests
{
    /// <summary>The length of each of the reader's animations, in milliseconds (longer than the game's fade-in).</summary>
    private const double AnimationMs = 1000;

    private static readonly Color[] LampColors = [new(0.3f, 0.3f, 0.3f), new(1, 1, 0), new(0, 1, 0), new(1, 0, 0)];

    private static readonly Sprite ErrorPicture = new("Msg_Error", 10, 10);

    /// <summary>
    /// A game with two inventory slots and a reader "Reader" on wall 0, code 5, 2, 8, 3, lamp and card background in
    /// the None colour, the inserted card's picture hidden, and an animator whose states "Start_Next", "Completed",
    /// "ItemGet" (each entered by its trigger) and "NewCardGet_Wait" end with an event that notes the state in
    /// <see cref="Played"/> and calls AnimationEnd. <paramref name="progress"/> continues a saved game.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(SaveManager.Player? progress = null)
        {
            Game = TestGame.Start(new TestGameSettings { Slots = 2, Icons = ["CardKey", "CardKey_Passcode", "Filler_0", "Filler_1"], Progress = progress }, b =>
            {
                var obj = b.Scene.Create("Reader", b.Walls[0]);
                var states = new AnimatorController();
                foreach (var state in new[] { "Start_Next", "Completed", "ItemGet", "NewCardGet_Wait" })
                {
                    states.Add(new AnimationClip(state, AnimationMs).Event(AnimationMs, o =>
                    {
                        Played.Add(state);
                        o.RequireComponent<PasscodeReader>().AnimationEnd(state);
                    }));
                    states.AnyStateOn(state, state);
                }

                Reader = new PasscodeReader
                {
                    gm = b.Gm,
                    animator = obj.AddComponent(new Animator(states)),
                    cardReader_Lamp = b.Sprite(obj, "Lamp"),
                    card_Background = b.Sprite(obj, "CardBackground"),
                    lamp_Colors = LampColors.ToList(),
                    select = [-1, -1, -1, -1],
                    answer = [5, 2, 8, 3],
                    sprites = KeyPadTests.DigitPictures.ToList<Sprite?>(),
                    messageSprites = [null, ErrorPicture],
                };
                Reader.cardReader_Lamp.Color = LampColors[0];
                Reader.card_Background.Color = LampColors[0];
                foreach (var name in Enum.GetNames<PasscodeReader.Name>())
                {
                    Reader.spriteRenderers_Add.Add(b.Sprite(obj, name));
                }

                Reader.spriteRenderers_Add[(int)PasscodeReader.Name.CardKey].SceneObject.SetActive(false);
                for (var j = 0; j < 4; j++)
                {
                    var display = b.Sprite(obj, "Display_" + j);
                    display.Enabled = false;
                    Reader.displaySpriteRenderers.Add(display);
                }

                Reader.message = b.Sprite(obj, "Message");
                Reader.message.Enabled = false;
                obj.AddComponent(Reader);
            });
        }

        public TestGame Game { get; }

        public PasscodeReader Reader { get; private set; } = null!;

        public List<string> Played { get; } = new();

        public Lamp LampShows => (Lamp)LampColors.ToList().IndexOf(Reader.cardReader_Lamp!.Color);

        public Lamp CardShows => (Lamp)LampColors.ToList().IndexOf(Reader.card_Background!.Color);

        public bool CardShown => Reader.spriteRenderers_Add[(int)PasscodeReader.Name.CardKey].SceneObject.ActiveSelf;

        /// <summary>Puts the reader into <paramref name="state"/> the way a player does.</summary>
        public void Reach(State state)
        {
            if (state == State.Standby)
            {
                return;
            }

            Game.Hold("CardKey");
            Reader.CardReader();
            Game.Settle();
            if (state == State.NewCardGet)
            {
                KeyPadTests.Press(Reader, "5283E");
                Game.Settle();
            }

            Assert.Equal(state, Reader.type);
        }

        /// <summary>The keys recorded since <paramref name="before"/>, as "list:key" (inventory changes left out).</summary>
        public string RecordedSince(SaveManager.Player before)
        {
            var now = Progress();
            static IEnumerable<string> Added(string list, List<string> was, List<string> @is) => @is.Skip(was.Count).Select(k => list + ":" + k);
            return string.Join(",", Added("clear", before.clear, now.clear).Concat(Added("itemGet", before.itemGet, now.itemGet)).Concat(Added("itemUse", before.itemUse, now.itemUse)));
        }

        public SaveManager.Player Progress() =>
            File.Exists(Path.Combine(Game.Host.DataFolder, "SaveData_" + TestGame.Title + ".json")) ? Game.SavedProgress() : new SaveManager.Player();

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(State.Standby, "tap with the card", State.Enabled, Lamp.Set, Lamp.None, true, "Start_Next", "itemUse:CardKey")]
    [InlineData(State.Standby, "tap without the card", State.Standby, Lamp.None, Lamp.None, false, "", "")]
    [InlineData(State.Enabled, "tap with the card", State.Enabled, Lamp.Set, Lamp.None, true, "", "")]
    [InlineData(State.NewCardGet, "tap with a free slot", State.Standby, Lamp.None, Lamp.None, false, "ItemGet", "itemGet:CardKey_Passcode")]
    [InlineData(State.NewCardGet, "tap with a full inventory", State.NewCardGet, Lamp.Entry, Lamp.Entry, true, "", "")]
    public void A_tap_on_the_card_slot_follows_the_readers_state(State from, string tap, State to, Lamp lamp, Lamp card, bool cardShown, string played, string recorded)
    {
        using var r = new Rig();
        r.Reach(from);
        switch (tap)
        {
            case "tap with the card":
                r.Game.Hold("CardKey");
                break;
            case "tap with a full inventory":
                r.Game.Hold("Filler_0");
                r.Game.Hold("Filler_1");
                break;
        }

        var before = r.Progress();
        r.Played.Clear();

        r.Reader.CardReader();
        r.Game.Settle();
        r.Game.Host.Advance(AnimationMs);

        Assert.Equal(to, r.Reader.type);
        Assert.Equal(lamp, r.LampShows);
        Assert.Equal(card, r.CardShows);
        Assert.Equal(cardShown, r.CardShown);
        Assert.Equal(played, string.Join(",", r.Played));
        Assert.Equal(recorded, r.RecordedSince(before));
        Assert.Equal(to == State.Standby && from == State.NewCardGet, r.Game.Bar().Contains("CardKey_Passcode"));
    }

    [Theory]
    [InlineData(State.Standby)]
    [InlineData(State.Enabled)]
    [InlineData(State.NewCardGet)]
    public void A_wrong_code_in_any_state_empties_the_row_shows_the_error_and_turns_the_lamp_to_error(State state)
    {
        using var r = new Rig();
        r.Reach(state);
        var before = r.Progress();

        // The right code stays on the displays after it was entered; it is deleted first.
        KeyPadTests.Press(r.Reader, "DDDD5284E");

        Assert.Equal(state, r.Reader.type);
        Assert.Equal("----", KeyPadTests.Shown(r.Reader));
        Assert.True(r.Reader.message!.Enabled);
        Assert.Equal(Lamp.Error, r.LampShows);
        Assert.Equal("", r.RecordedSince(before));

        KeyPadTests.Press(r.Reader, "5");
        Assert.Equal(Lamp.Set, r.LampShows);
        Assert.False(r.Reader.message.Enabled);
    }

    [Theory]
    [InlineData(State.Standby)]
    [InlineData(State.Enabled)]
    public void The_right_code_keeps_the_digits_shows_the_entry_colours_and_holds_input_until_the_animation_ends(State state)
    {
        using var r = new Rig();
        r.Reach(state);
        var before = r.Progress();
        KeyPadTests.Press(r.Reader, "528");
        r.Game.Host.RunFrames(1);
        var enteredAt = r.Game.Now;
        r.Played.Clear();

        KeyPadTests.Press(r.Reader, "3E");

        Assert.Equal(State.NewCardGet, r.Reader.type);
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

    [Theory]
    [InlineData(new[] { "Reader" }, new[] { "CardKey" }, new string[0], State.NewCardGet, Lamp.Entry, Lamp.Entry, true, "NewCardGet_Wait")]
    [InlineData(new string[0], new[] { "CardKey" }, new string[0], State.Enabled, Lamp.Set, Lamp.None, true, "Start_Next")]
    [InlineData(new[] { "Reader" }, new[] { "CardKey" }, new[] { "CardKey_Passcode" }, State.Standby, Lamp.None, Lamp.None, false, "")]
    public void A_continued_game_brings_the_reader_back_in_its_saved_state(string[] clear, string[] itemUse, string[] itemGet, State state, Lamp lamp, Lamp card, bool cardShown, string played)
    {
        var progress = new SaveManager.Player { clear = clear.ToList(), itemUse = itemUse.ToList(), itemGet = itemGet.ToList(), inventory = itemGet.ToList() };
        using var r = new Rig(progress);

        Assert.Equal(state, r.Reader.type);
        Assert.Equal((lamp, card, cardShown), (r.LampShows, r.CardShows, r.CardShown));
        Assert.Equal(played != "", r.Game.BlockPanel.Enabled);
        Assert.Empty(r.Played);

        r.Game.Host.Advance(AnimationMs);

        Assert.Equal(played, string.Join(",", r.Played));
        Assert.False(r.Game.BlockPanel.Enabled);
        Assert.Equal(state, r.Reader.type);
    }
}
