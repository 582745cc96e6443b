using RoomEscape.Engine.Rendering;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Game2.Layout;
using RoomEscape.Rooms.Shell.Scenes;

namespace RoomEscape.Rooms.Game2.Scenes.Beds;

/// <summary>
/// The three raised beds. Each stake shows the bed's number, its plant's picture and name (1 PUMPKIN, 2 CARROT,
/// 3 SUNFLOWER: the seed cabinet's code) and a care tag of suns and drops (1: 3 suns 4 drops; 2: 2 suns 2 drops;
/// 3: 4 suns 2 drops: the care board's settings). Bed 2 lies under a tied net and leads into <c>CarrotBed</c>;
/// once that is recorded, <c>BedsNet_CarrotBed</c> shows the net pushed aside.
/// </summary>
public static class BedsView
{
    /// <summary>The view picture's name.</summary>
    public const string Name = "Beds";

    /// <summary>The plants of beds 1, 2 and 3, as their stakes name them.</summary>
    public static readonly string[] Plants = ["PUMPKIN", "CARROT", "SUNFLOWER"];

    /// <summary>The care tags of beds 1, 2 and 3: (suns, drops).</summary>
    public static readonly (int Suns, int Drops)[] CareTags = [(3, 4), (2, 2), (4, 2)];

    /// <summary>Builds the view with the carrot bed in it; <paramref name="wallNet"/> is the uncovered bed on the wall, shown at the cut.</summary>
    public static SpriteRenderer Build(RoomKit kit, View wallNet)
    {
        var view = kit.View(Name);
        var viewNet = kit.ProgressPicture(view.SceneObject, CarrotBedView.ViewNet, BedsLayout.BedsNet_CarrotBed, kit.Ctx.Object(CarrotBedView.ViewNet), View.Type.GameClear);

        var bed = CarrotBedView.Build(kit, wallNet, viewNet);
        var zoom = kit.Zoom(view.SceneObject, CarrotBedView.PuzzleName, BedsLayout.CarrotBed, bed.View);
        zoom.before = bed.Before;
        zoom.after = bed.After;
        return view;
    }
}
