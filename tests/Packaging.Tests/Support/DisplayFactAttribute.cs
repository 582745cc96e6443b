namespace RoomEscape.Packaging.Tests.Support;

/// <summary>A fact that runs a packaged game in a window; skipped, with the reason, without a display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        Skip = RunConditions.NoDisplay!;
    }
}
