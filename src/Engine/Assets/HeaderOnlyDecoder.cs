using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Engine.Assets;

/// <summary>
/// The headless host's decoder: pictures get their pixel size from the PNG header and sounds their length from the
/// WAV header; no pixels or samples are decoded, and textures have no native resource.
/// </summary>
public sealed class HeaderOnlyDecoder : IAssetDecoder
{
    public DecodedImage DecodeImage(string path)
    {
        var (w, h) = PngHeader.ReadSize(path);
        return new DecodedImage(w, h);
    }

    public Texture UploadImage(DecodedImage image) => new(image.Width, image.Height);

    public void ReleaseTexture(Texture texture) => texture.MarkReleased();

    public DecodedSound DecodeSound(string path) => new(path, WavHeader.ReadLengthMs(path));

    public AudioClip UploadSound(DecodedSound sound, string name) => new(name, sound.LengthMs);

    public void ReleaseSound(AudioClip clip)
    {
    }
}
