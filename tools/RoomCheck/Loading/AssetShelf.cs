using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Timing;

namespace RoomEscape.RoomCheck.Loading;

/// <summary>
/// Answers whether an asset address ("Assets/...") names a file, the way the game's asset catalogue resolves it:
/// pictures by their exact file, sounds also without their extension (".wav", ".ogg" or ".mp3").
/// </summary>
public sealed class AssetShelf
{
    private static readonly string[] SoundExtensions = [".wav", ".ogg", ".mp3"];

    private readonly AssetCatalogue catalogue;

    public AssetShelf(AssetCatalogue catalogue)
    {
        this.catalogue = catalogue;
    }

    /// <summary>A shelf over an assets folder (the folder that holds "Game1/...").</summary>
    public static AssetShelf Over(string assetsFolder) =>
        new(new AssetCatalogue(assetsFolder, new HeaderOnlyDecoder(), new Scheduler(new GameClock()), new Log()));

    /// <summary>The assets folder.</summary>
    public string Root => catalogue.RootFolder;

    /// <summary>True when the address names an existing file.</summary>
    public bool PictureExists(string address) => catalogue.Exists(address);

    /// <summary>True when the address names an existing sound file, with or without its extension.</summary>
    public bool SoundExists(string address)
    {
        var path = catalogue.PathOf(address);
        if (path == null)
        {
            return false;
        }

        return Path.HasExtension(path) ? File.Exists(path) : SoundExtensions.Any(ext => File.Exists(path + ext));
    }
}
