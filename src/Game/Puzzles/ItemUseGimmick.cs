using RoomEscape.Engine.Animation;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// An object completed by using items on it. Kind None: several slots (<see cref="items"/>); each fitting use plays
/// <see cref="se"/> and records the use at once; the use that fills the last slot records the use and the clear
/// (the gimmick's own scene-object name) in one file write and runs the clear sequence after <see cref="waitTime"/>.
/// Kind Animation: one item; its use blocks input, records use and clear at once (before the animation plays),
/// switches on <see cref="view"/> and plays the animation state named as the gimmick's scene object, whose end event
/// must call <see cref="AnimationEnd"/>. The start step restores from saved progress: filled slots are counted, a
/// finished animation is replaced by its end pose (<see cref="After"/>). Slots bind <see cref="Button"/> with their index.
/// </summary>
public class ItemUseGimmick : Component, IDeclaresProgress
{
    /// <summary>How the object takes its items.</summary>
    public enum Type
    {
        None = 0,
        Animation = 1,
    }

    /// <summary>What completing the object does.</summary>
    public enum ClearType
    {
        None = 0,
        BackClear = 1,
        AfterChange = 2,
    }

    /// <summary>The wait before the clear sound of a back clear after the animation, in milliseconds.</summary>
    public const int AnimationBackClearWaitMs = 500;

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>How the object takes its items.</summary>
    public Type type;

    /// <summary>What completing the object does.</summary>
    public ClearType clearType;

    /// <summary>Sound of each use (kind None only).</summary>
    public AudioManager.SE se;

    /// <summary>Sound handed to the clear sequence.</summary>
    public AudioManager.SE clearSe;

    /// <summary>Milliseconds before the clear sound in the kind None.</summary>
    public int waitTime = 500;

    /// <summary>The slots; the kind Animation uses only the first.</summary>
    public List<Item> items = new();

    /// <summary>Pictures switched on when the item of the kind Animation is used.</summary>
    public List<View> view = new();

    /// <summary>Number of filled slots (kind None); counted from saved progress in the start step.</summary>
    public int count;

    /// <summary>Item handed over by the after sequence of the kind Animation; empty for none.</summary>
    public string getItemName = string.Empty;

    /// <summary>The animator on the gimmick's own scene object (kind Animation); taken on creation.</summary>
    public Animator? animator;

    /// <summary>
    /// Creation: finds the game manager; kind Animation also takes the animator of its own object, which must have a
    /// state named as the object (except in a copy inside a photo, which never plays it and whose object is named
    /// "...(Clone)").
    /// </summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        if (type != Type.Animation)
        {
            return;
        }

        animator = SceneObject.GetComponent<Animator>();
        if (PhotoCopy.IsInsidePhoto(SceneObject))
        {
            return;
        }

