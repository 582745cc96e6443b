/*
 * Plays the edge-pull gesture through whole frames of pointer input and checks the panel's place
 * and visibility, the log, the system-button flag and the pointer mask that decides which layer
 * can be tapped. Each test builds its own FlickRig, feeds it presses, moves and releases in world
 * units, and reads the state straight after. A pull goes from None to a Drag state, to a Flick
 * state once the drag exceeds 0.2, and the release picks a glide ending in Center or None. Pointer
 * frames advance the game too, so they count as glide steps.
 */
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using static RoomEscape.Game.PlayerInput.Flick.Status;

namespace RoomEscape.Game.Tests.PlayerInput;

public class FlickTests
{
    private const int Object2D = (int)GameManager.LayerName.Object2D;
    private const int MaskNone = (int)GameManager.LayerName.None;
    private const int CameraMemo = (int)GameManager.LayerName.CameraMemo;

    /// <summary>
    /// The zones begin past 3.85 on either side: a press at exactly 3.85 is ignored, while one at
    /// 3.86 starts DragL and parks the hidden panel at 10.24. A null line and waitsAt mean that the
    /// press must leave no trace.
    /// </summary>
    [Theory]
    [InlineData(3.85f, None, null, null)]
    [InlineData(-3.85f, None, null, null)]
    [InlineData(0f, None, null, null)]
    [InlineData(3.86f, DragL, "左向きにフリック可能エリア", 10.24f)]
    [InlineData(-3.86f, DragR, "右向きにフリック可能エリア", -10.24f)]
    public void A_press_starts_a_pull_only_strictly_beyond_the_edge_zones(float x, Flick.Status status, string? line, float? waitsAt)
    {
        using var rig = new FlickRig();
        // An odd starting place makes any move by the press visible; rows without waitsAt expect X
        // to be still 3.
        rig.Panel.Position = new(3, 3, 0);
        var log = rig.LogFromNow();

        rig.Press(x);

        Assert.Equal(status, rig.Flick.status);
        Assert.Equal(line != null, rig.Flick.actionActive);
        Assert.Equal(line == null ? Array.Empty<string>() : new[] { line }, log());
        Assert.Equal(waitsAt ?? 3, rig.PanelX);
        Assert.False(rig.Panel.ActiveSelf);
        Assert.Equal(Object2D, rig.Mask);
        Assert.True(rig.Gm.systemButtonActive);
    }

    /// <summary>
    /// Down and up come in the same frame at the same spot, so the drag is 0 and the gesture has to
    /// return to None without waiting for another frame.
    /// </summary>
    [Theory]
    [InlineData(4.5f)]
    [InlineData(-4.5f)]
    public void A_press_and_release_within_one_frame_in_an_edge_zone_gives_up(float x)
    {
        using var rig = new FlickRig();

        rig.PressAndRelease(x);

        Assert.Equal(None, rig.Flick.status);
        Assert.False(rig.Flick.actionActive);
        Assert.Equal("超えません", rig.Host.LogLines[^1]);
        Assert.False(rig.Panel.ActiveSelf);
        Assert.Equal(Object2D, rig.Mask);

        // Nothing is left over: the next pull works.
        rig.Press(x);
        // Three units towards the centre, 4.5 to 1.5 for instance, with no Move between, so the
        // release frame itself has to show the panel.
        rig.Release(x - Math.Sign(x) * 3);
        Assert.True(rig.Panel.ActiveSelf);
    }

