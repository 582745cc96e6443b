using Raylib_cs;

namespace RoomEscape.Desktop.Assets;

/// <summary>
/// Decoded pixels in native memory, between a worker-thread decode and the main-thread upload. Exactly one owner
/// frees them: <see cref="Take"/> hands them to the upload, and if the engine drops a decode it never uploads
/// (a load released before it finished, a prefetch never used), the finalizer frees them.
/// </summary>
public sealed class NativeImage
{
    private readonly object gate = new();
    private Image image;
    private bool owned = true;

    public NativeImage(Image image)
    {
        this.image = image;
    }

    /// <summary>Hands the pixels over; the caller must unload them. Throws when they were already taken.</summary>
    public Image Take()
    {
        lock (gate)
        {
            if (!owned)
            {
                throw new InvalidOperationException("The decoded picture was already uploaded.");
            }

            owned = false;
            GC.SuppressFinalize(this);
            return image;
        }
    }

    ~NativeImage()
    {
        // UnloadImage only frees main memory (no GPU call), which any thread may do.
        if (owned)
        {
            Raylib.UnloadImage(image);
        }
    }
}
