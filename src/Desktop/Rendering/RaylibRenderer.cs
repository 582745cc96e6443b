using System.Numerics;
using Raylib_cs;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Platform;
using Color = Raylib_cs.Color;
using EngineColor = RoomEscape.Engine.Rendering.Color;
using EngineRenderTexture = RoomEscape.Engine.Rendering.RenderTexture;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// Draws the engine's render list with Raylib. Every frame is drawn into an offscreen frame of the game's fixed
/// size (the screen passes) and into the render textures of cameras that draw into one; <see cref="Present"/> then
/// shows the frame in the window, scaled to fit with black bars. Each pass is clipped to its viewport (and each
/// command to its clip), cleared there first when it asks for it, and drawn in command order. A draw that throws
/// leaves no target, scissor or blend mode open, so the window still shows the frame.
/// </summary>
/// <remarks>
/// Targets hold premultiplied colour: straight-alpha pictures, fills and text are blended in with separate colour
/// and alpha factors, and a render texture shown by a sprite is blended as premultiplied. A half-transparent
/// picture drawn into a transparent render texture therefore keeps its true colour when that texture is shown.
/// </remarks>
public sealed class RaylibRenderer : IHostRenderer
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly RenderTexture2D frame;
    private readonly ITextRenderer text;
    private readonly RenderTargets targets = new();
    private Blend blend;
    private bool scissorOn;
    private (int X, int Y, int W, int H) scissor;

    // The one colour the whole offscreen frame holds after this frame's drawing, or null when it holds a picture.
    private Color? uniformFrame;

    /// <param name="width">The frame's width in pixels (the game's screen width).</param>
    /// <param name="height">The frame's height in pixels.</param>
    /// <param name="text">Draws the text commands.</param>
    public RaylibRenderer(int width, int height, ITextRenderer text)
    {
        Width = width;
        Height = height;
        this.text = text;
        frame = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(frame.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The frame's width in pixels.</summary>
    public int Width { get; }

    /// <summary>The frame's height in pixels.</summary>
    public int Height { get; }

    /// <summary>
    /// While true, a pass whose commands end under an opaque, unturned, unclipped fill over its whole viewport is
    /// cleared to that fill's colour, and what the fill hides is not drawn. For the first frame: the title starts
    /// under an opaque cover, and drawing what it hides would have the graphics driver set up its shaders and the
    /// font build an atlas while start-up waits; later frames draw everything, so that this set-up is done long
    /// before the cover lifts. Nothing the window shows differs.
    /// </summary>
    public bool SkipCovered { get; set; }

    private enum Blend
    {
        Unset,
        Straight,
        Premultiplied,
    }

    /// <summary>Makes the native target of <paramref name="texture"/> now, outside any frame's drawing; false when it had one already.</summary>
    public bool Prepare(EngineRenderTexture texture)
    {
        if (texture.NativeHandle != null)
        {
            return false;
        }

        targets.Get(texture);
        return true;
    }

    /// <summary>Draws the frame's passes, in order, into the offscreen frame and the render textures.</summary>
    public void Draw(RenderList list)
    {
        targets.Sweep();
        for (var p = 0; p < list.Count; p++)
        {
            RequireText(list[p].Commands);
        }


        // Creating a target starts and ends drawing into it, so every target is made before any pass draws.
        for (var p = 0; p < list.Count; p++)
        {
            var pass = list[p];
            if (pass.Target is { IsReleased: false } target)
            {
                targets.Get(target);
            }

            foreach (var c in pass.Commands)
            {
                if (c.Kind == DrawKind.Texture && c.Texture is EngineRenderTexture { IsReleased: false } shown)
                {
                    targets.Get(shown);
                }
            }
        }

        Raylib.BeginTextureMode(frame);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
        uniformFrame = Color.Black;

        for (var p = 0; p < list.Count; p++)
        {
            DrawPass(list[p]);
        }
    }

    /// <summary>Shows the frame in the window as <paramref name="fit"/> places it, with black bars around.</summary>
    public void Present(WindowFit fit)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        if (uniformFrame is { } only)
        {
            // A frame of one colour needs no picture drawn (black needs nothing at all): the first frame, all
            // black under the title's cover, is shown without waiting for the driver to set up a textured draw.
            if (only.R != 0 || only.G != 0 || only.B != 0)
            {
                Raylib.DrawRectangleRec(new Rectangle(fit.OffsetX, fit.OffsetY, fit.DrawWidth, fit.DrawHeight), only with { A = 255 });
            }

            Raylib.EndDrawing();
            return;
        }

        Raylib.DrawTexturePro(
            frame.Texture,
            new Rectangle(0, 0, Width, -Height),
            new Rectangle(fit.OffsetX, fit.OffsetY, fit.DrawWidth, fit.DrawHeight),
            Vector2.Zero,
            0,
            Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>The last drawn frame as a PNG file's bytes (Width × Height, no alpha).</summary>
    public unsafe byte[] EncodeFramePng()
    {
        var image = Raylib.LoadImageFromTexture(frame.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var size = 0;
            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            var data = Raylib.ExportImageToMemory(image, type, &size);
            if (data == null || size <= 0)
            {
                throw new IOException("the frame could not be encoded as PNG");
            }

            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Saves the last drawn frame as PNG at <paramref name="path"/> (folders are made); false, with one log line, when it cannot.</summary>
    public bool SaveFrame(string path, Log log)
    {
        try
        {
            var bytes = EncodeFramePng();
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            AtomicFile.WriteAllBytes(path, bytes);
            log.Write($"Screenshot: {path}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Screenshot {path} could not be written: {ex.Message}");
            return false;
        }
    }

    private void DrawPass(RenderPass pass)
    {
        RenderTexture2D target;
        if (pass.Target == null)
        {
            target = frame;
        }
        else if (pass.Target.IsReleased)
        {
            return;
        }
        else
        {
            target = targets.Get(pass.Target).Target;
        }

        var viewport = Round(pass.Viewport, target.Texture.Width, target.Texture.Height);
        if (viewport.W <= 0 || viewport.H <= 0)
        {
            return;
        }

        Raylib.BeginTextureMode(target);
        try
        {
            SetScissor(viewport);
            if (pass.Clear is { } clear)
            {
                // Clearing honours the scissor: only the viewport is cleared.
                Raylib.ClearBackground(Premultiplied(clear));
            }

            var cover = SkipCovered ? CoverOf(pass.Commands, viewport) : -1;
            if (cover >= 0)
            {
                Raylib.ClearBackground(Straight(pass.Commands[cover].Color));
            }

            if (pass.Target == null)
            {
                var whole = viewport == (0, 0, Width, Height);
                uniformFrame = cover >= 0 && whole && cover == pass.Commands.Count - 1 ? Straight(pass.Commands[cover].Color)
                    : pass.Clear == null && pass.Commands.Count == 0 ? uniformFrame
                    : null;
            }

            DrawCommands(pass.Commands, cover + 1, viewport, target);
        }
        finally
        {
            EndTarget();
        }

        if (pass.Target != null)
        {
            pass.Target.Version++;
        }
    }

    /// <summary>
    /// Draws <paramref name="commands"/> (in frame pixels, in order) over the frame drawn by <see cref="Draw"/>, so that
    /// the window and the screenshots show them; for what the host draws over the scene, such as advertisements.
    /// </summary>
    public void DrawOverlay(List<DrawCommand> commands)
    {
        if (commands.Count == 0)
        {
            return;
        }

        RequireText(commands);
        uniformFrame = null;
        Raylib.BeginTextureMode(frame);
        try
        {
            DrawCommands(commands, 0, (0, 0, Width, Height), frame);
        }
        finally
        {
            EndTarget();
        }
    }

    // Closes the open target, fault or not, and forgets the scissor and blend, so that the next target starts clean.
    private void EndTarget()
    {
        Raylib.EndScissorMode();
        scissorOn = false;
        Raylib.EndBlendMode();
        blend = Blend.Unset;
        Raylib.EndTextureMode();
    }

    // The last command that is an opaque fill over the whole viewport, unturned and unclipped; -1 when none.
    private static int CoverOf(List<DrawCommand> commands, (int X, int Y, int W, int H) viewport)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c is { Kind: DrawKind.Fill, HasClip: false, Rotation: 0 } && c.Color.A >= 1f
                && c.Center.X - c.Size.X / 2 <= viewport.X && c.Center.Y - c.Size.Y / 2 <= viewport.Y
                && c.Center.X + c.Size.X / 2 >= viewport.X + viewport.W && c.Center.Y + c.Size.Y / 2 >= viewport.Y + viewport.H)
            {
                return i;
            }
        }

        return -1;
    }

    // Each command from start on, clipped to the viewport (and its own clip), inside an open texture mode on target.
    private void DrawCommands(List<DrawCommand> commands, int start, (int X, int Y, int W, int H) viewport, RenderTexture2D target)
    {
        for (var i = start; i < commands.Count; i++)
        {
            var command = commands[i];
            var area = viewport;
            if (command.HasClip)
            {
                area = Intersect(viewport, Round(command.Clip, target.Texture.Width, target.Texture.Height));
                if (area.W <= 0 || area.H <= 0)
                {
                    continue;
                }
            }

            SetScissor(area);
            switch (command.Kind)
            {
                case DrawKind.Texture:
                    DrawTexture(command, target);
                    break;
                case DrawKind.Fill:
                    SetBlend(Blend.Straight);
                    Raylib.DrawRectanglePro(
                        new Rectangle(command.Center.X, command.Center.Y, command.Size.X, command.Size.Y),
                        command.Size / 2,
                        command.Rotation,
                        Straight(command.Color));
                    break;
                case DrawKind.Text:
                    SetBlend(Blend.Straight);
                    text.Draw(command, command.Color);
                    break;
            }
        }
    }

    private void DrawTexture(in DrawCommand command, RenderTexture2D into)
    {
        var texture = command.Texture;
        if (texture == null || texture.IsReleased)
        {
            return;
        }

        Texture2D native;
        bool fromTarget;
        if (texture is EngineRenderTexture shown)
        {
            native = targets.Get(shown).Target.Texture;
            if (native.Id == into.Texture.Id)
            {
                // A camera cannot show its own picture while drawing it.
                return;
            }

            fromTarget = true;
        }
        else if (texture.NativeHandle is Texture2D uploaded)
        {
            native = uploaded;
            fromTarget = false;
        }
        else
        {
            return;
        }

        SetBlend(fromTarget ? Blend.Premultiplied : Blend.Straight);
        var source = new Rectangle(0, 0, command.FlipX ? -native.Width : native.Width, fromTarget ? -native.Height : native.Height);
        Raylib.DrawTexturePro(
            native,
            source,
            new Rectangle(command.Center.X, command.Center.Y, command.Size.X, command.Size.Y),
            command.Size / 2,
            command.Rotation,
            fromTarget ? Premultiplied(command.Color) : Straight(command.Color));
    }

    private void SetBlend(Blend wanted)
    {
        if (blend == wanted)
        {
            return;
        }

        blend = wanted;
        if (wanted == Blend.Straight)
        {
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
        else
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        }
    }

    private void SetScissor((int X, int Y, int W, int H) rect)
    {
        if (scissorOn && scissor == rect)
        {
            return;
        }

        scissorOn = true;
        scissor = rect;
        Raylib.BeginScissorMode(rect.X, rect.Y, rect.W, rect.H);
    }

    private static (int X, int Y, int W, int H) Round(ScreenRect r, int width, int height)
    {
        var x0 = Math.Clamp((int)MathF.Round(r.X), 0, width);
        var y0 = Math.Clamp((int)MathF.Round(r.Y), 0, height);
        var x1 = Math.Clamp((int)MathF.Round(r.Right), 0, width);
        var y1 = Math.Clamp((int)MathF.Round(r.Bottom), 0, height);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    private static (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.W, b.X + b.W);
        var y1 = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Brings the codepoints of every text among <paramref name="commands"/> into the font, so that atlases change at most once per frame.</summary>
    private void RequireText(List<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i] is { Kind: DrawKind.Text, Text: { Length: > 0 } t })
            {
                text.Require(t);
            }
        }
    }

    /// <summary>An engine colour (floats 0 to 1) as 8-bit straight colour.</summary>
    public static Color Straight(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>An engine colour as 8-bit colour premultiplied by its alpha.</summary>
    public static Color Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        targets.Dispose();
        Raylib.UnloadRenderTexture(frame);
    }
}
