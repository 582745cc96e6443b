using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.GameFlow;

/// <summary>Zooming into objects, the single open look, and the view pictures chosen by progress.</summary>
public sealed partial class GameManager
{
    /// <summary>The object whose further view is walked into when the current image fade ends, or none (set by the back clear).</summary>
    public ObjectCall? enterTheRoom;

    /// <summary>The game manager of <paramref name="scene"/>: the component on the active object tagged "GameManager"; throws naming <paramref name="asking"/> when there is none.</summary>
    public static GameManager FindByTag(Scene scene, Component asking) =>
        FindByTagOrNull(scene)
        ?? throw new InvalidOperationException($"{asking.GetType().Name} on '{asking.SceneObject.Path}' found no active object tagged \"{TagName}\" with a GameManager.");

    /// <summary>The game manager of <paramref name="scene"/> as <see cref="FindByTag"/> finds it, or null when there is none (or no scene): for the pieces that also live where no game runs.</summary>
    public static GameManager? FindByTagOrNull(Scene? scene) =>
        scene?.FindWithTag(TagName)?.GetComponent<GameManager>();

    /// <summary>
    /// Zooms into <paramref name="objectCall"/>'s view: blocks input, pushes the object on the zoom stack, gives a
    /// view without a picture its picture by progress (the "_After" picture once the object's after key is
    /// recorded, else the initial one), and under an image fade hides what was shown and shows the view. Returns at
    /// once; the end of the fade lifts the block.
    /// </summary>
    public void ObjectCall(ObjectCall objectCall) => RunSequence(() => ZoomIn(objectCall));

    private async Task ZoomIn(ObjectCall objectCall)
    {
        var target = objectCall.target
            ?? throw new InvalidOperationException($"ObjectCall on '{objectCall.SceneObject.Path}' has no target: set the view's sprite renderer.");
        if (room_TreeNum + 1 >= room_Tree.Length)
        {
            throw new InvalidOperationException($"GameManager on '{SceneObject.Path}': room_Tree holds {room_Tree.Length} views; '{objectCall.SceneObject.Path}' would be one more. Lengthen room_Tree in the scene.");
        }

        Block(true, true);
        room_TreeNum++;
        room_Tree[room_TreeNum] = objectCall;
        if (target.Sprite == null)
        {
            var viewName = target.SceneObject.Name;
            if (SaveMGR().Check_After(objectCall.Name))
            {
                target.Sprite = RoomSprite(viewName + "_After");
                objectCall.after?.SetActive(true);
                objectCall.before?.SetActive(false);
                Log("セーブデータのクリアチェック：アフター");
            }
            else
            {
                target.Sprite = RoomSprite(viewName);
                objectCall.before?.SetActive(true);
                objectCall.after?.SetActive(false);
                Log("セーブデータのクリアチェック：初期" + objectCall.Name);
            }
        }

        await ImageFade();
        if (room_TreeNum > 0)
        {
            room_Tree[room_TreeNum - 1]?.target?.SceneObject.SetActive(false);
        }
        else
        {
            area_SpriteRenders[areaNum].SceneObject.SetActive(false);
            Arrow_Active_Switch("Back");
        }

        target.SceneObject.SetActive(true);
    }

    /// <summary>The single open look: hides the one shown (when it still exists), shows <paramref name="newTarget"/> when given, and remembers it.</summary>
    public void OpenImage_Switch(SceneObject? newTarget)
    {
        if (keep_Open is { IsDestroyed: false })
        {
            keep_Open.SetActive(false);
        }

        newTarget?.SetActive(true);
        keep_Open = newTarget;
    }

    /// <summary>The object in front: the wall shown when no view is open, else the innermost view's picture object.</summary>
    public SceneObject CameraMemo_Target() =>
        room_TreeNum == -1 || room_Tree[room_TreeNum]?.target is not { } view
            ? areas[areaNum]
            : view.SceneObject;

    /// <summary>The first loaded view picture named exactly <paramref name="name"/>, or null.</summary>
    public Sprite? RoomSprite(string name)
    {
        foreach (var sprite in roomSprites)
        {
            if (sprite != null && sprite.Name == name)
            {
                return sprite;
            }
        }

        return null;
    }
}
