namespace RoomEscape.Engine.Rendering;

/// <summary>The passes of one frame, reused from frame to frame so that building it allocates nothing once warm.</summary>
public sealed class RenderList
{
    private readonly List<RenderPass> pool = new();

    /// <summary>Passes in use this frame.</summary>
    public int Count { get; private set; }

    public RenderPass this[int index] => index < Count ? pool[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Reset() => Count = 0;

    internal RenderPass NextPass(RenderTexture? target, ScreenRect viewport, Color? clear)
    {
        if (Count == pool.Count)
        {
            pool.Add(new RenderPass());
        }

        var pass = pool[Count++];
        pass.Target = target;
        pass.Viewport = viewport;
        pass.Clear = clear;
        pass.Commands.Clear();
        return pass;
    }

    /// <summary>Commands of all passes drawn on the screen, for tests and tools.</summary>
    public IEnumerable<DrawCommand> ScreenCommands()
    {
        for (var i = 0; i < Count; i++)
        {
            if (pool[i].Target == null)
            {
                foreach (var c in pool[i].Commands)
                {
                    yield return c;
                }
            }
        }
    }
}
