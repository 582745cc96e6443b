using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A keyboard that writes notes on a staff: each key press writes one note in the next staff place, at the height
/// of its step (key numbers below <see cref="sharpVolume"/> are plain notes at that step, the others sharp notes at
/// the step <c>k − sharpVolume</c>). When the written keys equal <see cref="answer"/> the piano records its own
/// scene-object name and leaves its view with a back clear. A press on a full staff clears it first. Nothing of the
/// staff is saved, and the piano plays no sound of its own for a key. Keys bind <see cref="Touch"/> with their key
/// number, the back key <see cref="Delete"/>, the clear key <see cref="Reset"/>.
/// </summary>
public sealed class Piano : Component, IDeclaresProgress
{
    /// <summary>The two note pictures, as indices into <see cref="sprites"/>.</summary>
#pragma warning disable CS8981 // The game's own name for the note kinds, lower case as it stands.
    public enum tyoe
#pragma warning restore CS8981
    {
        None = 0,
        Sharp = 1,
    }

    /// <summary>The wait before the clear sound, in milliseconds.</summary>
    public const int ClearWaitMs = 500;

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>A marker whose local height (Y, world units) is the height of one step on the staff.</summary>
    public SceneObject? position;

    /// <summary>The note objects, one per staff place, in writing order.</summary>
    public List<SceneObject> onpu = new();

    /// <summary>The note pictures, index for index with <see cref="onpu"/>; hidden while their place is free.</summary>
    public List<SpriteRenderer> onpu_SpriteRenderers = new();

    /// <summary>The note sprites by <see cref="tyoe"/>: 0 plain, 1 sharp.</summary>
    public List<Sprite?> sprites = new();

    /// <summary>The empty mark, and <see cref="count"/> for an empty staff.</summary>
    public int initialValue = -1;

    /// <summary>Index of the last staff place; set on creation from <see cref="onpu"/>.</summary>
    public int maxValue;

    /// <summary>Height of one step in world units; set on creation from <see cref="position"/>.</summary>
    public float moveValue;

    /// <summary>Index of the last written note; -1 for an empty staff.</summary>
    public int count = -1;

    /// <summary>The first key number of the sharp keys.</summary>
    public int sharpVolume = 10;

    /// <summary>The key numbers written so far, one per staff place; free places hold -1.</summary>
    public List<int> select = new();

    /// <summary>The tune, one key number per staff place.</summary>
    public List<int> answer = new();

    /// <summary>Creation: finds the game manager; the last place index comes from the note objects and the step height from the marker.</summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        maxValue = onpu.Count - 1;
        moveValue = position?.LocalPosition.Y ?? 0f;
        if (select.Count < onpu.Count || onpu_SpriteRenderers.Count < onpu.Count)
        {
            throw new InvalidOperationException($"Piano on '{SceneObject.Path}' has {onpu.Count} notes but {select.Count} places in select and {onpu_SpriteRenderers.Count} note pictures: give one of each per note.");
        }
    }

    /// <summary>
    /// Key <paramref name="buttonNum"/>: clears a full staff first, writes the key in the next place, shows its note
    /// (plain or sharp) at its step, and on the tune records the piano and starts the back clear with
    /// <see cref="AudioManager.SE.Key_Oven"/> after 500 ms.
    /// </summary>
    public void Touch(int buttonNum)
    {
        if (count >= maxValue)
        {
            Reset();
        }

        count++;
        select[count] = buttonNum;

        var sharp = buttonNum >= sharpVolume;
        var step = sharp ? buttonNum - sharpVolume : buttonNum;
        var picture = onpu_SpriteRenderers[count];
        var sprite = sprites[(int)(sharp ? tyoe.Sharp : tyoe.None)];
        if (picture.Sprite != sprite)
        {
            picture.Sprite = sprite;
            Log("スプライトを変更しました");
        }

        var note = onpu[count];
        note.LocalPosition = new Vector3(note.LocalPosition.X, moveValue * step, 0);
        if (!picture.Enabled)
        {
            picture.Enabled = true;
        }

        if (answer.SequenceEqual(select))
        {
            var manager = Gm();
            manager.SaveMGR().Save_Clear(Name);
            manager.Back_Clear(AudioManager.SE.Key_Oven, ClearWaitMs);
        }
    }

    /// <summary>The back key: takes back the last written note, if any. Logs "戻る" in every case.</summary>
    public void Delete()
    {
        if (count > initialValue)
        {
            onpu_SpriteRenderers[count].Enabled = false;
            select[count] = initialValue;
            count--;
        }

        Log("戻る");
    }

    /// <summary>Clears the staff: every note hidden, every place free, <see cref="count"/> back to -1. Logs "初期化".</summary>
    public void Reset()
    {
        count = initialValue;
        foreach (var picture in onpu_SpriteRenderers)
        {
            picture.Enabled = false;
        }

        for (var i = 0; i < select.Count; i++)
        {
            select[i] = initialValue;
        }

        Log("初期化");
    }

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"Piano on '{SceneObject.Path}' was pressed before it was created.");

    /// <summary>The right tune records the object's name in the clear list and leaves the view with a back clear.</summary>
    public ProgressDeclaration DeclareProgress() => ProgressDeclaration.ForPuzzle(SceneObject, new PuzzleClear(Name, ClearKind.Back, nameof(Piano)), rank: 3);
}