        if (animator == null || !animator.HasState(SceneObject.Name))
        {
            throw new InvalidOperationException($"ItemUseGimmick on '{SceneObject.Path}' needs an Animator on its own object with a state named \"{SceneObject.Name}\" that ends with an event calling AnimationEnd.");
        }
    }

    /// <summary>
    /// The restore from saved progress. Kind Animation: when the gimmick's name is in the clear list,
    /// <see cref="After"/>. Kind None: asks every slot whether it was filled in an earlier game (which shows it
    /// filled) and counts those into <see cref="count"/>.
    /// NOTE: this runs in the start step, not at creation: slots and animated parts are usually children of the
    /// gimmick's object, created after it, and a slot knows its item name (and an animator its pose) only once created.
    /// </summary>
    protected override void Start()
    {
        // A copy inside a photo already shows the pose it was copied with; restoring it would move its parts to the
        // real room's places, out of the photo.
        if (PhotoCopy.IsInsidePhoto(SceneObject))
        {
            return;
        }

        if (type == Type.Animation)
        {
            if (GM().SaveMGR().Check_Clear(SceneObject.Name))
            {
                After();
            }

            return;
        }

        count = 0;
        foreach (var slot in items)
        {
            if (slot.ItemUse_Check())
            {
                count++;
            }
        }
    }

    /// <summary>
    /// A tap on slot <paramref name="num"/> (kind None) or on the object (kind Animation; the index is not used).
    /// Nothing happens unless the selected item fits the slot, nor ever in a copy inside a photo.
    /// </summary>
    public virtual void Button(int num)
    {
        if (PhotoCopy.IsInsidePhoto(SceneObject))
        {
            return;
        }

        if (type == Type.Animation)
        {
            UseAnimated();
            return;
        }

        var slot = items[num];
        if (!slot.Use())
        {
            return;
        }

        var gameManager = GM();
        count++;
        gameManager.AudioMGR().PlayOneShot(se);
        var save = gameManager.SaveMGR();
        if (count < items.Count)
        {
            save.Save_ItemUse(slot.ItemName(), slot.InvName());
            return;
        }

        save.Save_Multi(SceneObject.Name, clearType == ClearType.AfterChange, null, null, slot.ItemName(), slot.InvName());
        switch (clearType)
        {
            case ClearType.BackClear:
                gameManager.Back_Clear(clearSe, waitTime);
                break;
            case ClearType.AfterChange:
                gameManager.AfterChange_Clear(clearSe, waitTime, null);
                break;
        }
    }

    /// <summary>
    /// The end of the object's animation (an animation event). AfterChange: the after sequence with no wait, handing
    /// over <see cref="getItemName"/>. BackClear: the back clear with 500 ms (not <see cref="waitTime"/>). None:
    /// <see cref="After"/>, then the input block is lifted.
    /// </summary>
    public void AnimationEnd()
    {
        var gameManager = GM();
        switch (clearType)
        {
            case ClearType.AfterChange:
                gameManager.AfterChange_Clear(clearSe, 0, getItemName);
                break;
            case ClearType.BackClear:
                gameManager.Back_Clear(clearSe, AnimationBackClearWaitMs);
                break;
            default:
                After();
                gameManager.Block(false, true);
                break;
        }
    }

    /// <summary>Plays a sound; called by animation events.</summary>
    public void SE(AudioManager.SE se) => GM().AudioMGR().PlayOneShot(se);

    /// <summary>Puts the object into its finished pose: the base turns the animator off, keeping the pose it shows.</summary>
    public virtual void After()
    {
        if (animator != null)
        {
            animator.Enabled = false;
        }
    }

    /// <summary>The game manager.</summary>
    public GameManager GM() =>
        gm ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}' has no game manager: it was used before it was created.");

    private void UseAnimated()
    {
        var slot = items[0];
        if (!slot.Use())
        {
            return;
        }

        var gameManager = GM();
        gameManager.Block(true, true);

        // The clear is recorded before the animation plays, so a game quit meanwhile comes back finished.
        gameManager.SaveMGR().Save_Multi(SceneObject.Name, clearType == ClearType.AfterChange, null, null, slot.ItemName(), slot.InvName());
        foreach (var picture in view)
        {
            picture.ViewON();
        }

        animator!.Play(SceneObject.Name, 0, 0);
    }

    /// <summary>
    /// Every finished gimmick records its object's name in the clear list (and the after list for an after change).
    /// Kind Animation: one use of the first slot's item, tapped there until the gimmick is recorded, records the
    /// clear and the slot's use and, with an after change, hands over <see cref="getItemName"/>. Kind None: one use
    /// for each slot (its use recorded), then the gimmick completes by itself once every slot's use is recorded.
    /// </summary>
    public ProgressDeclaration DeclareProgress()
    {
        var clear = clearType switch
        {
            ClearType.BackClear => ClearKind.Back,
            ClearType.AfterChange => ClearKind.After,
            _ => ClearKind.Record,
        };
        var puzzle = new PuzzleClear(Name, clear, $"{GetType().Name} {type}");
        var gift = type == Type.Animation && clearType == ClearType.AfterChange && !string.IsNullOrEmpty(getItemName) ? getItemName : null;
        var slots = items.OfType<ItemUse>().ToList();
        var steps = new List<ProgressStep>();
        if (type == Type.Animation)
        {
            if (slots.Count > 0)
            {
                var slot = slots[0];
                steps.Add(new ProgressStep
                {
                    Kind = StepKind.Use,
                    Text = $"use {slot.SceneInventoryName()} at {ProgressDeclaration.PlaceToken} ({puzzle.Kind} {Name})",
                    Target = slot.SceneObject,
                    Reach = TargetReach.Tapped,
                    Until = [ProgressFact.Clear(Name)],
                    Takes = [slot.SceneInventoryName()],
                    Gives = gift == null ? [] : [gift],
                    Records = [.. puzzle.Records(), ProgressFact.Used(slot.SceneItemName())],
                });
            }
        }
        else
        {
            foreach (var slot in slots)
            {
                var used = ProgressFact.Used(slot.SceneItemName());
                steps.Add(new ProgressStep
                {
                    Kind = StepKind.Use,
                    Text = $"use {slot.SceneInventoryName()} at {ProgressDeclaration.PlaceToken}",
                    Target = slot.SceneObject,
                    Reach = TargetReach.Tapped,
                    Until = [used],
                    Takes = [slot.SceneInventoryName()],
                    Records = [used],
                });
            }

            if (slots.Count > 0)
            {
                var words = clear switch
                {
                    ClearKind.Back => "back clear",
                    ClearKind.After => "after change",
                    _ => "recorded",
                };
                steps.Add(new ProgressStep
                {
                    Kind = StepKind.Automatic,
                    Text = $"{Name} is complete ({puzzle.Kind}, {words})",
                    Needs = [.. slots.Select(s => ProgressFact.Used(s.SceneItemName()))],
                    Records = [.. puzzle.Records()],
                });
            }
        }

        return new ProgressDeclaration
        {
            Who = $"{GetType().Name} {ProgressDeclaration.PlaceToken}",
            Puzzle = puzzle,
            Steps = steps,
            Gives = gift == null ? [] : [new ItemClaim(gift)],
        };
    }
}
