using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Door;

/// <summary>
/// The bed-care board on its cabinet. The zoom object "CareBoard" on the wall (no open look) leads into the view
/// "CareBoard", whose before set holds the dials "CareBoard" (so that they go with the after change): per bed a water slider (<c>Button_0</c>–<c>_2</c>,
/// each tap lifts the knob one drop mark, 1 to 4 drops for values 0–3, then back down) and a window
/// (<c>Button_Blind_0</c>–<c>_2</c>, each tap lowers the blind one sun mark, from 4 suns at value 0 down to 1, then
/// back up). Set to the beds' care tags it changes to "CareBoard_After": the cabinet open on the wall safe
/// (<c>Obj_WallSafe</c>, see <see cref="WallSafeView"/>).
/// </summary>
public static class CareBoardView
{
    /// <summary>The view picture, the zoom object's and the dials' object's name (the clear and after key).</summary>
    public const string Name = "CareBoard";

    /// <summary>The water per bed (drops − 1) and the blinds per bed (4 − suns) that solve it, bed 1 first.</summary>
    public static readonly int[] WaterAnswer = [3, 1, 1];
    public static readonly int[] BlindAnswer = [1, 2, 0];

    /// <summary>The highest value of a slider and of a blind.</summary>
    public const int MaxValue = 3;

    private const int PartOrder = RoomPlacement.OverlayOrder + 1;

    /// <summary>Builds the view, its after set with the safe, and the zoom object on <paramref name="wall"/>.</summary>
    public static ObjectCall Build(RoomKit kit, SceneObject wall)
    {
        var view = kit.View(Name, hasAfter: true);
        var obj = view.SceneObject;
        var before = kit.Group(obj, "Before");
        var after = kit.Group(obj, "After", active: false);

        var dialsObj = kit.Group(before, Name);
        var beds = CareBoardLayout.ColumnX.Count;
        var dials = new ButtonGimmick
        {
            type = ButtonGimmick.Type.Move,
            clearType = ButtonGimmick.ClearType.AfterChange,
            buttonSE = AudioManager.SE.Suburi,
            clearSe = AudioManager.SE.Key_Oven,
            select = [.. Enumerable.Repeat(0, beds)],
            answer = [.. WaterAnswer],
            separete_Type = ButtonGimmick.Type.MoveAndScale,
            separete_Select = [.. Enumerable.Repeat(0, beds)],
            separete_Answer = [.. BlindAnswer],
            separate_MaxValue = MaxValue,
        };

        // Each bed's knob and blind hang under a column object, so that one marker list (offsets from the column)
        // serves all three beds.
        var markers = kit.Group(dialsObj, "CareBoard_Markers");
        for (var v = 0; v <= MaxValue; v++)
        {
            var knobMark = kit.Scene.Create("Knob_" + v, markers);
            knobMark.LocalPosition = KnobOffset(v);
            dials.positions.Add(knobMark);
            var blindMark = kit.Scene.Create("Blind_" + v, markers);
            blindMark.LocalPosition = BlindOffset(v);
            blindMark.LocalScale = new Vector3(1, CareBoardLayout.BlindLengths[v] / CareBoardLayout.WindowHeight, 1);
            dials.separete_Positions.Add(blindMark);
        }

        for (var bed = 0; bed < beds; bed++)
        {
            dials.targets.Add(Knob(kit, dialsObj, bed));
            dials.separete_Targets.Add(Blind(kit, dialsObj, bed));
        }

        dialsObj.AddComponent(dials);
        for (var bed = 0; bed < beds; bed++)
        {
            var index = bed;
            kit.Button(dialsObj, "Button_" + bed, CareBoardLayout.Sliders[bed], b => b.click.Add(dials, g => g.Button(index)));
            kit.Button(dialsObj, "Button_Blind_" + bed, CareBoardLayout.Windows[bed], b => b.click.Add(dials, g => g.Button_Separate(index)));
        }

        WallSafeView.Build(kit, after);

        var call = kit.Zoom(wall, Name, WallDoorLayout.CareBoard, view);
        call.before = before;
        call.after = after;
        return call;
    }

    // The knob of a bed at value 0, under its column object at the track's centre.
    private static SpriteRenderer Knob(RoomKit kit, SceneObject parent, int bed)
    {
        var column = RoomPlacement.Place(kit.Scene, parent, "Slider_" + bed, new PixelRect(CareBoardLayout.ColumnX[bed], CareBoardLayout.TrackCentreY, 0, 0));
        var knob = kit.Scene.Create("CareBoard_Knob_" + bed, column);
        knob.Layer = RoomPlacement.TapLayer;
        knob.LocalPosition = KnobOffset(0);
        return knob.AddComponent(new SpriteRenderer(kit.Ctx.Object("CareBoard_Knob"), PartOrder)
        {
            Size = new Vector2(CareBoardLayout.KnobWidth, CareBoardLayout.KnobHeight) / Sprite.DefaultPixelsPerUnit,
        });
    }

    // The blind of a bed at value 0 (raised), under its column object at the window's top centre; the marker's scale shortens it.
    private static SpriteRenderer Blind(RoomKit kit, SceneObject parent, int bed)
    {
        var column = RoomPlacement.Place(kit.Scene, parent, "Window_" + bed, new PixelRect(CareBoardLayout.ColumnX[bed], CareBoardLayout.WindowTop, 0, 0));
        var blind = kit.Scene.Create("CareBoard_Blind_" + bed, column);
        blind.Layer = RoomPlacement.TapLayer;
        blind.LocalPosition = BlindOffset(0);
        blind.LocalScale = new Vector3(1, CareBoardLayout.BlindLengths[0] / CareBoardLayout.WindowHeight, 1);
        return blind.AddComponent(new SpriteRenderer(kit.Ctx.Object("CareBoard_Blind"), PartOrder)
        {
            Size = new Vector2(CareBoardLayout.WindowWidth, CareBoardLayout.WindowHeight) / Sprite.DefaultPixelsPerUnit,
        });
    }

    // Value v lifts the knob from 120 px below the track's centre, 80 px a value (world y grows upwards).
    private static Vector3 KnobOffset(int v) =>
        new(0, (CareBoardLayout.KnobStep * v - CareBoardLayout.KnobLowest) / Sprite.DefaultPixelsPerUnit, 0);

    // A blind of length L hangs with its centre L/2 below the window's top.
    private static Vector3 BlindOffset(int v) =>
        new(0, -CareBoardLayout.BlindLengths[v] / 2 / Sprite.DefaultPixelsPerUnit, 0);
}
