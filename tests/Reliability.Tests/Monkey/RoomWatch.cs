using System.Text.RegularExpressions;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Puzzles;
using RoomEscape.Reliability.Tests.Support;

namespace RoomEscape.Reliability.Tests.Monkey;

/// <summary>
/// The rules the room must keep whatever the player does, checked by <see cref="AfterFrame"/> after every frame and
/// by <see cref="AtRest"/> whenever nothing moves:
/// the input block is never held longer than <see cref="LongestBlockMs"/> of game time outside the ending;
/// the zoom stack matches what is shown (the innermost view alone, or the wall alone, and the arrows that fit);
/// the inventory bar shows exactly the saved inventory;
/// at a wall with nothing open, no picture holds more references than when the room was first at rest (but for
/// icons in the bar, the memo's photos, the current hint's pictures and the mascots' wanted-item icons), and nothing
/// drawn has been given back. A broken rule throws, naming it.
/// </summary>
internal sealed partial class RoomWatch
{
    [GeneratedRegex(@"\.[a-z]{2,3}\.png$")]
    private static partial Regex LanguageVariant();

    /// <summary>The longest the input block may be held outside the ending, in milliseconds of game time.</summary>
    public const double LongestBlockMs = 10_000;

    private readonly GameRun game;
    private GameManager? watched;
    private Dictionary<string, int>? baseline;
    private Dictionary<string, int> baselineIcons = new();
    private ObjectCall[] zooms = [];
    private MascotCharacter[] mascots = [];
    private CameraMemo[] memos = [];
    private double blockedSinceMs = -1;

    public RoomWatch(GameRun game)
    {
        this.game = game;
    }

    /// <summary>Checks made at rest so far.</summary>
    public int RestChecks { get; private set; }

    /// <summary>Reference checks made at a wall with nothing open.</summary>
    public int ReferenceChecks { get; private set; }

    /// <summary>The longest the block was held, in milliseconds of game time.</summary>
    public double LongestBlockSeenMs { get; private set; }

    /// <summary>The deepest zoom seen.</summary>
    public int DeepestZoom { get; private set; } = -1;

    /// <summary>Called after every frame: the block's time.</summary>
    public void AfterFrame()
    {
        if (Gm() is not { } gm)
        {
            blockedSinceMs = -1;
            return;
        }

        var now = game.Host.World.Clock.NowMs;
        if (gm.blockPanel?.Enabled == true && !gm.escape)
        {
            if (blockedSinceMs < 0)
            {
                blockedSinceMs = now;
            }

            var held = now - blockedSinceMs;
            LongestBlockSeenMs = Math.Max(LongestBlockSeenMs, held);
            if (held > LongestBlockMs)
            {
                throw new RuleBroken($"the input block has been held for {held:0} ms of game time (since {blockedSinceMs:0} ms) outside the ending");
            }
        }
        else
        {
            blockedSinceMs = -1;
        }
    }

    /// <summary>Called between actions: when the room is at rest, checks the zoom stack, the bar and the references.</summary>
    public void AtRest()
    {
        if (Gm() is not { } gm || !game.InRoom || !game.AtRest || gm.escape || IsTurning(gm))
        {
            return;
        }

        RestChecks++;
        DeepestZoom = Math.Max(DeepestZoom, gm.room_TreeNum);
        CheckZoomStack(gm);
        CheckBar(gm);
        if (NothingOpen(gm))
        {
            CheckReferences(gm);
        }
    }

    private GameManager? Gm()
    {
        var gm = game.Host.World.CurrentScene?.FindWithTag(GameManager.TagName)?.GetComponent<GameManager>();
        if (gm != watched)
        {
            // A new scene (the lobby and back): a new room, a new baseline.
            watched = gm;
            baseline = null;
            zooms = gm == null ? [] : [.. All<ObjectCall>(gm).Where(z => z.target != null && !InCopy(z.SceneObject))];
            mascots = gm == null ? [] : [.. All<MascotCharacter>(gm)];
            memos = gm == null ? [] : [.. All<CameraMemo>(gm).Where(m => !InCopy(m.SceneObject))];
        }

        return gm;
    }

    private void CheckZoomStack(GameManager gm)
    {
        var top = gm.room_TreeNum;
        Rule(top >= -1 && top < gm.room_Tree.Length, $"room_TreeNum is {top} with a stack of {gm.room_Tree.Length}");
        for (var i = 0; i < gm.room_Tree.Length; i++)
        {
            Rule((i <= top) == (gm.room_Tree[i] != null), $"zoom stack entry {i} is {(gm.room_Tree[i] == null ? "empty" : "set")} with room_TreeNum {top}");
        }

        var shown = zooms.Select(z => z.target!.SceneObject).Distinct().Where(v => v.ActiveInHierarchy).Select(v => v.Path).Order(StringComparer.Ordinal).ToArray();
        var expected = top >= 0 ? new[] { gm.room_Tree[top]!.target!.SceneObject.Path } : [];
        Rule(shown.SequenceEqual(expected), $"the views shown are [{string.Join(", ", shown)}] but the zoom stack's top is [{string.Join(", ", expected)}]");

        var wall = gm.area_SpriteRenders[gm.areaNum].SceneObject;
        Rule(wall.ActiveInHierarchy == (top < 0), $"the wall picture {wall.Path} is {(wall.ActiveInHierarchy ? "shown" : "hidden")} with room_TreeNum {top}");
        for (var i = 0; i < gm.areas.Length; i++)
        {
            Rule(i == gm.areaNum || !gm.areas[i].ActiveSelf, $"wall {gm.areas[i].Name} is shown while wall {gm.areaNum} is current");
        }

        Rule(gm.arrow_Back?.buttonActive != (top < 0), $"the back arrow is {(gm.arrow_Back?.buttonActive == true ? "on" : "off")} with room_TreeNum {top}");
        Rule(gm.arrow_L?.buttonActive != (top >= 0) && gm.arrow_R?.buttonActive != (top >= 0), $"the turn arrows are {(gm.arrow_L?.buttonActive == true ? "on" : "off")} with room_TreeNum {top}");
    }

