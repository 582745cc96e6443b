using RoomEscape.Engine.Animation;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// Two butterflies, a clue that records nothing. Each tap shows the next of three patterns (0, 1, 2, 0, ...): pattern
/// p gives both wings of the left butterfly colour p of <see cref="colors_L"/>, both wings of the right one colour p
/// of <see cref="colors_R"/>, and all six scale-mark pictures sprite p of <see cref="rinpun"/>. Each showing plays the
/// flight state "Move" from its start and the wing beat (the first clip player, 1000 ms later the second); the start
/// step runs the wing beat once more. The butterflies bind <see cref="MonshiroSwitch"/>.
/// </summary>
public sealed class Coffee_Reading : Component
{
    /// <summary>The pictures, as indices into <see cref="spriteRenderers"/>: L and R are the two butterflies, Hane their wings, Rinpun their scale marks.</summary>
    public new enum Name
    {
        Head = 0,
        Monshiro_L_Hane_L = 1,
        Monshiro_L_Hane_R = 2,
        Monshiro_L_Rinpun_1 = 3,
        Monshiro_L_Rinpun_2 = 4,
        Monshiro_L_Rinpun_3 = 5,
        Monshiro_R_Hane_L = 6,
        Monshiro_R_Hane_R = 7,
        Monshiro_R_Rinpun_1 = 8,
        Monshiro_R_Rinpun_2 = 9,
        Monshiro_R_Rinpun_3 = 10,
    }

    /// <summary>The flight state of <see cref="move_Anim"/>.</summary>
    public const string MoveState = "Move";

    /// <summary>The time between the two wing-beat clips, in milliseconds.</summary>
    public const double WingBeatGapMs = 1000;

    private static readonly Name[] LeftWings = [Name.Monshiro_L_Hane_L, Name.Monshiro_L_Hane_R];
    private static readonly Name[] RightWings = [Name.Monshiro_R_Hane_L, Name.Monshiro_R_Hane_R];
    private static readonly Name[] ScaleMarks =
    [
        Name.Monshiro_L_Rinpun_1, Name.Monshiro_L_Rinpun_2, Name.Monshiro_L_Rinpun_3,
        Name.Monshiro_R_Rinpun_1, Name.Monshiro_R_Rinpun_2, Name.Monshiro_R_Rinpun_3,
    ];

    /// <summary>The game manager; found by tag on creation.</summary>
    public GameManager? gm;

    /// <summary>The pictures by <see cref="Name"/>.</summary>
    public List<SpriteRenderer> spriteRenderers = new();

    /// <summary>The animator of the flight, with the state "Move".</summary>
    public Animator? move_Anim;

    /// <summary>Wing colour of the left butterfly, per pattern.</summary>
    public List<Color> colors_L = new();

    /// <summary>Wing colour of the right butterfly, per pattern.</summary>
    public List<Color> colors_R = new();

    /// <summary>The wing picture, given to the four wings on creation.</summary>
    public Sprite? hane;

    /// <summary>The scale-mark picture per pattern.</summary>
    public List<Sprite?> rinpun = new();

    /// <summary>The two clip players of the wing beat, played 1000 ms apart.</summary>
    public List<ClipPlayer> hane_Anim = new();

    /// <summary>The pattern the next tap shows; starts at 0.</summary>
    public int count;

    /// <summary>The last pattern index.</summary>
    public readonly int maxValue = 2;

    /// <summary>Creation: finds the game manager; the four wings take the wing picture.</summary>
    protected override void OnCreate()
    {
        gm = GameManager.FindByTag(Scene, this);
        foreach (var wing in LeftWings.Concat(RightWings))
        {
            Picture(wing).Sprite = hane;
        }
    }

    /// <summary>Each showing: "Move" from its start, then the wing beat.</summary>
    protected override void OnEnable()
    {
        move_Anim?.Play(MoveState, 0, 0);
        HaneAnimationPlay();
    }

    /// <summary>The start step runs the wing beat once more (so the first showing starts it twice in a row).</summary>
    protected override void Start() => HaneAnimationPlay();

    /// <summary>The wing beat: plays the first clip player, and 1000 ms later the second. Returns at once.</summary>
    public void HaneAnimationPlay() => RunSequence(WingBeat);

    private async Task WingBeat()
    {
        if (hane_Anim.Count > 0)
        {
            hane_Anim[0].Play();
        }

        await Wait(WingBeatGapMs);
        if (hane_Anim.Count > 1)
        {
            hane_Anim[1].Play();
        }
    }

    /// <summary>Tap: shows pattern <see cref="count"/> (wing colours and scale marks) and moves on to the next, back to 0 after <see cref="maxValue"/>.</summary>
    public void MonshiroSwitch()
    {
        var p = count;
        foreach (var wing in LeftWings)
        {
            Picture(wing).Color = colors_L[p];
        }

        foreach (var wing in RightWings)
        {
            Picture(wing).Color = colors_R[p];
        }

        foreach (var mark in ScaleMarks)
        {
            Picture(mark).Sprite = rinpun[p];
        }

        count = p < maxValue ? p + 1 : 0;
    }

    /// <summary>An animation event of the flight; it has nothing to finish.</summary>
    public void AnimationEnd()
    {
    }

    private SpriteRenderer Picture(Name name)
    {
        var i = (int)name;
        return i < spriteRenderers.Count
            ? spriteRenderers[i]
            : throw new InvalidOperationException($"Coffee_Reading on '{SceneObject.Path}' has no picture for {name}: give spriteRenderers one entry per Coffee_Reading.Name.");
    }
}
