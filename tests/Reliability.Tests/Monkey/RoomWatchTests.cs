using RoomEscape.Game.GameFlow;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Rooms.Game2;
using RoomEscape.Rooms.Game2.Scenes;
using RoomEscape.Rooms.Game2.Scenes.Water;
using RoomEscape.Rooms.Shell;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.Monkey;

/// <summary>The reference rule of <see cref="RoomWatch"/> on the greenhouse, whose rabbit is first shown on its second wall.</summary>
public class RoomWatchTests
{
    [Fact]
    public void A_mascot_first_shown_after_the_first_rest_keeps_its_icon_but_a_further_load_still_breaks_the_rule()
    {
        using var folder = new TempFolder();
        using var game = new GameRun(folder.Path);
        game.Title();
        game.Host.Tap("Button_TitleHome");
        game.Host.RunUntil(() => game.Host.World.CurrentScene?.Name == RoomScenes.Home, 10_000);
        game.Host.Tap("Button_Play2");
        game.Host.RunUntil(() => game.Host.World.CurrentScene?.Name == Game2Room.Title, 10_000);
        game.Title();
        game.NewGame();

        var watch = new RoomWatch(game);
        watch.AtRest();
        Assert.Equal(1, watch.ReferenceChecks);

        // Turning to the barrel shows the rabbit for the first time: it loads the carrot's icon and keeps it.
        var icon = game.Gm.SpriteAddress(RabbitMascot.Wants, GameManager.SpritePackage.ItemIcon)!;
        var before = game.Host.World.Assets.ReferenceCount(icon);
        game.TurnTo(RoomContent.Walls.ToList().IndexOf(RoomContent.WaterWall));
        Assert.Equal(before + 1, game.Host.World.Assets.ReferenceCount(icon));
        watch.AtRest();
        Assert.Equal(2, watch.ReferenceChecks);

        // A load nobody holds is still caught.
        game.Host.World.Assets.GetSprite(icon);
        var broken = Assert.Throws<RuleBroken>(watch.AtRest);
        Assert.Contains(icon, broken.Message, StringComparison.Ordinal);
    }
}
