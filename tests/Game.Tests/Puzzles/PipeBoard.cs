using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Puzzles.Support;
using RoomEscape.Game.Tests.Support;
using Port = RoomEscape.Game.Puzzles.PipeGimmick.Port;
using Shape = RoomEscape.Game.Puzzles.PipeGimmick.Shape;
using Side = RoomEscape.Game.Puzzles.PipeGimmick.Side;

namespace RoomEscape.Game.Tests.Puzzles;

/// <summary>
/// A pipe board written as text, one character a cell, row by row: shapes ". S C T X" (None, Straight, Corner, Tee,
/// Cross), turns "0"–"3", fixed cells "F" (any other character turns); keys by cell.
/// </summary>
public sealed record PipeBoard(int Columns, string Shapes, string Start, Port Inlet, Port[] Outlets)
{
    public const string Name = "Pipes";

    /// <summary>The greenhouse's board: 3 × 4, the barrel at cell 0's left, the mister at cell 2's right, the cylinder under cell 11.</summary>
    public static readonly PipeBoard Greenhouse = new(3, "CCS" + "CTS" + "TCC" + "CSS", "030" + "201" + "110" + "301", new Port(0, Side.Left), [new Port(2, Side.Right), new Port(11, Side.Down)])
    {
        Solved = "211" + "021" + "102" + "302",
        Keys = new Dictionary<int, string> { [4] = "Pipe_Tee", [8] = "Pipe_Elbow" },
        Clear = PipeGimmick.ClearType.AfterChange,
        TurnSe = AudioManager.SE.PipeTurn,
        ClearSe = AudioManager.SE.WaterFlow,
    };

    /// <summary>"F" marks a fixed cell; empty: every cell turns.</summary>
    public string Fixed { get; init; } = string.Empty;

    public string Solved { get; init; } = string.Empty;

    public IReadOnlyDictionary<int, string> Keys { get; init; } = new Dictionary<int, string>();

    public PipeGimmick.ClearType Clear { get; init; } = PipeGimmick.ClearType.AfterChange;

    public AudioManager.SE TurnSe { get; init; } = AudioManager.SE.Switch;

    public AudioManager.SE ClearSe { get; init; } = AudioManager.SE.Key_Oven;

    public int Cells => Shapes.Length;

    public static Shape ShapeOf(char c) => c switch
    {
        'S' => Shape.Straight,
        'C' => Shape.Corner,
        'T' => Shape.Tee,
        'X' => Shape.Cross,
        _ => Shape.None,
    };

    public static List<int> Turns(string digits) => digits.Select(c => c - '0').ToList();

    /// <summary>The gimmick as the scene sets it, with tiles "Tile_i" and wet looks "Water_i" under <paramref name="parent"/>.</summary>
    public PipeGimmick Build(TestGameBuilder b, SceneObject parent)
    {
        var gimmick = new PipeGimmick
        {
            clearType = Clear,
            turnSE = TurnSe,
            clearSe = ClearSe,
            columns = Columns,
            shapes = Shapes.Select(ShapeOf).ToList(),
            rotation = Turns(Start),
            solvedRotation = Solved.Length > 0 ? Turns(Solved) : [],
            turnable = Enumerable.Range(0, Cells).Select(i => i >= Fixed.Length || Fixed[i] != 'F').ToList(),
            cellKeys = Enumerable.Range(0, Cells).Select(i => Keys.GetValueOrDefault(i, string.Empty)).ToList(),
            inlet = Inlet,
            outlets = Outlets.ToList(),
        };
        for (var i = 0; i < Cells; i++)
        {
            var tile = b.Scene.Create("Tile_" + i, parent);
            gimmick.tiles.Add(tile);
            var wet = b.Sprite(tile, "Water_" + i);
            wet.Enabled = false;
            gimmick.water.Add(wet);
        }

        return gimmick;
    }

    /// <summary>
    /// A game whose view "Pipes" (zoom object "Obj_Pipes", with an open look for a back clear) holds this board on the view's own object,
    /// started from <paramref name="progress"/>; the view is open when the game is returned.
    /// </summary>
    public TestGame Open(out PipeGimmick gimmick, SaveManager.Player? progress = null, Action<PipeGimmick>? edit = null)
    {
        PipeGimmick g = null!;
        ObjectCall zoom = null!;
        var game = TestGame.Start(new TestGameSettings { Pictures = [Name], Progress = progress }, b =>
        {
            // Only a board left by a back clear has an open look; an after-change board is zoomed into again.
            zoom = b.PuzzleView(Name, openLook: Clear == PipeGimmick.ClearType.BackClear);
            var view = zoom.ViewObject();
            g = Build(b, view);
            edit?.Invoke(g);
            view.AddComponent(g);
        });
        game.Open(zoom);
        gimmick = g;
        return game;
    }

    /// <summary>The wet cells as text: "#" wet, "." dry.</summary>
    public static string Wet(PipeGimmick g) => string.Concat(Enumerable.Range(0, g.tiles.Count).Select(i => g.IsWet(i) ? '#' : '.'));

    /// <summary>The drawn picture agrees with the board: each tile at −90° a turn, each wet look on exactly where water is.</summary>
    public static void AssertDrawn(PipeGimmick g)
    {
        for (var i = 0; i < g.tiles.Count; i++)
        {
            Assert.Equal(-90f * g.rotation[i], g.tiles[i].LocalRotation);
            Assert.Equal(g.IsWet(i), g.water[i].Enabled);
        }
    }

    /// <summary>
    /// Whether water could reach every outlet under any turns at all, each visit of a cell free to choose its turn
    /// (so more generous than play): false proves no layout solves. Cells in <paramref name="absent"/> are closed.
    /// </summary>
    public bool AnyTurnsCouldConnect(params int[] absent)
    {
        int[] masks = [0, 5, 3, 7, 15];
        var reached = new HashSet<(int Cell, int Out)>();
        var open = new Stack<(int Cell, int In)>();
        open.Push((Inlet.cell, (int)Inlet.side));
        var seen = new HashSet<(int, int)>();
        while (open.Count > 0)
        {
            var (cell, entry) = open.Pop();
            if (!seen.Add((cell, entry)) || absent.Contains(cell))
            {
                continue;
            }

            for (var turn = 0; turn < 4; turn++)
            {
                var mask = masks[(int)ShapeOf(Shapes[cell])];
                for (var n = 0; n < turn; n++)
                {
                    mask = ((mask << 1) | (mask >> 3)) & 15;
                }

                if ((mask & entry) == 0)
                {
                    continue;
                }

                foreach (var side in new[] { 1, 2, 4, 8 }.Where(s => (mask & s) != 0 && s != entry))
                {
                    reached.Add((cell, side));
                    var (next, facing) = side switch
                    {
                        1 => (cell - Columns, 4),
                        2 => (cell % Columns + 1 < Columns ? cell + 1 : -1, 8),
                        4 => (cell + Columns, 1),
                        _ => (cell % Columns > 0 ? cell - 1 : -1, 2),
                    };
                    if (next >= 0 && next < Cells)
                    {
                        open.Push((next, facing));
                    }
                }
            }
        }

        return Outlets.All(o => reached.Contains((o.cell, (int)o.side)));
    }
}
