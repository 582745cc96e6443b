using System.Runtime.CompilerServices;

namespace RoomEscape.Engine.Timing;

/// <summary>An awaitable wait on the game clock; the continuation resumes on the main thread through the scheduler.</summary>
public readonly struct WaitAwaitable
{
    private readonly Scheduler scheduler;
    private readonly double delayMs;

    public WaitAwaitable(Scheduler scheduler, double delayMs)
    {
        this.scheduler = scheduler;
        this.delayMs = delayMs;
    }

    public Awaiter GetAwaiter() => new(scheduler, delayMs);

    /// <summary>Awaiter of <see cref="WaitAwaitable"/>; never completes synchronously, so even a 0 ms wait yields.</summary>
    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly Scheduler scheduler;
        private readonly double delayMs;

        public Awaiter(Scheduler scheduler, double delayMs)
        {
            this.scheduler = scheduler;
            this.delayMs = delayMs;
        }

        public bool IsCompleted => false;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => scheduler.After(delayMs, continuation);

        public void UnsafeOnCompleted(Action continuation) => scheduler.After(delayMs, continuation);
    }
}
