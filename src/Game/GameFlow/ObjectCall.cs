using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Items;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// A tappable object of the room that zooms into its view, or, once opened, works on its open look. Its clear key
/// is the name of <see cref="target"/>'s object (recorded: the object is opened); its after key is its own
/// object's name (recorded: the view shows its "_After" picture). Bind <see cref="Action"/> to the object's tap.
/// </summary>
public sealed class ObjectCall : Component, IDeclaresProgress
{
    /// <summary>How the open look behaves.</summary>
    public enum Type
    {
        /// <summary>Shown through the game manager's single open look: opening another closes it, and it closes when this object is hidden.</summary>
        None = 0,

        /// <summary>Shown and hidden on the object itself; it stays open, and shows again at creation once opened.</summary>
        OpenKeep = 1,
    }

    /// <summary>The delay of a walk-in started by a tap, in milliseconds.</summary>
    public const int TapWalkInMs = 600;

    private GameManager? gm;

    /// <summary>How the open look behaves.</summary>
    public Type type;

    /// <summary>The view: a full-screen picture whose object holds everything shown in the view; its object's name is the picture's name and the clear key.</summary>
    public SpriteRenderer? target;

    /// <summary>The open look, drawn where the object is; optional.</summary>
    public SpriteRenderer? open;

    /// <summary>An item lying in the opened object; optional.</summary>
    public Item? item;

    /// <summary>Shown in the view while it is in its first state; optional.</summary>
    public SceneObject? before;

    /// <summary>Shown in the view once it has changed to its after state; optional.</summary>
    public SceneObject? after;

    /// <summary>A further view that the opened object leads into; optional.</summary>
    public ObjectCall? enterTheRoom;

    /// <summary>The clear key: the name of the view's picture object.</summary>
    public string ClearKey => target?.SceneObject.Name ?? string.Empty;

    /// <summary>Creation: finds the game manager; an opened <see cref="Type.OpenKeep"/> object shows its open look.</summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        if (type == Type.OpenKeep && open != null && Opened())
        {
            open.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The tap. Unopened (or without an open look): zooms into the view. Opened with the open look shown: picks up
    /// the item lying there, else zooms into the further view, else closes the look. Opened with the look hidden:
    /// opens it (walking into the further view after 600 ms for a <see cref="Type.None"/> object that has one).
    /// </summary>
    public void Action()
    {
        var manager = Gm();
        if (open != null && Opened())
        {
            if (open.SceneObject.ActiveSelf)
            {
                if (item != null && item.SceneObject.ActiveSelf)
                {
                    item.Get();
                    return;
                }

                if (enterTheRoom != null)
                {
                    manager.ObjectCall(enterTheRoom);
                    return;
                }

                if (type == Type.OpenKeep)
                {
                    open.SceneObject.SetActive(false);
                }
                else
                {
                    manager.OpenImage_Switch(null);
                }

                Log("閉じました");
            }
            else
            {
                if (type == Type.OpenKeep)
                {
                    open.SceneObject.SetActive(true);
                }
                else if (enterTheRoom != null)
                {
                    EnterTheRoom_Outo(TapWalkInMs);
                }
                else
                {
                    manager.OpenImage_Switch(open.SceneObject);
                }

                Log("開きました");
            }

            return;
        }

        Log("オブジェクトコール");
        manager.ObjectCall(this);
    }

    /// <summary>
    /// Shows the open look when there is one: an <see cref="Type.OpenKeep"/> look on itself, so that it stays open
    /// until tapped closed; any other through the game manager's single open look.
    /// </summary>
    public void ShowOpenLook()
    {
        if (type == Type.OpenKeep)
        {
            open?.SceneObject.SetActive(true);
        }
        else
        {
            Gm().OpenImage_Switch(open?.SceneObject);
        }
    }

    /// <summary>
    /// The walk-in: blocks input, shows the open look, plays the door, and after <paramref name="moveTime"/> ms zooms
    /// into <see cref="enterTheRoom"/>, whose image fade lifts the block. Returns at once.
    /// </summary>
    public void EnterTheRoom_Outo(int moveTime) => RunSequence(() => WalkIn(moveTime));

    private async Task WalkIn(int moveTime)
    {
        var manager = Gm();
        manager.Block(true, true);
        ShowOpenLook();
        manager.audioManager?.PlayOneShot(AudioManager.SE.Door);
        Log("入室");
        await Wait(moveTime);
        if (enterTheRoom == null)
        {
            throw new InvalidOperationException($"ObjectCall on '{SceneObject.Path}' walked in without enterTheRoom: set the further view.");
        }

        manager.ObjectCall(enterTheRoom);
    }

    /// <summary>
    /// Hidden (turning away, leaving the view that holds it): a <see cref="Type.None"/> object closes its shown
    /// open look, except in a copy made by the camera memo (a parent named "...(Clone)"), which must leave the real
    /// room's open look alone.
    /// </summary>
    protected override void OnDisable()
    {
        if (type != Type.None || gm == null)
        {
            return;
        }

        var inCopy = SceneObject.Parent?.Name.Contains("(Clone)", StringComparison.Ordinal) == true;
        if (open != null && open.SceneObject.ActiveSelf && !inCopy)
        {
            gm.OpenImage_Switch(null);
        }
        else if (inCopy)
        {
            Log("あった");
        }
    }

    private bool Opened() => Gm().SaveMGR().Check_Clear(ClearKey);

    private GameManager Gm() =>
        gm ?? throw new InvalidOperationException($"ObjectCall on '{SceneObject.Path}' is used before it was created: its object has not been active yet.");

    /// <summary>The open look waits for <see cref="ClearKey"/>'s clear; the before and after sets wait for the object's own name in the after list.</summary>
    public ProgressDeclaration DeclareProgress()
    {
        var at = ProgressDeclaration.PlaceToken;
        var waits = new List<ProgressNote>();
        if (open != null)
        {
            waits.Add(new ProgressNote(ProgressFact.Clear(ClearKey), $"open look of zoom object {at}"));
        }

        if (before != null || after != null)
        {
            waits.Add(new ProgressNote(ProgressFact.After(Name), $"after set of zoom object {at}"));
        }

        return new ProgressDeclaration { Who = $"zoom object {at}", Waits = waits };
    }
}
