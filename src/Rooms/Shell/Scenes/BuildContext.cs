using System.Numerics;
using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Rooms.Shell.Layout;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>
/// What every part of the scene builder shares: the world, the scene being built, the game manager (made first so
/// that buttons can point at it), and helpers that place pictures and buttons by the layout tables.
/// Interface rectangles are given in 1080 × 1920 reference pixels (origin top-left, y down) and placed relative to
/// the centre of a 1080 × 1920 screen root, so the interface stays aligned with the room picture on every shape.
/// </summary>
public sealed class BuildContext
{
    /// <summary>The interface's reference size in pixels.</summary>
    public static readonly Vector2 Reference = new(1080, 1920);

    public BuildContext(World world, Scene scene, GameSetup setup, GameManager gm)
    {
        World = world;
        Scene = scene;
        Setup = setup;
        Gm = gm;
    }

    public World World { get; }

    public Scene Scene { get; }

    public GameSetup Setup { get; }

    public GameManager Gm { get; }

    /// <summary>
    /// The title whose interface folder every room shares (Assets/&lt;title&gt;/Sprites/UI): the first room's, so the
    /// bar, the panels, the memo and the hint window look alike in every room. Defaults to the game manager's title.
    /// </summary>
    public string? InterfaceTitle { get; init; }

    /// <summary>A picture of the shared interface folder (Assets/&lt;<see cref="InterfaceTitle"/>&gt;/Sprites/UI).</summary>
    public Sprite? Ui(string name) => World.Assets.GetSprite($"{RoomDefinition.AssetFolderOf(InterfaceTitle ?? Gm.title)}Sprites/UI/{name}.png");

    /// <summary>A picture of the room's own interface folder (Assets/&lt;title&gt;/Sprites/UI): its title picture.</summary>
    public Sprite? RoomUi(string name) => Picture("UI", name);

    /// <summary>A picture of the room's object folder (Assets/&lt;title&gt;/Sprites/Objects).</summary>
    public Sprite? Object(string name) => Picture("Objects", name);

    /// <summary>The mascots' speech balloon, one picture for every room (Assets/&lt;<see cref="InterfaceTitle"/>&gt;/Sprites/Mascot/Fukidashi.png).</summary>
    public Sprite? Balloon() => World.Assets.GetSprite($"{RoomDefinition.AssetFolderOf(InterfaceTitle ?? Gm.title)}Sprites/Mascot/{MascotBalloon.Picture}.png");

    /// <summary>A mascot picture (Assets/&lt;title&gt;/Sprites/Mascot).</summary>
    public Sprite? Mascot(string name) => Picture("Mascot", name);

    /// <summary>A picture of the given folder under Assets/&lt;title&gt;/Sprites, the title being the game manager's.</summary>
    public Sprite? Picture(string folder, string name) => World.Assets.GetSprite(PictureAddress(folder, name));

    /// <summary>The address of a picture of the room's sprite folder <paramref name="folder"/>.</summary>
    public string PictureAddress(string folder, string name) => $"{RoomDefinition.AssetFolderOf(Gm.title)}Sprites/{folder}/{name}.png";

    /// <summary>
    /// Keeps a picture that carries words in the player's language: <paramref name="apply"/> gets its variant whenever
    /// the language changes, and the reference on <paramref name="shown"/> (the picture loaded for the scene) passes to
    /// the follower, which gives back each picture it replaces.
    /// </summary>
    public void FollowLanguage(SceneObject holder, string address, Sprite? shown, Action<Sprite?> apply) =>
        holder.AddComponent(new LocalizedPicture { address = address, apply = apply, shown = shown, loadedIn = Localizer.For(World).Language });

    /// <summary>A root with an interface layer of the given sort order (its screen roots are made by <see cref="ScreenRoot"/>).</summary>
    public SceneObject Canvas(string name, int sortOrder, bool enabled = true)
    {
        var obj = Scene.Create(name);
        var layer = obj.AddComponent(new UiLayer(sortOrder));
        layer.Enabled = enabled;
        return obj;
    }

