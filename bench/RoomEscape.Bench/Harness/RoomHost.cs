using RoomEscape.Engine.Platform;
using RoomEscape.Game.GameFlow;
using RoomEscape.Host.Hosting;

namespace RoomEscape.Bench.Harness;

/// <summary>The game's room scene run headless on the real assets (pixel sizes from the headers, nothing decoded), to learn what the room holds.</summary>
public static class RoomHost
{
    /// <summary>Starts the room's scene at the window's size; the caller disposes the host.</summary>
    public static HeadlessHost Start(string assets, int width = 540, int height = 960) =>
        new(GameScenes.Registry(new GameSetup()), GameScenes.StartScene, new HeadlessHostOptions
        {
            AssetsFolder = assets,
            ScreenWidth = width,
            ScreenHeight = height,
        });

    /// <summary>The game manager of the running scene.</summary>
    public static GameManager Gm(this HeadlessHost host) =>
        host.World.CurrentScene!.FindWithTag(GameManager.TagName)!.RequireComponent<GameManager>();

    /// <summary>The files of the pictures the loading sequence loads, in its order: the walls, then the view pictures.</summary>
    public static List<string> LoadingPictures(string assets)
    {
        using var host = Start(assets);
        var gm = host.Gm();
        var names = gm.areas.Select(a => a.Name).Concat(gm.roomSprites_name);
        var files = new List<string>();
        foreach (var name in names)
        {
            if (gm.SpriteAddress(name, GameManager.SpritePackage.Room) is { } address && host.World.Assets.PathOf(address) is { } file && File.Exists(file))
            {
                files.Add(file);
            }
        }

        return files;
    }
}
