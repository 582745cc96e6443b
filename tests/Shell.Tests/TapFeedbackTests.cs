/*
 * Taps the three answering objects of FeedbackRoom in a headless game and checks the sound, shake
 * and line that follow. The constructor brings the game from the title to a playable wall, so each
 * test begins with its first tap. Sounds are counted from the host's log and lines are read from
 * the balloon in the scene. Timing matters throughout: the waits are built from the feedback's own
 * constants, to land just before or after a change.
 */
using RoomEscape.Engine.Platform;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Shell;
using RoomEscape.Rooms.Shell.Feedback;
using RoomEscape.Rooms.Shell.Scenes;
using RoomEscape.Shell.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Shell.Tests;

/// <summary>The tap answer a room author puts on an object: its sound, shake and line, when it speaks, and that it changes nothing else.</summary>
public sealed class TapFeedbackTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("feedback-assets-").FullName;
    private readonly string data = Directory.CreateTempSubdirectory("feedback-data-").FullName;
    private readonly HeadlessHost host;

    public TapFeedbackTests()
    {
        // The flag is static and outlives the test instance, so a test that opened the latch would
        // otherwise leave it open for the next one.
        FeedbackRoom.LatchOpen = false;
        var rooms = new[] { FeedbackRoom.Definition() };
        host = new HeadlessHost(RoomScenes.Registry(rooms, new GameSetup()), RoomScenes.StartScene(rooms), new HeadlessHostOptions { DataFolder = data, AssetsFolder = assets });
        host.Advance(2500);
        host.Tap("Button_NewGame");
        var gm = host.Gm();
        host.RunUntil(() => gm.game!.ActiveSelf && !gm.fadePanel!.SceneObject.ActiveSelf && !gm.blockPanel!.Enabled, 20_000);
        host.Advance(300);
    }

    public void Dispose()
    {
        // The host goes first because it runs on the two folders deleted after it.
        host.Dispose();
        Directory.Delete(assets, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    private TapFeedbackBalloon Balloon => host.World.CurrentScene!.Find("TapFeedback")!.RequireComponent<TapFeedbackBalloon>();

    /// <summary>
    /// Counts since the host started, so an unchanged number after a second tap means that no new
    /// sound was played.
    /// </summary>
    private int Sounds(string name) => host.LogLines.Count(l => l == "SE : " + name);

    [Fact]
    public void A_locked_box_rattles_shakes_its_lid_back_to_its_place_and_says_so_for_a_while_recording_nothing()
    {
        var lid = host.Find("Wall_Only/Box_Lid");
        // Taken before the tap, as the resting place the lid must return to exactly.
        var home = lid.LocalPosition;

        host.Tap("Wall_Only/Box");
        host.RunFrames(3);

        Assert.Equal(1, Sounds("Locked"));
        Assert.Equal(FeedbackTexts.Locked, Balloon.Shown);
        Assert.NotEqual(home, lid.LocalPosition);

        // Just past the end of the shake: the lid is home, while the line, which lasts longer, is
        // still up.
        host.Advance(TapFeedback.ShakeMs + 50);
        Assert.Equal(home, lid.LocalPosition);
        Assert.Equal(FeedbackTexts.Locked, Balloon.Shown);

        host.Advance(TapFeedbackBalloon.ShowMs);
        Assert.Equal(string.Empty, Balloon.Shown);
        // A locked answer is only a reaction, so it must not create a progress file or leave the
        // input block up.
        Assert.False(File.Exists(Path.Combine(data, "SaveData_FeedbackFixture.json")), "an answer recorded progress");
        Assert.False(host.Gm().blockPanel!.Enabled);
    }

    [Fact]
    public void The_answer_is_decided_before_the_objects_own_action_runs()
    {
        host.Tap("Wall_Only/Latch");
        host.RunFrames(2);
        Assert.True(FeedbackRoom.LatchOpen);
        // The latch is already open here, and its answer applies only while it is shut. Seeing the
        // line therefore proves that the condition was read before the click action changed it.
        Assert.Equal(FeedbackRoom.LatchLine, Balloon.Shown);
        Assert.Equal(1, Sounds("No"));

        // Open now: the same tap says nothing more.
        host.Advance(TapFeedbackBalloon.ShowMs + 100);
        // The first line has run out by now, so an empty balloon means this tap added nothing.
        host.Tap("Wall_Only/Latch");
        host.RunFrames(2);
        Assert.Equal(1, Sounds("No"));
        Assert.Equal(string.Empty, Balloon.Shown);
    }

    [Fact]
    public void A_delayed_answer_comes_after_its_delay_and_a_new_line_replaces_the_shown_one()
    {
        host.Tap("Wall_Only/Bell");
        // Half of the 400 ms delay gives 200 ms, which is too early; the next advance brings the
        // total to 600 ms, safely past it.
        host.Advance(FeedbackRoom.BellDelayMs / 2);
        Assert.Equal(0, Sounds("No"));
        host.Advance(FeedbackRoom.BellDelayMs);
        Assert.Equal(1, Sounds("No"));

        host.Tap("Wall_Only/Box");
        host.RunFrames(2);
        // Only two frames after the box's tap, its line would still be showing, so the latch's
        // line must replace it rather than wait its turn.
        host.Tap("Wall_Only/Latch");
        host.RunFrames(2);
        Assert.Equal(FeedbackRoom.LatchLine, Balloon.Shown);
    }
}
