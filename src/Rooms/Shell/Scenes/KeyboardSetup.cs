using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The desktop keys, added once every button exists: each key stands in for a tap on its button.</summary>
public static class KeyboardSetup
{
    public static KeyboardShortcuts Build(BuildContext ctx, SceneObject parent)
    {
        SceneObject Named(string name) =>
            ctx.Scene.Find(name, activeOnly: false) ?? throw new InvalidOperationException($"The scene has no \"{name}\" for the keys.");

        return parent.AddComponent(new KeyboardShortcuts
        {
            arrowLeft = Named("Arrow_L"),
            arrowRight = Named("Arrow_R"),
            arrowBack = Named("Arrow_Back"),
            hintButton = Named("Button_Hint"),
            memo = ctx.Gm.flick,
            slots = ctx.Gm.itemManager!.inventory.Select(slot => (SceneObject?)slot.SceneObject).ToArray(),
            closeButtons = [Named("Button_SettingClose"), Named("Button_HowToPlayClose"), Named("Button_ItemPanelClose"), Named("Button_HintClose"), Named("Button_NewGameNo")],
        });
    }
}
