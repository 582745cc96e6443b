namespace RoomEscape.Engine.Platform.Ads;

/// <summary>The content a loaded advertisement shows: the house's own advertisements, a headline and one line of text.</summary>
public sealed record HouseAd(string Headline, string Body)
{
    /// <summary>The house advertisements, served in turn.</summary>
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("Little Café Escape", "Find the way out before the coffee gets cold."),
        new("RoomEscape", "More rooms are on the way."),
        new("Stuck?", "The hint window points at the next step."),
    ];
}
