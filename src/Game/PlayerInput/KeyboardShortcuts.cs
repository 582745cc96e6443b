using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Game.PlayerInput;

/// <summary>
/// The desktop player's keys and gamepad buttons (the Pad keys), each standing in for a tap on one button: Left and
/// Right (and the pad's shoulder buttons) tap <see cref="arrowLeft"/> and <see cref="arrowRight"/>; Escape, Backspace
/// or pad B first put away the camera memo resting open (<see cref="memo"/>), else tap the close button of the
/// topmost open panel (<see cref="closeButtons"/>), or <see cref="arrowBack"/> when no panel is open; 1 to 8 tap <see cref="slots"/> 0 to 7;
/// H or pad Y taps <see cref="hintButton"/>; pad Start taps <see cref="settingButton"/>; M or pad X slides the camera
/// memo in, or out when it rests open (<see cref="Flick.SlideIn"/>). A key taps through the pointer dispatcher at
/// the button's on-screen centre, so the input block, a covering panel, the pointer layer mask, a full-screen
/// advertisement and the system-button flag hold for it as for a tap; when a tap there would reach anything but
/// that button, the key does nothing. The focus (<see cref="focus"/>): Tab moves it on, Shift+Tab back; Down and
/// Up, and the pad's d-pad, move it on and back too, and so do Right and Left when they turn nothing (a view or a
/// panel is open, so the tap would not reach the arrow); Enter (without Alt, which switches full screen), Space or pad A tap the focused thing. Keys are
/// read once per frame in the per-frame step, in the order above.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    /// <summary>The turn-left arrow; scene.</summary>
    public SceneObject? arrowLeft;

    /// <summary>The turn-right arrow; scene.</summary>
    public SceneObject? arrowRight;

    /// <summary>The back arrow that leaves a zoomed view; scene.</summary>
    public SceneObject? arrowBack;

    /// <summary>The hint button; scene.</summary>
    public SceneObject? hintButton;

    /// <summary>The settings button of the bar; scene.</summary>
    public SceneObject? settingButton;

    /// <summary>The camera memo's gesture: its keys slide it in and out, and the back key puts it away while it rests open; scene (null: no memo keys).</summary>
    public Flick? memo;

    /// <summary>The keyboard focus; scene (null: no focus keys).</summary>
    public FocusNavigator? focus;

    /// <summary>The inventory slots, slot 0 first; key 1 taps slot 0; scene.</summary>
    public SceneObject?[] slots = [];

    /// <summary>
    /// The panels' close buttons; scene. A panel counts as open while its close button is active in the hierarchy;
    /// the topmost is the one on the interface layer of the highest sort order (later in this array on a tie).
    /// </summary>
    public SceneObject?[] closeButtons = [];

    /// <summary>The per-frame step: acts on every key that went down in this frame.</summary>
    protected override void Update()
    {
        var keys = World.Keyboard;
        var turnedLeft = (keys.GetKeyDown(Key.Left) || keys.GetKeyDown(Key.PadLeftShoulder)) && TapButton(arrowLeft);
        var turnedRight = (keys.GetKeyDown(Key.Right) || keys.GetKeyDown(Key.PadRightShoulder)) && TapButton(arrowRight);

        if (keys.GetKeyDown(Key.Escape) || keys.GetKeyDown(Key.Backspace) || keys.GetKeyDown(Key.PadB))
        {
            if (memo == null || !memo.PutAway())
            {
                TapButton(TopmostOpenClose() ?? arrowBack);
            }
        }

        for (var i = 0; i < slots.Length && i < 8; i++)
        {
            if (keys.GetKeyDown(Key.Alpha1 + i))
            {
                TapButton(slots[i]);
            }
        }

        if (keys.GetKeyDown(Key.H) || keys.GetKeyDown(Key.PadY))
        {
            TapButton(hintButton);
        }

        if (keys.GetKeyDown(Key.PadStart))
        {
            TapButton(settingButton);
        }

        if (memo != null && (keys.GetKeyDown(Key.M) || keys.GetKeyDown(Key.PadX)) && !memo.PutAway())
        {
            memo.SlideIn();
        }

        if (focus == null)
        {
            return;
        }

        var shift = keys.GetKey(Key.LeftShift) || keys.GetKey(Key.RightShift);
        if (keys.GetKeyDown(Key.Tab))
        {
            focus.Move(shift ? -1 : 1);
        }

        if (keys.GetKeyDown(Key.Up) || keys.GetKeyDown(Key.PadUp) || keys.GetKeyDown(Key.PadLeft) || (keys.GetKeyDown(Key.Left) && !turnedLeft))
        {
            focus.Move(-1);
        }

        if (keys.GetKeyDown(Key.Down) || keys.GetKeyDown(Key.PadDown) || keys.GetKeyDown(Key.PadRight) || (keys.GetKeyDown(Key.Right) && !turnedRight))
        {
            focus.Move(1);
        }

        var alt = keys.GetKey(Key.LeftAlt) || keys.GetKey(Key.RightAlt);
        if ((keys.GetKeyDown(Key.Enter) && !alt) || keys.GetKeyDown(Key.Space) || keys.GetKeyDown(Key.PadA))
        {
            focus.Activate();
        }
    }

    /// <summary>Taps <paramref name="button"/> at its on-screen centre when a tap there reaches it; true when it did.</summary>
    public bool TapButton(SceneObject? button)
    {
        if (button == null || !button.ActiveInHierarchy || ScreenLocator.Center(World, button) is not { } centre)
        {
            return false;
        }

        var dispatcher = World.PointerDispatcher;
        if (dispatcher.Captured || dispatcher.HitTest(centre).Handler != button)
        {
            return false;
        }

        return dispatcher.TapAt(centre) == button;
    }

    /// <summary>The close button of the topmost open panel, or null when none is open.</summary>
    public SceneObject? TopmostOpenClose()
    {
        SceneObject? best = null;
        var bestOrder = int.MinValue;
        foreach (var button in closeButtons)
        {
            if (button is not { ActiveInHierarchy: true })
            {
                continue;
            }

            var order = LayerOrder(button);
            if (best == null || order >= bestOrder)
            {
                best = button;
                bestOrder = order;
            }
        }

        return best;
    }

    // The sort order of the nearest interface layer above the object; objects outside any layer rank lowest.
    private static int LayerOrder(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.GetComponent<UiLayer>() is { } layer)
            {
                return layer.SortOrder;
            }
        }

        return int.MinValue;
    }
}
