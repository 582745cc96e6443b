using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Piano;

/// <summary>
/// The bookshelf close-up "Shelf": the item-use object "Shelf" with one niche per figurine (cat, frog, owl from left
/// to right). A niche shows its figurine once used, here and on the wall; the last one records "Shelf" (the view's
/// own name) and leaves with a back clear, which opens the cupboard below.
/// </summary>
public static class ShelfView
{
    /// <summary>The figurines, niche by niche from the left.</summary>
    public static readonly string[] Figures = ["Figure_Cat", "Figure_Frog", "Figure_Owl"];

    /// <summary>Milliseconds between the last figurine and the clear sound.</summary>
    public const int ClearWaitMs = 500;

    /// <summary>Builds the view; <paramref name="onWall"/> gives, per figurine, its picture on the wall (shown with the view's one when used).</summary>
    public static SpriteRenderer Build(RoomKit kit, IReadOnlyDictionary<string, View> onWall)
    {
        var view = kit.View("Shelf");
        var obj = kit.Scene.Create("Shelf", view.SceneObject);
        obj.Layer = RoomPlacement.TapLayer;
        var shelf = obj.AddComponent(new ItemUseGimmick
        {
            type = ItemUseGimmick.Type.None,
            clearType = ItemUseGimmick.ClearType.BackClear,
            se = AudioManager.SE.PlugIN,
            clearSe = AudioManager.SE.Key_Oven,
            waitTime = ClearWaitMs,
        });
        for (var i = 0; i < Figures.Length; i++)
        {
            var figure = Figures[i];
            var standing = kit.Overlay(obj, "Shelf_" + figure, ShelfLayout.Standing[i]);
            kit.WrongItemFeedback(kit.GimmickSlot(shelf, obj, figure, ShelfLayout.Niches[i], standing, onWall[figure]));
        }

        return view;
    }
}
