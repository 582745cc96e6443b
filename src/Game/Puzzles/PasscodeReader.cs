using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A keypad in a card reader. States: Standby (a tap with <see cref="useItem"/> selected inserts it: Enabled, lamp
/// Set, trigger "Start_Next"); Enabled (the code is typed; taps do nothing); NewCardGet (after the right code: lamp and
/// card Entry, trigger "Completed"; a tap with a free inventory slot hands over <see cref="getItem"/>: Standby, lamp
/// and card None, card hidden, trigger "ItemGet"). The digit, delete and enter keys act only while Enabled (the card
/// is in and the code not yet right); in Standby and NewCardGet they make no sound and change nothing, so no code is
/// taken without the card. Once <see cref="getItem"/> is in the item-get list the reader is finished: it stays in
/// Standby, a tap on the slot does nothing (not even with the developer's all-items switch), and no second card is
/// given, also in a continued game. A wrong code empties the row, shows the error picture and turns the lamp to Error;
/// hiding the message turns it back to Set. A right code keeps the digits shown and does not leave the view. Every
/// block the reader sets is lifted by <see cref="AnimationEnd"/>, so each of its animations (the three triggers and
/// the state "NewCardGet_Wait") must end with an event that calls it. Creation restores the state from saved
/// progress; <see cref="KeyPad.gm"/> is set in the scene (found by tag when it is not).
/// </summary>
public sealed class PasscodeReader : KeyPad
{
    /// <summary>
    /// Extra pictures by index into <see cref="spriteRenderers_Add"/>; only CardKey (the inserted card) is used here.
    /// NOTE: this type hides <see cref="Engine.SceneTree.Component.Name"/> inside the class: use <c>SceneObject.Name</c> there.
    /// </summary>
    public new enum Name
    {
        CardReader = 0,
        KeyMark = 1,
        KeyPad = 2,
        Completed = 3,
        CardKey = 4,
    }

    /// <summary>The reader's state.</summary>
    public enum Type
    {
        Standby = 0,
        Enabled = 1,
        NewCardGet = 2,
    }

    /// <summary>Indices into <see cref="lamp_Colors"/>, for the lamp and the card background.</summary>
    public enum LampColorName
    {
        None = 0,
        Set = 1,
        Entry = 2,
        Error = 3,
    }

    /// <summary>The trigger fired when the card has been inserted.</summary>
    public const string StartNextTrigger = "Start_Next";

    /// <summary>The trigger fired by the right code.</summary>
    public const string CompletedTrigger = "Completed";

    /// <summary>The trigger fired when the new card has been taken.</summary>
    public const string ItemGetTrigger = "ItemGet";

    /// <summary>The state played when a game is continued with the new card still waiting in the reader.</summary>
    public const string NewCardGetWaitState = "NewCardGet_Wait";

    /// <summary>The reader's animations.</summary>
    public Animator? animator;

    /// <summary>The reader's lamp.</summary>
    public SpriteRenderer? cardReader_Lamp;

    /// <summary>The background of the card picture.</summary>
    public SpriteRenderer? card_Background;

    /// <summary>Item name of the card to insert; fixed.</summary>
    public string useItem = "CardKey";

    /// <summary>Item name of the card handed back; fixed.</summary>
    public string getItem = "CardKey_Passcode";

    /// <summary>Extra pictures by <see cref="Name"/>; entry CardKey is the inserted card, shown and hidden through its scene object.</summary>
    public List<SpriteRenderer> spriteRenderers_Add = new();

    /// <summary>The reader's state; always set by creation.</summary>
    public Type type;

    /// <summary>Colours by <see cref="LampColorName"/>, for both the lamp and the card background.</summary>
    public List<Color> lamp_Colors = new();

    /// <summary>
    /// Creation (in place of the keypad's): code entered but new card not taken: block, NewCardGet with Entry colours
    /// and the card shown, and "NewCardGet_Wait" played from its start; else card inserted but new card not taken:
    /// as if the card had just been inserted; else Standby.
    /// </summary>
    protected override void OnCreate()
    {
        gm ??= GameManager.FindByTag(Scene, this);
        var save = Gm().SaveMGR();
        if (save.Check_Clear(SceneObject.Name) && !save.Check_ItemGet(getItem))
        {
            Gm().Block(true, true);
            NewCardGet_Wait();
            Anim().Play(NewCardGetWaitState, 0, 0);
        }
        else if (save.Check_ItemUse(useItem) && !save.Check_ItemGet(getItem))
        {
            CardSetting();
        }
        else
        {
            type = Type.Standby;
        }
    }

    /// <summary>
    /// A tap on the card slot: Standby inserts the selected card (recorded as used), NewCardGet hands over the new card
    /// (recorded as obtained) when the inventory has room; nothing otherwise, and nothing at all once the new card has
    /// been taken.
    /// </summary>
    public void CardReader()
    {
        var gameManager = Gm();
        if (NewCardTaken())
        {
            return;
        }

        switch (type)
        {
            case Type.Standby:
                if (ItemMgr(gameManager).ItemUse(useItem, null))
                {
                    gameManager.SaveMGR().Save_ItemUse(useItem, null);
                    CardSetting();
                }

                break;
            case Type.NewCardGet:
                if (ItemMgr(gameManager).ItemGet(getItem, null))
                {
                    type = Type.Standby;
                    gameManager.SaveMGR().Save_ItemGet(getItem, null);
                    LampColor(LampColorName.None);
                    CardColor(LampColorName.None);
                    CardPicture().SceneObject.SetActive(false);
                    Anim().SetTrigger(ItemGetTrigger);
                }

                break;
        }
    }

    /// <summary>The end of any of the reader's animations: lifts the input block and switches the slide-in gesture on. The argument is not looked at.</summary>
    public void AnimationEnd(string type) => Gm().Block(false, true);

    /// <summary>
    /// Error: empties the row, shows the error picture, lamp Error. Entry: block, records the reader's scene-object
    /// name, plays <see cref="AudioManager.SE.Enter"/>, NewCardGet with Entry colours, trigger "Completed"; the digits
    /// stay, no message, no clear sequence.
    /// </summary>
    public override void Answer(Message setMessage)
    {
        if (setMessage == Message.Error)
        {
            SwitchMessage(Message.Error);
            LampColor(LampColorName.Error);
            return;
        }

        var gameManager = Gm();
        gameManager.Block(true, true);
        gameManager.SaveMGR().Save_Clear(SceneObject.Name);
        gameManager.AudioMGR().PlayOneShot(AudioManager.SE.Enter);
        NewCardGet_Wait();
        Anim().SetTrigger(CompletedTrigger);
    }

    /// <summary>The keypad's step; hiding the message also turns the lamp back to Set.</summary>
    public override void MessageSetActive(bool b)
    {
        base.MessageSetActive(b);
        if (!b)
        {
            LampColor(LampColorName.Set);
        }
    }

    /// <summary>The keys act only while the card is in and the code not yet right.</summary>
    protected override bool AcceptsKeys() => type == Type.Enabled;

    // The reader has handed out its one new card: the progress says so, whatever state the reader shows.
    private bool NewCardTaken() => Gm().SaveMGR().Check_ItemGet(getItem);

    // The card has been inserted.
    private void CardSetting()
    {
        Gm().Block(true, true);
        type = Type.Enabled;
        CardPicture().SceneObject.SetActive(true);
        LampColor(LampColorName.Set);
        Anim().SetTrigger(StartNextTrigger);
    }

    // The code is right; the new card waits in the reader.
    private void NewCardGet_Wait()
    {
        type = Type.NewCardGet;
        LampColor(LampColorName.Entry);
        CardColor(LampColorName.Entry);
        CardPicture().SceneObject.SetActive(true);
    }

    private void LampColor(LampColorName c)
    {
        if (cardReader_Lamp != null)
        {
            cardReader_Lamp.Color = lamp_Colors[(int)c];
        }
    }

    private void CardColor(LampColorName c)
    {
        if (card_Background != null)
        {
            card_Background.Color = lamp_Colors[(int)c];
        }
    }

    private SpriteRenderer CardPicture() =>
        (int)Name.CardKey < spriteRenderers_Add.Count
            ? spriteRenderers_Add[(int)Name.CardKey]
            : throw new InvalidOperationException($"PasscodeReader on '{SceneObject.Path}' has no entry CardKey ({(int)Name.CardKey}) in spriteRenderers_Add: give it the inserted card's picture.");

    private Animator Anim() =>
        animator ?? throw new InvalidOperationException($"PasscodeReader on '{SceneObject.Path}' has no animator: set the reader's animator in the scene.");

    private ItemManager ItemMgr(GameManager gameManager) =>
        gameManager.ItemMGR() ?? throw new InvalidOperationException($"PasscodeReader on '{SceneObject.Path}': the GameManager has no itemManager; set it in the scene.");

    /// <summary>
    /// Three steps at the reader, in order: the card <see cref="useItem"/> goes in (its use recorded); the right code
    /// records the object's name in the clear list (no back clear); the new card <see cref="getItem"/> is taken out
    /// (recorded in the item-get list). Taking the old card back out before the code is right is not followed.
    /// </summary>
    public override ProgressDeclaration DeclareProgress()
    {
        var key = SceneObject.Name;
        var puzzle = new PuzzleClear(key, ClearKind.Record, nameof(PasscodeReader));
        var at = ProgressDeclaration.PlaceToken;
        return new ProgressDeclaration
        {
            Who = $"reader {at}",
            Puzzle = puzzle,
            Wants = [new ItemClaim(useItem)],
            Gives = [new ItemClaim(getItem, $"reader {at} (new card)")],
            Steps =
            [
                new ProgressStep
                {
                    Kind = StepKind.Use,
                    Rank = 1,
                    Text = $"insert {useItem} into the reader at {at}",
                    Target = SceneObject,
                    Until = [ProgressFact.Used(useItem), ProgressFact.Clear(key)],
                    Takes = [useItem],
                    Records = [ProgressFact.Used(useItem)],
                },
                new ProgressStep
                {
                    Kind = StepKind.Solve,
                    Rank = 4,
                    Text = $"type the code into the reader {key} at {at}",
                    Target = SceneObject,
                    Needs = [ProgressFact.Used(useItem)],
                    Until = [ProgressFact.Clear(key)],
                    Records = puzzle.Records(),
                },
                new ProgressStep
                {
                    Kind = StepKind.Pickup,
                    Rank = 1,
                    Text = $"take {getItem} from the reader at {at}",
                    Target = SceneObject,
                    Needs = [ProgressFact.Clear(key)],
                    Until = [ProgressFact.Got(getItem)],
                    Gives = [getItem],
                    Records = [ProgressFact.Got(getItem)],
                },
            ],
        };
    }
}
