using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Mascot;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.Rooms.Game2.Scenes.Water;

/// <summary>
/// A mascot that trades: on its figure, a balloon showing the item it wants (<see cref="MascotBalloonOnFigure"/>),
/// its taking clip (<paramref name="takeState"/> of <paramref name="states"/>) and a tap zone over the figure. Given
/// <paramref name="wants"/>, it plays the clip and hands over <paramref name="gives"/>. Starts hidden: the mascot
/// manager puts it on stage.
/// </summary>
public static class TradingMascot
{
    /// <summary>Makes <paramref name="figure"/> (placed at <paramref name="r"/>) the trading mascot <paramref name="clearName"/>, its balloon at <paramref name="balloonRect"/> and its tap zone at <paramref name="tapOrder"/>.</summary>
    public static MascotCharacter Build(
        RoomKit kit, SpriteRenderer figure, PixelRect r, PixelRect balloonRect, AnimatorController states, string takeState,
        string clearName, string wants, string gives, int tapOrder)
    {
        var obj = figure.SceneObject;
        var (balloon, inside, popUp) = MascotBalloonOnFigure.Build(kit, obj, r, balloonRect);
        var mascot = obj.AddComponent(new MascotCharacter
        {
            gm = kit.Gm,
            animator = obj.AddComponent(new Animator(states)),
            fukidashi = balloon,
            fukidashi_Animator = popUp,
            fukidashi_Utigawa = inside,
            type = CharacterType.ItemPresent,
            clearName = clearName,
            useItemName = wants,
            getItemName = gives,
            animationClipName = takeState,
        });
        kit.TapZone(obj, r, tapOrder, figure).click.Add(mascot, c => c.Button());
        obj.SetActive(false);
        return mascot;
    }
}