    // From the edges no two positions differ by exactly 0.2 in floats; 4.5 to 4.3 is the drag of 0.2 as the
    // screen measures it (just under). At the centre -0.1 to 0.1 is exactly 0.2.
    [Theory]
    [InlineData(false, 4.5f, 4.3f, DragL, None)]
    [InlineData(false, -4.5f, -4.3f, DragR, None)]
    [InlineData(true, -0.1f, 0.1f, DragCenter, Center)]
    [InlineData(true, 0.1f, -0.1f, DragCenter, Center)]
    public void A_drag_of_exactly_the_threshold_moves_nothing_and_its_release_gives_up(bool open, float from, float to, Flick.Status waiting, Flick.Status after)
    {
        using var rig = new FlickRig();
        if (open)
        {
            rig.OpenPanel();
        }

        var mask = rig.Mask;
        var log = rig.LogFromNow();

        rig.Press(from);
        // Read after the press, because an edge press puts the panel at its waiting place; only
        // movement caused by the drag should count.
        var x = rig.PanelX;
        rig.Move(to);
        Assert.Equal(waiting, rig.Flick.status);
        Assert.Equal(x, rig.PanelX);
        Assert.Equal(open, rig.Panel.ActiveSelf);
        Assert.Equal(mask, rig.Mask);

        rig.Release(to);
        Assert.Equal(after, rig.Flick.status);
        Assert.False(rig.Flick.actionActive);
        Assert.Equal(mask, rig.Mask);
        Assert.Equal(!open, rig.Gm.systemButtonActive);
        Assert.Equal("超えません", log()[^1]);
    }

