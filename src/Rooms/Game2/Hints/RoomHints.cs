using RoomEscape.Game.Hints;
using RoomEscape.Rooms.Shell.Hints;

namespace RoomEscape.Rooms.Game2.Hints;

/// <summary>
/// The hints of the greenhouse, one per stage of the solution, in the order the room is solved (strand A, then
/// strand B, the pipes, strands C and D, the door). Each is retired by its progress key; its pictures are named
/// "Hint_&lt;key&gt;_&lt;mode&gt;" in the general sprite folder. A position picture is the wall or view the player must go
/// to, and its hand points at the next thing to tap (<see cref="HintHand"/>).
/// </summary>
public static class RoomHints
{
    /// <summary>A fresh list of the room's hints (records are compared by identity, so each scene gets its own).</summary>
    public static List<HintData> Create() =>
    [
        new HintData
        {
            name = "SeedCabinet",
            hint1text = "The cabinet has windows 1, 2 and 3. What grows in beds 1, 2 and 3?",
            hint2text = "Zoom into the beds: each stake shows its plant.",
            pos = "Hint_SeedCabinet_Pos",
            handPos = HintHand.At("seed cabinet under the bench", 300, 1010),
            answer = "Hint_SeedCabinet_Answer",
            answerText = "Window 1 pumpkin, 2 carrot, 3 sunflower.",
        },
        new HintData
        {
            name = "BigPot",
            hint1text = "Nut shells lie on the lemon tree's soil: something is buried.",
            pos = "Hint_BigPot_Pos",
            handPos = HintHand.At("lemon tree's pot", 200, 1300),
            answerText = "Zoom into the pot, choose the trowel, tap the soil.",
        },
        new HintData
        {
            name = "Tin",
            hint1text = "The tin has a letter lock and a leaf on its lid. Which herb has that leaf?",
            hint2text = "The herb pots by the bench have name stakes.",
            pos = "Hint_Tin_Pos",
            handPos = HintHand.At("tin in the dug hole", 560, 1200),
            answer = "Hint_Tin_Answer",
            answerText = "Spell SAGE.",
        },
        new HintData
        {
            name = "SnailBox",
            hint1text = "The bench box shows a leaf, an arrow and a snail. Where has a snail been?",
            hint2text = "Follow the trail on the roof over the beds from the leaf. Photograph it with the memo.",
            pos = "Hint_SnailBox_Pos",
            handPos = HintHand.At("snail box on the bench", 730, 1070),
            answer = "Hint_SnailBox_Answer",
            answerText = "Up, up, right, down, right, right, up, up.",
        },
        new HintData
        {
            name = "CarrotBed",
            hint1text = "One bed is tied under a net.",
            hint2text = "Zoom into the middle bed: look at the knot.",
            pos = "Hint_CarrotBed_Pos",
            handPos = HintHand.At("netted middle bed", 512, 1150),
            answerText = "Choose the shears, tap the knot, take the carrot.",
        },
        new HintData
        {
            name = "Rabbit",
            hint1text = "The rabbit by the barrel chews a pipe piece. It loves carrots.",
            pos = "Hint_Rabbit_Pos",
            handPos = HintHand.At("rabbit by the barrel", 700, 1420),
            answerText = "Choose the carrot, tap the rabbit (close its bubble first).",
        },
        new HintData
        {
            name = "PipeParts",
            hint1text = "The pipe board has two empty places, and you have two pieces.",
            pos = "Hint_PipeParts_Pos",
            handPos = HintHand.At("empty places on the pipe board", 512, 720),
            answerText = "Tee into the middle place, elbow into the right one.",
        },
        new HintData
        {
            name = "Pipes",
            hint1text = "Tap tiles to turn them. Lead the water from the top left to the top right and to the cylinder.",
            hint2text = "The middle tee splits the water up and down.",
            pos = "Hint_Pipes_Pos",
            handPos = HintHand.At("top left pipe tile", 312, 520),
            answer = "Hint_Pipes_Answer",
            answerText = "Turn the tiles as shown.",
        },
        new HintData
        {
            name = "CareBoard",
            hint1text = "The care board has a water slider and a sun blind per bed; each stake a care tag.",
            hint2text = "Count each tag's drops and suns.",
            pos = "Hint_CareBoard_Pos",
            handPos = HintHand.At("bed-care board on the cabinet", 790, 1000, -90),
            answer = "Hint_CareBoard_Answer",
            answerText = "Drops, suns: bed 1 4, 3; bed 2 2, 2; bed 3 2, 4.",
        },
        new HintData
        {
            name = "WallSafe",
            hint1text = "The care board's cabinet holds a safe. Its code appeared when water ran.",
            hint2text = "Look at the fogged glass behind the bench.",
            pos = "Hint_WallSafe_Pos",
            handPos = HintHand.At("safe in the cabinet", 512, 1380),
            answerText = "Type 3, 6, 2, 8, then ENTER.",
        },
        new HintData
        {
            name = "HookPole",
            hint1text = "The float brought up a hook, too short alone.",
            hint2text = "A bamboo cane leans by the barrel.",
            pos = "Hint_HookPole_Pos",
            handPos = HintHand.At("bamboo cane by the barrel", 880, 1040, -90),
            answerText = "Take the cane. Tap the hook twice in your items, then the cane.",
        },
        new HintData
        {
            name = "Basket",
            hint1text = "A basket hangs high under the roof, a bushy tail on its rim.",
            pos = "Hint_Basket_Pos",
            handPos = HintHand.At("basket under the roof", 780, 330, -90),
            answerText = "Zoom in, choose the hook pole, tap the basket's ring.",
        },
        new HintData
        {
            name = "Squirrel",
            hint1text = "The squirrel holds a shiny key. It buried a snack somewhere.",
            hint2text = "The walnut in the lemon tree's pot is its own.",
            pos = "Hint_Squirrel_Pos",
            handPos = HintHand.At("squirrel in the basket", 512, 960),
            answerText = "Choose the walnut and tap the squirrel.",
        },
        new HintData
        {
            name = "Door",
            hint1text = "The door needs a handle and its key.",
            pos = "Hint_Door_Pos",
            handPos = HintHand.At("spindle and keyhole of the door", 720, 980, -90),
            answerText = "Handle on the spindle, key in the keyhole. The door opens!",
        },
    ];
}
