namespace RoomEscape.Engine.Platform.Ads;

/// <summary>What a load asks for: keywords describing the moment (none by default); the house serves the advertisements made for one of them when it has any.</summary>
public sealed class AdRequest
{
    private readonly List<string> keywords = new();

    /// <summary>The keywords added, in order (compared by exact, case-sensitive equality).</summary>
    public IReadOnlyList<string> Keywords => keywords;

    /// <summary>Adds <paramref name="keyword"/> (an empty or repeated one is ignored) and returns this request.</summary>
    public AdRequest AddKeyword(string keyword)
    {
        if (!string.IsNullOrEmpty(keyword) && !keywords.Contains(keyword, StringComparer.Ordinal))
        {
            keywords.Add(keyword);
        }

        return this;
    }
}