    /// <summary>
    /// A drag of 0.5 shifts the waiting panel by as much: 10.24 - 0.5 = 9.74, mirrored on the left.
    /// The log lines also differ in the space after the first word, ordinary for one pull and
    /// full-width for the other, so keep them character for character.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 4.0f, FlickL, 9.74f, "超えました フリックを開始します -0.2 /  -0.5")]
    [InlineData(-4.5f, -4.0f, FlickR, -9.74f, "超えました　フリックを開始します 0.2 /  0.5")]
    public void Crossing_the_threshold_from_an_edge_shows_the_panel_under_the_finger_and_stops_every_press(float from, float to, Flick.Status status, float x, string line)
    {
        using var rig = new FlickRig();

        rig.Press(from);
        rig.Move(to);

        Assert.Equal(status, rig.Flick.status);
        Assert.True(rig.Panel.ActiveSelf);
        Assert.Equal(x, rig.PanelX, 5);
        Assert.Contains(line, rig.Host.LogLines);
        Assert.False(rig.Gm.systemButtonActive);
        Assert.Equal(MaskNone, rig.Mask);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    public void Crossing_the_threshold_at_the_centre_lets_the_open_panel_follow_the_finger_freely(float by)
    {
        using var rig = new FlickRig();
        rig.OpenPanel();
        var log = rig.LogFromNow();

        rig.Press(0);
        rig.Move(by);
        Assert.Equal($"超えました　フリックを開始します 0.2 /  {by}", log().Single(l => l.StartsWith("超えました", StringComparison.Ordinal)));
        Assert.Equal(Center, rig.Flick.status);
        Assert.True(rig.Flick.actionActive);
        Assert.Equal(MaskNone, rig.Mask);

        // The panel rested at 0 and the press was at 0, so the panel's X equals the finger's: 5 or
        // -5, with no stop at the centre.
        rig.Move(by * 10);
        Assert.Equal(by * 10, rig.PanelX, 5);
    }

    /// <summary>
    /// X is the waiting place plus the drag, held between that place and 0: 10.24 - 11 = -0.76
    /// becomes 0, 10.24 + 1 becomes 10.24, and 10.24 - 2 = 8.24 is left alone.
    /// </summary>
    [Theory]
    [InlineData(4.5f, -6.5f, 0f)]
    [InlineData(4.5f, 5.5f, 10.24f)]
    [InlineData(4.5f, 2.5f, 8.24f)]
    [InlineData(-4.5f, 6.5f, 0f)]
    [InlineData(-4.5f, -5.5f, -10.24f)]
    [InlineData(-4.5f, -2.5f, -8.24f)]
    public void A_pulled_panel_stays_between_its_resting_place_and_the_centre(float from, float to, float x)
    {
        using var rig = new FlickRig();

        rig.Press(from);
        // One unit inwards passes the threshold first, so the next move belongs to a pull already
        // running.
        rig.Move(from - Math.Sign(from));
        rig.Move(to);

        Assert.Equal(x, rig.PanelX, 5);
        Assert.Equal(x, rig.Flick.moveKeep.X, 5);
    }

    /// <summary>
    /// A distance of 2.5 - 4.5 = -2 is not beyond 2 and cancels, while -2.25 is a flick to the
    /// left. Three across and three up are equal, which cancels too. The sign of the distance gives
    /// the direction, whichever edge the pull came from.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 2.5f, 0f, "touch", FlickL_Cancel)]
    [InlineData(4.5f, 2.25f, 0f, "left", FrickL_Move)]
    [InlineData(4.5f, 6.75f, 0f, "right", FrickR_Move)]
    [InlineData(4.5f, 1.5f, 3f, "touch", FlickL_Cancel)]
    [InlineData(4.5f, 1.5f, -4f, "touch", FlickL_Cancel)]
    [InlineData(-4.5f, -2.5f, 0f, "touch", FlickR_Cancel)]
    [InlineData(-4.5f, -2.25f, 0f, "right", FrickR_Move)]
    [InlineData(-4.5f, -6.75f, 0f, "left", FrickL_Move)]
    [InlineData(-4.5f, -1.5f, -3f, "touch", FlickR_Cancel)]
    public void A_release_while_pulling_is_a_flick_only_beyond_2_and_more_across_than_up(float from, float to, float toY, string word, Flick.Status status)
    {
        using var rig = new FlickRig();
        rig.Press(from);
        rig.Move(from - Math.Sign(from) * 0.5f);
        // Started after the crossing, so that its log line is left out and only the two lines of
        // the release remain.
        var log = rig.LogFromNow();

        rig.Release(to, toY);

        Assert.Equal(status, rig.Flick.status);
        Assert.Equal(new[] { (to - from).ToString(System.Globalization.CultureInfo.InvariantCulture), word }, log());
        Assert.True(rig.Flick.actionActive);
    }

    /// <summary>
    /// The drag of -2.24 leaves the panel at 10.24 - 2.24 = 8. Thirteen steps of 0.6 take off 7.8
    /// and leave 0.2; the fourteenth frame sets it to 0 instead of carrying it across to -0.4.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 2.26f, 8f, -0.6f)]
    [InlineData(-4.5f, -2.26f, -8f, 0.6f)]
    public void A_panel_flicked_at_8_glides_13_frames_of_0_6_and_then_snaps_to_the_centre(float from, float to, float letGo, float step)
    {
        using var rig = new FlickRig();
        rig.Press(from);

        // Crossing the threshold and letting go in the same frame is judged at once.
        rig.Release(to);
        Assert.Equal(letGo, rig.PanelX, 5);
        Assert.Equal(step < 0 ? FrickL_Move : FrickR_Move, rig.Flick.status);

        for (var frame = 1; frame <= 13; frame++)
        {
            rig.Frames(1);
            Assert.Equal(letGo + frame * step, rig.PanelX, 4);
            Assert.Equal(MaskNone, rig.Mask);
        }

        Assert.NotEqual(Center, rig.Flick.status);
        rig.Frames(1);
        Assert.Equal(0f, rig.PanelX);
        Assert.Equal(Center, rig.Flick.status);
        Assert.False(rig.Flick.actionActive);
        Assert.Equal(CameraMemo, rig.Mask);
        Assert.False(rig.Gm.systemButtonActive);
    }

    /// <summary>
    /// The release at 6.75 lies 2.25 to the right of the press, so it is a flick to the right
    /// although the panel came from the right edge. One frame then takes the panel the whole way,
    /// with no steps of 0.6.
    /// </summary>
    [Fact]
    public void A_flick_towards_the_side_it_came_from_sends_the_panel_to_the_centre_in_the_next_frame()
    {
        using var rig = new FlickRig();
        rig.Press(4.5f);
        rig.Move(2.5f);
        rig.Release(6.75f);
        Assert.Equal(FrickR_Move, rig.Flick.status);

        rig.Frames(1);

        Assert.Equal(Center, rig.Flick.status);
        Assert.Equal(0f, rig.PanelX);
    }

    [Fact]
    public void A_press_during_a_glide_is_ignored()
    {
        using var rig = new FlickRig();
        rig.Press(4.5f);
        rig.Release(2.26f);
        rig.Frames(3);
        var log = rig.LogFromNow();

        rig.Press(4.5f);
        rig.Move(3f);
        rig.Release(1f);

        // Three idle frames and three pointer frames make six steps: 8 - 3.6 = 4.4. The edge press
        // neither restarts the pull nor holds up the glide.
        Assert.Equal(8f - 6 * 0.6f, rig.PanelX, 4);
        Assert.Equal(FrickL_Move, rig.Flick.status);
        Assert.Empty(log());
        rig.RunUntil(Center);
        Assert.Equal(0f, rig.PanelX);
    }

    /// <summary>
    /// The state names do not give the direction of travel: FlickL_Cancel takes the panel out to
    /// the right, towards 10.24, and FlickR_Cancel to the left.
    /// </summary>
    [Theory]
    [InlineData(2.5f, FlickL_Cancel, 10.24f)]
    [InlineData(-2.5f, FlickR_Cancel, -10.24f)]
    public void A_flick_from_the_open_panel_sends_it_out_to_that_side_and_gives_the_room_back(float to, Flick.Status status, float beyond)
    {
        using var rig = new FlickRig();
        rig.OpenPanel();

        rig.Press(0);
        rig.Move(to / 2);
        rig.Release(to);
        Assert.Equal(status, rig.Flick.status);

        var last = rig.PanelX;
        while (rig.Flick.status == status)
        {
            Assert.Equal(MaskNone, rig.Mask);
            rig.Frames(1);
            Assert.True(Math.Abs(rig.PanelX) >= Math.Abs(last));
            last = rig.PanelX;
        }

        Assert.Equal(None, rig.Flick.status);
        Assert.True(Math.Sign(rig.PanelX) == Math.Sign(beyond) && Math.Abs(rig.PanelX) >= Math.Abs(beyond) - 1e-4f);
        Assert.False(rig.Panel.ActiveSelf);
        Assert.False(rig.Flick.actionActive);
        Assert.True(rig.Gm.systemButtonActive);
        Assert.Equal(Object2D, rig.Mask);
        // Flicking the panel away leaves the gesture ready for the next pull, unlike
        // FlickSetActive(false), which disables the component.
        Assert.True(rig.Flick.Enabled);
    }

    // The release comes in the very frame that crosses the drag threshold.
    [Theory]
    [InlineData(2.5f, FlickL_Cancel)]
    [InlineData(-2.5f, FlickR_Cancel)]
    [InlineData(0.5f, MoveFromCenter_DragR_Cancel)]
    public void A_drag_from_the_open_panel_released_as_it_crosses_the_threshold_is_judged_at_once(float to, Flick.Status status)
    {
        using var rig = new FlickRig();
        rig.OpenPanel();
        rig.Press(0);

        rig.Release(to);
        Assert.Equal(status, rig.Flick.status);

        // Sixty frames outlast the glides, so the end state can be checked: 0.5 is past the
        // threshold but no flick and comes back, while 2.5 goes out.
        rig.Frames(60);
        Assert.False(rig.Flick.actionActive);
        if (status == MoveFromCenter_DragR_Cancel)
        {
            Assert.Equal((Center, 0f, CameraMemo), (rig.Flick.status, rig.PanelX, rig.Mask));
        }
        else
        {
            Assert.Equal((None, false, Object2D), (rig.Flick.status, rig.Panel.ActiveSelf, rig.Mask));
        }
    }

    // Back at 0.3 a frame, snapping once within 0.4 of the centre; a release right at the centre snaps at once.
    [Theory]
    [InlineData(1.25f, MoveFromCenter_DragR_Cancel, new[] { 0.95f, 0.65f, 0.35f })]
    [InlineData(-1.25f, MoveFromCenter_DragL_Cancel, new[] { -0.95f, -0.65f, -0.35f })]
    [InlineData(0f, Center, new float[0])]
    public void A_release_at_the_centre_that_is_no_flick_brings_the_panel_back(float to, Flick.Status status, float[] glide)
    {
        using var rig = new FlickRig();
        rig.OpenPanel();
        rig.Press(0);
        // Passing the threshold first matters for the row that ends at 0, where the release alone
        // would be a drag of 0.
        rig.Move(0.5f);

        rig.Release(to);
        Assert.Equal(status, rig.Flick.status);
        Assert.Equal(to, rig.PanelX, 5);

        foreach (var x in glide)
        {
            rig.Frames(1);
            Assert.Equal(x, rig.PanelX, 4);
            Assert.Equal(MaskNone, rig.Mask);
        }

        // At 0.35 the panel is within the 0.4, and one more frame snaps it. The row ending at 0
        // has an empty glide and is settled in the release frame.
        if (glide.Length > 0)
        {
            rig.Frames(1);
        }

        Assert.Equal(Center, rig.Flick.status);
        Assert.False(rig.Flick.actionActive);
        Assert.Equal(0f, rig.PanelX);
        Assert.Equal(CameraMemo, rig.Mask);
    }

    /// <summary>
    /// Panel and room object share the centre, so the same point shows which of them the mask lets
    /// through. In the second pair the room's 1 is still its count from the first tap.
    /// </summary>
    [Fact]
    public void A_tap_on_the_open_panel_reaches_the_memo_and_not_the_room_behind_it()
    {
        using var rig = new FlickRig();
        rig.Host.TapAt(rig.At(0));
        Assert.Equal((0, 1), (rig.PanelTaps, rig.RoomTaps));

        rig.OpenPanel();
        rig.Host.TapAt(rig.At(0));

        Assert.Equal((1, 1), (rig.PanelTaps, rig.RoomTaps));
        Assert.Equal(Center, rig.Flick.status);
    }

    /// <summary>
    /// These strings select the setup in the switch below. The last one falls to the default
    /// branch, so a newly added string needs a case of its own or it repeats the glide.
    /// </summary>
    public static TheoryData<string> OpenStates => new() { "resting at the centre", "being pulled in", "gliding in" };

    [Theory]
    [MemberData(nameof(OpenStates))]
    public void Switching_the_gesture_off_closes_an_open_panel_at_once(string state)
    {
        using var rig = new FlickRig();
        switch (state)
        {
            case "resting at the centre":
                rig.OpenPanel();
                break;
            case "being pulled in":
                rig.Press(4.5f);
                rig.Move(3f);
                break;
            default:
                rig.Press(4.5f);
                rig.Release(2.26f);
                rig.Frames(2);
                break;
        }

        rig.Flick.FlickSetActive(false);

        // No frame runs between the call and these checks, so FlickSetActive has to do all the
        // closing itself.
        Assert.False(rig.Panel.ActiveSelf);
        Assert.Equal(None, rig.Flick.status);
        Assert.False(rig.Flick.actionActive);
        Assert.True(rig.Gm.systemButtonActive);
        Assert.Equal(Object2D, rig.Mask);
        Assert.False(rig.Flick.Enabled);

        // Switched off, an edge press does nothing; switched on again, it pulls.
        rig.Release(3f);
        rig.Press(4.5f);
        Assert.Equal(None, rig.Flick.status);
        rig.Release(4.5f);
        rig.Flick.FlickSetActive(true);
        rig.Press(4.5f);
        Assert.Equal(DragL, rig.Flick.status);
    }

    [Fact]
    public void Switching_off_a_gesture_that_is_off_changes_nothing()
    {
        using var rig = new FlickRig();
        rig.OpenPanel();
        // Setting Enabled directly leaves the panel open, which shows that FlickSetActive(false)
        // closes it only if the component was enabled.
        rig.Flick.Enabled = false;
        var log = rig.LogFromNow();

        rig.Flick.FlickSetActive(false);

        Assert.True(rig.Panel.ActiveSelf);
        Assert.Equal(Center, rig.Flick.status);
        Assert.False(rig.Gm.systemButtonActive);
        Assert.Equal(CameraMemo, rig.Mask);
        Assert.False(rig.Flick.Enabled);
        Assert.Empty(log());
    }
}
