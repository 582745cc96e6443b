using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Window;

/// <summary>
/// The back of the tripod camera: the viewfinder shows the empty bird bath until "BirdBath" is recorded and the
/// birds after; the shutter button on top flashes it and then gives the photo once.
/// </summary>
public static class TripodView
{
    private const int ScreenOrder = RoomPlacement.OverlayOrder;

    /// <summary>Builds the view and returns it.</summary>
    public static SpriteRenderer Build(RoomKit kit)
    {
        var view = kit.View("Tripod");
        var camera = kit.Group(view.SceneObject, "TriPod");
        var screen = kit.Picture(camera, "Tripod_Screen", TripodLayout.Tripod_Screen, null, ScreenOrder);
        var tripod = camera.AddComponent(new TriPod
        {
            sprites = [kit.Ctx.Object("Tripod_View_Empty"), kit.Ctx.Object("Tripod_View_Birds")],
            cameraScreen = screen,
            getItemName = "Photo",
        });
        kit.Button(camera, "Tripod_Shutter", TripodLayout.Tripod_Shutter, b => b.click.Add(tripod, t => t.Shutter()));
        return view;
    }
}
