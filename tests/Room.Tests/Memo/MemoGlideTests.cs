/*
 * Counts the frames the memo needs to slide in and out after a press of M, with and without
 * reduced motion. Glide plays both directions in a freshly launched player and asserts the same
 * end state whatever the setting, which leaves the test itself only the frame counts to compare.
 */
using RoomEscape.Engine.Input;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Memo;

public class MemoGlideTests
{
    // M slides the memo in, M puts it away: frames until it rests at the centre, frames until it is gone.
    private static (int In, int Out) Glide(bool lessMotion)
    {
        using var player = new RoomPlayer().Launch();
        var host = player.Host;
        var flick = player.Gm.flick!;
        host.World.ReduceMotion = lessMotion;

        host.PressKey(Key.M);
        var inFrames = 0;
        // The cap of 600 frames ends the wait when the memo never comes to rest, so the assertion
        // below fails instead of the test hanging.
        while (flick.status != Flick.Status.Center && inFrames < 600)
        {
            host.RunFrames(1);
            inFrames++;
        }

        Assert.Equal(Flick.Status.Center, flick.status);
        Assert.Equal(flick.def_Center, flick.target!.Position);
        Assert.False(flick.actionActive);

        host.PressKey(Key.M);
        var outFrames = 0;
        while (flick.target.ActiveSelf && outFrames < 600)
        {
            host.RunFrames(1);
            outFrames++;
        }

        Assert.False(flick.target.ActiveSelf);
        Assert.Equal(Flick.Status.None, flick.status);
        Assert.True(player.Gm.systemButtonActive);
        return (inFrames, outFrames);
    }

    [Fact]
    public void With_less_motion_the_memo_comes_in_and_goes_out_at_once_and_ends_as_a_glide_does()
    {
        var glide = Glide(lessMotion: false);
        var still = Glide(lessMotion: true);

        Assert.True(glide.In > 5 && glide.Out > 5, $"a normal glide moves over several frames ({glide})");
        // A count of 0 means the memo was already there when the key press returned, 1 that it
        // took one more frame.
        Assert.True(still.In <= 1 && still.Out <= 1, $"with less motion the memo does not glide ({still})");
    }
}
