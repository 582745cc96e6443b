namespace RoomEscape.Engine.Platform.Ads;

/// <summary>
/// The content a loaded advertisement shows: the house's own advertisements, a headline and one line of text (each a
/// text key), and the request keyword it is made for (null: served to any request that names no keyword the house knows).
/// </summary>
public sealed record HouseAd(string Headline, string Body, string? Keyword = null)
{
    /// <summary>The keyword of a request made once the room is finished: no more "stuck" advice then.</summary>
    public const string FinishedKeyword = "finished";

    /// <summary>The house advertisements; those for the request's keyword (else those without one) are served in turn.</summary>
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("Ads.House.1.Headline", "Ads.House.1.Body"),
        new("Ads.House.2.Headline", "Ads.House.2.Body"),
        new("Ads.House.3.Headline", "Ads.House.3.Body"),
        new("Ads.House.Finished.Headline", "Ads.House.Finished.Body", FinishedKeyword),
    ];

    /// <summary>The advertisements served for <paramref name="request"/>: those made for one of its keywords, else those made for none.</summary>
    public static IReadOnlyList<HouseAd> For(AdRequest? request)
    {
        var keywords = request?.Keywords ?? [];
        var made = All.Where(a => a.Keyword != null && keywords.Contains(a.Keyword, StringComparer.Ordinal)).ToList();
        return made.Count > 0 ? made : All.Where(a => a.Keyword == null).ToList();
    }
}
