using RoomEscape.Engine.Animation;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A balance with two pans and one weight. The weight on the left pan only tips the balance ("Tenbin_L"; saved as
/// used and not held); on the right pan it solves it ("Tenbin_R"; the balance's scene-object name is recorded as an
/// after key with the use in one file write, then the view is switched on and the after-change clear runs). A shown
/// weight can be taken back from either pan ("Tenbin_Def"). The two tipping states must end with an event that
/// calls <see cref="AnimationEnd"/> with "L" or "R". On creation a weight lying on a pan comes back: solved (the
/// key recorded) on the right pan at the end pose of "Tenbin_R" with input free, otherwise on the left pan,
/// replaying "Tenbin_L" under the input block. The pans bind <see cref="AnimationPlay"/> with "L" or "R".
/// </summary>
public sealed class Tenbin : Component, IDeclaresProgress
{
    /// <summary>The state played when the weight goes on the left pan.</summary>
    public const string LeftState = "Tenbin_L";

    /// <summary>The state played when the weight goes on the right pan.</summary>
    public const string RightState = "Tenbin_R";

    /// <summary>The state played when the weight is taken back.</summary>
    public const string DefaultState = "Tenbin_Def";

    /// <summary>The wait before the clear sound of the after-change clear, in milliseconds.</summary>
    public const int ClearWaitMs = 500;

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>The balance's animator, with the states "Tenbin_L", "Tenbin_R" and "Tenbin_Def".</summary>
    public Animator? animator;

    /// <summary>The weight lying on the left pan; hidden while it is not there.</summary>
    public SceneObject? weight_L;

    /// <summary>The weight lying on the right pan; hidden while it is not there.</summary>
    public SceneObject? weight_R;

    /// <summary>The picture switched on when the balance is solved.</summary>
    public View? view;

    /// <summary>The weight's item name, also its inventory name.</summary>
    public string useItemName = "Weight";

    // Set while the right-pan solve's animation runs, so that only that animation's end starts the after-change clear.
    private bool solving;

    /// <summary>
    /// Creation: finds the game manager; a weight that is used and not held lies on a pan: on the right pan when the
    /// balance is recorded as solved (end pose of "Tenbin_R", input free), else on the left pan ("Tenbin_L" replayed
    /// under the input block, which its end lifts). A copy inside a photo keeps the pose it was copied with.
    /// </summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        if (InPhoto())
        {
            return;
        }

        var save = gm.SaveMGR();
        if (!save.Check_ItemUse(useItemName) || save.Check_Inventory(useItemName))
        {
            return;
        }

        if (save.Check_Clear(Name))
        {
            weight_L?.SetActive(false);
            weight_R?.SetActive(true);
            Animator().Play(RightState, 0, 1);
            return;
        }

        gm.Block(true, true);
        weight_L?.SetActive(true);
        save.Save_ItemUse(useItemName, null);
        Animator().Play(LeftState, 0, 0);
    }

    /// <summary>
    /// Tap on pan <paramref name="type"/> ("L" or "R"; anything else does nothing): a weight shown on that pan goes
    /// back to the inventory ("Tenbin_Def"); otherwise the selected weight goes onto the pan (input blocked,
    /// <see cref="AudioManager.SE.PlugIN"/>, the step recorded, "Tenbin_L" or "Tenbin_R"); without it nothing happens.
    /// </summary>
    public void AnimationPlay(string type)
    {
        if (type is not ("L" or "R"))
        {
            return;
        }

        var weight = type == "L" ? weight_L : weight_R;

        var manager = Gm();
        var items = manager.ItemMGR()
            ?? throw new InvalidOperationException($"Tenbin on '{SceneObject.Path}': the GameManager has no itemManager; set it in the scene.");
        var save = manager.SaveMGR();

        if (weight != null && weight.ActiveSelf && items.ItemGet(useItemName, null))
        {
            weight.SetActive(false);
            save.Save_ItemGet(useItemName, null);
            Animator().Play(DefaultState, 0, 0);
            return;
        }

        if (!items.ItemUse(useItemName, null))
        {
            return;
        }

        manager.Block(true, true);
        manager.AudioMGR().PlayOneShot(AudioManager.SE.PlugIN);
        weight?.SetActive(true);
        if (type == "L")
        {
            save.Save_ItemUse(useItemName, null);
            Animator().Play(LeftState, 0, 0);
        }
        else
        {
            save.Save_Multi(Name, true, null, null, useItemName, null);
            solving = true;
            Animator().Play(RightState, 0, 0);
        }
    }

    /// <summary>
    /// The end event of a tipping state: "L" lifts the input block; "R", at the end of the right-pan solve, switches
    /// <see cref="view"/> on and starts the after-change clear with <see cref="AudioManager.SE.Key_Oven"/> after
    /// 500 ms. Anything else does nothing.
    /// </summary>
    public void AnimationEnd(string type)
    {
        switch (type)
        {
            case "L":
                Gm().Block(false, true);
                break;
            case "R":
                // NOTE: the end pose restored on creation passes the end event again; it must not clear twice.
                if (!solving)
                {
                    return;
                }

                solving = false;
                view?.ViewON();
                Gm().AfterChange_Clear(AudioManager.SE.Key_Oven, ClearWaitMs, null);
                break;
        }
    }

    // The camera memo's copies are named "...(Clone)"; a balance inside one must neither record nor block.
    private bool InPhoto() => SceneObject.Parent != null && PhotoCopy.IsInsidePhoto(SceneObject.Parent);

    private Animator Animator() =>
        animator ?? throw new InvalidOperationException($"Tenbin on '{SceneObject.Path}' has no animator: set the balance's Animator.");

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"Tenbin on '{SceneObject.Path}' was tapped before it was created.");

    /// <summary>
    /// Putting <see cref="useItemName"/> on the right pan, until the after look is recorded, records the object's name
    /// in the clear and after lists and the weight's use. Taking the weight back off the left pan (its pick-up
    /// recorded again) undoes nothing the room needs and is not followed.
    /// </summary>
    public ProgressDeclaration DeclareProgress()
    {
        var puzzle = new PuzzleClear(Name, ClearKind.After, nameof(Tenbin));
        return new ProgressDeclaration
        {
            Who = $"balance {ProgressDeclaration.PlaceToken}",
            Puzzle = puzzle,
            Wants = [new ItemClaim(useItemName)],
            Steps =
            [
                new ProgressStep
                {
                    Kind = StepKind.Use,
                    Rank = 2,
                    Text = $"put {useItemName} on the right pan of {Name} at {ProgressDeclaration.PlaceToken}",
                    Target = SceneObject,
                    Until = [ProgressFact.After(Name)],
                    Takes = [useItemName],
                    Records = [.. puzzle.Records(), ProgressFact.Used(useItemName)],
                },
            ],
        };
    }
}
