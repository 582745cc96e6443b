namespace RoomEscape.Rooms.Game1.Scenes;

/// <summary>The café's own tap answers, shown in the feedback balloon.</summary>
public static class RoomTexts
{
    /// <summary>The weight put on the left pan: the balance tips and nothing else happens.</summary>
    public const string TenbinWrongPan = "It tips, but nothing opens.";

    /// <summary>The weight tapped on its pan: it comes back to the items.</summary>
    public const string TenbinWeightBack = "You take the weight back.";

    /// <summary>An empty pan tapped with nothing to put on it.</summary>
    public const string TenbinEmptyPan = "Something heavy could go on this pan.";

    /// <summary>The coffee maker's switch with no cup under the spout.</summary>
    public const string CoffeeNeedsCup = "Put a cup under the spout first.";

    /// <summary>The lids tapped while the cup under the spout is still empty.</summary>
    public const string CoffeeCupEmpty = "The cup is still empty.";

    /// <summary>The paper cups tapped while a cup already stands under the spout.</summary>
    public const string CoffeeCupThere = "A cup is already under the spout.";

    /// <summary>The switch or the lids tapped while the coffee runs or waits to be taken.</summary>
    public const string CoffeeReady = "The coffee is ready.";

    /// <summary>The coffee maker tapped once the coffee has been made.</summary>
    public const string CoffeeMade = "You have made the coffee.";

    /// <summary>The jars of beans on the cupboard's shelf.</summary>
    public const string CupboardJars = "Jars of coffee beans.";

    /// <summary>The red tin on the cupboard's shelf.</summary>
    public const string CupboardTin = "A tin of sugar. The coffee is fine without.";

    /// <summary>The paper filters on the cupboard's shelf.</summary>
    public const string CupboardFilters = "Paper filters. The machine already has one.";

    /// <summary>The coffee maker's gauge.</summary>
    public const string CupboardGauge = "The water tank is full.";

    /// <summary>The card reader's slot or keys tapped before the card key is in.</summary>
    public const string ReaderNoCard = "Insert a card first.";

    /// <summary>The bird bath tapped with the bird seed.</summary>
    public const string BirdBathSeeds = "The bird on the fence post looks hungry.";

    /// <summary>The bird bath tapped with nothing, or with another item.</summary>
    public const string BirdBathEmpty = "An empty bird bath.";
}
