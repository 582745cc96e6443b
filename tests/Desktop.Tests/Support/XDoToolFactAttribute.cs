namespace RoomEscape.Desktop.Tests.Support;

/// <summary>A fact that drives a real window with X11 input; skipped, with the reason, without a display or xdotool.</summary>
public sealed class XDoToolFactAttribute : FactAttribute
{
    public XDoToolFactAttribute()
    {
        Skip = XDoTool.SkipReason!;
    }
}
