using Raylib_cs;

namespace RoomEscape.Desktop.Assets;

/// <summary>
/// Decoded samples in native memory, between a worker-thread decode and the main-thread upload. <see cref="Take"/>
/// hands them to the upload; samples the engine drops without uploading are freed by the finalizer.
/// </summary>
public sealed class NativeWave
{
    private readonly object gate = new();
    private Wave wave;
    private bool owned = true;

    public NativeWave(Wave wave)
    {
        this.wave = wave;
    }

    /// <summary>Hands the samples over; the caller must unload them. Throws when they were already taken.</summary>
    public Wave Take()
    {
        lock (gate)
        {
            if (!owned)
            {
                throw new InvalidOperationException("The decoded sound was already uploaded.");
            }

            owned = false;
            GC.SuppressFinalize(this);
            return wave;
        }
    }

    ~NativeWave()
    {
        // UnloadWave only frees main memory, which any thread may do.
        if (owned)
        {
            Raylib.UnloadWave(wave);
        }
    }
}
