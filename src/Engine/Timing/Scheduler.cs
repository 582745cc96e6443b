namespace RoomEscape.Engine.Timing;

/// <summary>
/// Runs continuations on the main thread: timed waits on the game clock and posted work.
/// <see cref="RunDue"/> first runs the posted work, then every wait that is due, earliest due time first and ties
/// in the order they were scheduled; after each wait it runs the work posted meanwhile, before the next wait.
/// Work posted while the call runs, and waits scheduled during it that are already due, also run in the same call.
/// </summary>
public sealed class Scheduler
{
    private readonly GameClock clock;
    private readonly PriorityQueue<Action, (double Due, long Seq)> timed = new();
    private readonly object postGate = new();
    private Queue<Action> posted = new();
    private Queue<Action> draining = new();
    private long sequence;

    public Scheduler(GameClock clock)
    {
        this.clock = clock;
    }

    /// <summary>Number of timed waits not yet resumed.</summary>
    public int PendingWaits => timed.Count;

    /// <summary>Schedules <paramref name="action"/> to run when the game clock reaches now + <paramref name="delayMs"/> milliseconds.</summary>
    public void After(double delayMs, Action action)
    {
        if (double.IsNaN(delayMs) || delayMs < 0)
        {
            delayMs = 0;
        }

        timed.Enqueue(action, (clock.NowMs + delayMs, sequence++));
    }

    /// <summary>Drops every timed wait (a scene change ends the sequences of the old scene).</summary>
    public void ClearTimed() => timed.Clear();

    /// <summary>Queues work for the main thread; safe from any thread.</summary>
    public void Post(Action action)
    {
        lock (postGate)
        {
            posted.Enqueue(action);
        }
    }

    /// <summary>Runs the posted work, then the due waits (see the class summary for the order). Exceptions thrown by the work are passed to <paramref name="onError"/>.</summary>
    public void RunDue(Action<Exception> onError)
    {
        var now = clock.NowMs;
        // Posted work first (asset loads that finished, continuations of completed tasks), then the waits,
        // then anything either of them posted.
        DrainPosted(onError);
        while (timed.TryPeek(out _, out var key) && key.Due <= now)
        {
            var action = timed.Dequeue();
            Invoke(action, onError);
            DrainPosted(onError);
        }
    }

    private void DrainPosted(Action<Exception> onError)
    {
        while (true)
        {
            lock (postGate)
            {
                if (posted.Count == 0)
                {
                    return;
                }

                (posted, draining) = (draining, posted);
            }

            while (draining.Count > 0)
            {
                Invoke(draining.Dequeue(), onError);
            }
        }
    }

    private static void Invoke(Action action, Action<Exception> onError)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            onError(ex);
        }
    }
}
