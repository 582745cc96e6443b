using RoomEscape.Game.DevTools;
using System.Globalization;
using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.PlayerInput;

/// <summary>
/// The slide-in panel's gesture. A press beyond <see cref="flickArea_LR"/> on either side (strictly), dragged
/// inwards by more than <see cref="dragStartValue"/>.x, pulls the panel in after the finger; a release with a flick
/// of more than <see cref="frickMoveValue"/> sends it gliding to the centre, anything less sends it back out. At
/// the centre a drag moves it freely and a flick pushes it out to that side. Everything is measured in world units
/// through the main camera; every glide moves the panel by a fixed step per frame, or with
/// <see cref="World.ReduceMotion"/> on reaches its end in the frame it starts (the same states, flags and masks follow). Works on the primary pointer,
/// once per frame, while enabled. From the moment the panel starts to come in until it is closed the system-button
/// flag is off; the pointer layer mask is <see cref="GameManager.LayerName.None"/> while it moves and
/// <see cref="GameManager.LayerName.CameraMemo"/> while it rests at the centre; closing restores the flag and
/// <see cref="GameManager.LayerName.Object2D"/>. While <see cref="actionActive"/> is set a new press starts nothing,
/// so a glide cannot be interrupted. At rest at the centre, a tap beside the panel's <see cref="content"/> or
/// <see cref="PutAway"/> (the back key) sends the panel out as a flick would.
/// </summary>
public sealed class Flick : Component
{
    /// <summary>The panel's state.</summary>
    public enum Status
    {
        /// <summary>Idle; the panel is hidden.</summary>
        None = 0,

        /// <summary>A press began in the right edge zone; waiting for a leftward drag beyond the threshold.</summary>
        DragL = 1,

        /// <summary>A press began in the left edge zone; waiting for a rightward drag beyond the threshold.</summary>
        DragR = 2,

        /// <summary>A press began while the panel was open; waiting for a drag beyond the threshold either way.</summary>
        DragCenter = 3,

        /// <summary>The panel follows the finger in from the right.</summary>
        FlickL = 4,

        /// <summary>The panel follows the finger in from the left.</summary>
        FlickR = 5,

        /// <summary>The panel is open at the centre; while <see cref="actionActive"/> it follows the finger from there.</summary>
        Center = 6,

        /// <summary>The panel glides left by itself until it reaches the centre.</summary>
        FrickL_Move = 7,

        /// <summary>The panel glides right by itself until it reaches the centre.</summary>
        FrickR_Move = 8,

        /// <summary>The panel glides right by itself until it has left the screen, then closes.</summary>
        FlickL_Cancel = 9,

        /// <summary>The panel glides left by itself until it has left the screen, then closes.</summary>
        FlickR_Cancel = 10,

        /// <summary>The panel, left of the centre, glides right back to the centre.</summary>
        MoveFromCenter_DragL_Cancel = 11,

        /// <summary>The panel, right of the centre, glides left back to the centre.</summary>
        MoveFromCenter_DragR_Cancel = 12,
    }

    /// <summary>The game manager; scene.</summary>
    public GameManager? gm;

    /// <summary>The slide-in panel (the camera memo); its world position is moved; scene.</summary>
    public SceneObject? target;

    /// <summary>
    /// The panel's content (what a tap may be meant for: the photos, the paper, the shutter); a tap at rest that lands
    /// on anything else (the dim beside it, the bar) puts the panel away; scene (optional: without it only a flick does).
    /// </summary>
    public SceneObject? content;

    /// <summary>The current state.</summary>
    [ReadOnly]
    public Status status = Status.None;

    /// <summary>The panel's resting position beyond the left edge, world units.</summary>
    public Vector3 def_L = new(-DesignFrame.Width, 0, 0);

    /// <summary>The panel's resting position beyond the right edge, world units.</summary>
    public Vector3 def_R = new(DesignFrame.Width, 0, 0);

    /// <summary>The panel's open position, world units.</summary>
    public Vector3 def_Center = new(0, 0, 0);

    /// <summary>How far the panel can be dragged in from its side, world units.</summary>
    public float moveValue = DesignFrame.Width;

    /// <summary>Per-frame step of a glide to the centre or off the screen, world units; all three parts are applied.</summary>
    public Vector3 moveSpeed = new(0.6f, 0, 0);

    /// <summary>Per-frame step of a glide back to the centre, world units; all three parts are applied.</summary>
    public Vector3 moveSpeed_Center = new(0.3f, 0, 0);

    /// <summary>Distance from the centre within which a glide to the centre snaps to it, world units.</summary>
    public float endValue = 0.7f;

