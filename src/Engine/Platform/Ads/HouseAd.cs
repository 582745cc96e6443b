namespace RoomEscape.Engine.Platform.Ads;

/// <summary>The content a loaded advertisement shows: the house's own advertisements, a headline and one line of text, each a text key.</summary>
public sealed record HouseAd(string Headline, string Body)
{
    /// <summary>The house advertisements, served in turn.</summary>
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("Ads.House.1.Headline", "Ads.House.1.Body"),
        new("Ads.House.2.Headline", "Ads.House.2.Body"),
        new("Ads.House.3.Headline", "Ads.House.3.Body"),
    ];
}
