/*
 * Builds the greenhouse's hint list as plain data, with no logic or state of its own. Game2Room
 * passes Create itself, not its result, to the room definition, so the records come into being
 * only when that delegate is called, and anew on each call. Every entry has a name, a first hint,
 * a position picture, a hand and an answer text; the second hint and the answer picture are set
 * only where a stage has them, and otherwise stay at HintData's defaults, as for BigPot. The list
 * order carries meaning, so a new stage belongs at its place in the solution, not at the end.
 */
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
            // The name is repeated by hand inside the entry's text keys and picture names, here
            // "Game2.Hint.SeedCabinet.1" and "Hint_SeedCabinet_Pos", and the compiler checks none
            // of these strings, so a rename must change them all together, along with the progress
            // key that retires the hint. The hand's numbers are typed in too, not read from the
            // layout classes: CarrotBed's 512, 1150 is the centre of BedsLayout.CarrotBed (362 +
            // 300 / 2, 1030 + 240 / 2), and moving that rect would leave the hand pointing at the
            // old spot.
            name = "SeedCabinet",
            hint1text = "Game2.Hint.SeedCabinet.1",
            hint2text = "Game2.Hint.SeedCabinet.2",
            pos = "Hint_SeedCabinet_Pos",
            handPos = HintHand.At("seed cabinet under the bench", 300, 1010),
            answer = "Hint_SeedCabinet_Answer",
            answerText = "Game2.Hint.SeedCabinet.Answer",
        },
        new HintData
        {
            name = "BigPot",
            hint1text = "Game2.Hint.BigPot.1",
            pos = "Hint_BigPot_Pos",
            handPos = HintHand.At("lemon tree's pot", 200, 1300),
            answerText = "Game2.Hint.BigPot.Answer",
        },
        new HintData
        {
            name = "Tin",
            hint1text = "Game2.Hint.Tin.1",
            hint2text = "Game2.Hint.Tin.2",
            pos = "Hint_Tin_Pos",
            handPos = HintHand.At("tin in the dug hole", 560, 1200),
            answer = "Hint_Tin_Answer",
            answerText = "Game2.Hint.Tin.Answer",
        },
        new HintData
        {
            name = "SnailBox",
            hint1text = "Game2.Hint.SnailBox.1",
            hint2text = "Game2.Hint.SnailBox.2",
            pos = "Hint_SnailBox_Pos",
            handPos = HintHand.At("snail box on the bench", 730, 1070),
            answer = "Hint_SnailBox_Answer",
            answerText = "Game2.Hint.SnailBox.Answer",
        },
        new HintData
        {
            name = "CarrotBed",
            hint1text = "Game2.Hint.CarrotBed.1",
            hint2text = "Game2.Hint.CarrotBed.2",
            pos = "Hint_CarrotBed_Pos",
            handPos = HintHand.At("netted middle bed", 512, 1150),
            answerText = "Game2.Hint.CarrotBed.Answer",
        },
        new HintData
        {
            name = "Rabbit",
            hint1text = "Game2.Hint.Rabbit.1",
            pos = "Hint_Rabbit_Pos",
            handPos = HintHand.At("rabbit by the barrel", 690, 1300),
            answerText = "Game2.Hint.Rabbit.Answer",
        },
        new HintData
        {
            name = "PipeParts",
            hint1text = "Game2.Hint.PipeParts.1",
            pos = "Hint_PipeParts_Pos",
            handPos = HintHand.At("empty places on the pipe board", 512, 720),
            answerText = "Game2.Hint.PipeParts.Answer",
        },
        new HintData
        {
            name = "Pipes",
            hint1text = "Game2.Hint.Pipes.1",
            hint2text = "Game2.Hint.Pipes.2",
            pos = "Hint_Pipes_Pos",
            handPos = HintHand.At("top left pipe tile", 312, 520),
            answer = "Hint_Pipes_Answer",
            answerText = "Game2.Hint.Pipes.Answer",
        },
        new HintData
        {
            name = "CareBoard",
            hint1text = "Game2.Hint.CareBoard.1",
            hint2text = "Game2.Hint.CareBoard.2",
            pos = "Hint_CareBoard_Pos",
            handPos = HintHand.At("bed-care board on the cabinet", 790, 1000, -90),
            answer = "Hint_CareBoard_Answer",
            answerText = "Game2.Hint.CareBoard.Answer",
        },
        new HintData
        {
            name = "WallSafe",
            hint1text = "Game2.Hint.WallSafe.1",
            hint2text = "Game2.Hint.WallSafe.2",
            pos = "Hint_WallSafe_Pos",
            handPos = HintHand.At("safe in the cabinet", 512, 1210),
            answerText = "Game2.Hint.WallSafe.Answer",
        },
        new HintData
        {
            name = "HookPole",
            hint1text = "Game2.Hint.HookPole.1",
            hint2text = "Game2.Hint.HookPole.2",
            pos = "Hint_HookPole_Pos",
            handPos = HintHand.At("bamboo cane by the barrel", 880, 1040, -90),
            answerText = "Game2.Hint.HookPole.Answer",
        },
        new HintData
        {
            name = "Basket",
            hint1text = "Game2.Hint.Basket.1",
            pos = "Hint_Basket_Pos",
            handPos = HintHand.At("basket under the roof", 780, 330, -90),
            answerText = "Game2.Hint.Basket.Answer",
        },
        new HintData
        {
            name = "Squirrel",
            hint1text = "Game2.Hint.Squirrel.1",
            hint2text = "Game2.Hint.Squirrel.2",
            pos = "Hint_Squirrel_Pos",
            handPos = HintHand.At("squirrel on the basket's rim", 512, 800),
            answerText = "Game2.Hint.Squirrel.Answer",
        },
        new HintData
        {
            name = "Door",
            hint1text = "Game2.Hint.Door.1",
            pos = "Hint_Door_Pos",
            handPos = HintHand.At("spindle and keyhole of the door", 720, 980, -90),
            answerText = "Game2.Hint.Door.Answer",
        },
    ];
}
