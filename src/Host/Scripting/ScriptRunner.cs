using System.Globalization;
using System.Numerics;
using RoomEscape.Host.Ads;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Host.Scripting;

/// <summary>
/// Plays a parsed script into a world, one frame at a time: the host calls <see cref="Step"/> before each frame and
/// runs the frame with the pointer it returns, instead of the mouse, while <see cref="IsRunning"/>. Keys are queued
/// on the world. Taps press in one frame and release in the next; a key goes down in one frame and up in the next;
/// a drag presses, moves by game time and releases; closead presses and releases at the full-screen advertisement's
/// close button (<see cref="AdOverlay.CloseButtonCentre"/>), which the host's <see cref="AdPointerGate"/> turns into
/// closing it; wait and screenshot take no frame of their own. Times are game milliseconds read from the world's
/// clock. A line that cannot run stops the script with <see cref="Failure"/> set. Knows nothing of windows: window
/// pixels reach the game through the mapping given to the constructor.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly Func<Vector2, Vector2> windowToScreen;
    private int next;
    private double waitUntilMs = double.NegativeInfinity;
    private Vector2 position;

    // The second frame of a tap or key, when one is due.
    private bool releaseDue;
    private Key keyUpDue;

    // The drag in progress, if any.
    private bool dragging;
    private Vector2 dragFrom;
    private Vector2 dragTo;
    private double dragStartMs;
    private double dragMs;

    /// <param name="commands">The script, as parsed.</param>
    /// <param name="windowToScreen">Maps a window pixel to the game's screen pixel (the window's scale and bars).</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Func<Vector2, Vector2> windowToScreen)
    {
        this.commands = commands;
        this.windowToScreen = windowToScreen;
    }

    /// <summary>True until the last command has run, the script quit, or a line failed.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>True once a quit command has run: the host ends the game after drawing this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The line that could not run, or null.</summary>
    public ScriptError? Failure { get; private set; }

    /// <summary>Runs the script up to the next frame it needs and returns the pointer for that frame (screen pixels).</summary>
    public PointerFrame Step(World world)
    {
        if (keyUpDue != Key.None)
        {
            world.QueueKey(keyUpDue, false);
            keyUpDue = Key.None;
            return PointerFrame.Idle(position);
        }

        if (releaseDue)
        {
            releaseDue = false;
            return new PointerFrame(position, false, false, true);
        }

        var now = world.Clock.NowMs;
        if (dragging)
        {
            var t = dragMs <= 0 ? 1 : (now - dragStartMs) / dragMs;
            if (t >= 1 - 1e-9)
            {
                dragging = false;
                position = dragTo;
                return new PointerFrame(position, false, false, true);
            }

            position = Vector2.Lerp(dragFrom, dragTo, (float)t);
            return new PointerFrame(position, true, false, false);
        }

        while (IsRunning)
        {
            if (now < waitUntilMs - 1e-9)
            {
                return PointerFrame.Idle(position);
            }

            if (next >= commands.Count)
            {
                IsRunning = false;
                break;
            }

            var command = commands[next++];
            switch (command.Kind)
            {
                case ScriptCommandKind.Wait:
                    waitUntilMs = now + command.Numbers[0];
                    break;

                case ScriptCommandKind.Tap:
                    var target = world.CurrentScene?.Find(command.Argument);
                    if (target == null)
                    {
                        Fail(command, $"no active object \"{command.Argument}\"");
                        break;
                    }

                    if (ScreenLocator.Center(world, target) is not { } centre)
                    {
                        Fail(command, $"\"{target.Path}\" has nothing on screen to tap");
                        break;
                    }

                    return Press(centre);

                case ScriptCommandKind.TapAt:
                    return Press(windowToScreen(new Vector2((float)command.Numbers[0], (float)command.Numbers[1])));

                case ScriptCommandKind.Drag:
                    dragFrom = windowToScreen(new Vector2((float)command.Numbers[0], (float)command.Numbers[1]));
                    dragTo = windowToScreen(new Vector2((float)command.Numbers[2], (float)command.Numbers[3]));
                    dragMs = command.Numbers[4];
                    dragStartMs = now;
                    dragging = true;
                    position = dragFrom;
                    return new PointerFrame(position, true, true, false);

                case ScriptCommandKind.Key:
                    world.QueueKey(command.Key, true);
                    keyUpDue = command.Key;
                    return PointerFrame.Idle(position);

                case ScriptCommandKind.CloseAd:
                    if (AdHosting.Find(world)?.Showing is not { } ad)
                    {
                        Fail(command, "no full-screen advertisement is showing");
                        break;
                    }

                    if (!ad.CloseButtonShown)
                    {
                        Fail(command, string.Create(CultureInfo.InvariantCulture, $"the advertisement's close button is not shown yet ({ad.CloseButtonRemainingMs:0} ms to go)"));
                        break;
                    }

                    return Press(AdOverlay.CloseButtonCentre(world.Screen.Size));

                case ScriptCommandKind.Screenshot:
                    world.Platform.CaptureScreenshot(Path.GetFullPath(command.Argument));
                    break;

                case ScriptCommandKind.Quit:
                    QuitRequested = true;
                    IsRunning = false;
                    break;
            }
        }

        return PointerFrame.Idle(position);
    }

    private PointerFrame Press(Vector2 at)
    {
        position = at;
        releaseDue = true;
        return new PointerFrame(at, true, true, false);
    }

    private void Fail(ScriptCommand command, string reason)
    {
        Failure = new ScriptError(command.Line, command.Text, reason);
        IsRunning = false;
    }
}
