namespace RoomEscape.Host.Hosting;

/// <summary>
/// Keeps <see cref="WindowMemory"/> up to date while the game runs, so that a game that is killed still reopens as it
/// was left: a switch to or from full screen is written at once, a new size once it has settled (no further change
/// for <see cref="SettleMs"/>, so a drag of the window's edge writes once). A write that fails is not retried until
/// the next change (the failure is logged once by the writer). Main thread only.
/// </summary>
public sealed class WindowMemoryKeeper
{
    /// <summary>How long a new size must stay before it is written, in milliseconds.</summary>
    public const double SettleMs = 500;

    private readonly Func<WindowState, bool> save;
    private readonly Func<double> nowMs;
    private WindowState written;
    private WindowState? pending;
    private double changedAtMs;

    /// <param name="start">The window as it opened (what the file already says, or what needs no writing).</param>
    /// <param name="save">Writes a state; false when it could not.</param>
    /// <param name="nowMs">The time now, in milliseconds, from any fixed start.</param>
    public WindowMemoryKeeper(WindowState start, Func<WindowState, bool> save, Func<double> nowMs)
    {
        written = start;
        this.save = save;
        this.nowMs = nowMs;
    }

    /// <summary>Once per frame with the window as it would be remembered now; writes when a change is due.</summary>
    public void Update(WindowState state)
    {
        var now = nowMs();
        if (state.FullScreen != written.FullScreen)
        {
            Write(state);
            return;
        }

        if (state == written)
        {
            pending = null;
            return;
        }

        if (pending != state)
        {
            pending = state;
            changedAtMs = now;
            return;
        }

        if (now - changedAtMs >= SettleMs)
        {
            Write(state);
        }
    }

    /// <summary>Writes <paramref name="state"/> now, whether or not it changed (on the way out).</summary>
    public void Write(WindowState state)
    {
        pending = null;
        written = state;
        save(state);
    }
}
