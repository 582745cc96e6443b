/*
 * Checks how the asset catalogue counts references to sprites, and how it answers addresses it
 * cannot load. The constructor fills a temporary folder with one good and one damaged picture, and
 * Dispose deletes it; xunit makes a new instance for each test, so tests share no files. Addresses
 * start with "Assets/", which stands for that folder itself.
 */
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Tests.Support;

namespace RoomEscape.Engine.Tests.Assets;

public class AssetCatalogueTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("roomescape-assets-").FullName;

    public AssetCatalogueTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Game1", "Sprites", "Room"));
        WritePng(Path.Combine(assets, "Game1", "Sprites", "Room", "Wall.png"), 1024, 1820);
        // Three bytes make a file that exists but cannot be decoded, which has to be logged as
        // damaged and not as missing.
        File.WriteAllBytes(Path.Combine(assets, "Game1", "Sprites", "Room", "Broken.png"), new byte[] { 1, 2, 3 });
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    /// <summary>The first bytes of a PNG: enough for a header-only decode.</summary>
    internal static void WritePng(string path, int width, int height)
    {
        // Width goes to byte 16 and height to byte 20, both big-endian. The bytes after them stay
        // zero and no pixel data follows, so a full PNG decoder would reject the file.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public async Task Every_load_takes_a_reference_and_the_counts_go_back_to_zero_after_as_many_releases()
    {
        using var host = TestHost.Start(_ => { }, new HeadlessHostOptions { AssetsFolder = assets });
        var catalogue = host.World.Assets;
        const string address = "Assets/Game1/Sprites/Room/Wall.png";

        // GetSprite and LoadSpriteAsync each take a reference on the same sprite object, hence the
        // count of 2 below.
        var immediate = catalogue.GetSprite(address);
        var loading = catalogue.LoadSpriteAsync(address);
        host.RunUntil(() => loading.IsCompleted, 5000);

        Assert.Same(immediate, await loading);
        Assert.Equal(("Wall", 1024, 1820), (immediate!.Name, immediate.PixelWidth, immediate.PixelHeight));
        Assert.True(immediate.IsDrawable);
        Assert.Equal(2, catalogue.ReferenceCount(address));

        catalogue.Release(immediate);
        Assert.True(immediate.IsDrawable);
        catalogue.Release(immediate);
        // This third release is one more than the references taken; the total must stay at 0 and
        // not go negative.
        catalogue.Release(immediate);
        Assert.Equal(0, catalogue.TotalReferences);
        Assert.False(immediate.IsDrawable);
    }

    /// <summary>
    /// The last address climbs out of the assets folder and is reported as missing, just like a
    /// file that is not there.
    /// </summary>
    [Theory]
    [InlineData("Assets/Game1/Sprites/Room/Nothing.png", "Missing asset: Assets/Game1/Sprites/Room/Nothing.png")]
    [InlineData("Assets/Game1/Sprites/Room/Broken.png", "Damaged asset: Assets/Game1/Sprites/Room/Broken.png")]
    [InlineData("Assets/../../etc/passwd", "Missing asset: Assets/../../etc/passwd")]
    public async Task Missing_damaged_or_escaping_addresses_load_as_nothing_and_log_once(string address, string line)
    {
        using var host = TestHost.Start(_ => { }, new HeadlessHostOptions { AssetsFolder = assets });
        var first = host.World.Assets.LoadSpriteAsync(address);
        // The second load is asked for before any frame has run, so both requests have to share a
        // single log line.
        var second = host.World.Assets.LoadSpriteAsync(address);
        host.RunUntil(() => first.IsCompleted && second.IsCompleted, 5000);

        Assert.Null(await first);
        Assert.Null(await second);
        Assert.Single(host.LogLines, l => l.StartsWith(line, StringComparison.Ordinal));
        Assert.Equal(0, host.World.Assets.TotalReferences);
    }

    [Fact]
    public void A_second_owner_keeps_a_picture_drawable_after_the_first_gives_it_back()
    {
        using var host = TestHost.Start(_ => { }, new HeadlessHostOptions { AssetsFolder = assets });
        var catalogue = host.World.Assets;
        var sprite = catalogue.GetSprite("Assets/Game1/Sprites/Room/Wall.png")!;
        host.RunFrames(2);

        // Retain raises the count from 1 to 2, so the first Release leaves the picture drawable
        // and the second ends it. It returns false for a sprite the catalogue did not load and for
        // one already given up.
        Assert.True(catalogue.Retain(sprite));
        Assert.False(catalogue.Retain(new Engine.Rendering.Sprite("Loose", 1, 1)));
        catalogue.Release(sprite);
        Assert.True(sprite.IsDrawable);
        catalogue.Release(sprite);
        Assert.False(sprite.IsDrawable);
        Assert.False(catalogue.Retain(sprite));
    }
}
