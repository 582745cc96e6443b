using RoomEscape.Engine.Rendering;

namespace RoomEscape.Game.GameFlow;

public sealed partial class GameManager
{
    /// <summary>The picture folders of the asset addresses.</summary>
    public enum SpritePackage
    {
        none = 0,
        Room = 1,
        ItemIcon = 2,
        BackgroundImage = 3,
    }

    /// <summary>The folder part of a picture's address, or null for a value outside the enumeration.</summary>
    public static string? FolderOf(SpritePackage package) => package switch
    {
        SpritePackage.none => "/Sprites/",
        SpritePackage.Room => "/Sprites/Room/",
        SpritePackage.ItemIcon => "/Sprites/ItemIcon/",
        SpritePackage.BackgroundImage => "/Sprites/BackgroundImage/",
        _ => null,
    };

    /// <summary>The address of picture <paramref name="name"/> in <paramref name="package"/>: "Assets/" + title + folder + name + ".png".</summary>
    public string? SpriteAddress(string name, SpritePackage package) =>
        FolderOf(package) is { } folder ? "Assets/" + title + folder + name + ".png" : null;

    /// <summary>Loads a picture by name and folder, taking one reference that the caller owns; no sprite for a folder outside the enumeration (nothing is loaded) or a picture that cannot be loaded.</summary>
    public Task<Sprite?> SpriteLoad(string name, SpritePackage spriteType)
    {
        var address = SpriteAddress(name, spriteType);
        return address == null ? Task.FromResult<Sprite?>(null) : World.Assets.LoadSpriteAsync(address);
    }

    /// <summary>Gives one reference on <paramref name="sprite"/> back to the asset catalogue and logs it.</summary>
    public void SpriteRelease(Sprite? sprite)
    {
        World.Assets.Release(sprite);
        Log("スプライトをリリース：" + (sprite?.Name ?? string.Empty));
    }
}
