using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Memo;

public class MemoPanelTests
{
    [Fact]
    public void The_turn_arrows_are_not_drawn_over_the_memo_panel_while_it_is_out_and_come_back_when_it_leaves()
    {
        using var player = new RoomPlayer().Launch();
        var gm = player.Gm;
        var size = player.Host.World.Screen.Size;
        var arrows = new[] { gm.arrow_L!, gm.arrow_R! };

        player.Host.Drag(new(size.X - 4, size.Y / 3), new(size.X / 2, size.Y / 3), 10);
        player.Settle(1500);
        Assert.True(gm.flick!.target!.ActiveSelf, "the memo panel did not come in");
        Assert.All(arrows, a => Assert.False(a.image!.IsActiveAndEnabled));

        player.Host.Drag(new(size.X * 0.8f, size.Y / 3), new(size.X * 0.1f, size.Y / 3), 4);
        player.Settle(1500);
        Assert.False(gm.flick.target.ActiveSelf, "the memo panel did not leave");
        Assert.All(arrows, a => Assert.True(a.image!.IsActiveAndEnabled));

        // The arrows work again.
        player.TurnTo(1);
    }

    /// <summary>The memo at rest in the middle, and the ways it is put away without a swipe.</summary>
    [Theory]
    [InlineData("tap beside", 1080, 1920)]
    [InlineData("tap on the bar", 1080, 1920)]
    [InlineData("Escape", 1080, 1920)]
    [InlineData("Backspace", 1080, 1920)]
    [InlineData("tap beside", 600, 800)]
    [InlineData("Escape", 540, 960)]
    public void The_memo_at_rest_is_put_away_by_a_tap_beside_its_content_or_the_back_key_and_a_tap_on_it_keeps_it(string how, int width, int height)
    {
        using var player = new RoomPlayer { Width = width, Height = height }.Launch();
        var gm = player.Gm;
        var host = player.Host;
        var size = host.World.Screen.Size;
        var panel = gm.flick!.target!;

        host.Drag(new(size.X - 4, size.Y / 3), new(size.X / 2, size.Y / 3), 10);
        player.Settle(1500);
        Assert.Equal(Game.PlayerInput.Flick.Status.Center, gm.flick.status);

        // Taps on the memo itself (a frame at rest, the raised frame, the paper between frames) keep it open.
        foreach (var name in new[] { "Memo_2", "Memo_2", "Strip" })
        {
            host.Tap(name);
            player.Settle(800);
            Assert.True(panel.ActiveSelf, $"a tap on {name} put the memo away");
        }

        switch (how)
        {
            case "tap beside":
                // Below the raised photo, left of the shutter: the dim over the room.
                var shutter = Engine.Rendering.ScreenLocator.Bounds(host.World, host.Find("Button_Shutter"))!.Value;
                host.TapAt(new(shutter.X / 2, shutter.Y + shutter.Height / 2));
                break;
            case "tap on the bar":
                host.Tap("Cell_3");
                break;
            default:
                host.PressKey(Enum.Parse<Engine.Input.Key>(how));
                break;
        }

        player.Settle(1500);
        Assert.False(panel.ActiveSelf, $"the memo stayed after a {how}");
        Assert.Equal(-1, gm.room_TreeNum);
        Assert.True(gm.systemButtonActive);

        // The room takes taps again, and the back key no longer reaches the memo.
        player.TurnTo(1);
    }
}