    private void CheckBar(GameManager gm)
    {
        var bar = game.Bar().OfType<string>().Order(StringComparer.Ordinal).ToArray();
        var saved = gm.SaveMGR().SaveLoad_Inventory().Order(StringComparer.Ordinal).ToArray();
        Rule(bar.SequenceEqual(saved), $"the bar shows [{string.Join(", ", bar)}] but the saved inventory is [{string.Join(", ", saved)}]");
    }

    private void CheckReferences(GameManager gm)
    {
        ReferenceChecks++;
        // A picture's language variants ("Title.ja.png" for "Title.png") are the same picture: their references count together.
        var now = game.Host.World.Assets.Loaded()
            .GroupBy(e => LanguageVariant().Replace(e.Address, ".png"), StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Sum(e => e.References), StringComparer.Ordinal);
        var icons = Holders(gm);
        if (baseline == null)
        {
            baseline = now;
            baselineIcons = icons;
            return;
        }

        foreach (var (address, references) in now)
        {
            var allowed = baseline.GetValueOrDefault(address) + icons.GetValueOrDefault(address) - baselineIcons.GetValueOrDefault(address);
            Rule(references <= allowed, $"{address} holds {references} references at rest, {allowed} when the room was first at rest (counting the bar's icons, the memo's photos, the current hint's pictures and the mascots' icons): a load was not given back");
        }

        foreach (var obj in game.Host.World.CurrentScene!.Walk(activeOnly: true))
        {
            foreach (var c in obj.Components)
            {
                var sprite = c switch
                {
                    SpriteRenderer { Enabled: true } r => r.Sprite,
                    UiImage { Enabled: true } i => i.Sprite,
                    _ => null,
                };
                if (sprite?.Address is { } address && !sprite.IsMissing)
                {
                    Rule(sprite.Texture is { IsReleased: false }, $"{obj.Path} draws {address}, which has been given back ({now.GetValueOrDefault(address)} references)");
                }
            }
        }
    }

    /// <summary>
    /// The references that lasting holders may keep beyond the first rest: an icon per slot of the bar, a picture
    /// per photo of the memo, one per picture of the current hint (unlocked, or prepared for an advertisement
    /// that did not reward: the window keeps them until the hint changes), and the wanted item's icon of every
    /// mascot that has loaded it (a mascot loads it when it is first shown, which for one on a wall or in a view
    /// other than the first may be long after the first rest, and keeps it for the room's lifetime).
    /// </summary>
    private Dictionary<string, int> Holders(GameManager gm)
    {
        var held = new Dictionary<string, int>(StringComparer.Ordinal);
        void Add(string? address)
        {
            if (address != null)
            {
                held[address] = held.GetValueOrDefault(address) + 1;
            }
        }

        foreach (var slot in gm.itemManager?.inventory ?? [])
        {
            Add(slot.Sprite?.Address);
        }

        if (gm.hintManager?.keep is { } hint)
        {
            foreach (var picture in new[] { hint.hint1, hint.hint2, hint.pos, hint.answer }.Where(p => p.Length > 0).Distinct(StringComparer.Ordinal))
            {
                Add(gm.SpriteAddress(picture, GameManager.SpritePackage.none));
            }
        }

        foreach (var mascot in mascots)
        {
            Add(mascot.itemIcon?.Address);
        }

        foreach (var memo in memos)
        {
            foreach (var frame in memo.memos)
            {
                foreach (var photo in frame.Children.Where(c => c.Name.EndsWith("(Clone)", StringComparison.Ordinal)))
                {
                    Add(photo.GetComponent<SpriteRenderer>()?.Sprite?.Address);
                }
            }
        }

        return held;
    }

    private bool NothingOpen(GameManager gm) =>
        gm.room_TreeNum < 0
        && gm.itemManager?.itemPanel?.ActiveSelf != true
        && gm.settingPanel?.ActiveSelf != true
        && gm.sousaSetumeiPanel?.ActiveSelf != true
        && gm.hintManager?.hintPanel?.ActiveInHierarchy != true
        && gm.flick?.status is null or Game.PlayerInput.Flick.Status.None
        && gm.finish?.ActiveSelf != true
        && !mascots.Any(m => m.fukidashi?.ActiveInHierarchy == true);

    private static bool IsTurning(GameManager gm) => gm.areas.Count(a => a.ActiveSelf) > 1;

    private static bool InCopy(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.Name.Contains("(Clone)", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<T> All<T>(GameManager gm) where T : class =>
        gm.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true));

    private static void Rule(bool holds, string broken)
    {
        if (!holds)
        {
            throw new RuleBroken(broken);
        }
    }
}
