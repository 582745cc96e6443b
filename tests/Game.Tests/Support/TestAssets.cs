namespace RoomEscape.Game.Tests.Support;

/// <summary>A temporary assets folder holding tiny PNG files (headers only) at the addresses the game asks for; removed on dispose.</summary>
public sealed class TestAssets : IDisposable
{
    public TestAssets()
    {
        Root = Directory.CreateTempSubdirectory("roomescape-assets-").FullName;
    }

    /// <summary>The assets folder, for <c>HeadlessHostOptions.AssetsFolder</c>.</summary>
    public string Root { get; }

    /// <summary>Writes "Assets/<paramref name="title"/><paramref name="folder"/><paramref name="name"/>.png" (folder as in the address, "/Sprites/Room/").</summary>
    public void Picture(string title, string folder, string name, int width = 16, int height = 16)
    {
        var path = Path.Combine(Root, title + folder.Replace('/', Path.DirectorySeparatorChar), name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WritePng(path, width, height);
    }

    /// <summary>The first bytes of a PNG: enough for a header-only decode.</summary>
    public static void WritePng(string path, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover under the temporary folder does no harm.
        }
    }
}