    /// <summary>A 1080 × 1920 group centred on its parent: the frame of reference for <see cref="Element"/>.</summary>
    public SceneObject ScreenRoot(SceneObject parent, string name)
    {
        var obj = Scene.Create(name, parent);
        obj.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, Reference));
        return obj;
    }

    /// <summary>
    /// A group as tall as the reference and as wide as the whole canvas, centred on its parent: its
    /// <see cref="Element"/> children stay centred like in a <see cref="ScreenRoot"/>, while <see cref="PinToEdge"/>
    /// and <see cref="WideElement"/> children follow the canvas's side edges on screens wider than the reference.
    /// </summary>
    public SceneObject WideScreenRoot(SceneObject parent, string name) =>
        WideElement(parent, name, new PixelRect(0, 0, Reference.X, Reference.Y));

    /// <summary>An object spanning the whole width of its <see cref="WideScreenRoot"/> at the reference rows of <paramref name="r"/>.</summary>
    public SceneObject WideElement(SceneObject parent, string name, PixelRect r)
    {
        var obj = Scene.Create(name, parent);
        obj.AddComponent(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), AnchoredPosition = new Vector2(0, Reference.Y / 2 - r.CenterY), SizeDelta = new Vector2(0, r.Height) });
        return obj;
    }

    /// <summary>
    /// Anchors an element placed at <paramref name="r"/> to the left or right edge of its <see cref="WideScreenRoot"/>,
    /// keeping its distance from that edge as in the reference (turn arrows stay at the screen's sides).
    /// </summary>
    public static void PinToEdge(SceneObject element, PixelRect r, bool right)
    {
        var rect = element.RequireComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(right ? 1 : 0, 0.5f);
        rect.AnchoredPosition = new Vector2(right ? r.CenterX - Reference.X : r.CenterX, Reference.Y / 2 - r.CenterY);
    }

    /// <summary>An object covering its whole parent (a backdrop or a full-screen block).</summary>
    public SceneObject Stretch(SceneObject parent, string name)
    {
        var obj = Scene.Create(name, parent);
        obj.AddComponent(UiRect.Stretch());
        return obj;
    }

    /// <summary>An object at a reference-pixel rectangle of its 1080 × 1920 screen root.</summary>
    public SceneObject Element(SceneObject parent, string name, PixelRect r)
    {
        var obj = Scene.Create(name, parent);
        obj.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(r.CenterX - Reference.X / 2, Reference.Y / 2 - r.CenterY), new Vector2(r.Width, r.Height)));
        return obj;
    }

    /// <summary>An image at a rectangle.</summary>
    public UiImage Image(SceneObject parent, string name, PixelRect r, Sprite? sprite, Color? color = null, bool raycast = false) =>
        Element(parent, name, r).AddComponent(new UiImage(sprite) { Color = color ?? Color.White, RaycastTarget = raycast });

    /// <summary>A text at a rectangle, in ink unless told otherwise.</summary>
    public UiText Text(SceneObject parent, string name, PixelRect r, string text, float size, Color? color = null, TextAlignment alignment = TextAlignment.Center) =>
        Element(parent, name, r).AddComponent(new UiText(text, size) { Color = color ?? Palette.Ink, Alignment = alignment });

    /// <summary>A text at a rectangle showing the text of <paramref name="key"/> in the player's language, in ink unless told otherwise.</summary>
    public UiText Label(SceneObject parent, string name, PixelRect r, string key, float size, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Text(parent, name, r, Localizer.For(World).Get(key), size, color, alignment);
        text.SceneObject.AddComponent(new LocalizedText(key));
        return text;
    }

    /// <summary>
    /// A pressable interface button at a rectangle: its picture, an optional label drawn over it (the text of the
    /// key <paramref name="label"/> in the player's language, faded with the button's look), and the action its tap fires.
    /// </summary>
    public ButtonController Button(SceneObject parent, string name, PixelRect r, Sprite? sprite, Action? onClick, string? label = null, float labelSize = 56, bool active = true)
    {
        var obj = Element(parent, name, r);
        var image = obj.AddComponent(new UiImage(sprite));
        if (label != null)
        {
            var text = Scene.Create("Label", obj);
            text.AddComponent(UiRect.Stretch());
            var labelText = text.AddComponent(new UiText(Localizer.For(World).Get(label), labelSize) { Color = Palette.Ink });
            text.AddComponent(new LocalizedText(label));
            obj.AddComponent(new LabelFollowsImage { image = image, label = labelText });
        }

        var button = obj.AddComponent(new ButtonController { gm = Gm, image = image, buttonActive = active });
        if (onClick != null)
        {
            button.click.Add(onClick);
        }

        return button;
    }

    /// <summary>
    /// Marks every text under <paramref name="root"/> (built so far) as following the player's text size
    /// (<see cref="UiText.FollowsTextScale"/>): the panels' and the hints' texts, which grow within their boxes.
    /// </summary>
    public static void FollowTextSize(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var text in root.GetComponentsInChildren<UiText>(includeInactive: true))
        {
            text.FollowsTextScale = true;
        }
    }

    /// <summary>
    /// A dim full-canvas backdrop that takes the presses aimed at what lies beneath it. It stretches over its parent
    /// (a screen root) and four times the reference beyond each side, so it covers the whole canvas at every window shape.
    /// </summary>
    public UiImage Backdrop(SceneObject parent, string name = "Backdrop", float alpha = 0.45f)
    {
        var obj = Stretch(parent, name);
        obj.RequireComponent<UiRect>().SizeDelta = Reference * 8;
        return obj.AddComponent(new UiImage { Color = Palette.Ink with { A = alpha }, RaycastTarget = true });
    }
}
