using RoomEscape.Game.Audio;
using RoomEscape.Rooms.Shell;
using RoomEscape.Rooms.Shell.Feedback;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Shell.Tests.Support;

/// <summary>
/// A room of one wall made from the shell alone, with three answered taps: the locked "Box" (the locked rattle, a
/// shake of its lid "Box_Lid" and "It's locked."); the "Latch", whose own action opens it on the first tap while its
/// answer speaks only while it is shut; and the "Bell", which answers with a soft "no" <see cref="BellDelayMs"/> after the tap.
/// </summary>
public static class FeedbackRoom
{
    public const string Wall = "Wall_Only";

    /// <summary>The bell's answer delay, in milliseconds.</summary>
    public const double BellDelayMs = 400;

    /// <summary>The latch's line while it is shut.</summary>
    public const string LatchLine = "The latch is shut.";

    /// <summary>Whether the latch has been opened (by its own tap action).</summary>
    public static bool LatchOpen { get; set; }

    public static RoomDefinition Definition() => new()
    {
        Title = "FeedbackFixture",
        DisplayName = "Feedback Room",
        Walls = [Wall],
        BuildContent = Build,
        CardPicture = "Assets/FeedbackFixture/Sprites/UI/RoomCard.png",
    };

    private static void Build(RoomKit kit)
    {
        var wall = kit.Wall(Wall);
        var lid = kit.Picture(wall, "Box_Lid", new PixelRect(300, 300, 400, 100), null);
        var box = kit.Button(wall, "Box", new PixelRect(300, 400, 400, 300));
        kit.Feedback(box, AudioManager.SE.Locked, FeedbackTexts.Locked, lid.SceneObject);

        var latch = kit.Button(wall, "Latch", new PixelRect(300, 800, 400, 200), b => b.click.Add(() => LatchOpen = true));
        kit.Feedback(latch, AudioManager.SE.No, LatchLine, when: () => !LatchOpen);

        var bell = kit.Button(wall, "Bell", new PixelRect(300, 1100, 400, 200));
        kit.Feedback(bell, AudioManager.SE.No, delayMs: BellDelayMs);
    }
}