    /// <summary>Distance from the centre within which a glide back to the centre snaps to it, world units.</summary>
    public float endValue_Center = 0.4f;

    /// <summary>Its x is the drag threshold, world units; y and z are unused.</summary>
    public Vector3 dragStartValue = new(0.2f, 0, 0);

    /// <summary>Screen position (pixels) of the pointer when the current gesture began.</summary>
    public Vector3 touchStartPos;

    /// <summary>Screen position (pixels) of the pointer when it was released.</summary>
    public Vector3 touchEndPos;

    /// <summary>x: the last x given to the panel while dragging; y and z: the panel's y and z while dragging (world units).</summary>
    public Vector3 moveKeep;

    /// <summary>The flick threshold, world units.</summary>
    public float frickMoveValue = 2;

    /// <summary>The edge zones begin beyond this world x on either side (strictly).</summary>
    public float flickArea_LR = 3.85f;

    /// <summary>A gesture or a glide is in progress.</summary>
    public bool actionActive;

    /// <summary>
    /// Switches the gesture on or off. Switching it off while it is on first closes the panel at once, without a
    /// glide (which turns the system buttons on and sets the <see cref="GameManager.LayerName.Object2D"/> mask);
    /// switching off a disabled gesture changes nothing else.
    /// </summary>
    public void FlickSetActive(bool set)
    {
        if (!set && Enabled)
        {
            // Close goes through ButtonManager, which switches this gesture on again; the line below has the last word.
            Close();
        }

        Enabled = set;
    }

    /// <summary>Starts a gesture in <paramref name="statusType"/> from the pointer's position; for an edge drag the hidden panel waits at that side's resting position. Enables the gesture.</summary>
    public void Request(Status statusType)
    {
        touchStartPos = new Vector3(World.Pointer.Position, 0);
        status = statusType;
        if (statusType == Status.DragR)
        {
            Panel.Position = def_L;
        }
        else if (statusType == Status.DragL)
        {
            Panel.Position = def_R;
        }

        Enabled = true;
    }

    /// <summary>
    /// Slides the hidden panel in from the right edge and lets it glide to the centre, as a flick from that edge does
    /// (a key or a pad button standing in for the gesture): only while the gesture is on, nothing is in progress, the
    /// panel is hidden, the system buttons are on, input is not blocked and no full-screen surface has the pointer.
    /// Returns whether it started.
    /// </summary>
    public bool SlideIn()
    {
        if (!IsActiveAndEnabled || actionActive || status != Status.None || !Gm.SyetemButtoGetActive()
            || Gm.blockPanel is { Enabled: true } || World.PointerDispatcher.Captured)
        {
            return false;
        }

        Panel.Position = def_R;
        actionActive = true;
        Open(Status.FrickL_Move);
        return true;
    }

    /// <summary>
    /// Puts the open panel away without a swipe (a tap beside the memo's content, or the back key): from rest at the
    /// centre, or from a press there that has not yet become a drag, the panel glides out to the right and closes as
    /// after a flick. True when it did; false (and nothing changes) while the panel is hidden, coming in, dragged or
    /// already gliding.
    /// </summary>
    public bool PutAway()
    {
        if (!((status == Status.Center && !actionActive) || status == Status.DragCenter))
        {
            return false;
        }

        Log("メモを閉じます");
        Gm.ButtonManager(false, true, (int)GameManager.LayerName.None);
        status = Status.FlickL_Cancel;
        actionActive = true;
        return true;
    }

