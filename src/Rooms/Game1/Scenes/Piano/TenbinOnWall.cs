using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Rooms.Game1.Scenes.Piano;

/// <summary>
/// The balance as the wall shows it, read each frame from saved progress the way the balance itself restores: solved
/// (its name recorded), it stands tipped right with the weight and the drawer out; with the weight used and not held,
/// tipped left with the weight; otherwise level and empty. Exactly one of the three pictures is drawn.
/// </summary>
public sealed class TenbinOnWall : Component
{
    /// <summary>The game manager; scene.</summary>
    public GameManager? gm;

    /// <summary>The balance's name, its progress key.</summary>
    public string balanceName = "Tenbin";

    /// <summary>The weight's item name.</summary>
    public string weightName = "Weight";

    /// <summary>Level and empty; scene.</summary>
    public SpriteRenderer? level;

    /// <summary>Tipped left with the weight; scene.</summary>
    public SpriteRenderer? left;

    /// <summary>Tipped right with the weight, the drawer out; scene.</summary>
    public SpriteRenderer? right;

    protected override void Start() => Update();

    protected override void Update()
    {
        if (gm?.saveManager is not { } save)
        {
            return;
        }

        var solved = save.Check_Clear(balanceName);
        var tipped = !solved && save.Check_ItemUse(weightName) && !save.Check_Inventory(weightName);
        Show(right, solved);
        Show(left, tipped);
        Show(level, !solved && !tipped);
    }

    private static void Show(SpriteRenderer? picture, bool shown)
    {
        if (picture != null)
        {
            picture.Enabled = shown;
        }
    }
}
