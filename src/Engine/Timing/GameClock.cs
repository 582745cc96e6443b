namespace RoomEscape.Engine.Timing;

/// <summary>
/// The game clock. Only the host advances it, once per frame; everything else reads <see cref="NowMs"/>,
/// which stays the same for the whole frame. Time is in milliseconds.
/// </summary>
public sealed class GameClock
{
    /// <summary>Game time at the start of the current frame, in milliseconds.</summary>
    public double NowMs { get; private set; }

    /// <summary>Length of the current frame, in milliseconds.</summary>
    public double DeltaMs { get; private set; }

    /// <summary>Number of frames begun so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Advances the clock by one frame of <paramref name="deltaMs"/> milliseconds (negative values count as 0).</summary>
    public void Advance(double deltaMs)
    {
        if (double.IsNaN(deltaMs) || deltaMs < 0)
        {
            deltaMs = 0;
        }

        DeltaMs = deltaMs;
        NowMs += deltaMs;
        FrameCount++;
    }
}
