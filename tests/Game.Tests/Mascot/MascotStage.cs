using System.Numerics;
using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.Mascot;
using RoomEscape.Game.Save;
using RoomEscape.Game.Tests.Support;
using CharacterType = RoomEscape.Game.Mascot.MascotCharacterManager.CharacterType;

namespace RoomEscape.Game.Tests.Mascot;

/// <summary>
/// A <see cref="TestGame"/> with a mascot character manager and the view "Garden" (picture "Garden", after picture
/// "Garden_After") behind the zoom object "BirdBath" on wall 0. Figures are built by <see cref="Figure"/>: inactive,
/// with a taking state "Take" that ends with its <see cref="MascotCharacter.AnimationEnd"/> event, a closed balloon
/// with its pop-up state, a separate picture on wall 0 and one view of their own.
/// </summary>
internal sealed class MascotStage : IDisposable
{
    public const double TakeMs = 300;

    public static readonly Color Walnut = Color.FromHex("#7A5135");

    public static readonly Sprite[] HintPages = [new("Cat_Hint_0", 20, 20), new("Cat_Hint_1", 20, 20), new("Cat_Hint_2", 20, 20)];

    private TestGameBuilder? builder;

    public MascotStage(SaveManager.Player? progress, Action<MascotStage> build)
    {
        Game = TestGame.Start(
            new TestGameSettings { Pictures = ["Garden", "Garden_After"], Icons = ["Seeds", "Gift", "Coffee", "CardKey"], Progress = progress },
            b =>
            {
                builder = b;
                Manager = b.Scene.Create("MascotCharacterManager").AddComponent(new MascotCharacterManager { pageMark_Default = Color.White, pageMark_Active = Walnut });
                b.Gm.mascotCharacterManager = Manager;
                Garden = b.View("Garden");
                Zoom = b.ZoomObject(b.Walls[0], "BirdBath", Garden);
                build(this);
                builder = null;
            });
    }

    public TestGame Game { get; }

    public MascotCharacterManager Manager { get; private set; } = null!;

    public SpriteRenderer Garden { get; private set; } = null!;

    public ObjectCall Zoom { get; private set; } = null!;

    /// <summary>
    /// A figure under <paramref name="parent"/> (the garden view by default) wanting <paramref name="use"/> and
    /// giving <paramref name="get"/>; a Hint figure gets three pages and marks, with "Coffee" ending its hints.
    /// </summary>
    public MascotCharacter Figure(string name, CharacterType type, string clearName, string use = "", string get = "", CharacterType nextType = CharacterType.None, SceneObject? parent = null)
    {
        var b = builder ?? throw new InvalidOperationException("Figures are built inside the stage's build step.");
        var obj = b.Scene.Create(name, parent ?? Garden.SceneObject);
        obj.AddComponent(new SpriteRenderer { Size = new Vector2(2, 2), SortingOrder = 30 });
        var states = new AnimatorController();
        states.Add(new AnimationClip("Take", TakeMs).Event(TakeMs, o => o.RequireComponent<MascotCharacter>().AnimationEnd()));

        var balloon = b.Scene.Create("Fukidashi", obj);
        var popUp = new AnimatorController();
        popUp.Add(new AnimationClip(MascotCharacter.FukidashiState, 200).Add(AnimationTrack.Scale("", new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(200, Vector3.One))));
        var inside = b.Scene.Create("Utigawa", balloon).AddComponent(new SpriteRenderer());
        var figure = obj.AddComponent(new MascotCharacter
        {
            gm = b.Gm,
            animator = obj.AddComponent(new Animator(states)),
            fukidashi = balloon,
            fukidashi_Animator = balloon.AddComponent(new Animator(popUp)),
            fukidashi_Utigawa = inside,
            type = type,
            nextType = nextType,
            clearName = clearName,
            useItemName = use,
            getItemName = get,
            animationClipName = "Take",
            view_Character = b.Scene.Create(name + "_Picture", b.Walls[0]).AddComponent(new SpriteRenderer { Enabled = false }),
            views = [b.ProgressView(b.Walls[0], "View_" + name, View.Type.None)],
        });
        if (type == CharacterType.Hint)
        {
            figure.hint_Sprites = [.. HintPages];
            figure.hint_SaveCheckName = "Coffee";
            for (var i = 0; i < HintPages.Length; i++)
            {
                figure.hint_PageMarks.Add(b.Scene.Create("PageMark_" + i, balloon).AddComponent(new SpriteRenderer()));
            }
        }

        balloon.SetActive(false);
        obj.SetActive(false);
        return figure;
    }

    /// <summary>Adds a group of figures, in stage order.</summary>
    public void Group(string name, params MascotCharacter[] figures) =>
        Manager.mascotCharacterGroups.Add(new MascotCharacterManager.MascotCharacterGroup { groupName = name, mascotCharacters = [.. figures] });

    public void ZoomIn() => Game.TapAndSettle(Zoom.SceneObject);

    /// <summary>Selects the slot holding <paramref name="item"/>.</summary>
    public void Select(string item)
    {
        var slot = Array.IndexOf(Game.Bar(), item);
        Assert.True(slot >= 0, $"{item} is not in the bar");
        Game.Items.ItemSelect(slot);
    }

    public static bool Shown(View view) => view.SceneObject.RequireComponent<SpriteRenderer>().Enabled;

    public void Dispose() => Game.Dispose();
}
