namespace RoomEscape.Engine.Input;

/// <summary>
/// Key-down queries for the current frame. The host reports each frame which keys went down and which are held;
/// the state stays the same for the whole frame.
/// </summary>
public sealed class Keyboard
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] held = new bool[KeyCount];

    /// <summary>True when the key went down during this frame.</summary>
    public bool GetKeyDown(Key key) => down[(int)key];

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>True when any key went down during this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            foreach (var d in down)
            {
                if (d)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Starts a new frame: no key has gone down yet; held keys stay held.</summary>
    public void BeginFrame() => Array.Clear(down);

    /// <summary>Reports a key that went down during this frame (it is held from now on).</summary>
    public void ReportDown(Key key)
    {
        down[(int)key] = true;
        held[(int)key] = true;
    }

    /// <summary>Reports a key that was released.</summary>
    public void ReportUp(Key key) => held[(int)key] = false;

    /// <summary>Parses a key name as scripts write it ("O", "Right", "Escape", "1" for Alpha1); null when unknown.</summary>
    public static Key? Parse(string name)
    {
        if (name.Length == 1 && char.IsDigit(name[0]))
        {
            return Key.Alpha0 + (name[0] - '0');
        }

        return Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None ? key : null;
    }
}
