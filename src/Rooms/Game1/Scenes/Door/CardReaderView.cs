using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Door;

/// <summary>
/// The card reader beside the door. <c>Obj_CardReader</c> zooms into the view "CardReader", which holds the reader
/// "Reader": a tap on the card slot with the card key selected slides it in (lamp yellow); the code from the
/// enlarged photo, 5 2 8 3, turns lamp and card green and leaves the new card standing in the slot; a tap on the
/// slot takes it. Its four animations are short (no longer than the image fade, so a reader restored while its
/// view fades in keeps input blocked to the end of the fade) and each ends with the reader's end event.
/// </summary>
public static class CardReaderView
{
    /// <summary>The view picture (never recorded: the reader leaves the view as it is).</summary>
    public const string Name = "CardReader";

    /// <summary>The reader's name (its progress key).</summary>
    public const string ReaderName = "Reader";

    /// <summary>The code, in the order it is typed: the birds' leg rings on the enlarged photo.</summary>
    public static readonly int[] Code = [5, 2, 8, 3];

    /// <summary>Length of each of the reader's animations, in milliseconds.</summary>
    public const double AnimationMs = 400;

    /// <summary>The lamp off (ink and wall shade half and half).</summary>
    public static readonly Color LampOff = Color.FromHex("#8E7E6C");

    /// <summary>Lamp and card colours by <see cref="PasscodeReader.LampColorName"/>: off, card in (yellow), right code (green), wrong code (red).</summary>
    public static readonly Color[] LampColors = [LampOff, Palette.Yellow, Palette.Green, Palette.Red];

    /// <summary>The inserted key card's colour, as its icon.</summary>
    public static readonly Color CardColor = Palette.Sky;

    private const string Card = "CardReader_Card";
    private const string Lamp = "CardReader_Lamp";

    /// <summary>Builds the view and its zoom object on <paramref name="wall"/>.</summary>
    public static ObjectCall Build(RoomKit kit, SceneObject wall)
    {
        var ctx = kit.Ctx;
        var view = kit.View(Name);
        var obj = kit.Group(view.SceneObject, ReaderName);

        var lamp = kit.Overlay(obj, Lamp, CardReaderLayout.CardReader_Lamp, RoomPlacement.OverlayOrder);
        lamp.Color = LampColors[(int)PasscodeReader.LampColorName.None];

        // The card's printed details carry its tinted body along; the slot's front is drawn over both.
        var card = kit.Overlay(obj, Card, CardReaderLayout.CardReader_Card, RoomPlacement.OverlayOrder + 2, shown: false);
        var body = kit.Overlay(card.SceneObject, "CardReader_CardBackground", Nested.Rect(CardReaderLayout.CardReader_Card, CardReaderLayout.CardReader_CardBackground), RoomPlacement.OverlayOrder + 1);
        body.Color = CardColor;
        var front = kit.Overlay(obj, "CardReader_SlotFront", CardReaderLayout.CardReader_SlotFront, RoomPlacement.OverlayOrder + 3);

        var animator = obj.AddComponent(new Animator(Animations(RoomPlacement.LocalCentre(CardReaderLayout.CardReader_Card), RoomPlacement.LocalCentre(CardReaderLayout.CardReader_Card_Raised))));
        var reader = new PasscodeReader
        {
            gm = kit.Gm,
            animator = animator,
            cardReader_Lamp = lamp,
            card_Background = body,
            lamp_Colors = [.. LampColors],
            select = [.. Code.Select(_ => -1)],
            answer = [.. Code],
            sprites = [.. Enumerable.Range(0, 10).Select(n => ctx.Object("CardReader_Digit_" + n))],
            messageSprites = [ctx.Object("CardReader_Message_Entry"), ctx.Object("CardReader_Message_Error")],
        };

        for (var i = 0; i < Code.Length; i++)
        {
            var display = kit.Picture(obj, "CardReader_Display_" + i, CardReaderLayout.Displays[i], null, RoomPlacement.OverlayOrder);
            display.Enabled = false;
            reader.displaySpriteRenderers.Add(display);
        }

        reader.message = kit.Picture(obj, "CardReader_Message", CardReaderLayout.CardReader_Message, null, RoomPlacement.OverlayOrder + 1);
        reader.message.Enabled = false;

        // Only the inserted card's entry is read by the reader; the others name the parts they stand for.
        reader.spriteRenderers_Add = [view, front, reader.message, lamp, card];
        obj.AddComponent(reader);

        // Taps the reader turns down answer: the slot without the card, the keys without a card in, a full row.
        var waiting = () => reader.type == PasscodeReader.Type.Standby && !kit.Gm.SaveMGR().Check_ItemGet(reader.getItem);
        var noCardLine = () => waiting() ? RoomTexts.ReaderNoCard : string.Empty;
        var slot = kit.Button(obj, "CardReader_Slot", CardReaderLayout.CardReader_Slot, b => b.click.Add(reader, r => r.CardReader()));
        kit.Feedback(slot, AudioManager.SE.No,
            when: () => reader.type == PasscodeReader.Type.Enabled || kit.Gm.SaveMGR().Check_ItemGet(reader.getItem) || (reader.type == PasscodeReader.Type.Standby && kit.SelectedItem() != reader.useItem),
            choose: () => !waiting() ? string.Empty : kit.SelectedItem() == null ? RoomTexts.ReaderNoCard : FeedbackTexts.DoesNotFit);
        for (var n = 0; n <= 9; n++)
        {
            var digit = n;
            var key = Key(kit, obj, "Button_" + n, CardReaderLayout.Digits[n], CardReaderLayout.DigitShades[n]);
            key.click.Add(reader, r => r.InputKey(digit));
            kit.Feedback(key, AudioManager.SE.No, when: () => reader.type != PasscodeReader.Type.Enabled || reader.count >= reader.select.Count - 1, choose: noCardLine);
        }

        var delete = Key(kit, obj, "Button_Delete", CardReaderLayout.Button_Delete, CardReaderLayout.CardReader_Key_Delete);
        delete.click.Add(reader, r => r.Delete());
        kit.Feedback(delete, AudioManager.SE.No, when: () => reader.type != PasscodeReader.Type.Enabled || (reader.count < 0 && reader.message is not { Enabled: true }), choose: noCardLine);
        var enter = Key(kit, obj, "Button_Enter", CardReaderLayout.Button_Enter, CardReaderLayout.CardReader_Key_Enter);
        enter.click.Add(reader, r => r.Entry());
        kit.Feedback(enter, AudioManager.SE.No, when: () => reader.type != PasscodeReader.Type.Enabled, choose: noCardLine);

        return kit.Zoom(wall, "Obj_" + Name, WallDoorLayout.Obj_CardReader, view);
    }

