using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// Buttons pressed in the right order. Each press is written into the next place of the indicator row
/// (<see cref="points"/>); the press that fills the row compares it with <see cref="answer"/>. A right sequence
/// records the gimmick's own scene-object name and runs its clear sequence; a wrong one stays on show until the next
/// press, which empties the row and starts a new sequence with itself, uncompared. OneColor gives a point the shape
/// of the pressed button's marker and <see cref="pointColor"/>, and always ends with a back clear; MultiColor gives
/// it the pressed button's resting colour and follows <see cref="clearType"/>. The press sound plays last on every
/// press. Nothing of the row is saved. Buttons bind <see cref="Button"/> with their index; the reset button binds
/// <see cref="ResetButton"/>.
/// </summary>
public sealed class ButtonSelectGimmick : Component, IDeclaresProgress
{
    /// <summary>How a point shows a press.</summary>
    public enum Type
    {
        OneColor = 0,
        MultiColor = 1,
    }

    /// <summary>What a solve does; consulted by MultiColor only.</summary>
    public enum ClearType
    {
        None = 0,
        BackClear = 1,
        AfterChange_Clear = 2,
    }

    /// <summary>The wait before the clear sound of a back clear, in milliseconds.</summary>
    public const int BackClearWaitMs = 500;

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>How a point shows a press.</summary>
    public Type type;

    /// <summary>What a solve does; MultiColor only.</summary>
    public ClearType clearType;

    /// <summary>Sound handed to the clear sequence.</summary>
    public AudioManager.SE clearSe;

    /// <summary>Sound of every press, played last.</summary>
    public AudioManager.SE buttonSE;

    /// <summary>Sound of the reset button.</summary>
    public AudioManager.SE resetSE;

    /// <summary>The indicator row, one place per step of the answer.</summary>
    public List<SpriteRenderer> points = new();

    /// <summary>The pressed button indices in order; -1 marks an empty place. Should start all -1.</summary>
    public List<int> select = new();

    /// <summary>The right sequence of button indices; its length is the length of a sequence.</summary>
    public List<int> answer = new();

    /// <summary>Number of places filled; starts at 0.</summary>
    public int count;

    /// <summary>The gimmick's buttons by index; MultiColor paints a point in a button's resting colour.</summary>
    public List<ButtonController> buttonControllers = new();

    /// <summary>The common colour of the points in OneColor.</summary>
    public Color pointColor = Color.White;

    /// <summary>The colour of an empty point; taken from the first point on creation.</summary>
    public Color point_DefaultColor = Color.White;

    /// <summary>One marker picture per button: OneColor copies its sprite, its (world) rotation and its local scale onto a point.</summary>
    public List<SpriteRenderer> positions = new();

    /// <summary>Creation: finds the game manager and takes the first point's colour as the empty colour.</summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        if (points.Count > 0)
        {
            point_DefaultColor = points[0].Color;
        }
    }

    /// <summary>
    /// Press of button <paramref name="i"/>: on a row that is not full, writes the press and, when that fills the
    /// row, compares; on a full row, empties it and writes the press into place 0 without comparing. Then the press
    /// sound.
    /// </summary>
    public void Button(int i)
    {
        if (count < answer.Count)
        {
            Write(i, count);
            count++;

            // Only the places of a sequence count: a longer select row keeps -1 beyond them and must not block a solve.
            if (count == answer.Count && answer.SequenceEqual(select.Take(answer.Count)))
            {
                Solved();
            }
        }
        else
        {
            Reset();
            Write(i, 0);
            count = 1;
        }

        Gm().AudioMGR().PlayOneShot(buttonSE);
    }

    /// <summary>The reset button: empties the row, plays the reset sound and logs "初期化".</summary>
    public void ResetButton()
    {
        Reset();
        Gm().AudioMGR().PlayOneShot(resetSE);
        Log("初期化");
    }

    private void Write(int i, int place)
    {
        select[place] = i;
        var point = points[place];
        if (type == Type.OneColor)
        {
            var marker = positions[i];
            point.Sprite = marker.Sprite;
            point.SceneObject.Rotation = marker.SceneObject.Rotation;
            point.SceneObject.LocalScale = marker.SceneObject.LocalScale;
            point.Color = pointColor;
        }
        else
        {
            point.Color = buttonControllers[i].DefaultColor();
        }
    }

    private void Solved()
    {
        var gameManager = Gm();
        if (type == Type.OneColor || clearType == ClearType.BackClear)
        {
            gameManager.SaveMGR().Save_Clear(Name);
            gameManager.Back_Clear(clearSe, BackClearWaitMs);
        }
        else if (clearType == ClearType.AfterChange_Clear)
        {
            gameManager.SaveMGR().Save_After(Name);
            gameManager.AfterChange_Clear(clearSe, 0, null);
        }
    }

    // Empties the row: every place -1 and every point in the empty colour; OneColor shapes stay as they are.
    private void Reset()
    {
        count = 0;
        for (var p = 0; p < select.Count; p++)
        {
            select[p] = -1;
        }

        foreach (var point in points)
        {
            point.Color = point_DefaultColor;
        }
    }

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"ButtonSelectGimmick on '{SceneObject.Path}' was pressed before it was created.");

    /// <summary>A solve records the object's name: kind OneColor and a back clear in the clear list, an after change in the after and clear lists; otherwise nothing.</summary>
    public ProgressDeclaration DeclareProgress() => ProgressDeclaration.ForPuzzle(SceneObject, new PuzzleClear(Name, type == Type.OneColor ? ClearKind.Back : clearType switch
    {
        ClearType.BackClear => ClearKind.Back,
        ClearType.AfterChange_Clear => ClearKind.After,
        _ => ClearKind.None,
    }, $"ButtonSelectGimmick {type}"), rank: 1);
}
