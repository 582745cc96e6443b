namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>
/// The pictures of the mascot characters, by name: each is "Assets/Game1/Sprites/Mascot/&lt;name&gt;.png", drawn in
/// room pixels (100 per world unit). The frames of one animation share their figure's canvas, so a flip-book
/// only swaps the sprite; every figure stands on its canvas's bottom edge, as its placement rect expects.
/// </summary>
public static class MascotArt
{
    /// <summary>The folder address every mascot picture lives in (append the name and ".png").</summary>
    public const string Folder = "Assets/Game1/Sprites/Mascot/";

    /// <summary>The café cat sitting on its cushion on the counter, waiting for a coffee (300 × 300).</summary>
    public const string Cat = "Cat";

    /// <summary>The same cat curled up asleep on the cushion, with a little "z"; it replaces Cat (300 × 300).</summary>
    public const string CatSleep = "Cat_Sleep";

    /// <summary>The round songbird on the garden fence rail, waiting for seeds; feet at y 188 (200 × 200).</summary>
    public const string Bird = "Bird";

    /// <summary>The grey-brown mouse sitting on the seed box lid's edge; feet at y 158 (160 × 160).</summary>
    public const string Mouse = "Mouse";

    /// <summary>Page mark of the hint page being shown: a walnut dot (28 × 28).</summary>
    public const string PageMarkOn = "PageMark_On";

    /// <summary>Page mark of a page not shown: a paper dot with a walnut ring, light enough to tint (28 × 28).</summary>
    public const string PageMarkOff = "PageMark_Off";

    /// <summary>The cat taking the coffee, in play order: reaching, holding the cup, sipping, pleased (300 × 300 each).</summary>
    public static readonly IReadOnlyList<string> CatTake = ["Cat_Take_0", "Cat_Take_1", "Cat_Take_2", "Cat_Take_3"];

    /// <summary>The bird taking the seeds, in play order: eyeing the seeds, pecking, a seed in its beak, singing (200 × 200 each).</summary>
    public static readonly IReadOnlyList<string> BirdTake = ["Bird_Take_0", "Bird_Take_1", "Bird_Take_2", "Bird_Take_3"];

    /// <summary>The mouse running off when the seed box opens, in play order: startled turn, scurrying, leaping away (160 × 160 each).</summary>
    public static readonly IReadOnlyList<string> MouseRun = ["Mouse_Run_0", "Mouse_Run_1", "Mouse_Run_2"];

    /// <summary>The cat's hint pages, in paging order: a coffee cup, the shelf niches with the figurines, the open cupboard (200 × 200 each).</summary>
    public static readonly IReadOnlyList<string> CatHints = ["Cat_Hint_0", "Cat_Hint_1", "Cat_Hint_2"];
}
