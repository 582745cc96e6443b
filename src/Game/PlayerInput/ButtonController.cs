using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.PlayerInput;

/// <summary>
/// The pressable button, for interface images and for sprites in the room. The element is
/// <see cref="spriteRenderer"/> when set, else <see cref="image"/>. Press shows the pressed look (sprite, colour,
/// a downward offset), release shows the idle look again, and each fires its action list, then the tap fires
/// <see cref="click"/>. Actions fire before the look changes, so an action sees the button as it was. While the game
/// manager's system-button flag is off the looks still change and the log lines are still written, but no action
/// fires. An inactive button shows <see cref="disabledColor"/> and ignores the pointer entirely.
/// </summary>
public sealed class ButtonController : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler
{
    /// <summary>The button reacts to the pointer; scene, changed by <see cref="ButtonEnabled"/>.</summary>
    public bool buttonActive = true;

    /// <summary>The game manager, for its system-button flag; scene (looked up by tag at creation when unset).</summary>
    public GameManager? gm;

    private SceneObject? target;

    /// <summary>The element when the button is part of the interface; scene.</summary>
    public UiImage? image;

    /// <summary>The element when the button is a sprite in the room; scene; used instead of <see cref="image"/> when set.</summary>
    public SpriteRenderer? spriteRenderer;

    private Sprite? defaultSprite;

    /// <summary>The sprite shown while pressed; scene; optional.</summary>
    public Sprite? pressedSprite;

    /// <summary>
    /// How far the element moves down while pressed, in its local units (interface pixels for an element with a
    /// rectangle, world units for a room sprite); scene; 0 means no movement.
    /// </summary>
    public float pressOffsetY;

    private Color defaultColor = new(1, 1, 1, 1);
    private bool setDefaultColor;

    /// <summary>The element's colour while pressed; scene.</summary>
    public Color pressColor = new(0.8f, 0.8f, 0.8f, 1);

    /// <summary>The element's colour while the button is inactive; scene. The default makes it invisible.</summary>
    public Color disabledColor = new(1, 1, 1, 0);

    /// <summary>Fired on press.</summary>
    public ActionList down = new();

    /// <summary>Fired on release.</summary>
    public ActionList up = new();

    /// <summary>Fired on tap (after the release).</summary>
    public ActionList click = new();

    private Vector3 defaultPos;
    private Vector3 movePos;

    /// <summary>Creation: takes the idle sprite, captures the idle colour (once in the button's life), shows the disabled colour when inactive, and takes the idle and pressed positions.</summary>
    protected override void OnCreate()
    {
        gm ??= GameManager.FindByTagOrNull(Scene);

        defaultSprite = ElementSprite;
        SetDefaultColor();
        if (!buttonActive)
        {
            ElementColor = disabledColor;
            AcceptPresses(false);
        }

        if (pressOffsetY != 0)
        {
            target = ElementObject;
            if (target != null)
            {
                defaultPos = LocalPositionOf(target);
                movePos = defaultPos with { Y = defaultPos.Y - pressOffsetY };
            }
        }
    }

    /// <summary>Press: fires <see cref="down"/> (when the system buttons are on), then shows the pressed look and logs "Down" + name.</summary>
    public void OnPointerPress(PointerEventData e)
    {
        if (!buttonActive)
        {
            return;
        }

        if (SystemButtonsOn())
        {
            down.Invoke();
        }

        if (pressOffsetY != 0 && target != null)
        {
            MoveTo(target, movePos);
        }

        if (pressedSprite != null)
        {
            ElementSprite = pressedSprite;
        }

        ElementColor = pressColor;
        Log("Down" + Name);
    }

    /// <summary>Release: fires <see cref="up"/> (when the system buttons are on), then shows the idle look (the sprite taken at creation) and logs "Up" + name.</summary>
    public void OnPointerRelease(PointerEventData e)
    {
        if (!buttonActive)
        {
            return;
        }

        if (SystemButtonsOn())
        {
            up.Invoke();
        }

        if (pressOffsetY != 0 && target != null)
        {
            MoveTo(target, defaultPos);
        }

        if (pressedSprite != null)
        {
            ElementSprite = defaultSprite;
        }

        ElementColor = defaultColor;
        Log("Up" + Name);
    }

    /// <summary>Tap: fires <see cref="click"/> (when the system buttons are on) and logs "Click" + name.</summary>
    public void OnPointerTap(PointerEventData e)
    {
        if (!buttonActive)
        {
            return;
        }

        if (SystemButtonsOn())
        {
            click.Invoke();
        }

        Log("Click" + Name);
    }

    /// <summary>Makes the button pressable or not and shows the idle or the disabled colour; may be called before creation (it then captures the idle colour).</summary>
    public void ButtonEnabled(bool b)
    {
        buttonActive = b;
        SetDefaultColor();
        ElementColor = b ? defaultColor : disabledColor;
        AcceptPresses(b);
    }

    // An inactive interface button is see-through by default; it must not swallow presses meant for what lies
    // beneath it either (a turn arrow over a view's object). Room sprites keep their colliders as they are.
    private void AcceptPresses(bool b)
    {
        if (spriteRenderer == null && image != null)
        {
            image.RaycastTarget = b;
        }
    }

    /// <summary>The idle colour captured from the element.</summary>
    public Color DefaultColor() => defaultColor;

    private void SetDefaultColor()
    {
        if (setDefaultColor)
        {
            return;
        }

        defaultColor = ElementColor;
        setDefaultColor = true;
    }

    // Without a game manager there is no flag to switch the buttons off.
    /// <summary>True when a tap on this button fires its actions now: its game manager's system-button flag is on (or it has none).</summary>
    public bool SystemButtonsOn() => gm == null || gm.SyetemButtoGetActive();

    private SceneObject? ElementObject => spriteRenderer != null ? spriteRenderer.SceneObject : image?.SceneObject;

    private Sprite? ElementSprite
    {
        get => spriteRenderer != null ? spriteRenderer.Sprite : image?.Sprite;
        set
        {
            if (spriteRenderer != null)
            {
                spriteRenderer.Sprite = value;
            }
            else if (image != null)
            {
                image.Sprite = value;
            }
        }
    }

    // Without an element the colour stays white, the construction value.
    private Color ElementColor
    {
        get => spriteRenderer != null ? spriteRenderer.Color : image?.Color ?? new Color(1, 1, 1, 1);
        set
        {
            if (spriteRenderer != null)
            {
                spriteRenderer.Color = value;
            }
            else if (image != null)
            {
                image.Color = value;
            }
        }
    }

    // An interface element's local position is its rectangle's anchored position; z stays the object's.
    private static Vector3 LocalPositionOf(SceneObject o) =>
        o.GetComponent<UiRect>() is { } rect ? new Vector3(rect.AnchoredPosition, o.LocalPosition.Z) : o.LocalPosition;

    private static void MoveTo(SceneObject o, Vector3 position)
    {
        if (o.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else
        {
            o.LocalPosition = position;
        }
    }
}
