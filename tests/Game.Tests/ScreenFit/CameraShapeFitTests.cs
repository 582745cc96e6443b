/*
 * Checks how CameraAspect sets the room camera's size and viewport for a given screen, and what it
 * passes on to the fade camera. Each case builds a headless host with that screen size, calls
 * Action directly without running frames, and compares both cameras and the last log line.
 */
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Game.Tests.ScreenFit;

public class CameraShapeFitTests
{
    /// <summary>
    /// Size times viewport aspect stays near 5.12: 9.1 * 0.5625, 6.825 * 0.75, 10.24 * 0.5. At
    /// 1080x2400 a height of 0.9 leaves 1080:2160, centred by y = (1 - 0.9) / 2 = 0.05. At
    /// 2048x1536 a width of 0.5625 leaves 1152:1536, centred by x = 0.21875.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9.1f, 0f, 0f, 1f, 1f, "Camera Aspect : 高さ")]
    [InlineData(1536, 2048, 6.825f, 0f, 0f, 1f, 1f, "Camera Aspect : 高さ")]
    [InlineData(1080, 2400, 10.24f, 0f, 0.05f, 1f, 0.9f, "Camera Aspect : 高さ")]
    [InlineData(2048, 1536, 6.825f, 0.21875f, 0f, 0.5625f, 1f, "Camera Aspect : 幅")]
    [InlineData(540, 960, 9.1f, 0f, 0f, 1f, 1f, "Camera Aspect : 高さ")]
    public void Fits_the_room_camera_to_the_screen(int width, int height, float size, float x, float y, float w, float h, string line)
    {
        Camera? room = null;
        Camera? fade = null;
        CameraAspect? aspect = null;
        using var host = new HeadlessHost(new SceneRegistry().Add("T", _ =>
        {
            var scene = new Scene("T");
            room = scene.Create("Room").AddComponent(new Camera { IsMain = true });
            fade = scene.Create("Fade").AddComponent(new Camera { Viewport = new ViewportRect(0.1f, 0.1f, 0.5f, 0.5f) });
            aspect = scene.Create("Aspect").AddComponent(new CameraAspect { camera_2D = room, camera_Fade = fade });
            return scene;
        }), "T", new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });

        aspect!.Action();

        Assert.Equal(size, room!.OrthographicSize, 5);
        Assert.Equal(size, fade!.OrthographicSize, 5);
        Assert.Equal(x, room.Viewport.X, 5);
        Assert.Equal(y, room.Viewport.Y, 5);
        Assert.Equal(w, room.Viewport.Width, 5);
        Assert.Equal(h, room.Viewport.Height, 5);
        // The fade camera takes on the size but must keep its own viewport, which is why it starts
        // with one that no case produces.
        Assert.Equal(new ViewportRect(0.1f, 0.1f, 0.5f, 0.5f), fade.Viewport);
        Assert.Equal((float)width, aspect.keep_width);
        Assert.Equal(line, host.LogLines[^1]);
    }
}
