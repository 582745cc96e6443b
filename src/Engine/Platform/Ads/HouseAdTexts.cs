namespace RoomEscape.Engine.Platform.Ads;

/// <summary>The texts of the house advertisements (the headline of the game's own is its name, <see cref="ProductInfo.Name"/>).</summary>
public static class HouseAdTexts
{
    public const string CoffeeBody = "Find the way out before the coffee gets cold.";
    public const string MoreRoomsBody = "More rooms are on the way.";
    public const string StuckHeadline = "Stuck?";
    public const string StuckBody = "The hint window points at the next step.";

    /// <summary>Served once the room is finished; true however many rooms the lobby holds.</summary>
    public const string FinishedHeadline = "You escaped!";
    public const string FinishedBody = "Every room you finish gets a mark on its lobby card.";
}
