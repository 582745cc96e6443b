using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Mascot;

/// <summary>
/// Owns the groups of mascot characters: within a group only one character is on stage, the first in group order
/// whose clear name is not recorded. <see cref="StartSetting"/> puts each group's one on stage when loading is done;
/// <see cref="Next"/> (a solved button gimmick with its mascot flag) and <see cref="AnimationEnd"/> (the end of a
/// character's taking animation) retire the character of that clear name and bring on the next of its group. A
/// search goes through the groups in order, logs "キャラクター検索ヒットなし" for each group without the name and
/// stops at the first group that has it.
/// </summary>
public sealed class MascotCharacterManager : Component, IDeclaresProgress
{
    /// <summary>The kinds of character: what taking the wanted item leads to, and what the balloon shows.</summary>
    public enum CharacterType
    {
        /// <summary>Takes the item and leaves; the balloon is left as the scene made it and stays open when hidden.</summary>
        None = 0,

        /// <summary>Takes the item, leaves and hands over <see cref="MascotCharacter.getItemName"/>.</summary>
        ItemPresent = 1,

        /// <summary>Takes the item (recorded as an after key too), stays with its picture hidden, and the view changes to its after picture.</summary>
        AfterChange = 2,

        /// <summary>Pages through hint pictures until its hint key is recorded, then behaves as its next kind.</summary>
        Hint = 3,

        /// <summary>Takes the item and leaves.</summary>
        ItemTakeOnly = 4,

        /// <summary>Takes the item and leaves; the balloon is left as the scene made it and stays open when hidden.</summary>
        GimmickClear = 5,
    }

    /// <summary>One group of characters, in stage order.</summary>
    public sealed class MascotCharacterGroup
    {
        /// <summary>A label for the authors; no operation reads it.</summary>
        public string groupName = string.Empty;

        /// <summary>The characters, in stage order.</summary>
        public List<MascotCharacter> mascotCharacters = new();
    }

    /// <summary>The log line of a group that has no character of the searched clear name.</summary>
    public const string NoHitLine = "キャラクター検索ヒットなし";

    /// <summary>The start of the log line naming the character a search found.</summary>
    public const string HitLine = "キャラクター検索結果\u3000：\u3000";

    /// <summary>The game manager; set by <see cref="StartSetting"/>.</summary>
    public GameManager? gm;

    /// <summary>The groups, in order.</summary>
    public List<MascotCharacterGroup> mascotCharacterGroups = new();

    /// <summary>Tint of a hint page mark that is not the current page.</summary>
    public Color pageMark_Default = Color.White;

    /// <summary>Tint of the current hint page mark.</summary>
    public Color pageMark_Active = Color.White;

    /// <summary>Start of play, called by the game manager once loading is done: finds the game manager and puts each group's first uncleared character on stage.</summary>
    public void StartSetting()
    {
        gm = GameManager.FindByTag(Scene, this);
        foreach (var group in mascotCharacterGroups)
        {
            NextOf(group)?.ActiveMode(true);
        }
    }

    /// <summary>
    /// A button gimmick named <paramref name="clearName"/> was solved: the character of that clear name leaves the
    /// stage, the next of its group comes on, and the leaving character's views are switched on.
    /// </summary>
    public void Next(string clearName)
    {
        var (group, found) = Search(clearName);
        if (found == null)
        {
            return;
        }

        found.ActiveMode(false);
        NextOf(group!)?.ActiveMode(true);
        SwitchOnViews(found);
        Log(HitLine + found.Name);
    }

    /// <summary>
    /// The taking animation of the character <paramref name="clearName"/> ended: its animator is turned off; it leaves
    /// the stage (AfterChange: stays, only its separate picture hidden); the next of its group comes on; its views are
    /// switched on; then ItemPresent hands over its gift and lifts the input block, AfterChange starts the after-change
    /// clear (no sound, no wait, no item), and any other kind lifts the input block.
    /// </summary>
    public void AnimationEnd(string clearName)
    {
        var (group, found) = Search(clearName);
        if (found == null)
        {
            return;
        }

        if (found.animator != null)
        {
            found.animator.Enabled = false;
        }

        if (found.type == CharacterType.AfterChange)
        {
            if (found.view_Character != null)
            {
                found.view_Character.Enabled = false;
            }
        }
        else
        {
            found.ActiveMode(false);
        }

        NextOf(group!)?.ActiveMode(true);
        SwitchOnViews(found);

        var manager = Gm();
        switch (found.type)
        {
            case CharacterType.ItemPresent:
                if (!string.IsNullOrEmpty(found.getItemName))
                {
                    var items = manager.ItemMGR()
                        ?? throw new InvalidOperationException($"MascotCharacterManager on '{SceneObject.Path}': the GameManager has no itemManager; set it in the scene.");
                    items.ItemGet(found.getItemName, null);
                }

                manager.Block(false, true);
                break;
            case CharacterType.AfterChange:
                manager.AfterChange_Clear(AudioManager.SE.None, 0, null);
                break;
            default:
                manager.Block(false, true);
                break;
        }

        Log(HitLine + found.Name);
    }

    // The first group (in order) holding the clear name, and its character; each group passed without it is logged.
    private (MascotCharacterGroup? Group, MascotCharacter? Found) Search(string clearName)
    {
        foreach (var group in mascotCharacterGroups)
        {
            var found = group.mascotCharacters.Find(c => c.clearName == clearName);
            if (found == null)
            {
                Log(NoHitLine);
                continue;
            }

            return (group, found);
        }

        return (null, null);
    }

    // The next character of a group: the first whose clear name is not recorded.
    private MascotCharacter? NextOf(MascotCharacterGroup group)
    {
        var save = Gm().SaveMGR();
        return group.mascotCharacters.Find(c => !save.Check_Clear(c.clearName));
    }

    private static void SwitchOnViews(MascotCharacter character)
    {
        foreach (var view in character.views)
        {
            view.ViewON();
        }
    }

    private GameManager Gm() => gm ??= GameManager.FindByTag(Scene, this);

    /// <summary>Each group reads its members' clear names to know whose turn it is.</summary>
    public ProgressDeclaration DeclareProgress() => new()
    {
        Who = "mascot character manager",
        Reads = [.. mascotCharacterGroups.SelectMany(g => g.mascotCharacters.Select(m => new ProgressNote(ProgressFact.Clear(m.clearName), $"mascot group \"{g.groupName}\"")))],
    };
}
