using RoomEscape.AssetBuild.Manifest;

namespace RoomEscape.AssetBuild.Pipeline;

/// <summary>
/// Keeps two asset builds of the same repository from running at once (they would race on the manifest).
/// The lock file lives in the temporary folder, keyed by the repository root, so the work tree stays clean.
/// </summary>
internal sealed class BuildLock : IDisposable
{
    private readonly FileStream _stream;

    private BuildLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock, waiting up to <paramref name="timeout"/>; null when another build still holds it.</summary>
    public static BuildLock? Acquire(string root, TimeSpan timeout, Action<string> onWait)
    {
        var path = Path.Combine(Path.GetTempPath(), $"roomescape-assetbuild-{Sha256Hex.Of(Path.GetFullPath(root))[..16]}.lock");
        var deadline = DateTime.UtcNow + timeout;
        var told = false;
        while (true)
        {
            try
            {
                return new BuildLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                if (!told)
                {
                    onWait("another asset build is running here; waiting for it");
                    told = true;
                }

                Thread.Sleep(200);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    public void Dispose() => _stream.Dispose();
}
