/*
 * Builds the café's hint list as plain data, in a new list with new records on every call.
 * Game1Room.Definition stores the Create method itself, not a list, so its static definition
 * shares no hint records between callers. List order carries meaning, since entries follow the
 * solution from the colour panel to the door; a new stage belongs at its place in that sequence,
 * not at the end. Every entry sets a name, a first hint text, a position picture with its hand and
 * an answer text. The other members are optional: Suisou has no second hint text, only Piano has a
 * first-hint picture, and stages such as Cat or Door have no answer picture.
 */
using RoomEscape.Game.Hints;
using RoomEscape.Rooms.Shell.Hints;

namespace RoomEscape.Rooms.Game1.Hints;

/// <summary>
/// The hints of the café, one per stage of the solution, in the order the room is solved. Each is retired by its
/// progress key; its pictures are named "Hint_&lt;key&gt;_&lt;mode&gt;" in the general sprite folder. A position picture is the
/// wall or view the player must go to, and its hand points at the next thing to tap (<see cref="HintHand"/>).
/// </summary>
public static class RoomHints
{
    /// <summary>A fresh list of the room's hints (records are compared by identity, so each scene gets its own).</summary>
    public static List<HintData> Create() =>
    [
        new HintData
        {
            // The name ties the entry together, but nothing derives the other strings from it:
            // "ColorPanel" is typed again in the pictures "Hint_ColorPanel_Pos" and
            // "Hint_ColorPanel_Answer" and in the text keys "Game1.Hint.ColorPanel.1", ".2" and
            // ".Answer". Renaming a stage therefore means changing each string here along with the
            // picture files, the texts and the progress key that retires the hint; the compiler
            // notices no mismatch, because all of them are plain strings. The hand's numbers
            // belong to the position picture in the same way, so a redrawn picture needs its
            // point, here 691, 1334, checked again.
            name = "ColorPanel",
            hint1text = "Game1.Hint.ColorPanel.1",
            hint2text = "Game1.Hint.ColorPanel.2",
            pos = "Hint_ColorPanel_Pos",
            handPos = HintHand.At("colour panel on the cabinet", 691, 1334),
            answer = "Hint_ColorPanel_Answer",
            answerText = "Game1.Hint.ColorPanel.Answer",
        },
        new HintData
        {
            name = "Suisou",
            hint1text = "Game1.Hint.Suisou.1",
            pos = "Hint_Suisou_Pos",
            handPos = HintHand.At("goldfish tank", 683, 1000),
            answerText = "Game1.Hint.Suisou.Answer",
        },
        new HintData
        {
            name = "Piano",
            hint1 = "Hint_Piano_Hint1",
            hint1text = "Game1.Hint.Piano.1",
            hint2text = "Game1.Hint.Piano.2",
            pos = "Hint_Piano_Pos",
            handPos = HintHand.At("piano keys", 280, 1160),
            answer = "Hint_Piano_Answer",
            answerText = "Game1.Hint.Piano.Answer",
        },
        new HintData
        {
            name = "Tenbin",
            hint1text = "Game1.Hint.Tenbin.1",
            hint2text = "Game1.Hint.Tenbin.2",
            pos = "Hint_Tenbin_Pos",
            handPos = HintHand.At("balance on the side table", 536, 1060),
            answer = "Hint_Tenbin_Answer",
            answerText = "Game1.Hint.Tenbin.Answer",
        },
        new HintData
        {
            name = "ShelfShutter",
            hint1text = "Game1.Hint.ShelfShutter.1",
            hint2text = "Game1.Hint.ShelfShutter.2",
            pos = "Hint_ShelfShutter_Pos",
            handPos = HintHand.At("crank box beside the window", 922, 850, -90),
            answerText = "Game1.Hint.ShelfShutter.Answer",
        },
        new HintData
        {
            name = "SeedBox",
            hint1text = "Game1.Hint.SeedBox.1",
            hint2text = "Game1.Hint.SeedBox.2",
            pos = "Hint_SeedBox_Pos",
            handPos = HintHand.At("seed box on the stool", 230, 1190),
            answer = "Hint_SeedBox_Answer",
            answerText = "Game1.Hint.SeedBox.Answer",
        },
        new HintData
        {
            name = "BirdBath",
            hint1text = "Game1.Hint.BirdBath.1",
            hint2text = "Game1.Hint.BirdBath.2",
            pos = "Hint_BirdBath_Pos",
            handPos = HintHand.At("bird on the fence", 230, 740),
            answerText = "Game1.Hint.BirdBath.Answer",
        },
        new HintData
        {
            name = "Clock",
            hint1text = "Game1.Hint.Clock.1",
            hint2text = "Game1.Hint.Clock.2",
            pos = "Hint_Clock_Pos",
            handPos = HintHand.At("clock knobs", 511, 505),
            answer = "Hint_Clock_Answer",
            answerText = "Game1.Hint.Clock.Answer",
        },
        new HintData
        {
            name = "Register",
            hint1text = "Game1.Hint.Register.1",
            hint2text = "Game1.Hint.Register.2",
            pos = "Hint_Register_Pos",
            handPos = HintHand.At("cash register", 312, 860),
            answerText = "Game1.Hint.Register.Answer",
        },
        new HintData
        {
            name = "Photo_Zoom",
            hint1text = "Game1.Hint.Photo_Zoom.1",
            hint2text = "Game1.Hint.Photo_Zoom.2",
            pos = "Hint_Photo_Zoom_Pos",
            handPos = HintHand.At("camera's shutter button", 262, 300),
            answerText = "Game1.Hint.Photo_Zoom.Answer",
        },
        new HintData
        {
            name = "Shelf",
            hint1text = "Game1.Hint.Shelf.1",
            hint2text = "Game1.Hint.Shelf.2",
            pos = "Hint_Shelf_Pos",
            handPos = HintHand.At("niches of the bookshelf", 766, 860, -90),
            answer = "Hint_Shelf_Answer",
            answerText = "Game1.Hint.Shelf.Answer",
        },
        new HintData
        {
            name = "Coffee",
            hint1text = "Game1.Hint.Coffee.1",
            hint2text = "Game1.Hint.Coffee.2",
            pos = "Hint_Coffee_Pos",
            handPos = HintHand.At("stack of cups", 196, 1150),
            answer = "Hint_Coffee_Answer",
            answerText = "Game1.Hint.Coffee.Answer",
        },
        new HintData
        {
            name = "Cat",
            hint1text = "Game1.Hint.Cat.1",
            hint2text = "Game1.Hint.Cat.2",
            pos = "Hint_Cat_Pos",
            handPos = HintHand.At("cat on the counter", 715, 850, -90),
            answerText = "Game1.Hint.Cat.Answer",
        },
        new HintData
        {
            name = "Reader",
            hint1text = "Game1.Hint.Reader.1",
            hint2text = "Game1.Hint.Reader.2",
            pos = "Hint_Reader_Pos",
            handPos = HintHand.At("card reader", 762, 923, -90),
            answerText = "Game1.Hint.Reader.Answer",
        },
        new HintData
        {
            name = "Door",
            hint1text = "Game1.Hint.Door.1",
            hint2text = "Game1.Hint.Door.2",
            pos = "Hint_Door_Pos",
            handPos = HintHand.At("card slot of the door", 746, 1380, -90),
            answerText = "Game1.Hint.Door.Answer",
        },
    ];
}
