using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Items;

/// <summary>
/// The inventory bar: a fixed row of slots, each an interface image whose sprite is the icon of one held item (the
/// sprite's name is the item's inventory name); an empty slot has no sprite and is disabled. One filled slot may be
/// selected, marked by the selection frame and shown large in the item panel. Items go into the first empty slot
/// and never move; a slot counts as taken from the moment a pick-up chooses it, before its icon has arrived.
/// Records combinations itself; pick-ups and uses are recorded by the components that start them.
/// </summary>
public sealed class ItemManager : Component, IDeclaresProgress
{
    /// <summary>One combination recipe: <see cref="item_1"/> and <see cref="item_2"/>, in either order, make <see cref="newItem"/>.</summary>
    public sealed record ItemMatchingList
    {
        public string item_1;
        public string item_2;
        public string newItem;

        public ItemMatchingList(string se, string iv, string nw)
        {
            item_1 = se;
            item_2 = iv;
            newItem = nw;
        }
    }

    /// <summary>The game manager; set by <see cref="GameManger_Set"/>.</summary>
    public GameManager? gm;

    /// <summary>The selected slot, or none.</summary>
    public UiImage? selectItem;

    /// <summary>The slots, in bar order.</summary>
    public List<UiImage> inventory = new();

    /// <summary>The selection frame; enabled while it marks a selection.</summary>
    public UiImage? selectLine;

    /// <summary>The item panel, active while it is open.</summary>
    public SceneObject? itemPanel;

    /// <summary>The large picture in the item panel.</summary>
    public UiImage? itemPanel_Image;

    /// <summary>The combination recipes; at most one per unordered pair (the first one found wins).</summary>
    public ItemMatchingList[] itemMatching = [];

    /// <summary>Developer switch: every use succeeds without consuming anything.</summary>
    public bool debug_ItemAll;

    // Slots chosen by a pick-up whose icon is still loading.
    private readonly HashSet<UiImage> reserved = new(ReferenceEqualityComparer.Instance);

    // Pick-ups whose icons are still loading, and the serial of the newest pick-up started. Icons can arrive out of
    // order (they decode in parallel), so only the newest pick-up selects its slot and opens the panel, and the
    // input block is lifted once the last icon of the pick-ups under way has arrived.
    private int pickUpsLoading;
    private int newestPickUp;

    /// <summary>Remembers the game manager; called by it at its creation.</summary>
    public void GameManger_Set(GameManager set) => gm = set;

    /// <summary>True when some slot is free: no sprite and not chosen by a pick-up in progress.</summary>
    public bool InventorySpaceCheck() => FreeSlot() != null;

    /// <summary>
    /// Obtains an item: with a free slot, starts putting the icon named <paramref name="invName"/> (or
    /// <paramref name="item"/> when none) into the first free slot, plays <see cref="AudioManager.SE.Enter"/> and
    /// returns true; the icon arrives later under the input block, becomes the selection and opens the item panel.
    /// With a full bar logs "インベントリーに空きが無い" and returns false.
    /// </summary>
    public bool ItemGet(string item, string? invName)
    {
        if (!InventorySpaceCheck())
        {
            Log("インベントリーに空きが無い");
            return false;
        }

        AddToInventory(string.IsNullOrEmpty(invName) ? item : invName);
        Gm().audioManager?.PlayOneShot(AudioManager.SE.Enter);
        return true;
    }

    private void AddToInventory(string item)
    {
        var manager = Gm();
        manager.Block(true, true);
        var slot = FreeSlot()!;
        reserved.Add(slot);
        var serial = ++newestPickUp;
        pickUpsLoading++;
        RunSequence(async () =>
        {
            Sprite? icon;
            try
            {
                icon = await manager.SpriteLoad(item, GameManager.SpritePackage.ItemIcon);
            }
            finally
            {
                reserved.Remove(slot);
                pickUpsLoading--;
            }

            // A missing icon (already logged by the catalogue) leaves the slot empty; the block is lifted all the same.
            var newest = serial == newestPickUp;
            if (icon != null)
            {
                slot.Sprite = icon;
                slot.Enabled = true;
                if (newest)
                {
                    SetPanelImage(icon);
                    Select(slot);
                }
            }

            if (pickUpsLoading == 0)
            {
                manager.Block(false, true);
            }

            if (icon != null && newest)
            {
                ItemPanel(true);
            }
        });
    }

