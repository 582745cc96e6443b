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
            name = "ColorPanel",
            hint1text = "The colour panel on the fish tank's cabinet shows a left and a right butterfly, and 1, 2 or 3 dots. Look for butterflies on the counter wall.",
            hint2text = "Zoom into the butterfly frame on the counter wall and tap it again and again. Each pattern shows 1, 2 or 3 dots: note the colours of the left and the right butterfly each time.",
            pos = "Hint_ColorPanel_Pos",
            handPos = HintHand.At("colour panel on the cabinet", 691, 1334),
            answer = "Hint_ColorPanel_Answer",
            answerText = "Press red, blue, yellow, green, yellow, red. Top row: the left butterfly; bottom row: the right one.",
        },
        new HintData
        {
            name = "Suisou",
            hint1text = "The cabinet's drawer is open: take the fish food. The goldfish in the tank above look hungry.",
            pos = "Hint_Suisou_Pos",
            handPos = HintHand.At("goldfish tank", 683, 1000),
            answerText = "Zoom into the tank, choose the fish food in your items and tap the tank. Watch where the four goldfish stop.",
        },
        new HintData
        {
            name = "Piano",
            hint1 = "Hint_Piano_Hint1",
            hint1text = "The goldfish stopped in front of the lines on the back glass, like notes on a staff. Play their tune on the piano.",
            hint2text = "Play the fish from left to right. Each key you press writes a note on the piano's staff: match each note to a fish's height. The fish marked # is a black key.",
            pos = "Hint_Piano_Pos",
            handPos = HintHand.At("piano keys", 280, 1160),
            answer = "Hint_Piano_Answer",
            answerText = "From the left: 5th white key, 3rd white key, the black key right of the 6th white key, 8th white key.",
        },
        new HintData
        {
            name = "Tenbin",
            hint1text = "The brass weight from inside the piano belongs on the balance on the side table. The note pinned on the wall behind the balance shows where it goes.",
            hint2text = "Only one of the two pans does the trick. If the balance just tips, tap the weight to take it back and try the other pan.",
            pos = "Hint_Tenbin_Pos",
            handPos = HintHand.At("balance on the side table", 536, 1060),
            answer = "Hint_Tenbin_Answer",
            answerText = "Zoom into the balance, choose the weight and tap the right pan. A drawer opens with a crank in it.",
        },
        new HintData
        {
            name = "ShelfShutter",
            hint1text = "Take the crank handle from the drawer under the balance. The window's shutter needs winding up.",
            hint2text = "Beside the window hangs a small brass box with a hole in it. That is where the crank fits.",
            pos = "Hint_ShelfShutter_Pos",
            handPos = HintHand.At("crank box beside the window", 922, 850, -90),
            answerText = "Zoom into the window, choose the crank and tap the brass box beside it. The shutter rolls up.",
        },
        new HintData
        {
            name = "SeedBox",
            hint1text = "The seed box by the door has three dials under a coffee cup, a cake and a slice of toast. Where else in the café do you see those three?",
            hint2text = "The chalk menu board on the counter wall gives a number for coffee, cake and toast.",
            pos = "Hint_SeedBox_Pos",
            handPos = HintHand.At("seed box on the stool", 230, 1190),
            answer = "Hint_SeedBox_Answer",
            answerText = "Set the dials to 3, 1, 5: coffee 3, cake 1, toast 5.",
        },
        new HintData
        {
            name = "BirdBath",
            hint1text = "Take the bag of bird seed from the open seed box. Someone outside would love it.",
            hint2text = "With the shutter up, look through the window into the garden: a bird sits on the fence.",
            pos = "Hint_BirdBath_Pos",
            handPos = HintHand.At("bird on the fence", 230, 740),
            answerText = "Choose the bird seed in your items and tap the bird on the garden fence. The birds fly down to the bird bath.",
        },
        new HintData
        {
            name = "Clock",
            hint1text = "The clock above the door has two knobs that turn its hands. Which time matters in this café?",
            hint2text = "Read the sign on the front door: OPEN 10:30.",
            pos = "Hint_Clock_Pos",
            handPos = HintHand.At("clock knobs", 511, 505),
            answer = "Hint_Clock_Answer",
            answerText = "Set the clock to 10:30: from twelve, press HOUR 10 times and MINUTE 6 times.",
        },
        new HintData
        {
            name = "Register",
            hint1text = "The cash register wants a four-digit code. Did the clock show you anything when it swung open?",
            hint2text = "Look inside the opened clock above the door: a card there shows four digits.",
            pos = "Hint_Register_Pos",
            handPos = HintHand.At("cash register", 312, 860),
            answerText = "Type 2, 7, 1, 4 on the register and press ENTER. Then take the magnifying glass from its drawer.",
        },
        new HintData
        {
            name = "Photo_Zoom",
            hint1text = "The birds at the bird bath wear coloured rings on their legs. Take their picture with the camera on the tripod.",
            hint2text = "Look at the photo up close: open it in your items and use the magnifying glass from the register on it.",
            pos = "Hint_Photo_Zoom_Pos",
            handPos = HintHand.At("camera's shutter button", 262, 300),
            answerText = "Zoom into the tripod camera and press its shutter button for a photo. Tap the photo in your items, tap it again to open it, then tap the magnifying glass.",
        },
        new HintData
        {
            name = "Shelf",
            hint1text = "The bookshelf has three empty niches with little plates: a cat, a frog and an owl. Find a figurine for each.",
            hint2text = "The cat lies under the piano bench, the frog sits at the foot of the bird bath in the garden, and the owl was inside the clock.",
            pos = "Hint_Shelf_Pos",
            handPos = HintHand.At("niches of the bookshelf", 766, 860, -90),
            answer = "Hint_Shelf_Answer",
            answerText = "Zoom into the shelf and put each figurine in the niche with its plate: cat left, frog middle, owl right.",
        },
        new HintData
        {
            name = "Coffee",
            hint1text = "The cupboard under the bookshelf has opened: there is a coffee machine inside.",
            hint2text = "Make coffee like a barista: a cup first, then the switch, then a lid.",
            pos = "Hint_Coffee_Pos",
            handPos = HintHand.At("stack of cups", 196, 1150),
            answer = "Hint_Coffee_Answer",
            answerText = "Tap the stack of cups, the red ON switch, then the stack of lids. Then take the finished cup.",
        },
        new HintData
        {
            name = "Cat",
            hint1text = "Take the finished cup of coffee from the machine. Someone in the café has been dreaming of coffee all along.",
            hint2text = "Remember the pictures in the cat's speech bubble? The cat on the counter wants that coffee.",
            pos = "Hint_Cat_Pos",
            handPos = HintHand.At("cat on the counter", 715, 850, -90),
            answerText = "Choose the coffee in your items and tap the cat on the counter (if its speech bubble is open, tap until it closes first). The cat gives you a card key.",
        },
        new HintData
        {
            name = "Reader",
            hint1text = "The card reader beside the front door takes the cat's card key, then asks for a four-digit code.",
            hint2text = "The code is on the birds' leg rings in the enlarged photo.",
            pos = "Hint_Reader_Pos",
            handPos = HintHand.At("card reader", 762, 923, -90),
            answerText = "Zoom into the reader, choose the card key and tap the slot. Type 5, 2, 8, 3 and press ENTER, then tap the slot to take the new card.",
        },
        new HintData
        {
            name = "Door",
            hint1text = "The reader has made you a new card. Take it from the reader's slot if it is still there: it opens the way out.",
            hint2text = "Look closely at the front door: there is a card slot under its handle.",
            pos = "Hint_Door_Pos",
            handPos = HintHand.At("card slot of the door", 746, 1380, -90),
            answerText = "Zoom into the front door, choose the new card and tap the slot under the handle. The door opens!",
        },
    ];
}