    /// <summary>
    /// The reader's states: "Start_Next" slides the card from raised into the slot with the card sound; "Completed"
    /// makes the lamp pulse; "NewCardGet_Wait" (a continued game) holds the card in the slot; "ItemGet" lifts the
    /// green card out of the slot until it is gone. Each is entered by its trigger and ends with the reader's end event.
    /// </summary>
    private static AnimatorController Animations(Vector3 rest, Vector3 raised)
    {
        var states = new AnimatorController();
        var green = LampColors[(int)PasscodeReader.LampColorName.Entry];
        Add(states, PasscodeReader.StartNextTrigger, clip => clip
            .Add(AnimationTrack.Position(Card, new Keyframe<Vector3>(0, raised, Ease.InOut), new Keyframe<Vector3>(AnimationMs, rest)))
            .Event(0, o => o.RequireComponent<PasscodeReader>().gm?.AudioMGR().PlayOneShot(AudioManager.SE.Card)));
        Add(states, PasscodeReader.CompletedTrigger, clip => clip
            .Add(AnimationTrack.Scale(Lamp,
                new Keyframe<Vector3>(0, Vector3.One, Ease.Out),
                new Keyframe<Vector3>(AnimationMs / 2, new Vector3(1.25f, 1.25f, 1), Ease.In),
                new Keyframe<Vector3>(AnimationMs, Vector3.One))));
        Add(states, PasscodeReader.NewCardGetWaitState, clip => clip
            .Add(AnimationTrack.Position(Card, new Keyframe<Vector3>(0, rest)))
            .Add(AnimationTrack.Scale(Lamp, new Keyframe<Vector3>(0, Vector3.One))));

        // The reader has already hidden the card and dimmed its body: the clip shows it, green, for its way out.
        Add(states, PasscodeReader.ItemGetTrigger, clip => clip
            .Add(AnimationTrack.Active(Card, new Keyframe<bool>(0, true), new Keyframe<bool>(AnimationMs, false)))
            .Add(AnimationTrack.Color(Card + "/CardReader_CardBackground", new Keyframe<Color>(0, green)))
            .Add(AnimationTrack.Position(Card, new Keyframe<Vector3>(0, rest, Ease.Out), new Keyframe<Vector3>(AnimationMs, raised))));
        return states;
    }

    // A state of AnimationMs entered from any state by its own name, ending with the reader's end event.
    private static void Add(AnimatorController states, string name, Func<AnimationClip, AnimationClip> tracks)
    {
        var clip = tracks(new AnimationClip(name, AnimationMs))
            .Event(AnimationMs, o => o.RequireComponent<PasscodeReader>().AnimationEnd(name));
        states.Add(clip);
        states.AnyStateOn(name, name);
    }

    // A key over the keys painted in the view: no picture at rest, the shade while held.
    private static ButtonController Key(RoomKit kit, SceneObject parent, string name, PixelRect zone, PixelRect shade)
    {
        var key = kit.Button(parent, name, zone, pressed: kit.Ctx.Object("CardReader_Key_Pressed"));
        key.spriteRenderer!.Size = RoomPlacement.Size(shade);
        return key;
    }
}
