using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Host.Input;
using RoomEscape.Host.Platform;

namespace RoomEscape.Room.Tests.Support;

/// <summary>
/// Taps an object the way a player without a mouse does: moves the focus until the object is focused, then presses
/// the tap key. By keyboard (Tab, Enter), or by a gamepad (d-pad down, A) through a <see cref="FakePad"/> and the
/// host's <see cref="GamepadInput"/>. An object the focus never reaches within one round of the focus order fails
/// the test, naming the order.
/// </summary>
public static class FocusTapping
{
    /// <summary>Tab (or Up, when going back is shorter) until <paramref name="nameOrPath"/> is focused, then Enter.</summary>
    public static void ByKeyboard(HeadlessHost host, string nameOrPath) =>
        TapBy(host, nameOrPath, () => host.PressKey(Key.Tab), () => host.PressKey(Key.Up), () => host.PressKey(Key.Enter));

    /// <summary>A gamepad tapper: d-pad down (or up, when going back is shorter) until <paramref name="nameOrPath"/> is focused, then A, every press a real pad state through <see cref="GamepadInput"/>.</summary>
    public static Action<HeadlessHost, string> ByGamepad()
    {
        var pad = new FakePad();
        var input = new GamepadInput();
        void Press(HeadlessHost host, Key button)
        {
            pad.Held.Add(button);
            input.Queue(host.World, pad, host.FrameMs);
            host.RunFrames(1);
            pad.Held.Remove(button);
            input.Queue(host.World, pad, host.FrameMs);
            host.RunFrames(1);
        }

        return (host, nameOrPath) => TapBy(host, nameOrPath, () => Press(host, Key.PadDown), () => Press(host, Key.PadUp), () => Press(host, Key.PadA));
    }

    /// <summary>The names of what the focus visits now, in order.</summary>
    public static string[] Order(HeadlessHost host) =>
        [.. Navigator(host).Targets().Select(t => t.Target.Name)];

    /// <summary>
    /// Moves the focus by <paramref name="next"/> or <paramref name="previous"/>, whichever reaches
    /// <paramref name="nameOrPath"/> in fewer steps by the focus order now (forwards when it is not in it), until it is
    /// focused, then taps it by <paramref name="activate"/>; fails when one round of the focus order never reaches it.
    /// </summary>
    public static void TapBy(HeadlessHost host, string nameOrPath, Action next, Action previous, Action activate)
    {
        var target = host.Find(nameOrPath);
        var navigator = Navigator(host);
        var order = navigator.Targets().Select(t => t.Target).ToList();
        var to = order.IndexOf(target);
        var from = navigator.Focused == null ? -1 : order.IndexOf(navigator.Focused);
        var forwards = to < 0 ? 0 : from < 0 ? to + 1 : (to - from + order.Count) % order.Count;
        var backwards = to < 0 ? int.MaxValue : from < 0 ? order.Count - to : (from - to + order.Count) % order.Count;
        var step = backwards < forwards ? previous : next;
        for (var i = 0; i <= order.Count && navigator.Focused != target; i++)
        {
            step();
        }

        Assert.True(navigator.Focused == target, $"the focus never reaches {target.Path}; it visits: {string.Join(", ", Order(host))}");
        activate();
    }

    private static FocusNavigator Navigator(HeadlessHost host) =>
        FocusNavigator.Of(host.World) ?? throw new InvalidOperationException("The scene has no focus navigator.");

    /// <summary>A gamepad whose held buttons and stick a test sets.</summary>
    public sealed class FakePad : IHostGamepad
    {
        public HashSet<Key> Held { get; } = [];

        public bool Connected { get; set; } = true;

        public Vector2 LeftStick { get; set; }

        public bool IsDown(Key padKey) => Connected && Held.Contains(padKey);
    }
}
