/*
 * Plays the cat on the counter wall in its two situations: before the coffee is made, when taps
 * page through hints in a balloon, and with the coffee held, when the cat wants the cup. The tests
 * read the balloon through Inside and BalloonOpen. The second one follows the hand-over frame by
 * frame, checks what was saved, and restarts to see that the cat stays asleep.
 */
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1.Scenes;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Room.Tests.Counter;

public class CatTests
{
    /// <summary>
    /// Names the sprite in the balloon and says nothing about whether the balloon is open, so the
    /// tests pair it with BalloonOpen.
    /// </summary>
    private static string? Inside(RoomGame room) => room.Renderer("Cat/Fukidashi/Fukidashi_Utigawa").Sprite?.Name;

    private static bool BalloonOpen(RoomGame room) => room.Any("Cat/Fukidashi").ActiveSelf;

    [Fact]
    public void Before_the_coffee_the_cat_pages_through_its_three_hints_and_closes_after_the_last()
    {
        using var room = RoomGame.Start(RoomGame.CounterWall, SavedProgress.Empty);
        Assert.True(room.Find("Wall_Counter/Cat").ActiveInHierarchy);
        Assert.False(room.Any("Cat_Sleep").ActiveSelf);
        Assert.False(BalloonOpen(room));

        // The fourth tap closes the balloon and already puts page 0 back, so the fifth opens on
        // the first hint again and not on a fourth page.
        var taps = new (bool Open, int Page)[] { (true, 0), (true, 1), (true, 2), (false, 0), (true, 0) };
        foreach (var (open, page) in taps)
        {
            room.Tap("Wall_Counter/Cat", 300);
            Assert.Equal(open, BalloonOpen(room));
            Assert.Equal("Cat_Hint_" + page, Inside(room));
            // The mark of the current page is told apart by colour alone: on page 1, mark 1 is
            // walnut while marks 0 and 2 are white, all with the same sprite.
            for (var i = 0; i < 3; i++)
            {
                var mark = room.Renderer("Cat/Fukidashi/PageMark_" + i);
                Assert.True(mark.Enabled);
                Assert.Equal("PageMark_Off", mark.Sprite?.Name);
                Assert.Equal(i == page ? Palette.Walnut : Engine.Rendering.Color.White, mark.Color);
            }
        }

        // Turning away closes the balloon.
        room.Tap("Arrow_R", 600);
        Assert.Equal(1, room.Gm.areaNum);
        room.Tap("Arrow_L", 600);
        Assert.False(BalloonOpen(room));
        Assert.Equal(0, room.Gm.areaNum);
    }

    [Fact]
    public void With_the_coffee_the_cat_asks_for_it_takes_it_gives_the_card_key_and_sleeps_from_then_on()
    {
        using var room = RoomGame.Start(RoomGame.CounterWall, new SavedProgress { Clear = ["Coffee"], ItemGet = ["Coffee"], Inventory = ["Coffee"] });

        // Without the cup selected it asks for it: the icon in the balloon, no page marks.
        room.Tap("Wall_Counter/Cat", 300);
        Assert.True(BalloonOpen(room));
        Assert.Equal("Coffee", Inside(room));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(room.Renderer("Cat/Fukidashi/PageMark_" + i).Enabled));
        room.Tap("Wall_Counter/Cat", 300);
        Assert.False(BalloonOpen(room));

        // The cup is the only item in the bar, so it sits in slot 0. This tap selects it, which
        // turns the next tap on the cat from a request into a hand-over.
        room.Tap("Slot_0", 300);
        // Goes through the host, without the settling time of room.Tap, so that the sampling below
        // starts before the taking frames have run.
        room.Host.Tap("Wall_Counter/Cat");
        Assert.False(BalloonOpen(room));
        var frames = new List<string?>();
        // The condition doubles as a sampler. It adds a sprite name only when it differs from the
        // last one, so a frame shown over several ticks counts once, and it skips the tick on
        // which the cat has gone. It ends when the cat object is switched off, or fails after 10
        // seconds of game time.
        room.Host.RunUntil(() =>
        {
            var cat = room.Any("Wall_Counter/Cat");
            var frame = cat.RequireComponent<Engine.Rendering.SpriteRenderer>().Sprite?.Name;
            if (cat.ActiveSelf && frames.LastOrDefault() != frame)
            {
                frames.Add(frame);
            }

            return !cat.ActiveSelf;
        }, 10_000);
        Assert.Equal(["Cat_Take_0", "Cat_Take_1", "Cat_Take_2", "Cat_Take_3"], frames);
        room.Host.Advance(RoomGame.SequenceMs);

        Assert.True(room.Find("Wall_Counter/Cat_Sleep").ActiveInHierarchy);
        Assert.Equal(["CardKey"], room.Held());
        Assert.True(room.Save.Check_Clear("Cat") && room.Save.Check_ItemGet("CardKey") && room.Save.Check_ItemUse("Coffee"));

        // The card key is shown in the item panel; once it is closed the arrows turn the room again.
        Assert.Equal("CardKey", room.Gm.itemManager!.itemPanel_Image!.Sprite?.Name);
        room.Tap("Button_ItemPanelClose", 300);
        room.Tap("Arrow_R", 600);
        Assert.Equal(1, room.Gm.areaNum);
        room.Tap("Arrow_L", 600);

        // The sleeping cat and the card key must now come from the saved progress, not from
        // objects left over in the running scene.
        room.Restart();
        Assert.False(room.Any("Wall_Counter/Cat").ActiveSelf);
        Assert.True(room.Find("Wall_Counter/Cat_Sleep").ActiveInHierarchy);
        Assert.Equal(["CardKey"], room.Held());
    }
}
