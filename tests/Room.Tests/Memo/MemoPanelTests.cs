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
}
