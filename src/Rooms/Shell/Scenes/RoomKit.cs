using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Items;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Puzzles;
using RoomEscape.Rooms.Shell.Feedback;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// The pieces the room is built from, so that each wall's and view's file reads like a table of its contents:
/// views (full-screen pictures named like their picture), zoom objects with their open looks, pick-ups, item-use
/// places, progress pictures and plain tap buttons. Rectangles come from the layout tables, in the pixels of the
/// 1024 × 1820 picture they sit on.
/// </summary>
public sealed class RoomKit
{
    private readonly BuildContext ctx;
    private readonly SceneObject views;
    private readonly RoomDefinition definition;
    private readonly List<(string Name, SortedList<int, MascotCharacter> Characters)> mascotGroups;
    private TapFeedbackBalloon? feedbackBalloon;

    public RoomKit(BuildContext ctx, SceneObject views, RoomDefinition definition)
    {
        this.ctx = ctx;
        this.views = views;
        this.definition = definition;
        mascotGroups = [.. definition.MascotGroups.Select(name => (name, new SortedList<int, MascotCharacter>()))];
    }

    public BuildContext Ctx => ctx;

    /// <summary>The room's mascot groups in the definition's order, each filled by the wall that holds its characters.</summary>
    public IReadOnlyList<(string Name, SortedList<int, MascotCharacter> Characters)> MascotGroups => mascotGroups;

    /// <summary>Puts a character into its group at <paramref name="order"/> (0 first on stage); the group must be one of the definition's.</summary>
    public void AddMascot(string group, int order, MascotCharacter character)
    {
        var index = mascotGroups.FindIndex(g => g.Name == group);
        if (index < 0)
        {
            throw new ArgumentException($"Mascot group \"{group}\" is not one of the room's ({string.Join(", ", definition.MascotGroups)}).", nameof(group));
        }

        mascotGroups[index].Characters.Add(order, character);
    }

    public Scene Scene => ctx.Scene;

    public GameManager Gm => ctx.Gm;

    /// <summary>The wall object named <paramref name="name"/>, one of the definition's walls.</summary>
    public SceneObject Wall(string name)
    {
        var index = definition.Walls.ToList().IndexOf(name);
        return index >= 0 ? Gm.areas[index] : throw new ArgumentException($"\"{name}\" is not one of the room's walls ({string.Join(", ", definition.Walls)}).", nameof(name));
    }

    /// <summary>
    /// A view: a hidden full-screen picture object under the views root, named <paramref name="picture"/> (its
    /// picture is chosen from the loaded room pictures when it is zoomed into). Its name and its "_After" variant,
    /// when <paramref name="hasAfter"/>, join the pictures loaded during loading.
    /// </summary>
    public SpriteRenderer View(string picture, bool hasAfter = false)
    {
        var obj = Scene.Create(picture, views);
        obj.Layer = RoomPlacement.TapLayer;
        var renderer = obj.AddComponent(new SpriteRenderer { SortingOrder = RoomPlacement.ViewOrder });
        obj.SetActive(false);
        AddRoomPicture(picture);
        if (hasAfter)
        {
            AddRoomPicture(picture + "_After");
        }

        return renderer;
    }

    /// <summary>Adds a picture name to those loaded during loading (once).</summary>
    public void AddRoomPicture(string picture)
    {
        if (!Gm.roomSprites_name.Contains(picture))
        {
            Gm.roomSprites_name.Add(picture);
        }
    }

    /// <summary>A group under <paramref name="parent"/> that comes and goes as one (a view's before or after set).</summary>
    public SceneObject Group(SceneObject parent, string name, bool active = true)
    {
        var obj = Scene.Create(name, parent);
        obj.Layer = RoomPlacement.TapLayer;
        obj.SetActive(active);
        return obj;
    }

