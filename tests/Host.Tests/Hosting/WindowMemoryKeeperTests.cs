/*
 * Checks when a changed window is written to storage: a new size only after it has stayed the same
 * for the settling time, a full screen switch at once. The rig stands in for the host's loop, with
 * a clock that moves only when Frames is called and a list in place of the file. Times carry on
 * from one Frames call to the next.
 */
using RoomEscape.Host.Hosting;

namespace RoomEscape.Host.Tests.Hosting;

public class WindowMemoryKeeperTests
{
    private static readonly WindowState Start = new(540, 960, false, false);

    private sealed class Rig
    {
        public double NowMs;

        /// <summary>
        /// The write callback reports success each time; the clock is read afresh on every call, so
        /// it follows NowMs.
        /// </summary>
        public Rig() => Keeper = new WindowMemoryKeeper(Start, s => { Written.Add(s); return true; }, () => NowMs);

        public WindowMemoryKeeper Keeper { get; }

        public List<WindowState> Written { get; } = new();

        /// <summary>Frames every 16 ms up to <paramref name="untilMs"/>, the window in <paramref name="state"/>.</summary>
        public void Frames(double untilMs, WindowState state)
        {
            for (; NowMs <= untilMs; NowMs += 16)
            {
                Keeper.Update(state);
            }
        }
    }

    [Fact]
    public void A_window_that_does_not_change_is_never_written()
    {
        var rig = new Rig();
        rig.Frames(5000, Start);
        Assert.Empty(rig.Written);
    }

    [Fact]
    public void A_drag_of_the_window_s_edge_writes_once_the_size_has_stayed_for_the_settling_time()
    {
        var rig = new Rig();
        // The edge moves for a second, a new size every frame: nothing is written while it moves.
        for (var w = 541; rig.NowMs < 1000; w++)
        {
            // The limit is the present time, so exactly one frame runs and the clock moves on by
            // 16 ms.
            rig.Frames(rig.NowMs, Start with { Width = w });
        }

        Assert.Empty(rig.Written);
        // Frames ran at 0, 16, up to 992 ms, the last with w = 541 + 62 = 603, so this is the size
        // already in place.
        var last = Start with { Width = 541 + (int)(1000 / 16) };
        var stopped = rig.NowMs;
        // That size was first seen at 992 and the clock now stands at 1008, so the last frame here
        // is still at least 4 ms short of the settling time.
        rig.Frames(stopped + WindowMemoryKeeper.SettleMs - 20, last);
        Assert.Empty(rig.Written);

        rig.Frames(stopped + WindowMemoryKeeper.SettleMs + 20, last);
        // Staying at the same size for longer must not write it a second time.
        rig.Frames(stopped + 5000, last);
        Assert.Equal([last], rig.Written);
    }

    [Fact]
    public void Each_switch_to_and_from_full_screen_is_written_at_once()
    {
        var rig = new Rig();
        rig.Frames(100, Start);
        // The clock stands at 112 after the first call, so this is a single frame and the write
        // cannot come from settling.
        rig.Frames(116, Start with { FullScreen = true });
        Assert.Equal([Start with { FullScreen = true }], rig.Written);

        rig.Frames(132, Start);
        Assert.Equal([Start with { FullScreen = true }, Start], rig.Written);
    }

    [Fact]
    public void A_size_changed_and_changed_back_before_it_settled_writes_nothing()
    {
        var rig = new Rig();
        rig.Frames(200, Start with { Height = 700 });
        rig.Frames(3000, Start);
        Assert.Empty(rig.Written);
    }

    [Fact]
    public void The_last_write_on_the_way_out_happens_whatever_changed()
    {
        var rig = new Rig();
        rig.Frames(100, Start with { Width = 800 });
        // An explicit write does not wait: the new size is under 100 ms old here.
        rig.Keeper.Write(Start with { Width = 800 });
        Assert.Equal([Start with { Width = 800 }], rig.Written);
    }
}
