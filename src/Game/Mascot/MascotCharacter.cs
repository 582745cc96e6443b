using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Progress;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.Game.Mascot;

/// <summary>
/// A mascot figure that wants an item. Tapped with that item selected it takes it: input is blocked, its clear, gift
/// and use are recorded in one file write, its views are switched on, its balloon closes and its taking animation
/// plays, which must end with an event calling <see cref="AnimationEnd"/> (the manager then retires it). Tapped
/// without it, the speech balloon opens (with the "Fukidashi" pop-up) or closes. A Hint character first pages through
/// its hint pictures until <see cref="hint_SaveCheckName"/> is recorded, then becomes <see cref="nextType"/> in the
/// tap that finds it recorded. Hiding the figure closes its balloon, except for the kinds None and GimmickClear. The
/// scene starts every figure inactive; the manager decides who is on stage. A copy inside a camera-memo photo (an
/// ancestor named "...(Clone)") does nothing at all. The figure's button binds <see cref="Button"/>.
/// </summary>
public sealed class MascotCharacter : Component, IDeclaresProgress
{
    /// <summary>The state played on the balloon's animator when it opens.</summary>
    public const string FukidashiState = "Fukidashi";

    /// <summary>The game manager; set in the scene (found by tag on creation when the scene leaves it empty).</summary>
    public GameManager? gm;

    /// <summary>Set on a copy inside a photo; such a copy does nothing.</summary>
    public bool cameraMemoBlock;

    /// <summary>The figure's animator, with the taking state <see cref="animationClipName"/>.</summary>
    public Animator? animator;

    /// <summary>The speech balloon; open while active.</summary>
    public SceneObject? fukidashi;

    /// <summary>The balloon's animator, with the pop-up state "Fukidashi".</summary>
    public Animator? fukidashi_Animator;

    /// <summary>The picture inside the balloon: the wanted item's icon or a hint page.</summary>
    public SpriteRenderer? fukidashi_Utigawa;

    /// <summary>The current kind; a Hint character changes it to <see cref="nextType"/> once its hints are over.</summary>
    public CharacterType type;

    /// <summary>The kind a Hint character becomes after its hints; must not be Hint.</summary>
    public CharacterType nextType;

    /// <summary>This character's progress key, also the name by which gimmicks and animation ends find it.</summary>
    public string clearName = string.Empty;

    /// <summary>The item it wants; its icon is shown in the balloon. Empty for none.</summary>
    public string useItemName = string.Empty;

    /// <summary>The item recorded as its gift (and handed over by ItemPresent); may be empty.</summary>
    public string getItemName = string.Empty;

    /// <summary>The animator state played when it takes the item.</summary>
    public string animationClipName = string.Empty;

    /// <summary>Pictures switched on when it takes the item, when it finishes and when it is retired by a gimmick.</summary>
    public List<View> views = new();

    /// <summary>A separate picture of the figure, shown and hidden with it; may be absent.</summary>
    public SpriteRenderer? view_Character;

    /// <summary>The hint pages (Hint).</summary>
    public List<Sprite?> hint_Sprites = new();

    /// <summary>One page mark per hint page, tinted by the manager's page-mark colours.</summary>
    public List<SpriteRenderer> hint_PageMarks = new();

    /// <summary>The current hint page.</summary>
    public int hint_Count;

    /// <summary>The progress key after which the hints end.</summary>
    public string hint_SaveCheckName = string.Empty;

    /// <summary>The icon of <see cref="useItemName"/>, loaded on creation and held for the figure's lifetime.</summary>
    public Sprite? itemIcon;

    /// <summary>
    /// Creation: a copy inside a photo marks itself inert and stops; otherwise the wanted item's icon is loaded
    /// (when there is one) and, once it has arrived, the balloon is filled by kind: nothing for None and
    /// GimmickClear, the first hint page for Hint, the icon for the others.
    /// </summary>
    protected override void OnCreate()
    {
        if (InPhoto())
        {
            cameraMemoBlock = true;
            return;
        }

        if (cameraMemoBlock)
        {
            return;
        }

        gm ??= GameManager.FindByTag(Scene, this);
        if (string.IsNullOrEmpty(useItemName))
        {
            FillBalloon();
            return;
        }

        RunSequence(LoadIcon);
    }

    private async Task LoadIcon()
    {
        var world = World;
        var icon = await Gm().SpriteLoad(useItemName, GameManager.SpritePackage.ItemIcon);
        if (SceneObject.Scene == null || SceneObject.IsDestroyed)
        {
            // The figure went away while its icon loaded: give the reference straight back.
            world.Assets.Release(icon);
            return;
        }

        itemIcon = icon;
        FillBalloon();
    }

