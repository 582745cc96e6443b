namespace RoomEscape.Bench.Harness;

/// <summary>
/// One frame of the game's --frame-stats file: when its work began, how long it took (wall nanoseconds and the main
/// thread's CPU nanoseconds), the bytes the main thread allocated in it, when it was shown, the game time after it,
/// the loads waiting at its start and the loading phase flags after it.
/// </summary>
public readonly record struct FrameRecord(int Index, long Begin, long WorkNs, long CpuNs, long Allocated, long Shown, double GameMs, int Pending, int Phase)
{
    public const int Title = 1;
    public const int Bar = 2;
    public const int BarFull = 4;
    public const int Room = 8;
    public const int Fading = 16;

    public bool Has(int flag) => (Phase & flag) != 0;
}
