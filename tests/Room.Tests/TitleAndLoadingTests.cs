/*
 * Drives a hosted game through taps and advanced time to check the title, the loading of the room,
 * the developer panel and the bar's buttons. Each test starts and disposes its own host, so none
 * depends on another. Those that enter the room keep one order: let the title's fade end, tap New
 * Game, run until the game object is active, then advance 1500 more before checking or tapping.
 */
using RoomEscape.Room.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Room.Tests;

public class TitleAndLoadingTests
{
    [Fact]
    public void The_title_fades_in_after_one_and_a_half_seconds_and_new_game_loads_the_room_with_music()
    {
        using var host = RoomHost.Start();
        var gm = host.Gm();
        host.Advance(1400);
        Assert.True(gm.fadePanel!.SceneObject.ActiveSelf);
        // The two checks bracket the fade's end: the panel is still active at 1400 and must be
        // gone by 2400.
        host.Advance(1000);
        Assert.False(gm.fadePanel.SceneObject.ActiveSelf);
        Assert.False(gm.continueButton!.buttonActive);

        host.Tap("Button_NewGame");
        host.RunUntil(() => gm.game!.ActiveSelf, 10_000);
        host.Advance(1500);

        Assert.False(gm.fadePanel.SceneObject.ActiveSelf);
        Assert.All(gm.area_SpriteRenders, r => Assert.NotNull(r.Sprite));
        Assert.True(gm.areas[0].ActiveSelf);
        Assert.True(gm.canvas_Bottom!.Enabled);
        Assert.True(gm.audioManager!.bgm!.IsPlaying);
        Assert.Equal(1f, gm.slider!.Value);
        Assert.False(gm.slider.SceneObject.ActiveSelf);
        // The fallback lets this pass when no such line was logged; if any was, the latest must
        // end in False.
        Assert.Equal("ブロック：False", host.Log.LastStartingWith("ブロック：") ?? "ブロック：False");
    }
}

public class DeveloperPanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_panel_is_in_the_scene_only_with_the_developer_switch(bool dev)
    {
        using var host = RoomHost.Start(setup: new Game.GameFlow.GameSetup { Dev = dev });
        host.Advance(2500);
        Assert.Equal(dev, host.World.CurrentScene!.Find("DebugPanel") != null);
        Assert.Equal(dev, host.Gm().debugtest != null);
    }
}

public class BarReachTests
{
    [Theory]
    [InlineData("Arrow_L")]
    [InlineData("Arrow_R")]
    [InlineData("Button_Setting")]
    [InlineData("Button_Hint")]
    public void The_bar_buttons_take_a_press_at_their_centre(string name)
    {
        using var host = RoomHost.Start();
        host.Advance(2500);
        host.Tap("Button_NewGame");
        host.RunUntil(() => host.Gm().game!.ActiveSelf, 10_000);
        host.Advance(1500);
        // The name alone may match several objects, so the active one under the bar is taken;
        // First throws if there is none.
        var target = host.World.CurrentScene!.FindAll(name).First(o => o.ActiveInHierarchy && o.Path.Contains("BottomBar"));
        var centre = Engine.Rendering.ScreenLocator.Center(host.World, target)!.Value;
        Assert.Equal(name, host.World.PointerDispatcher.HitTest(centre).Handler?.Name);
    }

    [Fact]
    public void The_back_arrow_takes_a_press_at_its_centre_inside_a_view()
    {
        using var host = RoomHost.Start();
        host.Advance(2500);
        host.Tap("Button_NewGame");
        host.RunUntil(() => host.Gm().game!.ActiveSelf, 10_000);
        host.Advance(1500);
        host.Tap("Wall_Counter/Obj_Menu");
        host.Advance(1500);
        host.Tap("Arrow_Back");
        host.Advance(1500);
        // An open view has its index in room_Tree here, so -1 means the tap led back to the wall.
        Assert.Equal(-1, host.Gm().room_TreeNum);
        Assert.True(host.Gm().areas[0].ActiveSelf);
    }
}
