using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Mascot;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.Rooms.Game2.Scenes.Water;

/// <summary>
/// The owner's rabbit by the barrel, first of the "Rabbit" group: it gnaws a brass pipe elbow and wants a carrot (its
/// balloon shows the carrot). Given it, it sniffs, bites (a tearing crunch), drops the elbow and munches
/// (<c>Rabbit_Take_0..3</c>); the elbow is handed over and the munching rabbit, second of the group, takes its place
/// and wants nothing (no balloon, no tap).
/// </summary>
public static class RabbitMascot
{
    /// <summary>The mascot group both rabbits belong to, and the first one's clear name.</summary>
    public const string Group = "Rabbit";

    /// <summary>The munching rabbit's clear name; never recorded, so it stays once it is on.</summary>
    public const string MunchClearName = "Rabbit_Munch";

    /// <summary>What the rabbit wants and what it gives.</summary>
    public const string Wants = "Carrot";
    public const string Gives = "Pipe_Elbow";

    /// <summary>The taking state of the rabbit's animator.</summary>
    public const string TakeState = "Rabbit_Take";

    /// <summary>How long each taking frame shows, in milliseconds; the bite's sound comes with the second frame and the end event after the last.</summary>
    public const double TakeFrameMs = 450;

    /// <summary>The balloon on the wall, in wall pixels: up right of the rabbit's head, its tail pointing down-left at it.</summary>
    public static readonly PixelRect Balloon = new(690, 990, 220, 200);

    private const int FigureOrder = RoomPlacement.OverlayOrder + 2;

    /// <summary>Builds both rabbits on <paramref name="wall"/> and adds them to their group.</summary>
    public static void Build(RoomKit kit, SceneObject wall)
    {
        kit.AddMascot(Group, 0, Rabbit(kit, wall, WallWaterLayout.Rabbit));
        kit.AddMascot(Group, 1, Munching(kit, wall, WallWaterLayout.Rabbit_Munch));
    }

    private static MascotCharacter Rabbit(RoomKit kit, SceneObject wall, PixelRect r)
    {
        var figure = RoomPlacement.Picture(kit.Scene, wall, Group, r, kit.Ctx.Mascot(MascotArt.Rabbit), FigureOrder);
        var take = new AnimationClip(TakeState, MascotArt.RabbitTake.Count * TakeFrameMs);
        take.Add(kit.FlipBook(MascotArt.RabbitTake, TakeFrameMs))
            .Event(TakeFrameMs, o => o.RequireComponent<MascotCharacter>().SE(AudioManager.SE.PaperTear))
            .Event(MascotArt.RabbitTake.Count * TakeFrameMs, o => o.RequireComponent<MascotCharacter>().AnimationEnd());
        var states = new AnimatorController();
        states.Add(take);

        return TradingMascot.Build(kit, figure, r, Balloon, states, TakeState, Group, Wants, Gives, RoomPlacement.ItemOrder);
    }

    private static MascotCharacter Munching(RoomKit kit, SceneObject wall, PixelRect r)
    {
        var figure = RoomPlacement.Picture(kit.Scene, wall, MunchClearName, r, kit.Ctx.Mascot(MascotArt.RabbitMunch), FigureOrder);
        var rabbit = figure.SceneObject.AddComponent(new MascotCharacter
        {
            gm = kit.Gm,
            type = CharacterType.None,
            clearName = MunchClearName,
        });
        figure.SceneObject.SetActive(false);
        return rabbit;
    }
}
