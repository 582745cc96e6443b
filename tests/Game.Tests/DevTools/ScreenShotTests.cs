/*
 * Follows screen captures from the request to the closing log line, checking file name, folder and
 * what is hidden meanwhile. A capture starts with key P or with StartShot, which does not wait;
 * RunUntilShotsDone then runs frames until enough closing lines are logged. Results are read as
 * the paths requested from the platform, so no image file has to exist.
 */
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Game.DevTools;

namespace RoomEscape.Game.Tests.DevTools;

public class ScreenShotTests
{
    /// <summary>
    /// Joined with "/" because captures are compared as plain strings, and Path.Combine would use
    /// another separator on Windows.
    /// </summary>
    private static string Expected(DevPanelRig rig, string box, string file) => rig.AppData + "/" + box + "/" + file;

    [Fact]
    public void Two_unnamed_captures_are_Null_0_and_Null_1()
    {
        using var rig = new DevPanelRig();

        rig.PressKey(Key.P);
        rig.RunUntilShotsDone(1);
        rig.PressKey(Key.P);
        // The wait counts closing lines in the whole log, and the first capture's line is still
        // there, so the second wait asks for two.
        rig.RunUntilShotsDone(2);

        Assert.Equal(
            [Expected(rig, "Screenshots/Default", "Null_0.png"), Expected(rig, "Screenshots/Default", "Null_1.png")],
            rig.Captures);
        Assert.Equal(
            ["スクリーンショット：Screenshots/Default/Null_0.png", "スクリーンショット：Screenshots/Default/Null_1.png"],
            rig.Lines.Where(l => l.StartsWith("スクリーンショット：", StringComparison.Ordinal)));
        // The counter holds the next free number: 2 after Null_0 and Null_1.
        Assert.Equal(2, rig.Shot.name_Null_Count);
    }

    [Theory]
    [InlineData(2208, "IOS_SS_55_3.png")]
    [InlineData(2688, "IOS_SS_65_3.png")]
    [InlineData(2732, "IOS_SS_129_3.png")]
    [InlineData(1920, "IOS_SS__3.png")]
    public void Key_M_then_three_C_names_the_capture_by_screen_height_and_count_in_the_default_folder(int height, string file)
    {
        using var rig = new DevPanelRig(height, (_, shot) => shot.boxPathType = ScreenShot.BoxPathType.Hint);

        rig.PressKey(Key.M);
        rig.PressKey(Key.C);
        rig.PressKey(Key.C);
        rig.PressKey(Key.C);
        rig.PressKey(Key.P);
        rig.RunUntilShotsDone();

        // The folder is the default one although boxPathType is Hint. A height without a size
        // code, such as 1920, leaves that part empty, hence the double underscore in
        // "IOS_SS__3.png".
        Assert.Equal([Expected(rig, "Screenshots/Default", file)], rig.Captures);
        Assert.Contains("Screen Shot Count Up : 3", rig.Lines);
        Assert.True(rig.Panel.ss_SystemCanvas);
    }

    [Fact]
    public void A_Time_capture_at_7_08_09_on_5_March_2024_is_img202435789()
    {
        using var rig = new DevPanelRig(configure: (_, shot) => shot.type = ScreenShot.Type.Time);
        var at = new DateTime(2024, 3, 5, 7, 8, 9);
        // A fixed clock makes the file name predictable.
        rig.Host.World.Platform.Now = () => at;

        rig.StartShot("Ignored");
        rig.RunUntilShotsDone();

        // Date and time parts are joined without zero padding: 2024, 3, 5, 7, 8, 9 becomes
        // 202435789. The name passed in is not used for this type.
        Assert.Equal([Expected(rig, "Screenshots/Default", "img202435789.png")], rig.Captures);
        Assert.Equal(at, rig.Shot.now);
    }

    [Fact]
    public void A_named_capture_goes_to_the_folder_chosen_by_boxPathType_under_its_name()
    {
        using var rig = new DevPanelRig(configure: (_, shot) => shot.boxPathType = ScreenShot.BoxPathType.Hint);

        rig.StartShot("Hint_Drawer");
        rig.RunUntilShotsDone();

        Assert.Equal([Expected(rig, "Screenshots/Hint", "Hint_Drawer.png")], rig.Captures);
        Assert.Equal(0, rig.Shot.name_Null_Count);
    }

