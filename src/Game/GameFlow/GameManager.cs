using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Scene;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.ScreenFit;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// The one central component of the game scene, on the object tagged "GameManager". It holds the references to
/// every manager, the room's walls and zoom stack, and the screens; other components find it by tag when they are
/// created. Its operations are spread over several files by topic (start-up and loading here).
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The tag of the game manager's scene object.</summary>
    public const string TagName = "GameManager";

    /// <summary>The game's title; names the game's asset folder and the progress file.</summary>
    public string title = string.Empty;

    /// <summary>The title picture.</summary>
    public Sprite? titleSprite;

    /// <summary>The full-screen image that takes every press while enabled.</summary>
    public UiImage? blockPanel;

    /// <summary>The full-screen fade.</summary>
    public FadePanel? fadePanel;

    /// <summary>The title picture's image; its parent object is the title screen.</summary>
    public UiImage? titleImage;

    /// <summary>Camera fitting.</summary>
    public CameraAspect? cameraAspect;

    /// <summary>Holds the pointer layer mask.</summary>
    public PointerCaster? physics2DRaycaster;

    /// <summary>While false, pressable buttons change their look but fire no action, and inventory selection does nothing.</summary>
    public bool systemButtonActive = true;

    /// <summary>Creation: one pointer, 60 frames per second, the title picture shown.</summary>
    protected override void OnCreate()
    {
        World.Screen.MultiTouchEnabled = false;
        World.Screen.TargetFrameRate = 60;
        if (titleImage != null)
        {
            titleImage.Sprite = titleSprite;
        }
    }

    /// <summary>The start sequence: fit the cameras, wait 1500 ms, fade the title in.</summary>
    protected override void Start() => RunSequence(StartSequence);

    private async Task StartSequence()
    {
        cameraAspect?.Action();
        await Wait(1500);
        fadePanel?.Fade(FadePanel.Type.In);
    }

    /// <summary>The game's title.</summary>
    public string Title() => title;

    /// <summary>The system-button flag.</summary>
    public bool SyetemButtoGetActive() => systemButtonActive;
}
