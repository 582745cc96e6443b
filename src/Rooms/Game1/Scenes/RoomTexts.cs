namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>Keys in the language tables of the café's own tap answers, shown in the feedback balloon.</summary>
public static class RoomTexts
{
    /// <summary>The weight put on the left pan: the balance tips and nothing else happens.</summary>
    public const string TenbinWrongPan = "Game1.Line.TenbinWrongPan";

    /// <summary>The weight tapped on its pan: it comes back to the items.</summary>
    public const string TenbinWeightBack = "Game1.Line.TenbinWeightBack";

    /// <summary>An empty pan tapped with nothing to put on it.</summary>
    public const string TenbinEmptyPan = "Game1.Line.TenbinEmptyPan";

    /// <summary>The coffee maker's switch with no cup under the spout.</summary>
    public const string CoffeeNeedsCup = "Game1.Line.CoffeeNeedsCup";

    /// <summary>The lids tapped while the cup under the spout is still empty.</summary>
    public const string CoffeeCupEmpty = "Game1.Line.CoffeeCupEmpty";

    /// <summary>The paper cups tapped while a cup already stands under the spout.</summary>
    public const string CoffeeCupThere = "Game1.Line.CoffeeCupThere";

    /// <summary>The switch or the lids tapped while the coffee runs or waits to be taken.</summary>
    public const string CoffeeReady = "Game1.Line.CoffeeReady";

    /// <summary>The coffee maker tapped once the coffee has been made.</summary>
    public const string CoffeeMade = "Game1.Line.CoffeeMade";

    /// <summary>The jars of beans on the cupboard's shelf.</summary>
    public const string CupboardJars = "Game1.Line.CupboardJars";

    /// <summary>The red tin on the cupboard's shelf.</summary>
    public const string CupboardTin = "Game1.Line.CupboardTin";

    /// <summary>The paper filters on the cupboard's shelf.</summary>
    public const string CupboardFilters = "Game1.Line.CupboardFilters";

    /// <summary>The coffee maker's gauge.</summary>
    public const string CupboardGauge = "Game1.Line.CupboardGauge";

    /// <summary>The card reader's slot or keys tapped before the card key is in.</summary>
    public const string ReaderNoCard = "Game1.Line.ReaderNoCard";

    /// <summary>The bird bath tapped with the bird seed.</summary>
    public const string BirdBathSeeds = "Game1.Line.BirdBathSeeds";

    /// <summary>The bird bath tapped with nothing, or with another item.</summary>
    public const string BirdBathEmpty = "Game1.Line.BirdBathEmpty";
}
