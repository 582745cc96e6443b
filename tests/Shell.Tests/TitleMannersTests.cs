/*
 * Checks how the keypad room's title treats saved progress, and what the banner shows once the
 * room is finished. Tests that need old progress call WriteProgress before Start, so the file is
 * in place when the title is built; Start returns once the title has faded in. From there a test
 * taps New Game, Continue or Settings, and WaitUntilPlayable and FinishRoom carry it further where
 * needed. Results are read both from the running game and from the progress file, since the two
 * can differ.
 */
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Shell;
using RoomEscape.Shell.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Shell.Tests;

/// <summary>The shell's title manners on the keypad room: New Game asks before starting over progress, no Title button in the title's own settings, the finished room's house advertisement.</summary>
public sealed class TitleMannersTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("shell-assets-").FullName;
    private readonly string data = Directory.CreateTempSubdirectory("shell-data-").FullName;

    /// <summary>
    /// The name follows the room's title, which is KeypadRoom's default, Fixture.
    /// </summary>
    private string ProgressFile => Path.Combine(data, "SaveData_Fixture.json");

    public void Dispose()
    {
        Directory.Delete(assets, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(RoomScenes.Registry([KeypadRoom.Definition()], new GameSetup()), "Fixture", new HeadlessHostOptions { DataFolder = data, AssetsFolder = assets });
        Title(host);
        return host;
    }

    // Waits for the title to fade in and take presses.
    private static void Title(HeadlessHost host)
    {
        host.Advance(1600);
        // A missing fade panel counts as faded: the null-conditional gives null, and null != true
        // holds, so the wait ends.
        host.RunUntil(() => host.Gm().fadePanel?.SceneObject.ActiveSelf != true, 20_000);
    }

    /// <summary>
    /// The question is part of the scene even while hidden, so the search includes inactive
    /// objects; if it were absent, this would throw rather than return false.
    /// </summary>
    private static bool Asking(HeadlessHost host) => host.World.CurrentScene!.Find("NewGameConfirm", activeOnly: false)!.ActiveSelf;

    private static bool Playing(HeadlessHost host) => host.Gm().game!.ActiveSelf;

    private static void WaitUntilPlayable(HeadlessHost host)
    {
        var gm = host.Gm();
        // All three conditions are needed: the game can be active while the fade still covers it
        // or the block still holds back taps.
        host.RunUntil(() => gm.game!.ActiveSelf && !gm.fadePanel!.SceneObject.ActiveSelf && !gm.blockPanel!.Enabled, 20_000);
    }

    // Into the keypad and its code: the clear is recorded, the exit shows and the ending runs (the room's one step).
    private static void FinishRoom(HeadlessHost host)
    {
        // Must start from the wall with no view open; the wait after the tap lets the zoom finish
        // before the keys are pressed.
        host.Tap("Wall_Only/Obj_Pad");
        host.Advance(1500);
        foreach (var key in new[] { "Pad/Button_1", "Pad/Button_2", "Pad/Button_Enter" })
        {
            host.Tap(key);
            host.Advance(100);
        }

        host.RunUntil(() => host.Gm().finish!.ActiveInHierarchy, 20_000);
    }

    // A progress file with a key of its own ("Marker") that only this file holds.
    private byte[] WriteProgress()
    {
        // The exact bytes are returned so that a test can later prove the file was not even
        // rewritten with equal content.
        var bytes = "{\"clear\":[\"Marker\"],\"after\":[],\"itemGet\":[],\"itemUse\":[],\"inventory\":[]}"u8.ToArray();
        File.WriteAllBytes(ProgressFile, bytes);
        return bytes;
    }

    [Fact]
    public void Without_a_progress_file_new_game_starts_at_once_without_a_question()
    {
        using var host = Start();
        host.Tap("Button_NewGame");
        host.RunFrames(2);
        // Looks after the same two frames in which the tests with a progress file expect the
        // question to be up.
        Assert.False(Asking(host));
        WaitUntilPlayable(host);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("New Game:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Escape")]
    [InlineData("Backspace")]
    public void Over_a_progress_file_new_game_asks_and_no_leaves_the_title_and_the_file_byte_for_byte(string answer)
    {
        var bytes = WriteProgress();
        using var host = Start();

        host.Tap("Button_NewGame");
        host.RunFrames(2);
        Assert.True(Asking(host), "New Game over a progress file did not ask");

        // The question covers the title: its buttons are out of reach.
        foreach (var name in new[] { "Button_NewGame", "Button_Continue", "Button_Setting" })
        {
            var centre = Engine.Rendering.ScreenLocator.Center(host.World, host.Find(name))!.Value;
            // Hit-tests the centre of the button, where a tap would land. A null handler passes
            // too, since all that matters is that the button itself does not receive the press.
            Assert.NotEqual(name, host.World.PointerDispatcher.HitTest(centre).Handler?.Name);
        }

        switch (answer)
        {
            case "No":
                host.Tap("Button_NewGameNo");
                break;
            default:
                // Any answer other than No is parsed as a Key, so a new case must use the name of
                // a Key member.
                host.PressKey(Enum.Parse<Key>(answer));
                break;
        }

        // Long enough for a game started by mistake to show itself before the checks below.
        host.Advance(2000);
        Assert.False(Asking(host));
        Assert.False(Playing(host), "the game started without a yes");
        Assert.Equal(bytes, File.ReadAllBytes(ProgressFile));
        Assert.True(host.Gm().continueButton!.buttonActive);

        // Continue still has the progress.
        host.Tap("Button_Continue");
        WaitUntilPlayable(host);
        // The marker is now in the loaded progress, so Continue really read the file and did not
        // just start the room.
        Assert.True(host.Gm().SaveMGR().Check_Clear("Marker"), "Continue lost the progress");
    }

    [Fact]
    public void Over_a_progress_file_yes_removes_it_and_starts_a_new_game()
    {
        WriteProgress();
        using var host = Start();
        host.Tap("Button_NewGame");
        host.RunFrames(2);
        host.Tap("Button_NewGameYes");
        WaitUntilPlayable(host);

        Assert.False(Asking(host));
        // This checks the progress in memory and the next line the file on disk. Both must be
        // clear: a leftover file would bring the old game back through Continue, even though the
        // new one started empty.
        Assert.False(host.Gm().SaveMGR().Check_Clear("Marker"), "the new game holds the old progress");
        Assert.False(File.Exists(ProgressFile), "a quit now would continue the old game");

        // The new game's first recording writes the file anew.
        FinishRoom(host);
        // Solving the pad creates the file again, so this also shows that the old entries were not
        // merged back in.
        Assert.DoesNotContain("Marker", File.ReadAllText(ProgressFile));
        Assert.Contains("GameClear", File.ReadAllText(ProgressFile));
    }

    [Fact]
    public void The_settings_panel_on_the_title_offers_no_title_button()
    {
        using var host = Start();
        host.Tap("Button_Setting");
        host.RunFrames(2);
        // Confirms that the panel is open, so the hidden Title button below cannot be explained by
        // closed settings.
        Assert.True(host.Gm().settingPanel!.ActiveSelf);
        Assert.False(host.World.CurrentScene!.Find("Button_Title", activeOnly: false)!.ActiveInHierarchy, "the title's own settings offer Title");
    }

    [Fact]
    public void Once_the_room_is_finished_the_banner_gives_no_hint_advice_and_says_so_again_after_continue()
    {
        // The block closes this host before the second one opens on the same data folder, so the
        // second can learn that the room is finished only from the progress file.
        using (var host = Start())
        {
            host.Tap("Button_NewGame");
            WaitUntilPlayable(host);
            FinishRoom(host);
            host.Advance(1000);
            // Single fails unless there is exactly one banner, so a second one left beside the
            // finished room's advertisement would be noticed.
            var banner = Assert.Single(AdNetwork.For(host.World).Banners);
            Assert.Equal(HouseAd.FinishedKeyword, banner.Creative!.Keyword);
        }

        using (var host = Start())
        {
            // No puzzle is played in this run; the finished keyword has to come from the loaded
            // progress alone.
            host.Tap("Button_Continue");
            WaitUntilPlayable(host);
            host.Advance(1000);
            var banner = Assert.Single(AdNetwork.For(host.World).Banners);
            Assert.Equal(HouseAd.FinishedKeyword, banner.Creative!.Keyword);
        }
    }
}
