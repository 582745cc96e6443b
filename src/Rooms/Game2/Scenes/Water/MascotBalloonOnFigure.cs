using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Water;

/// <summary>
/// A mascot's speech balloon as a child of its figure: the balloon's object sits at the tail's tip, so the pop-up
/// grows out of the tail; its picture and the empty content picture (the wanted item's icon goes there) are placed by
/// their rectangles in the pixels the figure is placed in. The balloon starts hidden.
/// </summary>
public static class MascotBalloonOnFigure
{
    private const int BalloonOrder = RoomPlacement.TopOrder;

    /// <summary>The balloon drawn at <paramref name="balloonRect"/> for the figure <paramref name="figure"/> placed at <paramref name="figureRect"/>: its object, the content picture and the pop-up's animator.</summary>
    public static (SceneObject Balloon, SpriteRenderer Inside, Animator PopUp) Build(RoomKit kit, SceneObject figure, PixelRect figureRect, PixelRect balloonRect)
    {
        var tip = MascotBalloon.TailTip(balloonRect);
        var balloon = Nested.Place(kit.Scene, figure, figureRect, MascotBalloon.Picture, tip);
        Nested.Picture(kit.Scene, balloon, tip, "Fukidashi_Picture", balloonRect, kit.Ctx.Balloon(), BalloonOrder);
        var inside = Nested.Picture(kit.Scene, balloon, tip, "Fukidashi_Utigawa", MascotBalloon.Inside(balloonRect, MascotBalloon.PictureContent), null, BalloonOrder + 1);
        var popUp = balloon.AddComponent(new Animator(MascotBalloon.PopUp()));
        balloon.SetActive(false);
        return (balloon, inside, popUp);
    }
}