    /// <summary>
    /// At "Continue": puts <paramref name="s"/> into the first free slot and enables it, selecting nothing. When the
    /// bar is full the icon is given back and one line names it; the saved inventory keeps its entry.
    /// </summary>
    public void AddToInventory_SaveData(Sprite s)
    {
        var slot = FreeSlot();
        if (slot == null)
        {
            World.Assets.Release(s);
            Log($"<color=Red>Inventory bar full ({inventory.Count} slots): the saved item \"{s.Name}\" is not shown</color>");
            return;
        }

        slot.Sprite = s;
        slot.Enabled = true;
    }

    /// <summary>Opens (true) or closes (false) the item panel; the slide-in gesture is off while it is open. No change logs "Item Panel : 変更なし".</summary>
    public void ItemPanel(bool b)
    {
        var panel = itemPanel
            ?? throw new InvalidOperationException($"ItemManager on '{SceneObject.Path}' has no itemPanel: set it in the scene.");
        if (panel.ActiveSelf == b)
        {
            Log("Item Panel : 変更なし");
            return;
        }

        Gm().FlickMGR()?.FlickSetActive(!b);
        panel.SetActive(b);
    }

    /// <summary>
    /// The tap on slot <paramref name="i"/>; nothing while the system-button flag is off or the slot is empty.
    /// The selected slot opens the item panel. With the panel open, another slot whose item forms a recipe with the
    /// selected one combines them into the selected slot; otherwise the tapped slot becomes the selection. Returns at
    /// once; a combination finishes after the new icon has loaded.
    /// </summary>
    public void ItemSelect(int i)
    {
        var manager = Gm();
        if (!manager.SyetemButtoGetActive())
        {
            return;
        }

        var slot = inventory[i];
        if (slot.Sprite == null)
        {
            return;
        }

        if (slot == selectItem)
        {
            SetPanelImage(selectItem.Sprite);
            ItemPanel(true);
            return;
        }

        RunSequence(async () =>
        {
            if (itemPanel is { ActiveSelf: true } && selectItem != null)
            {
                var selected = selectItem;
                if (await ItemMathing(selected, slot))
                {
                    manager.audioManager?.PlayOneShot(AudioManager.SE.Enter);
                    Log("アイテムを合成");
                    SetPanelImage(selected.Sprite);
                    return;
                }
            }

            Select(slot);
            Log("アイテムを選択");
            SetPanelImage(slot.Sprite);
        });
    }

    private async Task<bool> ItemMathing(UiImage select, UiImage inventory)
    {
        var manager = Gm();
        manager.Block(true, false);
        var a = select.Sprite?.Name;
        var b = inventory.Sprite?.Name;
        var recipe = FindRecipe(a, b);
        if (recipe == null || a == null || b == null)
        {
            manager.Block(false, false);
            return false;
        }

        manager.SaveMGR().Save_ItemMatching(a, b, recipe.newItem);
        var icon = await manager.SpriteLoad(recipe.newItem, GameManager.SpritePackage.ItemIcon);
        manager.SpriteRelease(select.Sprite);
        select.Sprite = icon;
        manager.SpriteRelease(inventory.Sprite);
        inventory.Enabled = false;
        inventory.Sprite = null;
        manager.Block(false, false);
        return true;
    }

    private ItemMatchingList? FindRecipe(string? a, string? b)
    {
        foreach (var recipe in itemMatching)
        {
            if ((recipe.item_1 == a && recipe.item_2 == b) || (recipe.item_1 == b && recipe.item_2 == a))
            {
                return recipe;
            }
        }

        return null;
    }

