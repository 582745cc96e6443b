namespace RoomEscape.Packaging.Tests.Support;

/// <summary>A fact that runs the Windows package under Wine; skipped, with the reason, without Wine or a display.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        Skip = RunConditions.NoWine!;
    }
}
