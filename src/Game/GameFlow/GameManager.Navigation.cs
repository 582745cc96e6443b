using System.Numerics;
using RoomEscape.Game.Audio;

namespace RoomEscape.Game.GameFlow;

/// <summary>Turning between the walls of the room and the back move out of a zoomed view.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// The zoom stack: the <see cref="GameFlow.ObjectCall"/> of each open view, outermost first; entries above
    /// <see cref="room_TreeNum"/> are empty. Its length, set in the scene, is the deepest nesting of views.
    /// </summary>
    public ObjectCall?[] room_Tree = [];

    /// <summary>
    /// The arrow buttons: "L" turns to the left neighbour, "R" to the right one (both slide, and end through
    /// <see cref="ArrowFinish"/>); "Back" leaves the innermost view under an image fade, whose end lifts the input
    /// block. Blocks input at once and returns; the move runs on by itself. Any other value is logged and ignored.
    /// </summary>
    public void ArrowMove(string type)
    {
        if (type is not ("L" or "R" or "Back"))
        {
            Log($"<color=Red>ArrowMove: unknown move \"{type}\"; the arrows pass \"L\", \"R\" or \"Back\"</color>");
            return;
        }

        if (type == "Back" && room_TreeNum < 0)
        {
            Log("<color=Red>ArrowMove: \"Back\" with no view open</color>");
            return;
        }

        RunSequence(() => ArrowMoveSequence(type));
    }

    private async Task ArrowMoveSequence(string type)
    {
        Block(true, true);
        audioManager?.PlayOneShot(AudioManager.SE.Cursor);
        switch (type)
        {
            case "L":
                roomNum_Move = areaNum == 0 ? areas.Length - 1 : areaNum - 1;
                StartTurn("Arrow_L", 1);
                break;
            case "R":
                roomNum_Move = areaNum == areas.Length - 1 ? 0 : areaNum + 1;
                StartTurn("Arrow_R", -1);
                break;
            default:
                await BackOneLevel();
                break;
        }
    }

    // The incoming wall starts at (side × x, y, 0) of roomMoveValue; the slide moves the carrier by the opposite.
    private void StartTurn(string state, float side)
    {
        var carrier = RoomParentMove();
        areas[areaNum].SetParent(carrier.SceneObject);
        var incoming = areas[roomNum_Move];
        incoming.SetParent(carrier.SceneObject);
        var start = roomMoveValue?.Position ?? Vector3.Zero;
        incoming.Position = new Vector3(side * start.X, start.Y, 0);
        incoming.SetActive(true);
        carrier.Play(state, 0, 0);
    }

    private async Task BackOneLevel()
    {
        room_TreeNum--;
        await ImageFade();
        var left = room_Tree[room_TreeNum + 1];
        left?.target?.SceneObject.SetActive(false);
        room_Tree[room_TreeNum + 1] = null;
        ShowLevel();
    }

    /// <summary>Shows what lies at the current top of the zoom stack: the wall picture with the turn arrows, or the view.</summary>
    private void ShowLevel()
    {
        if (room_TreeNum == -1)
        {
            area_SpriteRenders[areaNum].SceneObject.SetActive(true);
            Arrow_Active_Switch("LR");
        }
        else
        {
            room_Tree[room_TreeNum]?.target?.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The end of a slide ("Arrow_L" or "Arrow_R", through <see cref="RoomMove.Finish"/>): hides the wall that was
    /// left, puts both walls back to rest keeping their world positions, makes the new wall current and lifts the
    /// input block with the slide-in gesture on.
    /// </summary>
    public void ArrowFinish()
    {
        areas[areaNum].SetActive(false);
        var rest = roomParent_NotMove;
        areas[areaNum].SetParent(rest);
        areas[roomNum_Move].SetParent(rest);
        areaNum = roomNum_Move;
        Block(false, true);
    }

    /// <summary>"LR": the back arrow off, then the turn arrows on; "Back": the turn arrows off, the back arrow on; anything else: nothing.</summary>
    public void Arrow_Active_Switch(string type)
    {
        switch (type)
        {
            case "LR":
                arrow_Back?.ButtonEnabled(false);
                arrow_L?.ButtonEnabled(true);
                arrow_R?.ButtonEnabled(true);
                break;
            case "Back":
                arrow_L?.ButtonEnabled(false);
                arrow_R?.ButtonEnabled(false);
                arrow_Back?.ButtonEnabled(true);
                break;
        }
    }

    private Engine.Animation.Animator RoomParentMove() =>
        roomParent_Move ?? throw new InvalidOperationException($"GameManager on '{SceneObject.Path}' has no roomParent_Move: set the animator that slides the walls.");
}