    // True when a press at this screen point reaches nothing of the content (only with a content set).
    private bool LandsBesideContent(Vector2 screen)
    {
        if (content == null)
        {
            return false;
        }

        for (var o = World.PointerDispatcher.HitTest(screen).Hit; o != null; o = o.Parent)
        {
            if (o == content)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Forgets the gesture: <see cref="Status.None"/>, nothing in progress. Moves nothing.</summary>
    public void End()
    {
        status = Status.None;
        actionActive = false;
    }

    /// <summary>The current state.</summary>
    public Status nowStatus() => status;

    /// <summary>The per-frame step: a press may start a gesture; then the current state acts once.</summary>
    protected override void Update()
    {
        var pointer = World.Pointer;
        if (pointer.WentDown && !actionActive)
        {
            actionActive = true;
            if (status == Status.None)
            {
                var x = WorldX(pointer.Position);
                if (x > flickArea_LR)
                {
                    Log("左向きにフリック可能エリア");
                    Request(Status.DragL);
                }
                else if (x < -flickArea_LR)
                {
                    Log("右向きにフリック可能エリア");
                    Request(Status.DragR);
                }
                else
                {
                    actionActive = false;
                }
            }
            else if (status == Status.Center)
            {
                touchStartPos = new Vector3(pointer.Position, 0);
                status = Status.DragCenter;
                Enabled = true;
            }
        }

        if (!actionActive)
        {
            return;
        }

        if (World.ReduceMotion && GlideEnd(status) is { } end)
        {
            // Less motion: the glide is over in the frame it starts; the state below sees the panel at its end and finishes it.
            Panel.Position = end;
        }

        switch (status)
        {
            case Status.DragL:
            {
                var dx = Dx();
                if (dx < -dragStartValue.X)
                {
                    Log($"超えました フリックを開始します {F(-dragStartValue.X)} /  {F(dx)}");
                    Open(Status.FlickL);
                }
                else if (pointer.WentUp)
                {
                    GiveUpDrag(Status.None);
                }

                break;
            }

            case Status.DragR:
            {
                var dx = Dx();
                if (dx > dragStartValue.X)
                {
                    Log($"超えました　フリックを開始します {F(dragStartValue.X)} /  {F(dx)}");
                    Open(Status.FlickR);
                }
                else if (pointer.WentUp)
                {
                    GiveUpDrag(Status.None);
                }

                break;
            }

            case Status.DragCenter:
            {
                var dx = Dx();
                if (dx < -dragStartValue.X || dx > dragStartValue.X)
                {
                    Log($"超えました　フリックを開始します {F(dragStartValue.X)} /  {F(dx)}");
                    Open(Status.Center);
                }
                else if (pointer.WentUp)
                {
                    GiveUpDrag(Status.Center);
                    if (LandsBesideContent(new Vector2(touchStartPos.X, touchStartPos.Y)))
                    {
                        PutAway();
                    }
                }

                break;
            }

            case Status.FlickL:
            case Status.FlickR:
            case Status.Center:
                DragTail(DragX(status));
                break;

            case Status.FrickL_Move:
                if (Panel.Position.X < def_Center.X + endValue)
                {
                    CameraMemoActive();
                }
                else
                {
                    Panel.Position -= moveSpeed;
                }

                break;

            case Status.FrickR_Move:
                if (Panel.Position.X <= def_Center.X - endValue)
                {
                    Panel.Position += moveSpeed;
                }
                else
                {
                    CameraMemoActive();
                }

                break;

            case Status.FlickL_Cancel:
                if (Panel.Position.X >= def_R.X)
                {
                    Close();
                }
                else
                {
                    Panel.Position += moveSpeed;
                }

                break;

            case Status.FlickR_Cancel:
                if (Panel.Position.X > def_L.X)
                {
                    Panel.Position -= moveSpeed;
                }
                else
                {
                    Close();
                }

                break;

            case Status.MoveFromCenter_DragL_Cancel:
                if (Panel.Position.X <= def_Center.X - endValue_Center)
                {
                    Panel.Position += moveSpeed_Center;
                }
                else
                {
                    MoveFromCenter_Cansel_End();
                }

                break;

            case Status.MoveFromCenter_DragR_Cancel:
                if (Panel.Position.X < def_Center.X + endValue_Center)
                {
                    MoveFromCenter_Cansel_End();
                }
                else
                {
                    Panel.Position -= moveSpeed_Center;
                }

                break;
        }
    }

    /// <summary>Where a gliding state takes the panel; null for a state that is no glide.</summary>
    private Vector3? GlideEnd(Status gliding) => gliding switch
    {
        Status.FrickL_Move or Status.FrickR_Move or Status.MoveFromCenter_DragL_Cancel or Status.MoveFromCenter_DragR_Cancel => def_Center,
        Status.FlickL_Cancel => def_R,
        Status.FlickR_Cancel => def_L,
        _ => null,
    };

    private void GiveUpDrag(Status back)
    {
        Log("超えません");
        status = back;
        actionActive = false;
    }

    /// <summary>The panel's x for a dragging state: clamped to its side's range while coming in, free at the centre.</summary>
    private float DragX(Status dragging)
    {
        var dx = Dx();
        return dragging switch
        {
            Status.FlickL => Math.Clamp(def_R.X + dx, def_R.X - moveValue, def_R.X),
            Status.FlickR => Math.Clamp(def_L.X + dx, def_L.X, def_L.X + moveValue),
            _ => def_Center.X + dx,
        };
    }

    /// <summary>Places the dragged panel at <paramref name="x"/>; a release in this frame judges the gesture.</summary>
    private void DragTail(float x)
    {
        moveKeep.X = x;
        Panel.Position = new Vector3(x, moveKeep.Y, moveKeep.Z);
        if (World.Pointer.WentUp)
        {
            touchEndPos = new Vector3(World.Pointer.Position, 0);
            GetDirection();
        }
    }

    /// <summary>The panel starts to move: buttons stop firing, presses reach nothing, the panel is shown.</summary>
    private void Open(Status type)
    {
        Gm.ButtonManager(false, true, (int)GameManager.LayerName.None);
        status = type;
        if (type is Status.FlickR or Status.FlickL or Status.Center)
        {
            // A drag that crosses the threshold and ends in the same frame is judged at once (from the open panel
            // too: left for the next frame, the release would be missed and the panel would follow a pointer that
            // no longer holds it).
            DragTail(DragX(type));
        }

        Panel.SetActive(true);
    }

    /// <summary>Judges a release by its horizontal and vertical distance and picks the glide.</summary>
    private void GetDirection()
    {
        var end = ToWorld(touchEndPos);
        var start = ToWorld(touchStartPos);
        var dx = end.X - start.X;
        var dy = end.Y - start.Y;
        Log(F(dx));

        string word;
        if (MathF.Abs(dy) >= MathF.Abs(dx))
        {
            word = "touch";
        }
        else if (dx > frickMoveValue)
        {
            word = "right";
        }
        else if (dx < -frickMoveValue)
        {
            word = "left";
        }
        else
        {
            word = "touch";
        }

        Log(word);

        switch (word, status)
        {
            case ("right", Status.Center):
                status = Status.FlickL_Cancel;
                break;
            case ("right", _):
                status = Status.FrickR_Move;
                break;
            case ("left", Status.Center):
                status = Status.FlickR_Cancel;
                break;
            case ("left", _):
                status = Status.FrickL_Move;
                break;
            case (_, Status.FlickL):
                status = Status.FlickL_Cancel;
                break;
            case (_, Status.FlickR):
                status = Status.FlickR_Cancel;
                break;
            default:
                if (dx < def_Center.X)
                {
                    status = Status.MoveFromCenter_DragL_Cancel;
                }
                else if (dx > def_Center.X)
                {
                    status = Status.MoveFromCenter_DragR_Cancel;
                }
                else
                {
                    MoveFromCenter_Cansel_End();
                }

                break;
        }
    }

    /// <summary>The panel has arrived at the centre: it rests there and only the camera memo can be pressed. The system buttons stay off.</summary>
    private void CameraMemoActive()
    {
        if (status is Status.FrickL_Move or Status.FrickR_Move)
        {
            Panel.Position = def_Center;
        }

        status = Status.Center;
        actionActive = false;
        Gm.Physics2DRaycaster_EventMask_SetLayer((int)GameManager.LayerName.CameraMemo);
    }

    /// <summary>The panel is back at the centre after a drag that was no flick.</summary>
    private void MoveFromCenter_Cansel_End()
    {
        actionActive = false;
        status = Status.Center;
        Panel.Position = def_Center;
        Gm.Physics2DRaycaster_EventMask_SetLayer((int)GameManager.LayerName.CameraMemo);
    }

    /// <summary>Hides the panel and gives the game its presses and buttons back.</summary>
    private void Close()
    {
        status = Status.None;
        Panel.SetActive(false);
        Gm.ButtonManager(true, true, (int)GameManager.LayerName.Object2D);
        actionActive = false;
    }

    /// <summary>dx: world x of the pointer now minus world x of <see cref="touchStartPos"/>, recomputed on every use.</summary>
    private float Dx() => WorldX(World.Pointer.Position) - ToWorld(touchStartPos).X;

    private float WorldX(Vector2 screen) => ToWorld(new Vector3(screen, 0)).X;

    private Vector2 ToWorld(Vector3 screen)
    {
        var camera = World.MainCamera
            ?? throw new InvalidOperationException($"Flick on '{SceneObject.Path}' measures in world units: the scene needs an enabled main camera.");
        return camera.ScreenToWorld(new Vector2(screen.X, screen.Y), World.Screen.Size);
    }

    private static string F(float value) => value.ToString(CultureInfo.InvariantCulture);

    private GameManager Gm =>
        gm ?? throw new InvalidOperationException($"Flick on '{SceneObject.Path}' has no gm: set the game manager in the scene.");

    private SceneObject Panel =>
        target ?? throw new InvalidOperationException($"Flick on '{SceneObject.Path}' has no target: set the slide-in panel in the scene.");
}
