using Raylib_cs;
using EngineRenderTexture = RoomEscape.Engine.Rendering.RenderTexture;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// Creates the native render target of an engine render texture the first time it is drawn into or shown, and
/// frees it once the texture is released or forgotten (checked by <see cref="Sweep"/> every frame). A new target
/// starts fully transparent. Main thread only, outside any target.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private readonly List<(WeakReference<EngineRenderTexture> Owner, NativeTarget Native)> live = new();

    /// <summary>The native target of <paramref name="texture"/>, created when missing.</summary>
    public NativeTarget Get(EngineRenderTexture texture)
    {
        if (texture.NativeHandle is NativeTarget existing)
        {
            return existing;
        }

        var target = Raylib.LoadRenderTexture(Math.Max(1, texture.Width), Math.Max(1, texture.Height));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        var native = new NativeTarget(target);
        texture.NativeHandle = native;
        live.Add((new WeakReference<EngineRenderTexture>(texture), native));
        return native;
    }

    /// <summary>Frees the targets of released or unreachable render textures.</summary>
    public void Sweep()
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var (owner, native) = live[i];
            var alive = owner.TryGetTarget(out var texture);
            if (alive && !texture!.IsReleased)
            {
                continue;
            }

            Raylib.UnloadRenderTexture(native.Target);
            if (alive)
            {
                texture!.NativeHandle = null;
            }

            live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, native) in live)
        {
            Raylib.UnloadRenderTexture(native.Target);
            if (owner.TryGetTarget(out var texture))
            {
                texture.NativeHandle = null;
            }
        }

        live.Clear();
    }
}
