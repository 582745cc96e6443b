using Raylib_cs;
using RoomEscape.Desktop.Audio;
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Desktop.Assets;

/// <summary>
/// Decodes pictures and sounds with Raylib. Pictures: decoded to main memory with their mipmap chain on worker
/// threads, uploaded on the main thread as a texture, after which the main-memory copy is freed. Sounds shorter than
/// <see cref="StreamThresholdMs"/> are decoded on workers and uploaded whole; longer ones (the music) are streamed
/// from their file, which is what lets them loop without a gap. Without an audio device sounds are only measured.
/// </summary>
/// <remarks>
/// NOTE: <see cref="Raylib.LoadImage(string)"/> and <see cref="Raylib.ImageMipmaps(ref Image)"/> are called from
/// several worker threads at once. They read the file and run the bundled stb_image decoder and stb_image_resize
/// on per-call state; the only shared state written is the decoder's failure-reason pointer (a plain global in
/// this build), which nothing here reads. The decoder test checks that parallel decodes give the same pixels as
/// one-at-a-time decodes.
/// </remarks>
public sealed class RaylibAssetDecoder : IAssetDecoder
{
    /// <summary>Sounds at least this long, in milliseconds, are streamed instead of held in memory.</summary>
    public const double StreamThresholdMs = 10_000;

    private readonly RaylibAudioDevice? audio;
    private readonly Log log;

    // The 1 × 1 target that uploads settle into (main thread; made on the first upload, freed with the window).
    private RenderTexture2D? settleTarget;

    /// <param name="audio">The audio device sounds are uploaded to; null when there is none (sounds are then only measured).</param>
    /// <param name="log">Where problems are reported.</param>
    public RaylibAssetDecoder(RaylibAudioDevice? audio, Log log)
    {
        this.audio = audio;
        this.log = log;
    }

    public DecodedImage DecodeImage(string path)
    {
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Raylib.UnloadImage(image);
            throw new InvalidDataException($"cannot decode the picture {Path.GetFileName(path)}");
        }

        // Pictures are mostly drawn smaller than their art (1024 px art in a 540 px window): a mipmap chain keeps
        // them smooth. It is made here, off the main thread, so that the upload is only a copy.
        Raylib.ImageMipmaps(ref image);
        return new DecodedImage(image.Width, image.Height, new NativeImage(image));
    }

    public Texture UploadImage(DecodedImage image)
    {
        if (image.Native is not NativeImage native)
        {
            throw new InvalidOperationException("The picture was not decoded by this decoder.");
        }

        image.Native = null;
        var pixels = native.Take();
        Texture2D texture;
        try
        {
            texture = Raylib.LoadTextureFromImage(pixels);
        }
        finally
        {
            Raylib.UnloadImage(pixels);
        }

        if (!Raylib.IsTextureValid(texture))
        {
            throw new InvalidDataException("the graphics device refused the picture");
        }

        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (texture.Mipmaps > 1)
        {
            Settle(texture);
        }

        return new Texture(texture.Width, texture.Height) { NativeHandle = texture };
    }

    /// <summary>
    /// Draws the texture once into a 1 × 1 target. NOTE: a driver given a mipmap chain level by level may keep
    /// each level twice (a software driver, in main memory) until the texture is first drawn; drawing it now
    /// settles it into its final storage while the copy is cheap, instead of holding twice the memory for every
    /// picture loaded but not yet shown.
    /// </summary>
    private void Settle(Texture2D texture)
    {
        if (settleTarget is not { } target)
        {
            target = Raylib.LoadRenderTexture(1, 1);
            settleTarget = target;
        }

        Raylib.BeginTextureMode(target);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, 1, 1), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndTextureMode();
    }

    public void ReleaseTexture(Texture texture)
    {
        if (texture.NativeHandle is Texture2D native)
        {
            Raylib.UnloadTexture(native);
        }

        texture.NativeHandle = null;
    }

    public DecodedSound DecodeSound(string path)
    {
        var isWav = string.Equals(Path.GetExtension(path), ".wav", StringComparison.OrdinalIgnoreCase);
        if (isWav)
        {
            var length = WavHeader.ReadLengthMs(path);
            if (audio == null)
            {
                return new DecodedSound(path, length);
            }

            if (length >= StreamThresholdMs)
            {
                return new DecodedSound(path, length, StreamedSound.Instance);
            }
        }

        var wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave))
        {
            Raylib.UnloadWave(wave);
            throw new InvalidDataException($"cannot decode the sound {Path.GetFileName(path)}");
        }

        // NOTE: the binding calls Raylib's frame count "SampleCount": it counts frames (one sample per channel).
        var lengthMs = wave.SampleRate == 0 ? 0 : wave.SampleCount * 1000.0 / wave.SampleRate;
        if (audio == null || lengthMs >= StreamThresholdMs)
        {
            Raylib.UnloadWave(wave);
            return new DecodedSound(path, lengthMs, audio == null ? null : StreamedSound.Instance);
        }

        return new DecodedSound(path, lengthMs, new NativeWave(wave));
    }

    public AudioClip UploadSound(DecodedSound sound, string name)
    {
        if (audio == null)
        {
            return new AudioClip(name, sound.LengthMs);
        }

        switch (sound.Native)
        {
            case NativeWave native:
                sound.Native = null;
                var wave = native.Take();
                Sound loaded;
                try
                {
                    loaded = Raylib.LoadSoundFromWave(wave);
                }
                finally
                {
                    Raylib.UnloadWave(wave);
                }

                if (!Raylib.IsSoundValid(loaded))
                {
                    throw new InvalidDataException("the audio device refused the sound");
                }

                return new AudioClip(name, sound.LengthMs, new NativeSound(loaded));

            case StreamedSound:
                var music = Raylib.LoadMusicStream(sound.Path);
                if (!Raylib.IsMusicValid(music))
                {
                    throw new InvalidDataException($"cannot stream the sound {Path.GetFileName(sound.Path)}");
                }

                return new AudioClip(name, sound.LengthMs, new NativeMusic(music));

            default:
                log.WriteOnce("sound-not-decoded:" + sound.Path, $"Sound {Path.GetFileName(sound.Path)} was not decoded for playing; it stays silent.");
                return new AudioClip(name, sound.LengthMs);
        }
    }

    public void ReleaseSound(AudioClip clip)
    {
        if (clip.NativeHandle != null)
        {
            audio?.Unload(clip.NativeHandle);
        }

        clip.NativeHandle = null;
    }
}
