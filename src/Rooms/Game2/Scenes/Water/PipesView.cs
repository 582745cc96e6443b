using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;
using Port = RoomEscape.Game.Puzzles.PipeGimmick.Port;
using Shape = RoomEscape.Game.Puzzles.PipeGimmick.Shape;
using Side = RoomEscape.Game.Puzzles.PipeGimmick.Side;

namespace RoomEscape.Rooms.Game2.Scenes.Water;

/// <summary>
/// The pipe board over the glass cylinder. The zoom object "Pipes" on the wall (no open look) leads into the view
/// "Pipes", whose own object carries the pipe board "Pipes": twelve tiles <c>Button_0</c>–<c>_11</c>, each turning a
/// quarter turn clockwise per tap, with its wet look turning with it. Cells 4 and 8 are empty brackets until the tee
/// and the elbow are put in by the item-use object "PipeParts" (its slots' used looks are those cells' tiles, which
/// then carry water at once). Water from the barrel at the top left to the mister at the top right and down into the
/// cylinder solves it: the view changes to "Pipes_After" (cylinder full, the float risen with the hook on it), the
/// tiles staying on, and the wall shows the full cylinder (<c>Water_Pipes</c>).
/// </summary>
public static class PipesView
{
    /// <summary>The view picture, the zoom object's and the board's name (the clear and after key).</summary>
    public const string Name = "Pipes";

    /// <summary>The item-use object that puts the two missing pieces in (its clear key).</summary>
    public const string PartsName = "PipeParts";

    /// <summary>The tee (cell 4) and the elbow (cell 8), the pieces the board waits for.</summary>
    public const string Tee = "Pipe_Tee";
    public const string Elbow = "Pipe_Elbow";

    /// <summary>The keyed cells.</summary>
    public const int TeeCell = 4;
    public const int ElbowCell = 8;

    /// <summary>The cylinder full on the wall, shown by the key "Pipes".</summary>
    public const string WallPicture = "Water_Pipes";

    /// <summary>The pictures elsewhere in the room that the running water shows (the fogged bench glass), found by name when they exist.</summary>
    public static readonly IReadOnlyList<string> FoggedPictures = ["Fog_Pipes", "GlassFog_Pipes"];

    /// <summary>The reward floating up in the cylinder.</summary>
    public const string Reward = "Hook";

    /// <summary>The cells' pipes, row by row from the top left.</summary>
    public static readonly IReadOnlyList<Shape> Shapes =
    [
        Shape.Corner, Shape.Corner, Shape.Straight,
        Shape.Corner, Shape.Tee, Shape.Straight,
        Shape.Tee, Shape.Corner, Shape.Corner,
        Shape.Corner, Shape.Straight, Shape.Straight,
    ];

    /// <summary>The start layout, quarter turns clockwise per cell.</summary>
    public static readonly IReadOnlyList<int> Start = [0, 3, 0, 2, 0, 1, 1, 1, 0, 3, 0, 1];

    /// <summary>The layout a solved board shows again when the game is continued.</summary>
    public static readonly IReadOnlyList<int> Solved = [2, 1, 1, 0, 2, 1, 1, 0, 2, 3, 0, 2];

    /// <summary>Where water enters (the barrel's tap, left of cell 0) and where it must leave (the mister right of cell 2, the cylinder under cell 11).</summary>
    public static readonly Port Inlet = new(0, Side.Left);
    public static readonly IReadOnlyList<Port> Outlets = [new(2, Side.Right), new(11, Side.Down)];

    private const int TileOrder = RoomPlacement.OverlayOrder + 1;
    private const int WaterOrder = RoomPlacement.OverlayOrder + 2;
    private const int TileButtonOrder = RoomPlacement.OverlayOrder + 3;

    /// <summary>Builds the full cylinder on <paramref name="wall"/>, the view with its board, pieces and hook, and the zoom object "Pipes".</summary>
    public static ObjectCall Build(RoomKit kit, SceneObject wall)
    {
        var onWall = kit.ProgressPicture(wall, WallPicture, WallWaterLayout.Water_Pipes, kit.Ctx.Object(WallPicture), View.Type.GameClear);

        var view = kit.View(Name, hasAfter: true);
        var obj = view.SceneObject;
        var before = kit.Group(obj, "Before");
        var after = kit.Group(obj, "After", active: false);

        var board = new PipeGimmick
        {
            gm = kit.Gm,
            clearType = PipeGimmick.ClearType.AfterChange,
            turnSE = AudioManager.SE.PipeTurn,
            clearSe = AudioManager.SE.WaterFlow,
            columns = PipesLayout.Columns,
            shapes = [.. Shapes],
            rotation = [.. Start],
            solvedRotation = [.. Solved],
            inlet = Inlet,
            outlets = [.. Outlets],
            view = [onWall, .. FoggedPictures.Select(name => Fogged(kit, name)).OfType<View>()],
        };

        var tilePictures = new List<SpriteRenderer>();
        for (var i = 0; i < Shapes.Count; i++)
        {
            var cell = i;
            var rect = PipesLayout.Cells[i];
            var button = RoomPlacement.Place(kit.Scene, obj, "Button_" + i, rect);
            var tile = kit.Scene.Create("PipeTile_" + i, button);
            tile.Layer = RoomPlacement.TapLayer;
            var shape = Shapes[i].ToString();
            var picture = tile.AddComponent(new SpriteRenderer(kit.Ctx.Object("PipeTile_" + shape), TileOrder) { Size = RoomPlacement.Size(rect) });
            var wet = kit.Scene.Create("PipeWater_" + i, tile);
            wet.Layer = RoomPlacement.TapLayer;
            var water = wet.AddComponent(new SpriteRenderer(kit.Ctx.Object("PipeWater_" + shape), WaterOrder) { Size = RoomPlacement.Size(rect), Enabled = false });

            // The tile is the button's element, so a press dims the tile itself.
            kit.TapZone(button, rect, TileButtonOrder, picture).click.Add(board, b => b.Turn(cell));
            board.tiles.Add(tile);
            board.water.Add(water);
            board.turnable.Add(true);
            board.cellKeys.Add(i switch { TeeCell => Tee, ElbowCell => Elbow, _ => string.Empty });
            tilePictures.Add(picture);
        }

        // The pieces go in before the board can carry water; each slot's used look is its cell's tile.
        var partsObj = kit.Group(obj, PartsName);
        var parts = partsObj.AddComponent(new ItemUseGimmick
        {
            type = ItemUseGimmick.Type.None,
            clearType = ItemUseGimmick.ClearType.None,
            se = AudioManager.SE.PlugIN,
        });
        kit.GimmickSlot(parts, partsObj, Tee, PipesLayout.Use_Pipe_Tee, tilePictures[TeeCell]);
        kit.GimmickSlot(parts, partsObj, Elbow, PipesLayout.Use_Pipe_Elbow, tilePictures[ElbowCell]);

        // The board goes on after its tiles and slots exist, so that its creation sees them all.
        obj.AddComponent(board);

        kit.Pickup(after, Reward, PipesAfterLayout.Get_Hook);
        var call = kit.Zoom(wall, Name, WallWaterLayout.Pipes, view);
        call.before = before;
        call.after = after;
        return call;
    }

    // A picture another wall's builder made that the water shows; absent while that wall is not built.
    private static View? Fogged(RoomKit kit, string name) =>
        kit.Scene.Find(name, activeOnly: false)?.GetComponent<View>();
}
