using RoomEscape.Desktop.Tests.Support;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>A theory that plays with the real pointer on an X server of its own; skipped, with the reason, without a display, xdotool or Xvfb.</summary>
public sealed class RealMouseTheoryAttribute : TheoryAttribute
{
    public RealMouseTheoryAttribute()
    {
        Skip = (XDoTool.SkipReason ?? PrivateDisplay.SkipReason)!;
    }
}
