/*
 * Plays short scripts against an advertisement rig to check the command that closes a full-screen
 * advertisement. Play parses the script and feeds each step's pointer into a rig frame; the tests
 * then read the runner's failure, the showing advertisement and the calls that reached the scene's
 * probe.
 */
using RoomEscape.Host.Scripting;
using RoomEscape.Host.Tests.Ads;
using RoomEscape.Engine.Platform.Ads;

namespace RoomEscape.Host.Tests.Scripting;

/// <summary>The script command that closes the full-screen advertisement, played through the host's pointer gate.</summary>
public class ScriptCloseAdTests
{
    private static ScriptRunner Play(AdRig rig, string script)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(script), p => p);
        for (var i = 0; i < 2000 && runner.IsRunning; i++)
        {
            rig.Frame(runner.Step(rig.Host.World));
        }

        // One more step after the loop hands the rig the pointer of a runner that has stopped.
        rig.Frame(runner.Step(rig.Host.World));
        return runner;
    }

    [Theory]
    [InlineData(FullScreenFormat.Rewarded, 5100)]
    [InlineData(FullScreenFormat.Interstitial, 2100)]
    public void Closead_clicks_the_shown_close_button_and_the_scene_gets_nothing(FullScreenFormat format, int waitMs)
    {
        using var rig = new AdRig();
        FullScreenAd ad = format == FullScreenFormat.Rewarded ? rig.Rewarded() : rig.Interstitial();

        var runner = Play(rig, $"wait {waitMs}\ncloseAd\nwait 100");

        Assert.Null(runner.Failure);
        Assert.False(ad.IsShowing);
        Assert.Empty(rig.Probe.Calls);
    }

    [Theory]
    [InlineData(false, "no full-screen advertisement is showing")]
    [InlineData(true, "the advertisement's close button is not shown yet (")]
    public void Closead_fails_its_line_when_there_is_no_close_button_to_click(bool showing, string reason)
    {
        using var rig = new AdRig();
        if (showing)
        {
            rig.Interstitial();
        }

        var runner = Play(rig, "wait 100\nclosead\ntap Probe");

        Assert.NotNull(runner.Failure);
        Assert.Equal(2, runner.Failure.Line);
        Assert.StartsWith(reason, runner.Failure.Reason);
        Assert.Equal(showing, rig.Ads.Showing != null);
        Assert.Empty(rig.Probe.Calls);
    }
}
