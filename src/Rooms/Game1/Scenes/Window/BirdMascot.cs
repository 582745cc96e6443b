using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Audio;
using RoomEscape.Game.Mascot;
using RoomEscape.Rooms.Game1.Layout;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Window;

/// <summary>
/// The bird on the garden fence post: it wants the seeds (its balloon shows their icon); given them, it pecks,
/// sings to call the others, and the garden changes to its after picture with the birds at the bath
/// (kind AfterChange, clear name "BirdBath").
/// </summary>
public static class BirdMascot
{
    /// <summary>The bird's progress key, also the after key of the garden's zoom object.</summary>
    public const string ClearName = "BirdBath";

    /// <summary>The item it wants.</summary>
    public const string WantedItem = "Seeds";

    /// <summary>The taking state of the bird's animator.</summary>
    public const string TakeState = "Bird_Take";

    /// <summary>How long each taking frame shows, in milliseconds (the last one, singing, a little longer).</summary>
    private const double FrameMs = 450;

    /// <summary>The taking animation, in milliseconds: four frames, then the song holds until the end event.</summary>
    public const double TakeMs = FrameMs * 3 + 900;

    /// <summary>Where the balloon sits in the garden's pixels: right of the bird's head, its tail pointing down-left at it.</summary>
    public static readonly PixelRect Balloon = new(296, 428, 220, 200);

    /// <summary>The size of the icon inside the balloon, in the balloon's pixels (square, centred on the content place).</summary>
    private const float IconPixels = 120;

    private const int BirdOrder = RoomPlacement.ItemOrder;
    private const int BalloonOrder = RoomPlacement.TopOrder;

    /// <summary>Builds the bird (inactive: the mascot manager puts it on stage) under <paramref name="parent"/>, a set of the garden view.</summary>
    public static MascotCharacter Build(RoomKit kit, Engine.SceneTree.SceneObject parent)
    {
        var rect = GardenLayout.Bird;
        var bird = kit.Picture(parent, "Bird", rect, kit.Ctx.Mascot(MascotArt.Bird), BirdOrder);
        var obj = bird.SceneObject;

        var take = new AnimationClip(TakeState, TakeMs);
        take.Add(kit.FlipBook(MascotArt.BirdTake, FrameMs))
            .Event(FrameMs * 3, o => o.RequireComponent<MascotCharacter>().SE(AudioManager.SE.Enter))
            .Event(TakeMs, o => o.RequireComponent<MascotCharacter>().AnimationEnd());
        var states = new AnimatorController();
        states.Add(take);

        // The balloon is a child of the bird, placed by its own rect in the garden's pixels.
        var balloon = kit.Scene.Create("Fukidashi", obj);
        balloon.LocalPosition = Nested.Offset(Balloon, rect);
        balloon.AddComponent(new SpriteRenderer(kit.Ctx.Balloon(), BalloonOrder) { Size = RoomPlacement.Size(Balloon) });

        // Its pop-up peaks a little later than a wall figure's and without easing into the settle.
        var balloonAnimator = balloon.AddComponent(new Animator(MascotBalloon.PopUp(0.7, Ease.Linear)));

        var content = MascotBalloon.PictureContent;
        var inside = kit.Scene.Create("Utigawa", balloon);
        inside.LocalPosition = new Vector3(
            (content.CenterX - Balloon.Width / 2) / Sprite.DefaultPixelsPerUnit,
            (Balloon.Height / 2 - content.CenterY) / Sprite.DefaultPixelsPerUnit,
            0);
        var icon = inside.AddComponent(new SpriteRenderer { SortingOrder = BalloonOrder + 1, Size = new Vector2(IconPixels, IconPixels) / Sprite.DefaultPixelsPerUnit });
        balloon.SetActive(false);

        var character = obj.AddComponent(new MascotCharacter
        {
            gm = kit.Gm,
            animator = obj.AddComponent(new Animator(states)),
            fukidashi = balloon,
            fukidashi_Animator = balloonAnimator,
            fukidashi_Utigawa = icon,
            type = CharacterType.AfterChange,
            clearName = ClearName,
            useItemName = WantedItem,
            animationClipName = TakeState,
        });
        kit.TapZone(obj, rect, BirdOrder, bird).click.Add(character, c => c.Button());
        obj.SetActive(false);
        return character;
    }

}
