using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Puzzles;

namespace RoomEscape.Rooms.Game1.Scenes.Piano;

/// <summary>
/// Makes the coffee maker's steps visible, read each frame from the maker's own pictures and state: the filled cup
/// (coffee at the rim, steam rising) once the coffee has run, the switch glowing while it runs, steam over the capped
/// cup until it is taken. It changes nothing of the maker.
/// </summary>
public sealed class CoffeeMakerSteps : Component
{
    /// <summary>Where the making stands.</summary>
    public enum Step
    {
        /// <summary>No cup under the spout, the coffee not made yet.</summary>
        Empty,

        /// <summary>An empty cup under the spout.</summary>
        CupSet,

        /// <summary>The coffee is running into the cup.</summary>
        Brewing,

        /// <summary>The cup is full and waits for its lid.</summary>
        Filled,

        /// <summary>The capped cup waits to be taken.</summary>
        Capped,

        /// <summary>The coffee has been taken.</summary>
        Done,
    }

    /// <summary>The coffee maker; scene.</summary>
    public CoffeeMaker? maker;

    /// <summary>The filled cup; scene.</summary>
    public SpriteRenderer? filled;

    /// <summary>The switch's glow; scene.</summary>
    public SpriteRenderer? brewing;

    /// <summary>The steam over the capped cup; scene.</summary>
    public SpriteRenderer? steam;

    /// <summary>The step the maker is at now.</summary>
    public Step Now
    {
        get
        {
            if (maker == null || maker.spriteRenderers.Count <= (int)CoffeeMaker.Type.Coffee)
            {
                return Step.Empty;
            }

            var pictures = maker.spriteRenderers;
            if (pictures[(int)CoffeeMaker.Type.Cap].SceneObject.ActiveSelf)
            {
                return Step.Capped;
            }

            if (!pictures[(int)CoffeeMaker.Type.Cup].Enabled)
            {
                return maker.gm?.SaveMGR().Check_ItemGet(maker.getItemName) == true ? Step.Done : Step.Empty;
            }

            return pictures[(int)CoffeeMaker.Type.Coffee].Enabled ? Step.Brewing : maker.coffeeIn ? Step.Filled : Step.CupSet;
        }
    }

    protected override void Update()
    {
        var now = Now;
        Show(filled, now == Step.Filled);
        Show(brewing, now == Step.Brewing);
        Show(steam, now == Step.Capped);
    }

    private static void Show(SpriteRenderer? picture, bool shown)
    {
        if (picture != null)
        {
            picture.Enabled = shown;
        }
    }
}
