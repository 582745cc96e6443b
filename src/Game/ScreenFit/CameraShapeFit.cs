using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.ScreenFit;

/// <summary>
/// The camera shape fit (the component keeps the name the scene knows it by). Fits the room camera and the fade
/// camera to the screen once, at start. Between the shapes 3:4 and 1:2 (portrait)
/// the visible width of the room stays constant; a taller screen gets bars above and below (viewport 1:2, size
/// <see cref="maxSize"/>), a wider one bars left and right (viewport 3:4, size <see cref="minSize"/>).
/// All arithmetic is single precision, so that 3:4 exactly falls on the height rule.
/// </summary>
public sealed class CameraAspect : Component
{
    public Camera? camera_2D;
    public Camera? camera_Fade;
    public float baseWidth = 9;
    public float baseHeight = 16;
    public float keep_width;
    public float keep_height;
    public float heightBase_Width = 1;
    public float heightBase_Height = 2;
    public float width_Width = 3;
    public float width_Height = 4;

    /// <summary>Orthographic size at the design shape, in world units.</summary>
    public readonly float baseSize = DesignFrame.CameraSize;

    /// <summary>Smallest orthographic size.</summary>
    public readonly float minSize = 6.825f;

    /// <summary>Largest orthographic size.</summary>
    public readonly float maxSize = 10.24f;

    public UpDateManager? upDateManager;

    /// <summary>Fits both cameras to the current screen size.</summary>
    public void Action()
    {
        float w = World.Screen.Width;
        float h = World.Screen.Height;
        keep_width = w;
        keep_height = h;

        var ratio = h / baseHeight * (baseWidth / w);
        var size = baseSize * ratio;
        if (size > minSize)
        {
            var r = MathF.Min(h / heightBase_Height, w / heightBase_Width);
            var vh = heightBase_Height * r / h;
            if (camera_2D != null)
            {
                camera_2D.Viewport = new ViewportRect(0, (1 - vh) * 0.5f, 1, vh);
            }

            var ortho = size >= maxSize ? maxSize : size;
            SetSize(camera_Fade, ortho);
            SetSize(camera_2D, ortho);
            Log("Camera Aspect : 高さ");
        }
        else
        {
            SetSize(camera_Fade, minSize);
            SetSize(camera_2D, minSize);
            var r = MathF.Min(h / width_Height, w / width_Width);
            var vw = width_Width * r / w;
            if (camera_2D != null)
            {
                camera_2D.Viewport = new ViewportRect((1 - vw) * 0.5f, 0, vw, 1);
            }

            Log("Camera Aspect : 幅");
        }
    }

    private static void SetSize(Camera? camera, float size)
    {
        if (camera != null)
        {
            camera.OrthographicSize = size;
        }
    }
}
