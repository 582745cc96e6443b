/*
 * Checks how FrameInput rebuilds what happened to a button within one frame. FromStates takes
 * three Raylib states and a press count and returns a ButtonFrame, which ToPointer turns into a
 * PointerFrame for the mouse and Edges turns into an ordered list of downs and ups for keys. The
 * states compare only the frame's two ends, so the count has to reveal any press that was over
 * before the frame ended.
 */
using System.Numerics;
using RoomEscape.Host.Input;
using RoomEscape.Engine.Input;

namespace RoomEscape.Host.Tests.Input;

/// <summary>What a frame of Raylib's button or key state, with the presses counted during it, makes of the frame.</summary>
public class DesktopInputTests
{
    private static readonly Vector2 At = new(100, 200);

    /// <summary>
    /// The values only label the rows and appear in failure messages; no expectation is computed
    /// from them.
    /// </summary>
    public enum Frame
    {
        Resting,
        Held,
        PlainPress,
        PlainRelease,
        PressAndReleaseInOneFrame,
        /// <summary>
        /// Down at both ends, so the states match those of Held; only the count of 1 tells them
        /// apart.
        /// </summary>
        ReleaseAndPressInOneFrame,
        TwoWholeTapsInOneFrame,
        /// <summary>
        /// Up before and down now with 2 presses: one must be a whole tap and the other is still
        /// held, giving ButtonFrame(false, 1, true).
        /// </summary>
        TapThenPressHeld,
        ReleaseThenTap,
    }

    // Raylib's view (went down by its states, went up by its states, down now) and the presses counted during the frame.
    public static TheoryData<Frame, bool, bool, bool, int, ButtonFrame, PointerFrame> Cases => new()
    {
        { Frame.Resting, false, false, false, 0, ButtonFrame.None, PointerFrame.Idle(At) },
        { Frame.Held, false, false, true, 0, ButtonFrame.None, new(At, true, false, false) },
        { Frame.PlainPress, true, false, true, 1, new(false, 0, true), new(At, true, true, false) },
        { Frame.PlainRelease, false, true, false, 0, new(true, 0, false), new(At, false, false, true) },
        { Frame.PressAndReleaseInOneFrame, false, false, false, 1, new(false, 1, false), new(At, false, true, true) },
        { Frame.ReleaseAndPressInOneFrame, false, false, true, 1, new(true, 0, true), new(At, true, true, true) },
        { Frame.TwoWholeTapsInOneFrame, false, false, false, 2, new(false, 2, false), new(At, false, true, true) { Taps = 1 } },
        { Frame.TapThenPressHeld, true, false, true, 2, new(false, 1, true), new(At, true, true, false) { Taps = 1 } },
        { Frame.ReleaseThenTap, false, true, false, 1, new(true, 1, false), new(At, false, false, true) { Taps = 1 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_mouse_frame_holds_every_press_and_release_in_order(Frame frame, bool pressed, bool released, bool down, int presses, ButtonFrame expected, PointerFrame pointer)
    {
        var button = FrameInput.FromStates(pressed, released, down, presses);

        Assert.True(expected == button, $"{frame}: {button}");
        Assert.True(pointer == FrameInput.ToPointer(button, At, down), $"{frame}: {FrameInput.ToPointer(button, At, down)}");
        // Presses must give back the count that went in. TwoWholeTapsInOneFrame has one press in
        // the pressed flag and one in Taps, so 2; ReleaseThenTap has no pressed flag and Taps = 1,
        // so 1.
        Assert.Equal(presses, FrameInput.ToPointer(button, At, down).Presses);
    }

    [Theory]
    [InlineData(Frame.Resting, false, false, false, 0, "")]
    [InlineData(Frame.Held, false, false, true, 0, "")]
    [InlineData(Frame.PlainPress, true, false, true, 1, "down")]
    [InlineData(Frame.PlainRelease, false, true, false, 0, "up")]
    [InlineData(Frame.PressAndReleaseInOneFrame, false, false, false, 1, "down up")]
    [InlineData(Frame.ReleaseAndPressInOneFrame, false, false, true, 1, "up down")]
    [InlineData(Frame.TwoWholeTapsInOneFrame, false, false, false, 2, "down up down up")]
    public void A_key_s_downs_and_ups_come_in_the_order_they_happened(Frame frame, bool pressed, bool released, bool down, int queued, string expected)
    {
        // Edges yields true for a down, in order: a leading release, then a down and up per whole
        // tap, then a final press. (true, 0, true) gives "up down".
        var edges = FrameInput.FromStates(pressed, released, down, queued).Edges().Select(d => d ? "down" : "up");

        Assert.True(expected == string.Join(' ', edges), $"{frame}: {string.Join(' ', edges)}");
    }

    [Fact]
    public void A_press_the_states_show_counts_even_when_none_was_counted()
    {
        // Without the mouse-button hook no presses are counted: the states alone still give the press.
        Assert.Equal(new ButtonFrame(false, 0, true), FrameInput.FromStates(true, false, true, 0));
    }
}
