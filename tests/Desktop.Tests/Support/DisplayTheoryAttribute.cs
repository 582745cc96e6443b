namespace RoomEscape.Desktop.Tests.Support;

/// <summary>A theory that needs a real window; it is skipped, with the reason, when there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        Skip = Display.SkipReason!;
    }
}
