using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Shell;

namespace RoomEscape.Room.Tests.Support;

/// <summary>Starts the real game headless, on the real assets, in a fresh data folder unless one is given, speaking the language kept in its preferences (else English).</summary>
public static class RoomHost
{
    public static HeadlessHost Start(string? dataFolder = null, GameSetup? setup = null, int width = 1080, int height = 1920) =>
        new(RoomScenes.Registry([Game1Room.Definition], setup ?? new GameSetup()), Game1Room.Title, new HeadlessHostOptions
        {
            DataFolder = dataFolder,
            ScreenWidth = width,
            ScreenHeight = height,
            Configure = world => LanguageChoice.Apply(world, null, Localizer.DefaultLanguage),
        });
}
