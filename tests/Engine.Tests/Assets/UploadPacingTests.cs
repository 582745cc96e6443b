/*
 * Checks how the asset catalogue spreads picture uploads over frames, and how a prefetch and a
 * later load share one decode and one upload. Each test passes a CountingDecoder to the host,
 * which forwards to HeaderOnlyDecoder and counts picture uploads. Loads and prefetches are only
 * requested by the test; the frames it then runs carry out the uploads.
 */
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Tests.Support;

namespace RoomEscape.Engine.Tests.Assets;

public class UploadPacingTests : IDisposable
{
    /// <summary>
    /// This is a catalogue address, not a path on disk: "Assets/" stands for the temporary folder.
    /// </summary>
    private const string Folder = "Assets/Game1/Sprites/Room/";
    private readonly string assets = Directory.CreateTempSubdirectory("roomescape-assets-").FullName;

    public UploadPacingTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Game1", "Sprites", "Room"));
        for (var i = 0; i < 4; i++)
        {
            AssetCatalogueTests.WritePng(Path.Combine(assets, "Game1", "Sprites", "Room", $"Wall_{i}.png"), 1024, 1820);
        }
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    /// <summary>
    /// A picture counts as 1024 * 1820 * 4 = 7,454,720 bytes. A budget of two pictures needs two
    /// frames for four of them, an unlimited one needs one frame, and a budget of 1 byte still lets
    /// one through per frame, so four.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1)]
    [InlineData(1L, 4)]
    [InlineData(2L * 1024 * 1820 * 4, 2)]
    public async Task Finished_decodes_go_up_within_the_frame_budget_and_at_least_one_a_frame(long budget, int framesToUploadAll)
    {
        var decoder = new CountingDecoder();
        using var host = TestHost.Start(_ => { }, new HeadlessHostOptions { AssetsFolder = assets, Decoder = decoder });
        // The budget has to be in place before the first frame runs, or that frame would upload
        // under the default.
        host.World.Assets.UploadBytesPerFrame = budget;
        var loads = Enumerable.Range(0, 4).Select(i => host.World.Assets.LoadSpriteAsync(Folder + $"Wall_{i}.png")).ToArray();

        var frames = 0;
        while (loads.Any(l => !l.IsCompleted))
        {
            host.RunFrames(1);
            frames++;
            // The bound turns a load that never completes into a failure instead of an endless
            // loop.
            Assert.True(frames <= 10, "the loads never finished");
        }

        Assert.Equal(framesToUploadAll, frames);
        Assert.Equal(4, decoder.Uploads);
        foreach (var load in loads)
        {
            Assert.True((await load)!.IsDrawable);
        }
        Assert.Equal(0, host.World.Assets.PendingLoads);
    }

    [Fact]
    public async Task A_prefetched_picture_is_uploaded_ahead_and_then_loads_at_once_with_one_reference()
    {
        var decoder = new CountingDecoder();
        using var host = TestHost.Start(_ => { }, new HeadlessHostOptions { AssetsFolder = assets, Decoder = decoder });
        var catalogue = host.World.Assets;
        catalogue.Prefetch(Folder + "Wall_0.png");
        Assert.Equal(1, catalogue.PendingPrefetches);
        host.RunFrames(1);
        // The prefetch is uploaded but holds no reference, so the total stays at 0 until somebody
        // loads the picture.
        Assert.Equal((1, 0, 0), (decoder.Uploads, catalogue.PendingPrefetches, catalogue.TotalReferences));

        var load = catalogue.LoadSpriteAsync(Folder + "Wall_0.png");

        // No frame runs between the request and this check: the load has to be complete when the
        // call returns.
        Assert.True(load.IsCompletedSuccessfully);
        var sprite = await load;
        Assert.True(sprite!.IsDrawable);
        Assert.Equal((1, 1, 0), (decoder.Uploads, catalogue.ReferenceCount(Folder + "Wall_0.png"), catalogue.PendingLoads));
        catalogue.Release(sprite);
        // One Release is enough to drop the picture, which shows that the earlier prefetch left no
        // hidden reference behind.
        Assert.False(sprite.IsDrawable);
    }

    [Fact]
    public async Task A_load_asked_for_before_its_prefetch_is_uploaded_takes_the_decode_over_and_uploads_once()
    {
        var decoder = new CountingDecoder();
        using var host = TestHost.Start(_ => { }, new HeadlessHostOptions { AssetsFolder = assets, Decoder = decoder });
        var catalogue = host.World.Assets;
        catalogue.Prefetch(Folder + "Wall_1.png");
        var load = catalogue.LoadSpriteAsync(Folder + "Wall_1.png");
        host.RunUntil(() => load.IsCompleted, 1000);
        // The extra frames give a leftover prefetch the chance to upload the picture again, which
        // the count of 1 would reveal.
        host.RunFrames(2);

        Assert.True((await load)!.IsDrawable);
        Assert.Equal(1, decoder.Uploads);
        Assert.Equal(0, catalogue.PendingPrefetches);
    }

    /// <summary>The header-only decoder, counting uploads.</summary>
    private sealed class CountingDecoder : IAssetDecoder
    {
        private readonly HeaderOnlyDecoder inner = new();

        public int Uploads { get; private set; }

        public DecodedImage DecodeImage(string path) => inner.DecodeImage(path);

        public Texture UploadImage(DecodedImage image)
        {
            // Counted before the call is forwarded, so an upload that throws counts as well.
            // Sounds are passed through uncounted.
            Uploads++;
            return inner.UploadImage(image);
        }

        public void ReleaseTexture(Texture texture) => inner.ReleaseTexture(texture);

        public DecodedSound DecodeSound(string path) => inner.DecodeSound(path);

        public AudioClip UploadSound(DecodedSound sound, string name) => inner.UploadSound(sound, name);

        public void ReleaseSound(AudioClip clip) => inner.ReleaseSound(clip);
    }
}