    /// <summary>
    /// Uses up the selected item when it is named <paramref name="inv"/> (when given) or <paramref name="use"/>:
    /// the slot empties, nothing stays selected, true. With the developer switch on: true, nothing consumed.
    /// Otherwise logs "アイテム　<paramref name="use"/>　が必要" and returns false.
    /// </summary>
    public bool ItemUse(string use, string? inv)
    {
        if (debug_ItemAll)
        {
            return true;
        }

        var needed = string.IsNullOrEmpty(inv) ? use : inv;
        if (selectItem == null || selectItem.Sprite?.Name != needed)
        {
            Log("アイテム\u3000" + use + "\u3000が必要");
            return false;
        }

        EmptySlot(selectItem);
        return true;
    }

    /// <summary>
    /// Takes away, for each name in order, the first slot holding an icon of exactly that name (the selection is
    /// dropped each time), logging each removal. Returns <paramref name="itemNames"/> unchanged.
    /// </summary>
    public string[]? ItemUse_Auto(string[]? itemNames)
    {
        if (itemNames == null)
        {
            return null;
        }

        foreach (var name in itemNames)
        {
            var slot = inventory.Find(s => s.Sprite != null && s.Sprite.Name == name);
            if (slot == null)
            {
                continue;
            }

            EmptySlot(slot);
            Log("<color=Red>インベントリーから自動削除 : " + name + "</color>");
        }

        return itemNames;
    }

    /// <summary>Inverts the developer switch and logs "ItemALL : " with its new value.</summary>
    public void Debug_ItemAll()
    {
        debug_ItemAll = !debug_ItemAll;
        Log("ItemALL : " + Engine.Platform.Log.Bool(debug_ItemAll));
    }

    // The frame goes under the slot at the slot's anchored position (the bar's layout keeps it over the slot).
    private void Select(UiImage slot)
    {
        selectItem = slot;
        if (selectLine == null)
        {
            return;
        }

        selectLine.SceneObject.SetParent(slot.SceneObject, worldPositionStays: false);
        if (selectLine.SceneObject.GetComponent<UiRect>() is { } frame && slot.SceneObject.GetComponent<UiRect>() is { } rect)
        {
            frame.AnchoredPosition = rect.AnchoredPosition;
        }

        selectLine.Enabled = true;
    }

    // The frame is put away, the slot emptied and its icon given back; nothing stays selected.
    private void EmptySlot(UiImage slot)
    {
        if (selectLine != null)
        {
            selectLine.Enabled = false;
        }

        slot.Enabled = false;
        Gm().SpriteRelease(slot.Sprite);
        slot.Sprite = null;
        selectItem = null;
    }

    private void SetPanelImage(Sprite? sprite)
    {
        if (itemPanel_Image != null)
        {
            itemPanel_Image.Sprite = sprite;
        }
    }

    private UiImage? FreeSlot()
    {
        foreach (var slot in inventory)
        {
            if (slot.Sprite == null && !reserved.Contains(slot))
            {
                return slot;
            }
        }

        return null;
    }

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"ItemManager on '{SceneObject.Path}' has no game manager: GameManager hands itself over at its creation (GameManger_Set).");

    /// <summary>
    /// Each recipe, once its result is not yet obtained, takes both ingredients and hands over the result, recording
    /// both uses, the result's pick-up and its clear.
    /// </summary>
    public ProgressDeclaration DeclareProgress() => new()
    {
        Who = "item manager",
        Wants = [.. itemMatching.SelectMany(r => new[] { new ItemClaim(r.item_1, RecipeWho(r)), new ItemClaim(r.item_2, RecipeWho(r)) })],
        Gives = [.. itemMatching.Select(r => new ItemClaim(r.newItem, RecipeWho(r)))],
        Steps =
        [
            .. itemMatching.Select(r => new ProgressStep
            {
                Kind = StepKind.Combine,
                Text = $"combine {r.item_1} and {r.item_2} into {r.newItem}",
                Until = [ProgressFact.Got(r.newItem)],
                Takes = [r.item_1, r.item_2],
                Gives = [r.newItem],
                Records = [ProgressFact.Used(r.item_1), ProgressFact.Used(r.item_2), ProgressFact.Got(r.newItem), ProgressFact.Clear(r.newItem)],
            }),
        ],
    };

    private static string RecipeWho(ItemMatchingList recipe) => $"recipe {recipe.item_1} + {recipe.item_2}";
}
