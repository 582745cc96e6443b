using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;
using Lamp = RoomEscape.Game.Puzzles.PasscodeReader.LampColorName;
using State = RoomEscape.Game.Puzzles.PasscodeReader.Type;

namespace RoomEscape.Game.Tests.Puzzles;

/// <summary>
/// A game with a given number of inventory slots (two unless told) and a reader "Reader" on wall 0, code 5, 2, 8, 3,
/// lamp and card background in the None colour, the inserted card's picture hidden, and an animator whose states
/// "Start_Next", "Completed", "ItemGet" (each entered by its trigger) and "NewCardGet_Wait" end with an event that
/// notes the state in <see cref="Played"/> and calls AnimationEnd. Given progress, the game is continued from it.
/// </summary>
internal sealed class PasscodeReaderRig : IDisposable
{
    /// <summary>The length of each of the reader's animations, in milliseconds (longer than the game's fade-in).</summary>
    public const double AnimationMs = 1000;

    public static readonly Color[] LampColors = [new(0.3f, 0.3f, 0.3f), new(1, 1, 0), new(0, 1, 0), new(1, 0, 0)];

    private static readonly Sprite ErrorPicture = new("Msg_Error", 10, 10);

    public PasscodeReaderRig(SaveManager.Player? progress = null, int slots = 2)
    {
        Game = TestGame.Start(new TestGameSettings { Slots = slots, Icons = ["CardKey", "CardKey_Passcode", "Filler_0", "Filler_1"], Progress = progress }, b =>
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
            KeyPadTests.AddDisplays(b, obj, Reader);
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
