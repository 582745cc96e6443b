using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Mascot;
using RoomEscape.Rooms.Game1.Layout;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Counter;

/// <summary>
/// The café cat on the counter cushion, first of the "Cat" group: a hint character that pages through its three
/// hint pictures in its balloon until "Coffee" is recorded, then wants the coffee and gives the card key; its
/// taking animation is the flip-book <c>Cat_Take_0..3</c>, ending with its event. The sleeping cat, second of the
/// group, takes its place and wants nothing (it has no balloon and no tap).
/// </summary>
public static class CafeCat
{
    /// <summary>The mascot group both cats belong to.</summary>
    public const string Group = "Cat";

    /// <summary>The cat's clear name (its progress key).</summary>
    public const string ClearName = "Cat";

    /// <summary>The sleeping cat's clear name; never recorded, so it stays once it is on.</summary>
    public const string SleepClearName = "Cat_Sleep";

    /// <summary>What the cat wants, and the key that ends its hints.</summary>
    public const string Wants = "Coffee";

    /// <summary>What the cat gives.</summary>
    public const string Gives = "CardKey";

    /// <summary>The taking state of the cat's animator.</summary>
    public const string TakeState = "Cat_Take";

    /// <summary>How long each taking frame shows, in milliseconds; the end event follows the last one's time.</summary>
    public const double TakeFrameMs = 500;

    /// <summary>How much larger than the balloon picture's own size the cat's balloon is drawn, so that its hint pages read at 540 × 960.</summary>
    public const float BalloonScale = 1.4f;

    /// <summary>The balloon on the wall, in wall pixels: above the cat, its tail pointing down-left at the cat's head (the picture at <see cref="BalloonScale"/>).</summary>
    public static readonly PixelRect Balloon = new(709, 422, 220 * BalloonScale, 200 * BalloonScale);

    /// <summary>The hint page or icon inside the balloon, in the balloon picture's own pixels (left room below for the page marks).</summary>
    public static readonly PixelRect Content = new(57, 17, 110, 110);

    /// <summary>The page marks in a row under the content, in the balloon picture's own pixels (28 × 28 each).</summary>
    public static readonly PixelRect[] PageMarks = [new(64, 129, 28, 28), new(98, 129, 28, 28), new(132, 129, 28, 28)];

    /// <summary>The tip of the balloon's tail on the wall, in wall pixels, as an empty rectangle.</summary>
    public static PixelRect TailTip => new(Balloon.X + MascotBalloon.PictureTailTip.X * BalloonScale, Balloon.Y + MascotBalloon.PictureTailTip.Y * BalloonScale, 0, 0);

    /// <summary><paramref name="r"/>, given in the balloon picture's own pixels, on the wall.</summary>
    public static PixelRect InBalloon(PixelRect r) =>
        new(Balloon.X + r.X * BalloonScale, Balloon.Y + r.Y * BalloonScale, r.Width * BalloonScale, r.Height * BalloonScale);

    private const int FigureOrder = RoomPlacement.OverlayOrder + 2;
    private const int BalloonOrder = RoomPlacement.TopOrder;

    /// <summary>Builds both cats on <paramref name="wall"/> and adds them to their group.</summary>
    public static void Build(RoomKit kit, SceneObject wall)
    {
        kit.AddMascot(Group, 0, Cat(kit, wall, WallCounterLayout.Cat));
        kit.AddMascot(Group, 1, SleepingCat(kit, wall, WallCounterLayout.Cat_Sleep));
    }

    private static MascotCharacter Cat(RoomKit kit, SceneObject wall, PixelRect r)
    {
        var figure = RoomPlacement.Picture(kit.Scene, wall, ClearName, r, kit.Ctx.Mascot(MascotArt.Cat), FigureOrder);
        var obj = figure.SceneObject;

        var take = new AnimationClip(TakeState);
        take.Add(kit.FlipBook(MascotArt.CatTake, TakeFrameMs));
        take.Event(MascotArt.CatTake.Count * TakeFrameMs, o => o.RequireComponent<MascotCharacter>().AnimationEnd());
        var states = new AnimatorController();
        states.Add(take);

        // The balloon's object sits at the tail's tip, so the pop-up grows out of the tail.
        var tip = TailTip;
        var balloon = Nested.Place(kit.Scene, obj, r, MascotBalloon.Picture, tip);
        Nested.Picture(kit.Scene, balloon, tip, "Fukidashi_Picture", Balloon, kit.Ctx.Balloon(), BalloonOrder);
        var inside = Nested.Picture(kit.Scene, balloon, tip, "Fukidashi_Utigawa", InBalloon(Content), null, BalloonOrder + 1);
        var marks = new List<SpriteRenderer>();
        for (var i = 0; i < PageMarks.Length; i++)
        {
            marks.Add(Nested.Picture(kit.Scene, balloon, tip, "PageMark_" + i, InBalloon(PageMarks[i]), kit.Ctx.Mascot(MascotArt.PageMarkOff), BalloonOrder + 2));
        }

        var cat = obj.AddComponent(new MascotCharacter
        {
            gm = kit.Gm,
            animator = obj.AddComponent(new Animator(states)),
            fukidashi = balloon,
            fukidashi_Animator = balloon.AddComponent(new Animator(MascotBalloon.PopUp())),
            fukidashi_Utigawa = inside,
            type = CharacterType.Hint,
            nextType = CharacterType.ItemPresent,
            clearName = ClearName,
            useItemName = Wants,
            getItemName = Gives,
            animationClipName = TakeState,
            hint_Sprites = [.. MascotArt.CatHints.Select(page => kit.Ctx.Mascot(page))],
            hint_PageMarks = marks,
            hint_SaveCheckName = Wants,
        });
        kit.TapZone(obj, r, RoomPlacement.ItemOrder, figure).click.Add(cat, c => c.Button());
        balloon.SetActive(false);
        obj.SetActive(false);
        return cat;
    }

    private static MascotCharacter SleepingCat(RoomKit kit, SceneObject wall, PixelRect r)
    {
        var figure = RoomPlacement.Picture(kit.Scene, wall, SleepClearName, r, kit.Ctx.Mascot(MascotArt.CatSleep), FigureOrder);
        var cat = figure.SceneObject.AddComponent(new MascotCharacter
        {
            gm = kit.Gm,
            type = CharacterType.None,
            clearName = SleepClearName,
        });
        figure.SceneObject.SetActive(false);
        return cat;
    }
}
