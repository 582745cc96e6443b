namespace RoomEscape.Desktop.Tests.Support;

/// <summary>A fact that needs a real window; it is skipped, with the reason, when there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        Skip = Display.SkipReason!;
    }
}
