using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A pipe board: tiles in a grid of <see cref="columns"/> cells a row, numbered row by row from the top left. A tap
/// on tile i (<see cref="Turn"/>) turns it a quarter turn clockwise; water enters the inlet cell from its outer side
/// and runs on through every pair of neighbours open toward each other, leaks aside. The board is solved when every
/// outlet cell is wet and open on its outlet side, whatever the turns that got it there: the solve records the
/// board's own scene-object name and runs the clear sequence of <see cref="clearType"/> (500 ms before the clear
/// sound). A keyed cell (<see cref="cellKeys"/>) is there only while its key is in the item-use list; the board looks
/// each frame, so a piece placed while the board is shown carries water at once. The turns are not saved: a board
/// recorded as solved shows <see cref="solvedRotation"/> and ignores taps, an unsolved one its start layout. A copy
/// inside a camera-memo photo shows its water once and stays inert.
/// </summary>
public sealed class PipeGimmick : Component, IDeclaresProgress
{
    /// <summary>A tile's pipe, by its openings at turn 0.</summary>
    public enum Shape
    {
        None = 0,

        /// <summary>Up and down.</summary>
        Straight = 1,

        /// <summary>Up and right.</summary>
        Corner = 2,

        /// <summary>Up, right and down.</summary>
        Tee = 3,

        /// <summary>All four sides.</summary>
        Cross = 4,
    }

    /// <summary>The sides of a cell, as bits; a quarter turn clockwise moves each bit to the next side.</summary>
    [Flags]
    public enum Side
    {
        None = 0,
        Up = 1,
        Right = 2,
        Down = 4,
        Left = 8,
    }

    /// <summary>What a solve does.</summary>
    public enum ClearType
    {
        None = 0,
        BackClear = 1,
        AfterChange = 2,
    }

    /// <summary>An edge cell and its outer side, where water enters or must leave.</summary>
    public readonly record struct Port(int cell, Side side);

    /// <summary>The wait before the clear sound, in milliseconds.</summary>
    public const int ClearWaitMs = 500;

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>What a solve does.</summary>
    public ClearType clearType;

    /// <summary>Sound of every tap that turns a tile.</summary>
    public AudioManager.SE turnSE;

    /// <summary>Sound handed to the clear sequence.</summary>
    public AudioManager.SE clearSe;

    /// <summary>Cells per row.</summary>
    public int columns;

    /// <summary>The pipe of each cell.</summary>
    public List<Shape> shapes = new();

    /// <summary>Quarter turns clockwise of each cell, 0–3; the start layout comes from the scene.</summary>
    public List<int> rotation = new();

    /// <summary>The layout a board recorded as solved shows.</summary>
    public List<int> solvedRotation = new();

    /// <summary>Whether each cell turns; false: never.</summary>
    public List<bool> turnable = new();

    /// <summary>Per cell: empty, or an item-use key without which the cell is not there (closed, no taps).</summary>
    public List<string> cellKeys = new();

    /// <summary>Per cell: the object a turn rotates (local Z, −90° a quarter turn).</summary>
    public List<SceneObject> tiles = new();

    /// <summary>Per cell: the wet look, enabled exactly while the cell is wet.</summary>
    public List<SpriteRenderer> water = new();

    /// <summary>Where water enters: an edge cell and its outer side.</summary>
    public Port inlet;

    /// <summary>Where water must leave; every one must be reached for a solve.</summary>
    public List<Port> outlets = new();

    /// <summary>Pictures switched on at the solve.</summary>
    public List<View> view = new();

    // Set by the solve or by a recorded solve on creation; a solved board takes no taps and looks at nothing.
    private bool solved;

    // Whether each cell is there, as last looked at; a change starts a silent evaluation.
    private List<bool> present_keep = new();

    // A copy inside a camera-memo photo: drawn once on creation, then neither turns, looks nor records.
    private bool inert;

    // Cells with wet pipes, from the last flow.
    private bool[] wet = [];

    /// <summary>Whether the board is solved (now or in an earlier game).</summary>
    public bool Solved => solved;

    /// <summary>Whether cell <paramref name="i"/> holds water after the last evaluation.</summary>
    public bool IsWet(int i) => i >= 0 && i < wet.Length && wet[i];

    /// <summary>
    /// Creation: finds the game manager. A copy in a photo only draws its water. Otherwise looks at which cells are
    /// there; a board recorded as solved takes <see cref="solvedRotation"/>; then draws. A start layout that connects
    /// is logged as a fault and is not a solve.
    /// </summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        var cells = CellCount();
        FillMissing(cells);
        inert = PhotoCopy.IsInsidePhoto(SceneObject);
        present_keep = LookAtPresence(cells);
        if (!inert && gm.SaveMGR().Check_Clear(Name))
        {
            rotation = [.. solvedRotation];
            solved = true;
        }

