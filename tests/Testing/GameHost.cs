using RoomEscape.Host.Ads;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Game.GameFlow;
using RoomEscape.Host.Hosting;

namespace RoomEscape.Testing;

/// <summary>
/// The real game headless, as the desktop host starts it: the advertising network of --ads registered and the
/// language chosen (<paramref name="lang"/> as --lang, the kept choice, else <paramref name="systemLanguage"/>)
/// before the first scene.
/// </summary>
public static class GameHost
{
    public static HeadlessHost Start(int width = 540, int height = 960, string ads = "ok", string? lang = null, string systemLanguage = "en", string? dataFolder = null) =>
        new(GameScenes.Registry(new GameSetup { Ads = ads }), GameScenes.StartScene, new HeadlessHostOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            DataFolder = dataFolder,
            Configure = world =>
            {
                AdHosting.Register(world, ads);
                LanguageChoice.Apply(world, lang, systemLanguage);
                DisplayPreferences.Apply(world);
            },
        });

    /// <summary>The network the host registered.</summary>
    public static AdNetwork Ads(this HeadlessHost host) => AdHosting.Find(host.World)!;

    /// <summary>From the title: waits for it to fade in, starts a new game and waits until the room is playable (the block is down).</summary>
    public static void PlayNewGame(this HeadlessHost host)
    {
        var gm = host.Gm();
        host.Advance(2500);
        host.Tap("Button_NewGame");
        host.RunUntil(() => gm.game!.ActiveSelf, 10_000);
        host.Advance(1500);
    }
}
