using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RoomEscape.Desktop.Tests.RealMouse;

/// <summary>
/// What an X window shows on the display now, read back with Xlib's XGetImage (as a screen grabber does), so that
/// the test sees the presented window rather than the game's own offscreen frame. Colours as 0xRRGGBB, rows from the
/// top. Needs a 24- or 32-bit TrueColor visual, as Xvfb's "-screen 0 WxHx24" gives.
/// </summary>
public sealed partial class WindowCapture
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    private readonly int[] rgb;

    private WindowCapture(int width, int height, int[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at (<paramref name="x"/>, <paramref name="y"/>) as 0xRRGGBB.</summary>
    public int At(int x, int y) => rgb[y * Width + x];

    /// <summary>Reads the whole of window <paramref name="windowId"/> (xdotool's decimal id) from display <paramref name="displayName"/> (":93").</summary>
    public static unsafe WindowCapture Read(string displayName, string windowId)
    {
        var window = (nuint)ulong.Parse(windowId, CultureInfo.InvariantCulture);
        var display = XOpenDisplay(displayName);
        if (display == 0)
        {
            throw new InvalidOperationException($"XOpenDisplay(\"{displayName}\") failed");
        }

        // NOTE: Xlib's own error handler ends the process; a window that went away must only fail the test.
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            if (XGetWindowAttributes(display, window, out var attributes) == 0)
            {
                throw new InvalidOperationException($"window {windowId} has no attributes (is it gone?)");
            }

            var image = XGetImage(display, window, 0, 0, (uint)attributes.Width, (uint)attributes.Height, ~(nuint)0, ZPixmap);
            if (image == 0)
            {
                throw new InvalidOperationException($"XGetImage of window {windowId} ({attributes.Width}x{attributes.Height}) failed");
            }

            try
            {
                return Copy(image);
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
            XSetErrorHandler((delegate* unmanaged[Cdecl]<nint, nint, int>)previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    private static WindowCapture Copy(nint image)
    {
        var header = Marshal.PtrToStructure<XImageHeader>(image);
        if (header.BitsPerPixel != 32 || header.ByteOrder != 0)
        {
            throw new InvalidOperationException($"the window's pixels are {header.BitsPerPixel} bits, byte order {header.ByteOrder}: run under a 24-bit screen, such as xvfb-run -s '-screen 0 2048x2048x24'");
        }

        var pixels = new int[header.Width * header.Height];
        var row = new int[header.Width];
        for (var y = 0; y < header.Height; y++)
        {
            Marshal.Copy(header.Data + y * header.BytesPerLine, row, 0, header.Width);
            for (var x = 0; x < header.Width; x++)
            {
                var p = row[x];
                pixels[y * header.Width + x] = Channel(p, header.RedMask) << 16 | Channel(p, header.GreenMask) << 8 | Channel(p, header.BlueMask);
            }
        }

        return new WindowCapture(header.Width, header.Height, pixels);
    }

    // The 8 bits of a channel under its mask (masks of a TrueColor visual are 8 contiguous bits).
    private static int Channel(int pixel, nuint mask)
    {
        var m = (uint)mask;
        var shift = System.Numerics.BitOperations.TrailingZeroCount(m);
        return (int)(((uint)pixel & m) >> shift) & 0xFF;
    }

    /// <summary>The leading fields of Xlib's XImage (LP64 layout).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImageHeader
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
    }

    /// <summary>The fields of Xlib's XWindowAttributes up to the size (LP64 layout); the rest is room for the others.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 136)]
    private struct XWindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, nuint window, out XWindowAttributes attributes);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(X11)]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
}
