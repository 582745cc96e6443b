using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Game2;
using RoomEscape.Rooms.Shell;

namespace RoomEscape.Room.Tests.Support;

/// <summary>Starts the real game headless, on the real assets, in a fresh data folder unless one is given, speaking the language kept in its preferences (else English).</summary>
public static class RoomHost
{
    /// <summary>The rooms the game ships, in lobby order.</summary>
    public static IReadOnlyList<RoomDefinition> Rooms { get; } = [Game1Room.Definition, Game2Room.Definition];

    /// <summary>
    /// The game with every room, started in the scene <paramref name="startScene"/> (default: the first room's title;
    /// a room's title or "Home").
    /// </summary>
    public static HeadlessHost Start(string? dataFolder = null, GameSetup? setup = null, int width = 1080, int height = 1920, string? startScene = null) =>
        new(RoomScenes.Registry(Rooms, setup ?? new GameSetup()), startScene ?? Game1Room.Title, new HeadlessHostOptions
        {
            DataFolder = dataFolder,
            ScreenWidth = width,
            ScreenHeight = height,
            Configure = world =>
            {
                LanguageChoice.Apply(world, null, Localizer.DefaultLanguage);
                DisplayPreferences.Apply(world);
            },
        });
}
