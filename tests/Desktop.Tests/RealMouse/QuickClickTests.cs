using Xunit.Abstractions;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>
/// Clicks as a touchpad's tap or xdotool's click sends them, press and release at once: each one counts, on the title
/// and in the room, two in a row count twice, the right button backs out of a view and closes a panel as Escape
/// does, and a key pressed and released at once acts.
/// </summary>
public sealed class QuickClickTests(ITestOutputHelper output)
{
    [RealMouseFact]
    public void Clicks_and_keys_without_a_hold_start_the_game_zoom_count_twice_when_doubled_and_the_right_button_backs_out()
    {
        using var player = new RealMousePlayer().Launch(720, 1000);
        try
        {
            player.Click("Button_NewGame");
            player.Expect("Wall_Counter");

            player.Click("Wall_Counter/Obj_Butterfly");
            player.Expect("Butterfly");
            player.RightClick();
            player.Expect("Wall_Counter");

            player.Click("Arrow_R");
            player.Expect("Wall_Window");
            player.Click("Arrow_R");
            player.Expect("Wall_Piano");
            player.PickUp("Wall_Piano/Get_Figure_Cat", "Figure_Cat");

            // The first click on the selected slot opens the item panel, the second is a second tap on the slot.
            var before = player.LogText().Length;
            player.Click("Slot_0", clicks: 2);
            var taps = player.LogText()[before..].Split('\n').Count(l => l == "ClickSlot_0");
            Assert.True(taps == 2, $"a double click on the slot made {taps} taps\n{player.Report()}");
            Assert.NotNull(player.Rects().Target("Button_ItemPanelClose"));

            // The right button closes the open panel, as Escape does.
            player.RightClick();
            player.WaitUntil("the item panel to close", () => player.Rects().Target("Button_ItemPanelClose") == null);
            player.Expect("Wall_Piano");

            // A key pressed and released at once acts too: Escape closes the settings panel.
            player.Click("Button_Setting");
            player.WaitForTarget("Button_SettingClose", TimeSpan.FromSeconds(5));
            player.Key("Escape");
            player.WaitUntil("the settings panel to close", () => player.Rects().Target("Button_SettingClose") == null);
        }
        finally
        {
            output.WriteLine(player.Report());
        }
    }
}
