using System.Globalization;
using System.Text;
using RoomEscape.Host.Hosting;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Host.Diagnostics;

/// <summary>
/// Keeps the --rects file up to date: after each drawn frame whose description changed, the file is replaced at
/// once (a temporary file beside it renamed over it, its folder made when missing), so a reader never sees half a
/// file; it is not flushed to disk, since it describes a running game. The first line is the header: "frame" (the
/// drawn frame it was written after, counting from 1), "timeMs" (game time then, milliseconds), "window" (the
/// window's width and height in pixels), "presses" (how many pointer presses the game has received) and "pressed"
/// (the path of the object holding the current press, or null); then the lines of <see cref="ObjectRects"/>. A file
/// that cannot be written is reported once in the log and tried again at the next change. Main thread only.
/// </summary>
public sealed class ObjectRectsWriter
{
    private readonly string path;
    private readonly string temp;
    private readonly Log log;
    private readonly StringBuilder body = new();
    private string? written;
    private long frames;
    private long presses;
    private bool failed;

    /// <param name="path">The file to keep up to date (absolute).</param>
    /// <param name="log">Where a failure to write goes.</param>
    public ObjectRectsWriter(string path, Log log)
    {
        this.path = path;
        temp = path + ".tmp";
        this.log = log;
    }

    /// <summary>After a drawn frame: notes the frame's pointer and rewrites the file when what it says has changed.</summary>
    public void AfterFrame(World world, WindowFit fit, PointerFrame pointer, int windowWidth, int windowHeight)
    {
        frames++;
        presses += pointer.Presses;

        body.Clear();
        var pressed = world.PointerDispatcher.Pressed;
        body.Append(CultureInfo.InvariantCulture, $"\"window\":{{\"w\":{windowWidth},\"h\":{windowHeight}}},\"presses\":{presses},\"pressed\":")
            .Append(pressed == null ? "null" : ObjectRects.Quote(pressed.Path))
            .Append("}\n");
        ObjectRects.AppendLines(world, fit, body);
        var text = body.ToString();
        if (text == written)
        {
            return;
        }

        var header = string.Create(CultureInfo.InvariantCulture, $"{{\"frame\":{frames},\"timeMs\":{ObjectRects.Number(world.Clock.NowMs)},");
        try
        {
            if (written == null && Path.GetDirectoryName(path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(temp, header + text);
            File.Move(temp, path, overwrite: true);
            written = text;
            failed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                failed = true;
                log.Write($"--rects: cannot write {path} ({ex.Message}).");
            }
        }
    }
}
