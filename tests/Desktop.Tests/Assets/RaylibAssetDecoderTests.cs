/*
 * Tests decoding of pictures and sounds without a window or audio device, using the repository's
 * assets and damaged files written to a temporary folder. Digest is the shared tool: it takes the
 * native image out of a decoded picture, checks it, hashes its pixels and frees it. Pictures
 * therefore pass through it once each, and tests compare digests instead of native memory. The
 * last test leaves a picture untaken, so that its finalizer has to do the freeing.
 */
using System.Security.Cryptography;
using Raylib_cs;
using RoomEscape.Desktop.Assets;
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop.Tests.Assets;

/// <summary>The decode steps run without a window (they only touch main memory); uploads need one and are covered by the real-window tests.</summary>
public sealed class RaylibAssetDecoderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roomescape-decoder-").FullName;
    private readonly Log log = new();
    private readonly RaylibAssetDecoder decoder;

    public RaylibAssetDecoderTests()
    {
        // A null audio output is what makes sounds come back without a native handle in the sound
        // test.
        decoder = new RaylibAssetDecoder(audio: null, log);
    }

    private static string[] SomePictures()
    {
        // The largest pictures: their decodes last long enough to overlap on the worker threads.
        var pictures = Directory.GetFiles(RepositoryPaths.Assets(), "*.png", SearchOption.AllDirectories)
            .OrderByDescending(p => new FileInfo(p).Length).ThenBy(p => p, StringComparer.Ordinal).Take(8).ToArray();
        Assert.True(pictures.Length >= 2, "the assets folder has no pictures to decode");
        return pictures;
    }

    private static unsafe string Digest(DecodedImage decoded)
    {
        // From here on this method owns the image, so the finally block must unload it even when a
        // check fails.
        var image = Assert.IsType<NativeImage>(decoded.Native).Take();
        try
        {
            Assert.Equal((decoded.Width, decoded.Height), (image.Width, image.Height));
            // A single-pixel picture is exempt because it has no smaller level to hold.
            Assert.True(image.Mipmaps > 1 || image.Width * image.Height == 1, "the picture was decoded without its mipmap chain");

            // The whole chain: the smaller levels are made on the decoding thread too.
            var size = 0;
            // Adds up the bytes of the levels, halving each side but never below 1: an 8 by 4
            // picture has levels of 32, 8, 2 and 1 pixels. The hash needs this exact total, as a
            // larger one would read past the image's memory.
            for (int level = 0, w = image.Width, h = image.Height; level < image.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            {
                size += Raylib.GetPixelDataSize(w, h, image.Format);
            }

            return Convert.ToHexString(SHA256.HashData(new ReadOnlySpan<byte>(image.Data, size)));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Pictures_decoded_on_many_threads_at_once_equal_pictures_decoded_one_at_a_time()
    {
        var pictures = SomePictures();
        // ToArray finishes these decodes one after another before the parallel run starts, so the
        // expected digests owe nothing to threading.
        var expected = pictures.Select(p => Digest(decoder.DecodeImage(p))).ToArray();

        // Eight pictures give 32 jobs that run through the set four times, so the same file can
        // also be in work on several threads.
        var jobs = Enumerable.Range(0, pictures.Length * 4).Select(i => i % pictures.Length).ToArray();
        var results = new string[jobs.Length];
        // Each job writes only its own slot of results, so no lock is needed; the comparison waits
        // until Parallel.For has returned.
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => results[i] = Digest(decoder.DecodeImage(pictures[jobs[i]])));

        for (var i = 0; i < jobs.Length; i++)
        {
            Assert.Equal(expected[jobs[i]], results[i]);
        }
    }

    [Fact]
    public void A_decoded_picture_has_the_size_its_header_gives()
    {
        var picture = SomePictures()[0];
        var decoded = decoder.DecodeImage(picture);
        Assert.Equal(PngHeader.ReadSize(picture), (decoded.Width, decoded.Height));
        // Called for its checks and to free the native image at once; the digest itself is not
        // needed.
        Digest(decoded);
    }

    [Theory]
    [InlineData("garbage.png", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData("truncated.png", new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52 })]
    [InlineData("empty.png", new byte[0])]
    public void A_damaged_picture_is_refused_as_invalid_data(string name, byte[] content)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, content);
        // Whatever the damage, even a file of no bytes, the caller sees one exception type instead
        // of a failure in native code.
        Assert.Throws<InvalidDataException>(() => decoder.DecodeImage(path));
    }

    [Fact]
    public void Without_a_sound_output_sounds_are_only_measured()
    {
        var sound = Directory.GetFiles(RepositoryPaths.Assets(), "*.wav", SearchOption.AllDirectories).Order().FirstOrDefault();
        Assert.NotNull(sound);

        var decoded = decoder.DecodeSound(sound);
        var clip = decoder.UploadSound(decoded, "Clip");

        Assert.Null(decoded.Native);
        Assert.Null(clip.NativeHandle);
        // The length must agree with the WAV header to three decimals, as no device is there to
        // report it.
        Assert.Equal(WavHeader.ReadLengthMs(sound), clip.LengthMs, 3);
        Assert.Equal("Clip", clip.Name);
    }

    [Fact]
    public void A_picture_the_engine_never_uploads_is_freed_by_the_collector()
    {
        // Nothing to observe but the absence of a crash or a double free when the finalizer runs.
        var picture = SomePictures()[0];
        // Decoding in a method of its own leaves no local here that could keep the picture
        // reachable during the collection.
        DecodeAndDrop(picture);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Decodes the same picture again to show that the decoder still works after the finalizer
        // has run.
        Digest(decoder.DecodeImage(picture));
    }

    private void DecodeAndDrop(string picture) => decoder.DecodeImage(picture);

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
