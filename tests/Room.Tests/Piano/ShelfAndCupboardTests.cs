using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes.Piano;

namespace RoomEscape.Room.Tests.Piano;

public class ShelfAndCupboardTests
{
    /// <summary>The frog and the owl held; the cat still lies under the bench.</summary>
    private static readonly SavedProgress TwoFigures = new() { ItemGet = ["Figure_Frog", "Figure_Owl"], Inventory = ["Figure_Frog", "Figure_Owl"] };

    [Fact]
    public void The_three_figurines_open_the_cupboard_where_the_coffee_is_made_and_taken_and_all_of_it_survives_continue()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall, TwoFigures);
        game.PickUp("Wall_Piano/Get_Figure_Cat");
        Assert.Contains("Figure_Cat", game.Bar());
        Assert.Contains("Figure_Cat", game.Saved().ItemGet);

        game.Tap("Wall_Piano/Obj_Shelf");
        Assert.Equal("Shelf", game.InFront);

        // A figurine offered to another figurine's niche stays in the hand.
        game.Hold("Figure_Frog");
        game.Tap("Shelf/Use_Figure_Owl");
        Assert.Contains("Figure_Frog", game.Bar());
        Assert.Empty(game.Saved().ItemUse);

        foreach (var figure in new[] { "Figure_Cat", "Figure_Frog" })
        {
            game.Hold(figure);
            game.Tap("Shelf/Use_" + figure);
        }

        Assert.Equal(["Figure_Cat", "Figure_Frog"], game.Saved().ItemUse);
        AssertFigures(game, inView: true, "Figure_Cat", "Figure_Frog");
        Assert.Equal("Shelf", game.InFront);

        // Continued with two niches filled, the last figurine still completes the shelf and walks into the cupboard.
        game.Restart();
        AssertFigures(game, inView: false, "Figure_Cat", "Figure_Frog");
        game.Tap("Wall_Piano/Obj_Shelf");
        AssertFigures(game, inView: true, "Figure_Cat", "Figure_Frog");
        var from = game.Host.LogLines.Count;
        game.Hold("Figure_Owl");
        game.Tap("Shelf/Use_Figure_Owl");

        Assert.Equal("Cupboard", game.InFront);
        Assert.Equal(["Shelf"], game.Saved().Clear);
        Assert.Equal(["SE : Key_Oven", "SE : Door"], game.Host.LogLines.Skip(from).Where(l => l is "SE : Key_Oven" or "SE : Door"));
        Assert.Equal("Obj_Cupboard", game.Gm.room_Tree[0]!.Name);

        MakeCoffee(game);
        game.Back();
        Assert.Equal("Wall_Piano", game.InFront);
        AssertFigures(game, inView: false, ShelfView.Figures);

        game.Restart();
        AssertFigures(game, inView: false, ShelfView.Figures);
        Assert.Contains("Coffee", game.Bar());

        // The opened shelf walks straight into the cupboard, where no second cup is set.
        game.Tap("Wall_Piano/Obj_Shelf");
        Assert.Equal("Cupboard", game.InFront);
        game.Tap("CoffeeMaker/Cupboard_CupHolder");
        Assert.False(game.Drawn("CoffeeMaker/Cupboard_Cup"));
    }

    // Out of order first (the cap before the coffee does nothing), then cup, switch, cap and the finished cup.
    private static void MakeCoffee(RoomGame game)
    {
        game.Tap("CoffeeMaker/Cupboard_CupHolder");
        game.Tap("CoffeeMaker/Cupboard_CapHolder");
        Assert.False(game.Drawn("CoffeeMaker/Cupboard_HolderCap"));
        Assert.True(game.Drawn("CoffeeMaker/Cupboard_Cup"));

        game.Tap("CoffeeMaker/Cupboard_Switch");
        Assert.False(game.Drawn("CoffeeMaker/Cupboard_Coffee"));
        Assert.DoesNotContain("Coffee", game.Saved().Clear);

        game.Tap("CoffeeMaker/Cupboard_CapHolder");
        Assert.True(game.Drawn("CoffeeMaker/Cupboard_Cap"));
        Assert.Equal(["Shelf", "Coffee"], game.Saved().Clear);
        Assert.Contains("Coffee", game.Saved().ItemGet);

        game.PickUp("Cupboard_Cap/Cupboard_TakeCup");
        Assert.Contains("Coffee", game.Bar());
        Assert.False(game.Drawn("CoffeeMaker/Cupboard_Cup"));
        Assert.False(game.Any("CoffeeMaker/Cupboard_Cap").ActiveSelf);
    }

    // Exactly these figurines stand in their niches: in the shelf's view, or on the wall.
    private static void AssertFigures(RoomGame game, bool inView, params string[] standing)
    {
        foreach (var figure in ShelfView.Figures)
        {
            var path = inView ? "Shelf/Shelf_" + figure : "Wall_Piano/Wall_" + figure;
            Assert.True(standing.Contains(figure) == game.Drawn(path), $"{path} drawn: {game.Drawn(path)}");
        }
    }
}
