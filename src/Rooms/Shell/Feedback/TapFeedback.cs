using System.Numerics;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Rooms.Shell.Feedback;

/// <summary>
/// The answer of a tap that changes nothing: a sound, a small sideways shake of <see cref="shake"/> (none while
/// <see cref="World.ReduceMotion"/> is on) and, when
/// <see cref="line"/> is set, a short line in the shared feedback balloon. It never records, takes or blocks
/// anything. Bound to a button with <see cref="Bind"/>, it decides on release (before the button's tap actions run)
/// whether this tap is one to answer (<see cref="when"/>), and answers after them, so it can sit beside a puzzle's own
/// actions and speak only where the puzzle turns the tap down.
/// </summary>
public sealed class TapFeedback : Component
{
    /// <summary>Length of the shake, in milliseconds.</summary>
    public const double ShakeMs = 260;

    /// <summary>How far the shake swings to each side at its start, in world units (6 picture pixels).</summary>
    public const float ShakeUnits = 0.06f;

    /// <summary>Length of one swing back and forth, in milliseconds.</summary>
    public const double SwingMs = 65;

    /// <summary>The game manager, for its audio manager; scene (looked up by tag at creation when unset).</summary>
    public GameManager? gm;

    /// <summary>The sound of the answer; <see cref="AudioManager.SE.None"/> for none.</summary>
    public AudioManager.SE se = AudioManager.SE.No;

    /// <summary>The line said in the balloon; empty for none.</summary>
    public string line = string.Empty;

    /// <summary>When set, asked on release (before the tap's own actions) for the line of this tap, in place of <see cref="line"/>; empty for none.</summary>
    public Func<string>? choose;

    /// <summary>How long after the tap the answer comes, in milliseconds (0: at once), so it can follow what the tap set moving.</summary>
    public double delayMs;

    /// <summary>What shakes; null for no shake.</summary>
    public SceneObject? shake;

    /// <summary>The balloon that says <see cref="line"/>; null for none.</summary>
    public TapFeedbackBalloon? balloon;

    /// <summary>Asked on release, before the tap's own actions: true when this tap is to be answered. Null: every tap is.</summary>
    public Func<bool>? when;

    private bool armed;
    private string armedLine = string.Empty;
    private double shakeLeftMs;
    private Vector3 shakeHome;

    /// <summary>How many times this piece has answered, since creation.</summary>
    public int Answers { get; private set; }

    /// <summary>True while the shake runs.</summary>
    public bool Shaking => shakeLeftMs > 0;

    /// <summary>Makes <paramref name="button"/>'s taps answered: decided on its release, answered after its tap actions (so bind it last).</summary>
    public TapFeedback Bind(ButtonController button)
    {
        button.down.Add(this, f => f.armed = false);
        button.up.Add(this, f => f.Arm());
        button.click.Add(this, f => f.AnswerIfArmed());
        return this;
    }

    /// <summary>Answers now: plays <see cref="se"/>, starts the shake and says <see cref="line"/>.</summary>
    public void Answer() => Answer(line);

    private void Answer(string said)
    {
        Answers++;
        gm?.AudioMGR().PlayOneShot(se);
        // Less motion: the sound and the line answer alone.
        if (shake != null && !World.ReduceMotion)
        {
            if (!Shaking)
            {
                shakeHome = shake.LocalPosition;
            }

            shakeLeftMs = ShakeMs;
        }

        if (said.Length > 0)
        {
            balloon?.Say(said, shake ?? SceneObject);
        }
    }

    protected override void OnCreate() => gm ??= GameManager.FindByTagOrNull(Scene);

    protected override void Update()
    {
        if (!Shaking || shake == null)
        {
            return;
        }

        shakeLeftMs = Math.Max(0, shakeLeftMs - World.Clock.DeltaMs);
        var elapsed = ShakeMs - shakeLeftMs;
        var swing = shakeLeftMs <= 0 ? 0 : ShakeUnits * (float)(shakeLeftMs / ShakeMs) * MathF.Sin((float)(2 * Math.PI * elapsed / SwingMs));
        shake.LocalPosition = shakeHome + new Vector3(swing, 0, 0);
    }

    // A shake cut off by the object going away must not leave it off its place.
    protected override void OnDisable()
    {
        if (Shaking && shake != null)
        {
            shake.LocalPosition = shakeHome;
        }

        shakeLeftMs = 0;
    }

    private void Arm()
    {
        armed = when?.Invoke() ?? true;
        armedLine = armed ? choose?.Invoke() ?? line : string.Empty;
    }

    private void AnswerIfArmed()
    {
        if (!armed)
        {
            return;
        }

        armed = false;
        var said = armedLine;
        if (delayMs > 0)
        {
            World.Scheduler.After(delayMs, () => Answer(said));
        }
        else
        {
            Answer(said);
        }
    }
}
