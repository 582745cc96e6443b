/*
 * Opens the settings from the title in a headless game and checks the About line first as the
 * scene shows it, then by the rectangles that SettingPanelLayout declares.
 */
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Ui;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Room.Tests.Settings;

public class AboutLineTests
{
    [Fact]
    public void The_settings_panel_shows_the_name_and_version_small_below_the_keys_inside_the_panel_picture()
    {
        using var host = RoomHost.Start();
        // RoomHost.Start returns without letting game time pass, so the title gets 2.5 seconds
        // before the first tap.
        host.Advance(2500);
        host.Tap("Button_Setting");
        host.Advance(1000);

        var about = host.World.CurrentScene!.Find("SettingPanel/AboutLine")!.RequireComponent<UiText>();
        Assert.Equal($"Little Café Escape {ProductInfo.Version}", about.Text);
        // The pattern has no end anchor, so 1.2.3-beta passes as well as 1.2.3.
        Assert.Matches(@"^\d+\.\d+\.\d+", ProductInfo.Version);
        Assert.True(about.SceneObject.ActiveInHierarchy);

        var (line, panel, keys) = (SettingPanelLayout.AboutLine, SettingPanelLayout.SettingPanel, SettingPanelLayout.KeysLegend);
        // Y grows downwards; edges that just touch pass.
        Assert.True(line.Y >= keys.Y + keys.Height, "the About line overlaps the keys legend");
        Assert.True(line.X >= panel.X && line.X + line.Width <= panel.X + panel.Width && line.Y + line.Height <= panel.Y + panel.Height,
            "the About line leaves the panel picture");
        Assert.True(about.FontSize < 42, "the About line is not smaller than the legend");
    }
}
