using RoomEscape.Engine.Platform;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Shell;

namespace RoomEscape.Room.Tests.Support;

/// <summary>Starts the real game headless, on the real assets, in a fresh data folder unless one is given; the café unless another room is given (and the repository's assets unless another folder is given).</summary>
public static class RoomHost
{
    public static HeadlessHost Start(string? dataFolder = null, GameSetup? setup = null, int width = 1080, int height = 1920, RoomDefinition? room = null, string? assetsFolder = null) =>
        new(RoomScenes.Registry([room ?? Game1Room.Definition], setup ?? new GameSetup()), (room ?? Game1Room.Definition).Title, new HeadlessHostOptions
        {
            DataFolder = dataFolder,
            AssetsFolder = assetsFolder,
            ScreenWidth = width,
            ScreenHeight = height,
        });
}