    /// <summary>
    /// A zoom object: a tap zone at <paramref name="zone"/> under <paramref name="parent"/> (a wall or a view) whose
    /// tap runs <see cref="ObjectCall.Action"/> into <paramref name="target"/>; <paramref name="open"/> is its open
    /// look (hidden at start), drawn at its own rectangle.
    /// </summary>
    public ObjectCall Zoom(SceneObject parent, string name, PixelRect zone, SpriteRenderer target, ObjectCall.Type type = ObjectCall.Type.None, SpriteRenderer? open = null)
    {
        var obj = RoomPlacement.Place(Scene, parent, name, zone);
        var call = obj.AddComponent(new ObjectCall { type = type, target = target, open = open });
        TapZone(obj, zone, RoomPlacement.OverlayOrder + 1).click.Add(call, c => c.Action());
        return call;
    }

    /// <summary>A picture at its rectangle under <paramref name="parent"/>, hidden unless <paramref name="shown"/>.</summary>
    public SpriteRenderer Picture(SceneObject parent, string name, PixelRect r, Sprite? sprite, int order = RoomPlacement.OverlayOrder, bool shown = true)
    {
        var renderer = RoomPlacement.Picture(Scene, parent, name, r, sprite, order);
        renderer.SceneObject.SetActive(shown);
        return renderer;
    }

    /// <summary>A picture of the Objects folder, named like its file, at its rectangle.</summary>
    public SpriteRenderer Overlay(SceneObject parent, string name, PixelRect r, int order = RoomPlacement.OverlayOrder, bool shown = true) =>
        Picture(parent, name, r, ctx.Object(name), order, shown);

    /// <summary>
    /// A picture that shows itself by saved progress (a <see cref="Game.GameFlow.View"/>): its renderer starts
    /// disabled; the object's name after the first "_" is its key.
    /// </summary>
    public View ProgressPicture(SceneObject parent, string name, PixelRect r, Sprite? sprite, View.Type type, string sub = "", int order = RoomPlacement.OverlayOrder)
    {
        var renderer = RoomPlacement.Picture(Scene, parent, name, r, sprite, order);
        renderer.Enabled = false;
        return renderer.SceneObject.AddComponent(new View { type = type, sub_SearchSaveName = sub });
    }

    /// <summary>A pick-up "Get_&lt;item&gt;" drawn with its icon at <paramref name="r"/>; a tap picks it up.</summary>
    public ItemGet Pickup(SceneObject parent, string item, PixelRect r, params View[] views)
    {
        var renderer = RoomPlacement.Picture(Scene, parent, "Get_" + item, r, ctx.Picture("ItemIcon", item), RoomPlacement.ItemOrder);
        var get = renderer.SceneObject.AddComponent(new ItemGet { gm = Gm, spriteRenderer = renderer, view = views });
        TapZone(renderer.SceneObject, r, RoomPlacement.ItemOrder, renderer).click.Add(get, g => g.Get());
        return get;
    }

    /// <summary>An item-use place "Use_&lt;item&gt;" at <paramref name="zone"/>; <paramref name="used"/> is the picture shown once used (optional).</summary>
    public ItemUse UsePlace(SceneObject parent, string item, PixelRect zone, SpriteRenderer? used = null, params View[] views)
    {
        var obj = RoomPlacement.Place(Scene, parent, "Use_" + item, zone);
        var use = obj.AddComponent(new ItemUse { gm = Gm, spriteRenderer = used, view = views });
        if (used != null)
        {
            used.Enabled = false;
        }

        TapZone(obj, zone, RoomPlacement.ItemOrder);
        return use;
    }

    /// <summary>
    /// The next slot of <paramref name="gimmick"/>: an item-use place (as <see cref="UsePlace"/>) whose tap calls the
    /// gimmick's <see cref="ItemUseGimmick.Button"/> with the slot's index, added to the gimmick's slots.
    /// </summary>
    public ItemUse GimmickSlot(ItemUseGimmick gimmick, SceneObject parent, string item, PixelRect zone, SpriteRenderer? used = null, params View[] views)
    {
        var index = gimmick.items.Count;
        var slot = UsePlace(parent, item, zone, used, views);
        slot.SceneObject.RequireComponent<ButtonController>().click.Add(gimmick, g => g.Button(index));
        gimmick.items.Add(slot);
        return slot;
    }

