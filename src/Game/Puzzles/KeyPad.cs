using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A number code. Digit keys (<see cref="InputKey"/>) fill <see cref="select"/> from slot 0 on; display 0 always
/// shows the newest digit, display 1 the one before it, and so on (a calculator's order when display 0 is the
/// rightmost). <see cref="Delete"/> takes back the newest digit; <see cref="Entry"/> compares the whole row with
/// <see cref="answer"/>, so a partial row never matches. A right code records the keypad's own scene-object name,
/// plays <see cref="AudioManager.SE.Enter"/> at once and starts the back clear (<see cref="clearSe"/> 500 ms later);
/// a wrong code empties the row and shows the error picture, without sound. Every slot of <see cref="select"/> must
/// hold -1 when the keypad is created.
/// </summary>
public class KeyPad : Component, IDeclaresProgress
{
    /// <summary>The message pictures, by index into <see cref="messageSprites"/>.</summary>
    public enum Message
    {
        Entry = 0,
        Error = 1,
    }

    /// <summary>The wait before the clear sound, in milliseconds.</summary>
    public const int ClearWaitMs = 500;

    /// <summary>The game manager; found by tag on creation (a passcode reader's is set in the scene).</summary>
    public GameManager? gm;

    /// <summary>Sound handed to the clear sequence.</summary>
    public AudioManager.SE clearSe;

    /// <summary>The entered digits in the order of entry; a free slot holds -1; its length is the number of slots.</summary>
    public List<int> select = new();

    /// <summary>The code; as long as <see cref="select"/>.</summary>
    public List<int> answer = new();

    /// <summary>Index in <see cref="select"/> of the newest digit; -1 when nothing is entered.</summary>
    public int count = -1;

    /// <summary>The value <see cref="count"/> returns to when a message is shown.</summary>
    public readonly int countDef = -1;

    /// <summary>The empty mark of a slot.</summary>
    public readonly int selectDef = -1;

    /// <summary>Digit pictures, by the number a key passes.</summary>
    public List<Sprite?> sprites = new();

    /// <summary>One digit display per slot; display 0 shows the newest digit.</summary>
    public List<SpriteRenderer> displaySpriteRenderers = new();

    /// <summary>The message picture (optional).</summary>
    public SpriteRenderer? message;

    /// <summary>Message pictures by <see cref="Message"/>.</summary>
    public List<Sprite?> messageSprites = new();

    /// <summary>Creation: finds the game manager.</summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
    }

    /// <summary>A digit key: ignored without sound on a full row or while <see cref="AcceptsKeys"/> is false; otherwise beeps, hides the message, stores the digit in the next slot and redraws.</summary>
    public void InputKey(int inputNum)
    {
        if (!AcceptsKeys() || count >= select.Count - 1)
        {
            return;
        }

        Gm().AudioMGR().PlayOneShot(AudioManager.SE.Pi);
        MessageSetActive(false);
        count++;
        select[count] = inputNum;
        SpriteChange();
    }

    /// <summary>The delete key: takes back the newest digit; on an empty row only hides the message; does nothing while <see cref="AcceptsKeys"/> is false.</summary>
    public void Delete()
    {
        if (!AcceptsKeys())
        {
            return;
        }

        if (count < 0)
        {
            MessageSetActive(false);
            return;
        }

        select[count] = selectDef;
        count--;
        SpriteChange();
    }

    /// <summary>The enter key: <see cref="Answer"/> with Entry when every slot equals the code, else with Error; does nothing while <see cref="AcceptsKeys"/> is false.</summary>
    public void Entry()
    {
        if (!AcceptsKeys())
        {
            return;
        }

        Answer(select.SequenceEqual(answer) ? Message.Entry : Message.Error);
    }

    /// <summary>
    /// Acts on the comparison. Entry: records the keypad's scene-object name, plays <see cref="AudioManager.SE.Enter"/>,
    /// starts the back clear with <see cref="clearSe"/> and 500 ms, and shows the Entry message. Error: shows the error message.
    /// </summary>
    public virtual void Answer(Message setMessage)
    {
        if (setMessage == Message.Entry)
        {
            var gameManager = Gm();
            gameManager.SaveMGR().Save_Clear(SceneObject.Name);
            gameManager.AudioMGR().PlayOneShot(AudioManager.SE.Enter);
            gameManager.Back_Clear(clearSe, ClearWaitMs);
        }

        SwitchMessage(setMessage);
    }

    /// <summary>Empties the row (every display hidden, every slot -1, <see cref="count"/> -1) and shows message <paramref name="setMessage"/>.</summary>
    public void SwitchMessage(Message setMessage)
    {
        for (var j = 0; j < select.Count; j++)
        {
            displaySpriteRenderers[j].Enabled = false;
            select[j] = selectDef;
        }

        count = countDef;
        if (message != null)
        {
            message.Sprite = messageSprites[(int)setMessage];
        }

        MessageSetActive(true);
    }

    /// <summary>Shows or hides the message picture (only on a real change).</summary>
    public virtual void MessageSetActive(bool b)
    {
        if (message != null && message.Enabled != b)
        {
            message.Enabled = b;
        }
    }

    /// <summary>
    /// Whether the digit, delete and enter keys act now. A plain keypad always takes its keys; a keypad that must be
    /// switched on first (the card reader) refuses them otherwise, and a refused key makes no sound and changes nothing.
    /// </summary>
    protected virtual bool AcceptsKeys() => true;

    /// <summary>The game manager; throws when the keypad is used before it was created.</summary>
    protected GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}' has no game manager: it was used before it was created.");

    // Display j shows the digit entered j presses ago; a display whose slot is empty is hidden.
    private void SpriteChange()
    {
        for (var j = 0; j < select.Count; j++)
        {
            var display = displaySpriteRenderers[j];
            if (select[j] == selectDef)
            {
                display.Enabled = false;
                continue;
            }

            display.Sprite = sprites[select[count - j]];
            display.Enabled = true;
        }
    }

    /// <summary>The right code records the object's name in the clear list and leaves the view with a back clear.</summary>
    public virtual ProgressDeclaration DeclareProgress() => ProgressDeclaration.ForPuzzle(SceneObject, new PuzzleClear(SceneObject.Name, ClearKind.Back, nameof(KeyPad)), rank: 2);
}