    private void FillBalloon()
    {
        switch (type)
        {
            case CharacterType.None:
            case CharacterType.GimmickClear:
                break;
            case CharacterType.Hint:
                if (hint_Sprites.Count > 0)
                {
                    Inside().Sprite = hint_Sprites[0];
                }

                break;
            default:
                Inside().Sprite = itemIcon;
                break;
        }
    }

    /// <summary>
    /// Tap on the figure. A Hint character with its balloon open turns the page (after the last page it goes back to
    /// page 0 and closes); with it closed it opens the hints at page 0 while the hint key is not recorded; once the
    /// key is recorded it becomes its next kind, shows the icon, hides its page marks, and the same tap goes on as
    /// that kind. Then: with the wanted item selected, it takes it; otherwise the balloon toggles.
    /// </summary>
    public void Button()
    {
        if (cameraMemoBlock)
        {
            return;
        }

        var manager = Gm();
        if (type == CharacterType.Hint)
        {
            if (BalloonOpen())
            {
                TurnPage();
                return;
            }

            if (!manager.SaveMGR().Check_Clear(hint_SaveCheckName))
            {
                OpenHints();
                return;
            }

            if (nextType == CharacterType.Hint)
            {
                throw new InvalidOperationException($"MascotCharacter on '{SceneObject.Path}' is a Hint character whose nextType is Hint too: give it the kind it becomes after its hints.");
            }

            type = nextType;
            Inside().Sprite = itemIcon;
            foreach (var mark in hint_PageMarks)
            {
                mark.Enabled = false;
            }
        }

        var items = manager.ItemMGR()
            ?? throw new InvalidOperationException($"MascotCharacter on '{SceneObject.Path}': the GameManager has no itemManager; set it in the scene.");
        if (items.ItemUse(useItemName, null))
        {
            Take(manager);
            return;
        }

        if (BalloonOpen())
        {
            Balloon().SetActive(false);
        }
        else
        {
            Balloon().SetActive(true);
            fukidashi_Animator?.Play(FukidashiState, 0, 0);
        }
    }

    private void Take(GameManager manager)
    {
        manager.Block(true, true);
        manager.SaveMGR().Save_Multi(clearName, type == CharacterType.AfterChange, getItemName, null, useItemName, null);
        foreach (var view in views)
        {
            view.ViewON();
        }

        Balloon().SetActive(false);
        var figure = animator
            ?? throw new InvalidOperationException($"MascotCharacter on '{SceneObject.Path}' has no animator: set the figure's Animator.");
        figure.Play(animationClipName, 0, 0);
    }

    private void TurnPage()
    {
        var marks = Marks();
        marks.Mark(hint_Count).Color = marks.Default;
        if (hint_Count < hint_Sprites.Count - 1)
        {
            hint_Count++;
        }
        else
        {
            hint_Count = 0;
            Balloon().SetActive(false);
        }

        Inside().Sprite = hint_Sprites[hint_Count];
        marks.Mark(hint_Count).Color = marks.Active;
    }

    private void OpenHints()
    {
        var marks = Marks();
        hint_Count = 0;
        foreach (var mark in hint_PageMarks)
        {
            mark.Color = marks.Default;
        }

        marks.Mark(0).Color = marks.Active;
        Inside().Sprite = hint_Sprites.Count > 0 ? hint_Sprites[0] : null;
        Balloon().SetActive(true);
    }

    /// <summary>Puts the figure on stage (<paramref name="b"/> true) or takes it off, with its separate picture; logs the name and whether it is now active.</summary>
    public void ActiveMode(bool b)
    {
        SceneObject.SetActive(b);
        if (view_Character != null)
        {
            view_Character.Enabled = b;
        }

        Log($"<color=Red>{Name} : {Engine.Platform.Log.Bool(SceneObject.ActiveSelf)}</Color>");
    }

    /// <summary>When the figure is hidden its balloon closes, except for the kinds None and GimmickClear and for a copy inside a photo.</summary>
    protected override void OnDisable()
    {
        if (cameraMemoBlock || type is CharacterType.None or CharacterType.GimmickClear)
        {
            return;
        }

        fukidashi?.SetActive(false);
    }

    /// <summary>The end event of the taking animation: hands this character's clear name to the manager.</summary>
    public void AnimationEnd()
    {
        if (cameraMemoBlock)
        {
            return;
        }

        var mascots = Gm().MascotCharacterMGR()
            ?? throw new InvalidOperationException($"MascotCharacter on '{SceneObject.Path}': the GameManager has no mascotCharacterManager; set it in the scene.");
        mascots.AnimationEnd(clearName);
    }

    /// <summary>An animation event: plays <paramref name="se"/>.</summary>
    public void SE(AudioManager.SE se)
    {
        if (cameraMemoBlock)
        {
            return;
        }

        Gm().AudioMGR().PlayOneShot(se);
    }