    /// <summary>A plain tap button over a zone (puzzle keys and switches), with an optional pressed picture.</summary>
    public ButtonController Button(SceneObject parent, string name, PixelRect zone, Action<ButtonController>? bind = null, Sprite? pressed = null, int order = RoomPlacement.ItemOrder)
    {
        var obj = RoomPlacement.Place(Scene, parent, name, zone);
        var button = TapZone(obj, zone, order);
        if (pressed != null && button.spriteRenderer != null)
        {
            button.spriteRenderer.Sprite = null;
            button.pressedSprite = pressed;
        }

        bind?.Invoke(button);
        return button;
    }

    /// <summary>
    /// Makes <paramref name="obj"/> tappable over <paramref name="zone"/>: a box collider and a pressable button on
    /// its renderer (an invisible one when it has none, so the button's pressed colour has something to tint).
    /// </summary>
    public ButtonController TapZone(SceneObject obj, PixelRect zone, int order, SpriteRenderer? renderer = null)
    {
        obj.Layer = RoomPlacement.TapLayer;
        renderer ??= obj.GetComponent<SpriteRenderer>() ?? obj.AddComponent(new SpriteRenderer { SortingOrder = order, Size = RoomPlacement.Size(zone) });
        obj.AddComponent(new BoxCollider2D(RoomPlacement.Size(zone)) { SortingOrder = order });
        return obj.AddComponent(new ButtonController { gm = Gm, spriteRenderer = renderer });
    }

    /// <summary>The balloon the tap answers speak in, built with its layer on first use.</summary>
    public TapFeedbackBalloon FeedbackBalloon => feedbackBalloon ??= TapFeedbackBalloonSetup.Build(ctx);

    /// <summary>
    /// Makes <paramref name="button"/>'s taps answered (see <see cref="TapFeedback"/>): <paramref name="se"/>, a shake
    /// of <paramref name="shake"/> (none when null) and <paramref name="line"/> in the feedback balloon (none when
    /// empty), on the taps for which <paramref name="when"/> holds as the tap begins (every tap when null). Bind it
    /// after the button's own actions.
    /// </summary>
    public TapFeedback Feedback(ButtonController button, AudioManager.SE se = AudioManager.SE.No, string line = "", SceneObject? shake = null, Func<bool>? when = null, Func<string>? choose = null, double delayMs = 0)
    {
        var feedback = button.SceneObject.AddComponent(new TapFeedback { gm = Gm, se = se, line = line, shake = shake, when = when, choose = choose, delayMs = delayMs });
        if (line.Length > 0 || choose != null)
        {
            feedback.balloon = FeedbackBalloon;
        }

        return feedback.Bind(button);
    }

    /// <summary>
    /// Answers a tap on item-use place <paramref name="place"/> that its item's rules turn down: with another item
    /// selected, a soft "no", a shake of <paramref name="shake"/> and "That doesn't fit."; with nothing selected, the
    /// soft "no" and the shake alone. A fitting item is left to the place's own actions.
    /// </summary>
    public TapFeedback WrongItemFeedback(Item place, SceneObject? shake = null)
    {
        var button = place.SceneObject.RequireComponent<ButtonController>();
        return Feedback(button, AudioManager.SE.No, shake: shake,
            when: () => SelectedItem() != place.ItemName() && SelectedItem() != place.InvName(),
            choose: () => SelectedItem() == null ? string.Empty : FeedbackTexts.DoesNotFit);
    }

    /// <summary>The name of the selected inventory item, or null when nothing is selected.</summary>
    public string? SelectedItem() => Gm.itemManager?.selectItem is { Enabled: true, Sprite: { } sprite } ? sprite.Name : null;

    /// <summary>A flip-book track over the object's own sprite: the mascot frames in order, <paramref name="frameMs"/> milliseconds apart.</summary>
    public AnimationTrack FlipBook(IReadOnlyList<string> frames, double frameMs) =>
        AnimationTrack.Sprite("", [.. frames.Select((frame, i) => new Keyframe<Sprite?>(i * frameMs, ctx.Mascot(frame)))]);

    /// <summary>A local position under a picture for a point given in its pixels.</summary>
    public static Vector3 At(float px, float py) => RoomPlacement.LocalCentre(new PixelRect(px, py, 0, 0));
}
