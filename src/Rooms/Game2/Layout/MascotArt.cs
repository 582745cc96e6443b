namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>
/// The pictures of the greenhouse's mascots, by name: each is "Assets/Game2/Sprites/Mascot/&lt;name&gt;.png", drawn
/// in room pixels (100 per world unit). The frames of one animation share their figure's canvas, so a flip-book only
/// swaps the sprite; every figure stands on its canvas's bottom edge, as its placement rect expects.
/// </summary>
public static class MascotArt
{
    /// <summary>The owner's grey-and-white rabbit, facing left, gnawing a brass pipe elbow (260 × 220).</summary>
    public const string Rabbit = "Rabbit";

    /// <summary>The rabbit munching the carrot, the elbow gone (260 × 220).</summary>
    public const string RabbitMunch = "Rabbit_Munch";

    /// <summary>The red squirrel sitting on the basket's rim, a shiny key in its paws (240 × 240).</summary>
    public const string Squirrel = "Squirrel";

    /// <summary>The rabbit taking the carrot, in play order: sniffing it, biting (the bite's sound), dropping the elbow, munching (260 × 220 each).</summary>
    public static readonly IReadOnlyList<string> RabbitTake = ["Rabbit_Take_0", "Rabbit_Take_1", "Rabbit_Take_2", "Rabbit_Take_3"];

    /// <summary>The squirrel taking the walnut, in play order: eyeing it, holding it and the key, the key dropped, leaping off (240 × 240 each).</summary>
    public static readonly IReadOnlyList<string> SquirrelTake = ["Squirrel_Take_0", "Squirrel_Take_1", "Squirrel_Take_2", "Squirrel_Take_3"];
}