        Flow();
        Draw();
        if (!inert && !solved && Connected())
        {
            // An authoring fault: the board would solve without a tap. It stays unsolved until a tap connects it.
            Log($"PipeGimmick: {Name} solved at start");
        }
    }

    /// <summary>
    /// Tap on tile <paramref name="i"/>: nothing on a solved board, a fixed cell, a cell not there or without pipe;
    /// otherwise a quarter turn clockwise, <see cref="turnSE"/>, then the evaluation (which may solve).
    /// </summary>
    public void Turn(int i)
    {
        if (inert || solved || i < 0 || i >= rotation.Count || !turnable[i] || Openings(i) == 0)
        {
            return;
        }

        rotation[i] = (Turns(i) + 1) % 4;
        Gm().AudioMGR().PlayOneShot(turnSE);
        Evaluate();
    }

    /// <summary>Each frame of an unsolved live board: a keyed cell coming or going re-evaluates the board without a sound.</summary>
    protected override void Update()
    {
        if (inert || solved || gm == null)
        {
            return;
        }

        var save = gm.SaveMGR();
        var changed = false;
        for (var i = 0; i < present_keep.Count; i++)
        {
            if (string.IsNullOrEmpty(cellKeys[i]))
            {
                continue;
            }

            var present = save.Check_ItemUse(cellKeys[i]);
            if (present != present_keep[i])
            {
                present_keep[i] = present;
                changed = true;
            }
        }

        if (changed)
        {
            Evaluate();
        }
    }

    /// <summary>The openings of cell <paramref name="i"/> as <see cref="Side"/> bits: none when it is not there or has no pipe, else its shape turned <see cref="rotation"/> quarter turns.</summary>
    public int Openings(int i)
    {
        if (i < 0 || i >= present_keep.Count || !present_keep[i])
        {
            return 0;
        }

        var mask = shapes[i] switch
        {
            Shape.Straight => (int)(Side.Up | Side.Down),
            Shape.Corner => (int)(Side.Up | Side.Right),
            Shape.Tee => (int)(Side.Up | Side.Right | Side.Down),
            Shape.Cross => (int)(Side.Up | Side.Right | Side.Down | Side.Left),
            _ => 0,
        };
        for (var n = Turns(i); n > 0; n--)
        {
            mask = ((mask << 1) | (mask >> 3)) & 15;
        }

        return mask;
    }

    // Flow, draw, and the solve when every outlet is reached.
    private void Evaluate()
    {
        Flow();
        Draw();
        if (!solved && Connected())
        {
            Solve();
        }
    }

    // Water from the inlet through every pair of neighbours open toward each other.
    private void Flow()
    {
        var cells = present_keep.Count;
        wet = new bool[cells];
        if (inlet.cell < 0 || inlet.cell >= cells || (Openings(inlet.cell) & (int)inlet.side) == 0)
        {
            return;
        }

        var width = Width(cells);
        var open = new Stack<int>();
        wet[inlet.cell] = true;
        open.Push(inlet.cell);
        while (open.Count > 0)
        {
            var i = open.Pop();
            var from = Openings(i);
            foreach (var (side, facing, j) in Neighbours(i, width, cells))
            {
                if (!wet[j] && (from & (int)side) != 0 && (Openings(j) & (int)facing) != 0)
                {
                    wet[j] = true;
                    open.Push(j);
                }
            }
        }
    }

    // Tiles turned to their rotation, wet looks on exactly where water is.
    private void Draw()
    {
        for (var i = 0; i < present_keep.Count; i++)
        {
            if (i < tiles.Count && tiles[i] != null)
            {
                tiles[i].LocalRotation = -90f * Turns(i);
            }

            if (i < water.Count && water[i] != null)
            {
                water[i].Enabled = wet[i];
            }
        }
    }

    // Every outlet cell wet and open on its outlet side; a board without outlets never connects.
    private bool Connected() =>
        outlets.Count > 0 && outlets.All(o => IsWet(o.cell) && (Openings(o.cell) & (int)o.side) != 0);

    private void Solve()
    {
        solved = true;
        foreach (var picture in view)
        {
            picture.ViewON();
        }

        var gameManager = Gm();
        var save = gameManager.SaveMGR();
        switch (clearType)
        {
            case ClearType.AfterChange:
                save.Save_After(Name);
                gameManager.AfterChange_Clear(clearSe, ClearWaitMs, null);
                break;
            case ClearType.BackClear:
                save.Save_Clear(Name);
                gameManager.Back_Clear(clearSe, ClearWaitMs);
                break;
            default:
                save.Save_Clear(Name);
                break;
        }
    }

    // The four neighbours inside the grid: the side of i toward it, the side of it toward i, its index.
    private static IEnumerable<(Side Side, Side Facing, int Cell)> Neighbours(int i, int width, int cells)
    {
        var column = i % width;
        if (i - width >= 0)
        {
            yield return (Side.Up, Side.Down, i - width);
        }

        if (column + 1 < width && i + 1 < cells)
        {
            yield return (Side.Right, Side.Left, i + 1);
        }

        if (i + width < cells)
        {
            yield return (Side.Down, Side.Up, i + width);
        }

        if (column > 0)
        {
            yield return (Side.Left, Side.Right, i - 1);
        }
    }

    private int Turns(int i) => ((rotation[i] % 4) + 4) % 4;

    // A board without a usable width is one row.
    private int Width(int cells) => columns > 0 ? columns : Math.Max(1, cells);

    private List<bool> LookAtPresence(int cells)
    {
        var save = Gm().SaveMGR();
        var present = new List<bool>(cells);
        for (var i = 0; i < cells; i++)
        {
            present.Add(string.IsNullOrEmpty(cellKeys[i]) || save.Check_ItemUse(cellKeys[i]));
        }

        return present;
    }

    // The grid has as many cells as its longest per-cell list.
    private int CellCount() =>
        new[] { shapes.Count, rotation.Count, turnable.Count, cellKeys.Count, tiles.Count, water.Count }.Max();

    // Short lists are filled up (None, 0, fixed, no key) and said so, so that every cell reads the same way.
    private void FillMissing(int cells)
    {
        if (columns <= 0)
        {
            Log($"PipeGimmick: {Name} has {columns} columns; its {cells} cells are taken as one row");
        }

        Fill(shapes, cells, Shape.None, "shapes", "None");
        Fill(rotation, cells, 0, "rotation", "0");
        Fill(solvedRotation, cells, 0, "solvedRotation", "0");
        Fill(turnable, cells, false, "turnable", "fixed");
        Fill(cellKeys, cells, string.Empty, "cellKeys", "no key");
        if (tiles.Count < cells || water.Count < cells)
        {
            Log($"PipeGimmick: {Name} has {tiles.Count} tiles and {water.Count} water looks for {cells} cells; the missing cells are not drawn");
        }
    }

    private void Fill<T>(List<T> list, int cells, T value, string field, string meaning)
    {
        if (list.Count >= cells)
        {
            return;
        }

        Log($"PipeGimmick: {Name} lists {list.Count} {field} for {cells} cells; cells {list.Count}–{cells - 1} count as {meaning}");
        while (list.Count < cells)
        {
            list.Add(value);
        }
    }

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"PipeGimmick on '{SceneObject.Path}' was used before it was created.");

    /// <summary>
    /// The solve records the object's name by <see cref="clearType"/>: a back clear or None in the clear list, an
    /// after change in the after and clear lists. It is possible once every key of <see cref="cellKeys"/> is recorded
    /// in the item-use list (the pieces are recorded by what places them), and the board waits for those keys.
    /// </summary>
    public ProgressDeclaration DeclareProgress()
    {
        var puzzle = new PuzzleClear(Name, clearType switch
        {
            ClearType.BackClear => ClearKind.Back,
            ClearType.AfterChange => ClearKind.After,
            _ => ClearKind.Record,
        }, nameof(PipeGimmick));
        var pieces = cellKeys.Where(k => !string.IsNullOrEmpty(k)).Distinct(StringComparer.Ordinal).Select(ProgressFact.Used).ToList();
        return new ProgressDeclaration
        {
            Who = $"{puzzle.Kind} {ProgressDeclaration.PlaceToken}",
            Puzzle = puzzle,
            Waits = [.. pieces.Select(p => new ProgressNote(p))],
            Steps =
            [
                new ProgressStep
                {
                    Kind = StepKind.Solve,
                    Text = $"solve {Name} ({puzzle.Kind}) at {ProgressDeclaration.PlaceToken}",
                    Target = SceneObject,
                    Needs = pieces,
                    Until = [ProgressFact.Clear(Name)],
                    Records = puzzle.Records(),
                },
            ],
        };
    }
}
