using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// Dials: each button of a row owns one value that steps forward on every press (0 to the row's highest value,
/// then back to 0) and shows it in the row's display kind. After every press both rows are compared with their
/// answers; a match records the gimmick's own scene-object name and runs the clear sequence of
/// <see cref="clearType"/> (500 ms before the clear sound), then, with <see cref="mascotCharacter"/>, advances the
/// mascot characters. An optional second row (<see cref="separete_Type"/> not None) must match as well.
/// Nothing of the rows is saved: a solved gimmick's view is rebuilt from the recorded key by its zoom object.
/// Buttons bind <see cref="Button"/> and <see cref="Button_Separate"/> with their index.
/// </summary>
public sealed class ButtonGimmick : Component, IDeclaresProgress
{
    /// <summary>How a row shows its values. Number and Alphabet behave as Sprite; only their pictures differ.</summary>
    public enum Type
    {
        None = 0,
        Sprite = 1,
        Rotation = 2,
        Color = 3,
        Move = 4,
        MoveAndScale = 5,
        Number = 6,
        Alphabet = 7,
    }

    /// <summary>What a solve does.</summary>
    public enum ClearType
    {
        None = 0,
        BackClear = 1,
        AfterChange = 2,
    }

    /// <summary>The wait before the clear sound, in milliseconds.</summary>
    public const int ClearWaitMs = 500;

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>A solve also advances the mascot characters (whatever the clear type).</summary>
    public bool mascotCharacter;

    /// <summary>How the first row shows its values.</summary>
    public Type type;

    /// <summary>What a solve does.</summary>
    public ClearType clearType;

    /// <summary>Sound of every press, of both rows; played after the solution check.</summary>
    public AudioManager.SE buttonSE;

    /// <summary>Sound handed to the clear sequence.</summary>
    public AudioManager.SE clearSe;

    /// <summary>Values of the kinds Sprite, Number and Alphabet, by value.</summary>
    public List<Sprite?> sprites = new();

    /// <summary>One picture per button: shows its sprite or colour, or is moved (and scaled).</summary>
    public List<SpriteRenderer> targets = new();

    /// <summary>One object per button, turned by the kind Rotation.</summary>
    public List<SceneObject> transforms = new();

    /// <summary>Markers by value: their local position (and scale) are copied by the kinds Move and MoveAndScale.</summary>
    public List<SceneObject> positions = new();

    /// <summary>Values of the kind Color, by value.</summary>
    public List<Color> colors = new();

    /// <summary>The current value of each button; its starting values come from the scene.</summary>
    public List<int> select = new();

    /// <summary>The solution, one value per button.</summary>
    public List<int> answer = new();

    /// <summary>The highest value of a first-row button; set on creation from the value lists for Sprite, Number, Alphabet, Color and Move.</summary>
    public int maxValue;

    /// <summary>Degrees added about Z per press by the kind Rotation (negative turns clockwise).</summary>
    public float rotationValue;

    /// <summary>Display kind of the second row; None means there is no second row.</summary>
    public Type separete_Type;

    /// <summary>As <see cref="targets"/>, second row.</summary>
    public List<SpriteRenderer> separete_Targets = new();

    /// <summary>As <see cref="sprites"/>, second row.</summary>
    public List<Sprite?> separete_Sprites = new();

    /// <summary>As <see cref="transforms"/>, second row.</summary>
    public List<SceneObject> separete_Transforms = new();

    /// <summary>As <see cref="positions"/>, second row.</summary>
    public List<SceneObject> separete_Positions = new();

    /// <summary>As <see cref="colors"/>, second row.</summary>
    public List<Color> separete_Colors = new();

    /// <summary>As <see cref="select"/>, second row.</summary>
    public List<int> separete_Select = new();

    /// <summary>As <see cref="answer"/>, second row.</summary>
    public List<int> separete_Answer = new();

    /// <summary>As <see cref="maxValue"/>, second row.</summary>
    public int separate_MaxValue;

    /// <summary>As <see cref="rotationValue"/>, second row, in degrees.</summary>
    public float saparate_rotationValue;

