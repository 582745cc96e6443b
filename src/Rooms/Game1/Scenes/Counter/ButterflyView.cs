using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game1.Layout;
using RoomEscape.Rooms.Game1.Scenes.Shared;
using Part = RoomEscape.Game.Puzzles.Coffee_Reading.Name;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game1.Scenes.Counter;

/// <summary>
/// The butterfly frame's view: the tap zone <c>Coffee_Reading</c> over the glass holds the two butterflies (each a
/// centre the flight moves, two wings beating about their roots, a head, scale marks on both fore wings) and the
/// scale marks on the brass plate, which stay put. Each wing carries the symbol of its colour. The view opens on the
/// first pattern (red and green, one dot), as the frame on the wall shows it; each tap shows the next pattern.
/// </summary>
public static class ButterflyView
{
    /// <summary>The view picture.</summary>
    public const string Name = "Butterfly";

    /// <summary>Wing colours of the left butterfly, per pattern.</summary>
    public static readonly Color[] ColorsLeft = [Palette.Red, Palette.Blue, Palette.Yellow];

    /// <summary>Wing colours of the right butterfly, per pattern.</summary>
    public static readonly Color[] ColorsRight = [Palette.Green, Palette.Yellow, Palette.Red];

    /// <summary>One round of the hovering flight, in milliseconds.</summary>
    public const double FlightMs = 4000;

    /// <summary>How far a butterfly rises or sinks while hovering, in world units.</summary>
    public const float HoverHeight = 0.14f;

    /// <summary>One round of a butterfly's wing beat (two beats, then a rest), in milliseconds.</summary>
    public const double WingRoundMs = 2000;

    /// <summary>How narrow a wing gets at the top of a beat (its width as a share of its own).</summary>
    public const float WingFolded = 0.35f;

    private const int WingOrder = RoomPlacement.OverlayOrder + 1;
    private const int MarkOrder = RoomPlacement.OverlayOrder + 2;
    private const int HeadOrder = RoomPlacement.OverlayOrder + 3;

    /// <summary>
    /// Builds the view and returns its picture; <paramref name="wings"/> are the four wing pictures: the left
    /// butterfly's left and right wing, then the right butterfly's.
    /// </summary>
    public static SpriteRenderer Build(RoomKit kit, out IReadOnlyList<SpriteRenderer> wings)
    {
        var ctx = kit.Ctx;
        var scene = kit.Scene;
        var view = kit.View(Name);
        var zone = ButterflyLayout.Coffee_Reading;
        var obj = RoomPlacement.Place(scene, view.SceneObject, "Coffee_Reading", zone);
        var pictures = new SpriteRenderer[Enum.GetValues<Part>().Length];

        var flight = new AnimationClip(Coffee_Reading.MoveState, FlightMs, loop: true)
            .Event(FlightMs, o => o.RequireComponent<Coffee_Reading>().AnimationEnd());
        var beats = new List<ClipPlayer>();
        var wingPictures = new List<SpriteRenderer>();
        foreach (var (side, rise, places) in new[] { ("L", HoverHeight, ButterflyLayout.Left), ("R", -HoverHeight, ButterflyLayout.Right) })
        {
            var name = "Monshiro_" + side;
            var centre = Nested.Place(scene, obj, zone, name, places.Centre);
            var home = centre.LocalPosition;
            flight.Add(AnimationTrack.Position(name,
                new Keyframe<Vector3>(0, home, Ease.InOut),
                new Keyframe<Vector3>(FlightMs / 2, home + new Vector3(0, rise, 0), Ease.InOut),
                new Keyframe<Vector3>(FlightMs, home)));

            foreach (var (wing, wingRect, pivotRect, markRect) in new[] { ("Hane_L", places.Hane_L, places.Hane_L_Pivot, places.Rinpun_1), ("Hane_R", places.Hane_R, places.Hane_R_Pivot, places.Rinpun_2) })
            {
                var wingName = $"{name}_{wing}";
                var mirrored = wing == "Hane_L";
                var pivot = Nested.Place(scene, centre, places.Centre, wingName + "_Pivot", pivotRect);
                var picture = Nested.Picture(scene, pivot, pivotRect, wingName, wingRect, null, WingOrder);
                if (mirrored)
                {
                    picture.SceneObject.LocalScale = new Vector3(-1, 1, 1);
                }

                wingPictures.Add(picture);
                SymbolPictures.On(kit, picture, wingRect, ButterflyLayout.Hane_Symbol, mirrored);

                pictures[(int)Enum.Parse<Part>(wingName)] = picture;
                var markName = $"{name}_Rinpun_{(mirrored ? 1 : 2)}";
                pictures[(int)Enum.Parse<Part>(markName)] = Nested.Picture(scene, picture.SceneObject, wingRect, markName, markRect, null, MarkOrder, mirrored);
            }

            var head = Nested.Picture(scene, centre, places.Centre, name + "_Head", places.Head, ctx.Object("Butterfly_Head"), HeadOrder);
            if (side == "L")
            {
                pictures[(int)Part.Head] = head;
            }

            var plateMark = name + "_Rinpun_3";
            pictures[(int)Enum.Parse<Part>(plateMark)] = Nested.Picture(scene, obj, zone, plateMark, places.Rinpun_3, null, MarkOrder);
            beats.Add(centre.AddComponent(new ClipPlayer(WingBeat(name))));
        }

        var reading = obj.AddComponent(new Coffee_Reading
        {
            gm = kit.Gm,
            spriteRenderers = [.. pictures],
            move_Anim = obj.AddComponent(new Animator(Controller(flight))),
            colors_L = [.. ColorsLeft],
            colors_R = [.. ColorsRight],
            hane = ctx.Object("Butterfly_Wing"),
            rinpun = [.. Enumerable.Range(1, 3).Select(n => ctx.Object("Butterfly_Rinpun_" + n))],
            hane_Anim = beats,
        });
        kit.TapZone(obj, zone, RoomPlacement.OverlayOrder).click.Add(reading, r => r.MonshiroSwitch());

        // Shown from the start: the first pattern, so the next tap shows the second.
        reading.MonshiroSwitch();
        wings = wingPictures;
        return view;
    }

    private static AnimatorController Controller(AnimationClip flight)
    {
        var controller = new AnimatorController(flight.Name);
        controller.Add(flight);
        return controller;
    }

    // Two quick beats (both wings narrow towards their roots and open again), then a rest; it loops.
    private static AnimationClip WingBeat(string butterfly)
    {
        var clip = new AnimationClip("Hane" + butterfly[^2..], WingRoundMs, loop: true);
        foreach (var wing in new[] { "_Hane_L_Pivot", "_Hane_R_Pivot" })
        {
            clip.Add(AnimationTrack.Scale(butterfly + wing,
                new Keyframe<Vector3>(0, Vector3.One, Ease.InOut),
                new Keyframe<Vector3>(180, new Vector3(WingFolded, 1, 1), Ease.InOut),
                new Keyframe<Vector3>(360, Vector3.One, Ease.InOut),
                new Keyframe<Vector3>(540, new Vector3(WingFolded, 1, 1), Ease.InOut),
                new Keyframe<Vector3>(720, Vector3.One),
                new Keyframe<Vector3>(WingRoundMs, Vector3.One)));
        }

        return clip;
    }
}
