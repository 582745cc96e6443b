using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.ScreenFit;

/// <summary>
/// Sizes the sprite renderer on its object to exactly what <see cref="camera"/> sees, each time the object is
/// shown: the image-fade overlay then lays the still picture over the view it was taken from, on every screen shape.
/// </summary>
public sealed class FitToCamera : Component
{
    public Camera? camera;

    protected override void OnEnable()
    {
        var renderer = SceneObject.GetComponent<SpriteRenderer>();
        if (camera == null || renderer == null)
        {
            return;
        }

        var size = World.Screen.Size;
        renderer.Size = new Vector2(camera.HalfWidth(size) * 2, camera.OrthographicSize * 2);
        SceneObject.Position = camera.SceneObject.Position with { Z = SceneObject.Position.Z };
    }
}