    /// <summary>Creation: finds the game manager and sets up both rows (highest values from the value lists; Sprite-like pictures hidden until their first press).</summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        maxValue = SetUpRow(type, sprites, targets, colors, positions, maxValue);
        separate_MaxValue = SetUpRow(separete_Type, separete_Sprites, separete_Targets, separete_Colors, separete_Positions, separate_MaxValue);
    }

    /// <summary>Press of first-row button <paramref name="i"/>: step, show, check, then the press sound.</summary>
    public void Button(int i)
    {
        var v = Step(select, i, maxValue);
        Show(type, i, v, sprites, targets, transforms, rotationValue, colors, positions);
        Answer();
        Gm().AudioMGR().PlayOneShot(buttonSE);
    }

    /// <summary>Press of second-row button <paramref name="i"/>: as <see cref="Button"/> with the second row's lists.</summary>
    public void Button_Separate(int i)
    {
        var v = Step(separete_Select, i, separate_MaxValue);
        Show(separete_Type, i, v, separete_Sprites, separete_Targets, separete_Transforms, saparate_rotationValue, separete_Colors, separete_Positions);
        Answer();
        Gm().AudioMGR().PlayOneShot(buttonSE);
    }

    private static int SetUpRow(Type kind, List<Sprite?> rowSprites, List<SpriteRenderer> rowTargets, List<Color> rowColors, List<SceneObject> rowPositions, int sceneMax)
    {
        switch (kind)
        {
            case Type.Sprite:
            case Type.Number:
            case Type.Alphabet:
                foreach (var target in rowTargets)
                {
                    target.Enabled = false;
                }

                return rowSprites.Count - 1;
            case Type.Color:
                return rowColors.Count - 1;
            case Type.Move:
                return rowPositions.Count - 1;
            default:
                return sceneMax;
        }
    }

    // A value at or above the highest value goes to 0, so a highest value of 0 keeps the button at 0.
    private static int Step(List<int> row, int i, int max)
    {
        row[i] = row[i] < max ? row[i] + 1 : 0;
        return row[i];
    }

    private static void Show(Type kind, int i, int v, List<Sprite?> rowSprites, List<SpriteRenderer> rowTargets, List<SceneObject> rowTransforms, float rotation, List<Color> rowColors, List<SceneObject> rowPositions)
    {
        switch (kind)
        {
            case Type.Sprite:
            case Type.Number:
            case Type.Alphabet:
                rowTargets[i].Sprite = rowSprites[v];
                rowTargets[i].Enabled = true;
                break;
            case Type.Rotation:
                // The angle comes from counting presses, not from the value; kept within one turn.
                var turned = (rowTransforms[i].LocalRotation + rotation) % 360f;
                rowTransforms[i].LocalRotation = turned < 0 ? turned + 360f : turned;
                break;
            case Type.Color:
                rowTargets[i].Color = rowColors[v];
                rowTargets[i].Enabled = true;
                break;
            case Type.Move:
                rowTargets[i].SceneObject.LocalPosition = rowPositions[v].LocalPosition;
                break;
            case Type.MoveAndScale:
                rowTargets[i].SceneObject.LocalPosition = rowPositions[v].LocalPosition;
                rowTargets[i].SceneObject.LocalScale = rowPositions[v].LocalScale;
                break;
        }
    }

    // The solution check: both rows (the second only when there is one) equal to their answers element by element.
    private void Answer()
    {
        if (!answer.SequenceEqual(select))
        {
            return;
        }

        if (separete_Type != Type.None && !separete_Answer.SequenceEqual(separete_Select))
        {
            return;
        }

        var gameManager = Gm();
        switch (clearType)
        {
            case ClearType.BackClear:
                gameManager.SaveMGR().Save_Clear(Name);
                gameManager.Back_Clear(clearSe, ClearWaitMs);
                break;
            case ClearType.AfterChange:
                gameManager.SaveMGR().Save_After(Name);
                gameManager.AfterChange_Clear(clearSe, ClearWaitMs, null);
                break;
        }

        if (mascotCharacter)
        {
            var mascots = gameManager.MascotCharacterMGR()
                ?? throw new InvalidOperationException($"ButtonGimmick on '{SceneObject.Path}' has mascotCharacter set, but the GameManager has no mascotCharacterManager: set it in the scene.");
            mascots.Next(Name);
        }
    }

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"ButtonGimmick on '{SceneObject.Path}' was pressed before it was created.");

    /// <summary>A solve records the object's name by <see cref="clearType"/>: a back clear in the clear list, an after change in the after and clear lists; clear type None records nothing.</summary>
    public ProgressDeclaration DeclareProgress() => ProgressDeclaration.ForPuzzle(SceneObject, new PuzzleClear(Name, clearType switch
    {
        ClearType.BackClear => ClearKind.Back,
        ClearType.AfterChange => ClearKind.After,
        _ => ClearKind.None,
    }, $"ButtonGimmick {type}"), rank: 0);
}