    /// <summary>The figure owns one reference on its icon; it goes back when the figure is removed.</summary>
    protected override void OnDestroyed()
    {
        if (itemIcon == null)
        {
            return;
        }

        World.Assets.Release(itemIcon);
        itemIcon = null;
    }

    /// <summary>A copy takes no reference on the original's icon: it starts without one (the copied balloon picture keeps showing it).</summary>
    protected override void OnCopied(Component original)
    {
        itemIcon = null;
    }

    // The camera memo's copies are named "...(Clone)"; the figure may sit deeper than the copy's first level.
    private bool InPhoto()
    {
        for (var o = SceneObject.Parent; o != null; o = o.Parent)
        {
            if (o.Name.Contains("(Clone)", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private bool BalloonOpen() => Balloon().ActiveSelf;

    private SceneObject Balloon() =>
        fukidashi ?? throw new InvalidOperationException($"MascotCharacter on '{SceneObject.Path}' has no fukidashi: set the speech balloon's object.");

    private SpriteRenderer Inside() =>
        fukidashi_Utigawa ?? throw new InvalidOperationException($"MascotCharacter on '{SceneObject.Path}' has no fukidashi_Utigawa: set the picture inside the balloon.");

    private (Color Default, Color Active, Func<int, SpriteRenderer> Mark) Marks()
    {
        var mascots = Gm().MascotCharacterMGR()
            ?? throw new InvalidOperationException($"MascotCharacter on '{SceneObject.Path}': the GameManager has no mascotCharacterManager; set it in the scene.");
        return (mascots.pageMark_Default, mascots.pageMark_Active, i => i < hint_PageMarks.Count
            ? hint_PageMarks[i]
            : throw new InvalidOperationException($"MascotCharacter on '{SceneObject.Path}' has {hint_Sprites.Count} hint pages but {hint_PageMarks.Count} page marks: give one mark per page."));
    }

    private GameManager Gm() => gm ??= GameManager.FindByTag(Scene, this);

    /// <summary>
    /// A hint character's pages wait for <see cref="hint_SaveCheckName"/>. A mascot that takes <see cref="useItemName"/>
    /// acts as its kind (a hint character as its next kind): tapped until <see cref="clearName"/> is recorded (and, for
    /// a hint character, once its pages' key is), it takes the item and records <see cref="clearName"/> (in the after
    /// list too for an after change), the item's use and, when set, <see cref="getItemName"/>, which every kind records
    /// as obtained and held (an item present also hands it over in the bar at once). A mascot whose next kind is a
    /// hint character takes nothing.
    /// </summary>
    public ProgressDeclaration DeclareProgress()
    {
        var at = ProgressDeclaration.PlaceToken;
        var waits = type == CharacterType.Hint ? [new ProgressNote(ProgressFact.Clear(hint_SaveCheckName), $"hint pages of mascot {at} (hint_SaveCheckName)")] : Array.Empty<ProgressNote>();
        if (string.IsNullOrEmpty(useItemName))
        {
            return new ProgressDeclaration { Who = $"mascot {at}", Waits = waits };
        }

        var kind = type == CharacterType.Hint ? nextType : type;
        // Every kind records getItemName as obtained and held (only an item present also shows it in the bar at once).
        var gift = string.IsNullOrEmpty(getItemName) ? null : getItemName;
        var records = new List<ProgressFact> { ProgressFact.Clear(clearName), ProgressFact.Used(useItemName) };
        if (kind == CharacterType.AfterChange)
        {
            records.Add(ProgressFact.After(clearName));
        }

        if (gift != null)
        {
            records.Add(ProgressFact.Got(gift));
        }

        return new ProgressDeclaration
        {
            Who = $"mascot {at}",
            Puzzle = new PuzzleClear(clearName, kind == CharacterType.AfterChange ? ClearKind.After : ClearKind.Record, $"mascot {kind}"),
            Waits = waits,
            Wants = [new ItemClaim(useItemName)],
            Gives = gift == null ? [] : [new ItemClaim(gift)],
            Steps = kind == CharacterType.Hint
                ? []
                :
                [
                    new ProgressStep
                    {
                        Kind = StepKind.Use,
                        Rank = 3,
                        Text = $"give {useItemName} to mascot {clearName} at {at}{(gift == null ? string.Empty : $" for {gift}")}",
                        Target = SceneObject,
                        Reach = TargetReach.Tapped,
                        Needs = type == CharacterType.Hint ? [ProgressFact.Clear(hint_SaveCheckName)] : [],
                        Until = [ProgressFact.Clear(clearName)],
                        Takes = [useItemName],
                        Gives = gift == null ? [] : [gift],
                        Records = records,
                    },
                ],
        };
    }
}
