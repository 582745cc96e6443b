namespace RoomEscape.Engine.Timing;

/// <summary>
/// The synchronisation context of the main thread: every continuation of an awaited task resumes through
/// the scheduler's posted queue, so game code never runs on another thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly Scheduler scheduler;

    public MainThreadContext(Scheduler scheduler)
    {
        this.scheduler = scheduler;
    }

    public override void Post(SendOrPostCallback d, object? state) => scheduler.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new InvalidOperationException("Send is not supported on the main-thread context; use Post.");

    public override SynchronizationContext CreateCopy() => this;
}
