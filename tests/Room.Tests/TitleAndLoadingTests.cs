using RoomEscape.Room.Tests.Support;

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
