using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A coffee maker worked in order: cup holder (<see cref="SetTheCup"/>), switch (<see cref="CoffeeIn"/>, one second
/// of pouring under the input block), cap (<see cref="SetTheCap"/>, which records the coffee as cleared and got in
/// one file write), then the finished cup (<see cref="ItemGet"/>). A step out of order does nothing; once the coffee
/// is recorded, no new cup is set and the switch and cap do nothing, so the coffee is recorded once. Only the capped
/// state is recorded; the maker reads no saved state on creation.
/// </summary>
public sealed class CoffeeMaker : Component, IDeclaresProgress
{
    /// <summary>The pictures, as indices into <see cref="spriteRenderers"/>.</summary>
    public enum Type
    {
        HolderCup = 0,
        HolderCap = 1,
        Cup = 2,
        Cap = 3,
        Coffee = 4,
    }

    /// <summary>How long the coffee pours, in milliseconds.</summary>
    public const double PourMs = 1000;

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>The coffee item's name, also its progress key.</summary>
    public string getItemName = string.Empty;

    /// <summary>The pictures by <see cref="Type"/>; the Cap picture's object is the capped cup, active only while it stands there.</summary>
    public List<SpriteRenderer> spriteRenderers = new();

    /// <summary>The cup holds coffee (poured and not yet capped).</summary>
    public bool coffeeIn;

    /// <summary>Creation: finds the game manager.</summary>
    protected override void OnCreate() => gm = GameManager.FindByTag(Scene, this);

    /// <summary>The cup holder: unless a cup stands there or the coffee is recorded, plays <see cref="AudioManager.SE.Suburi"/> and shows the holder's cup and the cup.</summary>
    public void SetTheCup()
    {
        var manager = Gm();
        if (CupShown() || CoffeeRecorded())
        {
            return;
        }

        manager.AudioMGR().PlayOneShot(AudioManager.SE.Suburi);
        Picture(Type.HolderCup).Enabled = true;
        Picture(Type.Cup).Enabled = true;
    }

    /// <summary>
    /// The switch: with an empty cup set, blocks input, plays <see cref="AudioManager.SE.Switch"/>, shows the pouring
    /// coffee for 1000 ms, then the cup holds coffee and the block is lifted. Returns at once.
    /// </summary>
    public void CoffeeIn()
    {
        if (!CupShown() || coffeeIn || CoffeeRecorded())
        {
            return;
        }

        RunSequence(PourSequence);
    }

    private async Task PourSequence()
    {
        var manager = Gm();
        manager.Block(true, true);
        manager.AudioMGR().PlayOneShot(AudioManager.SE.Switch);
        var pouring = Picture(Type.Coffee);
        pouring.Enabled = true;
        await Wait(PourMs);
        pouring.Enabled = false;
        coffeeIn = true;
        manager.Block(false, true);
    }

    /// <summary>
    /// The cap: with a filled cup, records the coffee item as cleared and got (before it is picked up), plays
    /// <see cref="AudioManager.SE.Suburi"/>, shows the holder's cap and puts the capped cup there.
    /// </summary>
    public void SetTheCap()
    {
        if (!CupShown() || !coffeeIn || CoffeeRecorded())
        {
            return;
        }

        var manager = Gm();
        manager.SaveMGR().Save_Multi(getItemName, false, getItemName, null, null, null);
        coffeeIn = false;
        manager.AudioMGR().PlayOneShot(AudioManager.SE.Suburi);
        Picture(Type.HolderCap).Enabled = true;
        Picture(Type.Cap).SceneObject.SetActive(true);
    }

    /// <summary>The finished cup: when the capped cup stands there and the inventory takes the coffee, the cup and its cap go; with a full inventory nothing changes.</summary>
    public void ItemGet()
    {
        var cap = Picture(Type.Cap).SceneObject;
        if (!cap.ActiveSelf)
        {
            return;
        }

        var items = Gm().ItemMGR()
            ?? throw new InvalidOperationException($"CoffeeMaker on '{SceneObject.Path}': the GameManager has no itemManager; set it in the scene.");
        if (!items.ItemGet(getItemName, null))
        {
            return;
        }

        Picture(Type.Cup).Enabled = false;
        cap.SetActive(false);
    }

    private bool CupShown() => Picture(Type.Cup).Enabled;

    private bool CoffeeRecorded() => Gm().SaveMGR().Check_ItemGet(getItemName);

    private SpriteRenderer Picture(Type type)
    {
        var i = (int)type;
        return i < spriteRenderers.Count
            ? spriteRenderers[i]
            : throw new InvalidOperationException($"CoffeeMaker on '{SceneObject.Path}' has no picture for {type}: give spriteRenderers one entry per CoffeeMaker.Type.");
    }

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"CoffeeMaker on '{SceneObject.Path}' was used before it was created.");

    /// <summary>Making the drink hands over <see cref="getItemName"/> once, recording it in the clear and item-get lists.</summary>
    public ProgressDeclaration DeclareProgress() => new()
    {
        Who = $"coffee maker {ProgressDeclaration.PlaceToken}",
        Puzzle = new PuzzleClear(getItemName, ClearKind.Record, nameof(CoffeeMaker)),
        Gives = [new ItemClaim(getItemName)],
        Steps =
        [
            new ProgressStep
            {
                Kind = StepKind.Pickup,
                Rank = 3,
                Text = $"make and take {getItemName} at {ProgressDeclaration.PlaceToken}",
                Target = SceneObject,
                Until = [ProgressFact.Got(getItemName)],
                Gives = [getItemName],
                Records = [ProgressFact.Clear(getItemName), ProgressFact.Got(getItemName)],
            },
        ],
    };
}
