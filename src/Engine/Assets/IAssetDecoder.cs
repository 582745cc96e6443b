using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Engine.Assets;

/// <summary>
/// The host's decoding and uploading of asset files. Decode steps run on worker threads and must be thread-safe;
/// upload and release steps run on the main thread. Decode steps throw <see cref="InvalidDataException"/> (or an
/// I/O exception) for a damaged file.
/// </summary>
public interface IAssetDecoder
{
    /// <summary>Reads and decodes a picture file (worker thread).</summary>
    DecodedImage DecodeImage(string path);

    /// <summary>Makes a drawable texture from a decoded picture and drops the decoded pixels (main thread).</summary>
    Texture UploadImage(DecodedImage image);

    /// <summary>Gives a texture's native resource back (main thread).</summary>
    void ReleaseTexture(Texture texture);

    /// <summary>Reads and decodes a sound file (worker thread).</summary>
    DecodedSound DecodeSound(string path);

    /// <summary>Makes a playable clip from a decoded sound (main thread).</summary>
    AudioClip UploadSound(DecodedSound sound, string name);

    /// <summary>Gives a clip's native resource back (main thread).</summary>
    void ReleaseSound(AudioClip clip);
}
