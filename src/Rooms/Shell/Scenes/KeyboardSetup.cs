using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The desktop keys and gamepad buttons, added once every button exists: each key stands in for a tap on its button,
/// and the keyboard focus (a <see cref="FocusNavigator"/> on the same object) reaches everything else a tap reaches.
/// </summary>
public static class KeyboardSetup
{
    public static KeyboardShortcuts Build(BuildContext ctx, SceneObject parent)
    {
        SceneObject Named(string name) =>
            ctx.Scene.Find(name, activeOnly: false) ?? throw new InvalidOperationException($"The scene has no \"{name}\" for the keys.");

        var focus = parent.AddComponent(new FocusNavigator());
        return parent.AddComponent(new KeyboardShortcuts
        {
            focus = focus,
            memo = ctx.Gm.flick,
            settingButton = Named("BottomBar/Button_Setting"),
            arrowLeft = Named("Arrow_L"),
            arrowRight = Named("Arrow_R"),
            arrowBack = Named("Arrow_Back"),
            hintButton = Named("Button_Hint"),
            slots = ctx.Gm.itemManager!.inventory.Select(slot => (SceneObject?)slot.SceneObject).ToArray(),
            closeButtons = [Named("Button_SettingClose"), Named("Button_HowToPlayClose"), Named("Button_ItemPanelClose"), Named("Button_HintClose"), Named("Button_NewGameNo")],
        });
    }
}
