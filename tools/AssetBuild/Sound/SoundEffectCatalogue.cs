using RoomEscape.AssetBuild.Sound.Effects;

namespace RoomEscape.AssetBuild.Sound;

/// <summary>The game's sound effects in identifier order: entry n-1 is the clip of identifier value n.</summary>
public static class SoundEffectCatalogue
{
    public static IReadOnlyList<SoundEffect> All { get; } =
    [
        new CursorSound(),
        new KeyOvenSound(),
        new UnPlugSound(),
        new PlugInSound(),
        new EnterSound(),
        new PiSound(),
        new DoorSound(),
        new MatchSound(),
        new IshiKudakeruSound(),
        new CardSound(),
        new PaperTearSound(),
        new SuburiSound(),
        new SwitchSound(),
        new ShutterSound(),
        new KabeKuzureruSound(),
        new PipeTurnSound(),
        new WaterFlowSound(),
        new DigSound(),
        new SnipSound(),
        new NoSound(),
        new LockedSound(),
    ];
}
