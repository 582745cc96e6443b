using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A camera on a tripod. Each time it is shown its viewfinder shows <see cref="SpriteName.Full"/> once "BirdBath"
/// is recorded, <see cref="SpriteName.NotFull"/> before. The shutter flashes the viewfinder (black 500 ms, then white
/// 500 ms) under the input block, and then, once "BirdBath" is recorded, hands out the photo a single time when a
/// slot is free. The shutter button binds <see cref="Shutter"/>.
/// </summary>
public sealed class TriPod : Component, IDeclaresProgress
{
    /// <summary>The viewfinder pictures, as indices into <see cref="sprites"/>.</summary>
    public enum SpriteName
    {
        NotFull = 0,
        Full = 1,
    }

    /// <summary>The progress key after which the viewfinder shows the birds and the photo can be taken.</summary>
    public const string BirdBathKey = "BirdBath";

    /// <summary>How long each half of the flash lasts, in milliseconds.</summary>
    public const double FlashMs = 500;

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>The viewfinder pictures by <see cref="SpriteName"/>.</summary>
    public List<Sprite?> sprites = new();

    /// <summary>The viewfinder.</summary>
    public SpriteRenderer? cameraScreen;

    /// <summary>The photo's item name, also its progress key and inventory name.</summary>
    public string getItemName = "Photo";

    /// <summary>Creation: finds the game manager.</summary>
    protected override void OnCreate() => gm = GameManager.FindByTag(Scene, this);

    /// <summary>Each showing: the viewfinder picture follows "BirdBath".</summary>
    protected override void OnEnable()
    {
        var full = Gm().SaveMGR().Check_Clear(BirdBathKey);
        Screen().Sprite = sprites[(int)(full ? SpriteName.Full : SpriteName.NotFull)];
    }

    /// <summary>
    /// The shutter: blocks input, plays <see cref="AudioManager.SE.Shutter"/>, tints the viewfinder black for 500 ms
    /// and white again, waits 500 ms, gives the photo (recorded first) when "BirdBath" is recorded, the photo was never
    /// got and a slot is free, and lifts the block. Returns at once.
    /// </summary>
    public void Shutter() => RunSequence(ShutterSequence);

    private async Task ShutterSequence()
    {
        var manager = Gm();
        var screen = Screen();
        manager.Block(true, true);
        manager.AudioMGR().PlayOneShot(AudioManager.SE.Shutter);
        screen.Color = Color.Black;
        await Wait(FlashMs);
        screen.Color = Color.White;
        await Wait(FlashMs);

        var save = manager.SaveMGR();
        var items = manager.ItemMGR()
            ?? throw new InvalidOperationException($"TriPod on '{SceneObject.Path}': the GameManager has no itemManager; set it in the scene.");
        if (save.Check_Clear(BirdBathKey) && !save.Check_ItemGet(getItemName) && items.InventorySpaceCheck())
        {
            save.Save_Multi(null, false, getItemName, null, null, null);
            items.ItemGet(getItemName, null);
        }

        manager.Block(false, true);
    }

    private SpriteRenderer Screen() =>
        cameraScreen ?? throw new InvalidOperationException($"TriPod on '{SceneObject.Path}' has no cameraScreen: set the viewfinder's SpriteRenderer.");

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"TriPod on '{SceneObject.Path}' was used before it was created.");

    /// <summary>The viewfinder waits for "BirdBath"; once it is recorded, the shutter hands over <see cref="getItemName"/> once (recorded in the item-get list).</summary>
    public ProgressDeclaration DeclareProgress() => new()
    {
        Who = $"tripod {ProgressDeclaration.PlaceToken}",
        Waits = [new ProgressNote(ProgressFact.Clear(BirdBathKey))],
        Gives = [new ItemClaim(getItemName)],
        Steps =
        [
            new ProgressStep
            {
                Kind = StepKind.Pickup,
                Rank = 2,
                Text = $"press the tripod's shutter for {getItemName} at {ProgressDeclaration.PlaceToken}",
                Target = SceneObject,
                Needs = [ProgressFact.Clear(BirdBathKey)],
                Until = [ProgressFact.Got(getItemName)],
                Gives = [getItemName],
                Records = [ProgressFact.Got(getItemName)],
            },
        ],
    };
}
