namespace RoomEscape.Host.Diagnostics;

/// <summary>What the room's title and loading show after a frame, as flags (see <see cref="LoadingPhaseProbe"/>).</summary>
[Flags]
public enum LoadingPhase
{
    None = 0,

    /// <summary>The title screen is shown.</summary>
    Title = 1,

    /// <summary>The loading bar is shown.</summary>
    Bar = 2,

    /// <summary>The loading bar is full.</summary>
    BarFull = 4,

    /// <summary>The room (and its interface) is shown.</summary>
    Room = 8,

    /// <summary>A full-screen fade runs.</summary>
    Fading = 16,
}
