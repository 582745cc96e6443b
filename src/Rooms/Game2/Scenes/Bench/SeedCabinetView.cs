using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Bench;

/// <summary>
/// The seed cabinet on the bench: windows 1, 2 and 3, each cycling the seed packets 0 Carrot, 1 Pumpkin,
/// 2 Sunflower, 3 Tomato, 4 Pea (blank until the first press, which shows Carrot). Set to what grows in beds 1, 2
/// and 3 (pumpkin, carrot, sunflower), the view changes to its after picture: the drawer out, the trowel in it.
/// </summary>
public static class SeedCabinetView
{
    /// <summary>The puzzle's object name: its after key, shared with the zoom object on the wall.</summary>
    public const string PuzzleName = "SeedCabinet";

    /// <summary>The packets, by value.</summary>
    public static readonly string[] Packets = ["Carrot", "Pumpkin", "Sunflower", "Tomato", "Pea"];

    /// <summary>The packets of beds 1, 2 and 3: pumpkin, carrot, sunflower.</summary>
    public static readonly int[] Answer = [1, 0, 2];

    /// <summary>What lies in the drawer.</summary>
    public const string Reward = "Trowel";

    /// <summary>Builds the view; returns it with its before set (the windows) and its after set (the trowel).</summary>
    public static (SpriteRenderer View, SceneObject Before, SceneObject After) Build(RoomKit kit)
    {
        var view = kit.View(PuzzleName, hasAfter: true);
        var before = kit.Group(view.SceneObject, "Before");
        var after = kit.Group(view.SceneObject, "After", active: false);

        var puzzle = kit.Group(before, PuzzleName);
        var windows = puzzle.AddComponent(new ButtonGimmick
        {
            type = ButtonGimmick.Type.Sprite,
            clearType = ButtonGimmick.ClearType.AfterChange,
            buttonSE = AudioManager.SE.Card,
            clearSe = AudioManager.SE.Key_Oven,
            sprites = [.. Enumerable.Range(0, Packets.Length).Select(n => kit.Ctx.Object("SeedCabinet_Packet_" + n))],

            // The last packet's value is the blank start: the first press shows packet 0.
            select = [.. Answer.Select(_ => Packets.Length - 1)],
            answer = [.. Answer],
        });
        for (var i = 0; i < Answer.Length; i++)
        {
            var index = i;
            windows.targets.Add(kit.Picture(puzzle, "SeedCabinet_Window_" + i, SeedCabinetLayout.Windows[i], null));
            kit.Button(puzzle, "Button_" + i, SeedCabinetLayout.Buttons[i], b => b.click.Add(windows, g => g.Button(index)));
        }

        kit.Pickup(after, Reward, SeedCabinetAfterLayout.Get_Trowel);
        return (view, before, after);
    }
}