    [Theory]
    [InlineData(ScreenShot.Type.ObjectName, false, ScreenShot.Type.IosScreenShot, false)]
    [InlineData(ScreenShot.Type.IosScreenShot, false, ScreenShot.Type.Time, false)]
    [InlineData(ScreenShot.Type.Time, false, ScreenShot.Type.Time, true)]
    [InlineData(ScreenShot.Type.Time, true, ScreenShot.Type.ObjectName, false)]
    public void TypeSwitch_steps_to_the_next_type_and_needs_two_calls_from_Time(ScreenShot.Type from, bool carry, ScreenShot.Type to, bool carryAfter)
    {
        using var rig = new DevPanelRig(configure: (_, shot) => (shot.type, shot.typeSwitch) = (from, carry));

        // Leaving Time takes two calls: the first only sets the typeSwitch flag, the second moves
        // on to ObjectName and clears it.
        rig.Shot.TypeSwitch();

        Assert.Equal((to, carryAfter), (rig.Shot.type, rig.Shot.typeSwitch));
        // The first call from Time leaves the type as it was and therefore logs nothing.
        string[] logged = to == from ? [] : ["ScreenShot Type Switch : " + to];
        Assert.Equal(logged, rig.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_capture_hides_the_ads_and_debug_layer_while_it_is_taken_and_brings_back_all_but_the_banner(bool keepSystemLayer)
    {
        using var rig = new DevPanelRig(configure: (panel, _) => panel.ss_SystemCanvas = keepSystemLayer);
        var network = AdNetwork.For(rig.Host.World);
        var banner = new BannerView(network, "banner", AdSize.FullWidthAdaptive(1080), AdPosition.Bottom);
        banner.Load(new AdRequest());
        // The banner must have finished loading before the capture starts, otherwise the checks on
        // hiding it would prove nothing.
        rig.Host.Advance(AdNetwork.LoadMs + 50);
        Assert.Equal([banner], network.Banners);

        rig.StartShot(null);
        // Stops as soon as the capture is requested, before the closing line, so the checks below
        // see the screen as it is captured.
        rig.Host.RunUntil(() => rig.Captures.Length == 1, 2000);

        Assert.False(rig.AdsPos.ActiveSelf);
        Assert.False(rig.Banner.ActiveSelf);
        Assert.True(banner.IsHidden, "the network's banner is drawn into the capture");
        Assert.False(rig.DebugLayer.Enabled);
        Assert.Equal(keepSystemLayer, rig.SystemLayer.Enabled);
        Assert.Equal("SE : Enter", rig.Lines[^1]);

        rig.RunUntilShotsDone();

        Assert.True(rig.AdsPos.ActiveSelf);
        Assert.True(rig.DebugLayer.Enabled);
        Assert.True(rig.SystemLayer.Enabled);
        // Both the banner object in the scene and the network's banner stay hidden, while
        // everything else returns.
        Assert.False(rig.Banner.ActiveSelf);
        Assert.True(banner.IsHidden);
    }

    [Theory]
    [InlineData("../../../outside")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/../../b")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\..\\win")]
    [InlineData("line\nbreak\0nul")]
    [InlineData("C:drive")]
    public void A_hostile_object_name_cannot_make_a_capture_leave_its_folder(string name)
    {
        using var rig = new DevPanelRig();

        // The names cover parent steps, a rooted path, both kinds of slash, control characters and
        // a drive-style colon.
        rig.StartShot(name);
        rig.RunUntilShotsDone();

        var capture = Assert.Single(rig.Captures);
        var folder = Path.GetFullPath(Path.Combine(rig.AppData, "Screenshots", "Default"));
        // Both sides are resolved to full paths first, so a ".." left in the capture path would
        // show up as a different folder.
        Assert.Equal(folder, Path.GetDirectoryName(Path.GetFullPath(capture)));
        var file = Path.GetFileName(capture);
        Assert.DoesNotContain("..", file);
        // Backslash and colon are ordinary file name characters on some systems, where the folder
        // comparison would not notice them, so they are checked separately.
        Assert.False(file.Any(c => char.IsControl(c) || c is '\\' or ':'), file);
        Assert.EndsWith(".png", file);
        Assert.Contains("スクリーンショット：Screenshots/Default/" + file, rig.Lines);
    }
}
