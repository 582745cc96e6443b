/*
 * Checks how a button reacts to the pointer in both of its forms, as an interface image and as a
 * sprite in the room. Each test builds a Rig, which runs a one-button scene in a headless host,
 * presses at the button's centre, and then compares sprite, colour, position, fired actions and
 * log lines. The look and the actions are checked separately, because the system switch stops only
 * the actions, while an inactive button ignores the pointer altogether. The idle sprite and colour
 * are captured early and restored later, so the moment of capture matters in several tests.
 */
using System.Numerics;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Game.Tests.PlayerInput;

public class ButtonControllerTests
{
    private static readonly Sprite Idle = new("Idle", 100, 100);
    private static readonly Sprite Pressed = new("Pressed", 100, 100);
    private static readonly Sprite Other = new("Other", 100, 100);
    private static readonly Color Tint = new(0.5f, 0.6f, 0.7f, 1);
    /// <summary>
    /// The press colour replaces the idle colour and is not multiplied with it: red becomes 0.8,
    /// not 0.5 times 0.8.
    /// </summary>
    private static readonly Color PressColor = new(0.8f, 0.8f, 0.8f, 1);
    /// <summary>
    /// White with zero alpha keeps nothing of the idle colour, so the button has to remember that
    /// colour itself to bring it back.
    /// </summary>
    private static readonly Color Hidden = new(1, 1, 1, 0);

    public enum Kind
    {
        Interface,
        RoomSprite,
    }

    /// <summary>
    /// One button named "Button_1" in a scene with a game manager: an interface image on a layer, or a sprite on
    /// layer 7 seen by the main camera. Its element starts with sprite <see cref="Idle"/> and colour
    /// <see cref="Tint"/>; its actions write "down", "up" and "click" into <see cref="Calls"/>.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(Kind kind, float? pressOffsetY = null, Sprite? pressedSprite = null, Action<ButtonController>? beforeLive = null)
        {
            // Only null picks the default for the kind; an offset of 0 is a real value that tests
            // pass to get a press without movement.
            Offset = pressOffsetY ?? (kind == Kind.Interface ? 10 : 0.25f);
            // Both variables are set by the scene factory, which must have run by the time the
            // host is built, as the constructor reads them right after.
            ButtonController? button = null;
            GameManager? gm = null;
            Host = new HeadlessHost(new SceneRegistry().Add("T", _ =>
            {
                var scene = new Scene("T");
                var gmObject = scene.Create("GameManager");
                gmObject.Tag = GameManager.TagName;
                gm = gmObject.AddComponent(new GameManager());
                scene.Create("Camera").AddComponent(new Camera { IsMain = true });
                button = new ButtonController { gm = gm, pressedSprite = pressedSprite, pressOffsetY = Offset };
                SceneObject obj;
                if (kind == Kind.Interface)
                {
                    var layer = scene.Create("Canvas");
                    layer.AddComponent(new UiLayer(1));
                    obj = scene.Create("Button_1", layer);
                    obj.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(30, 40), new Vector2(200, 200)));
                    button.image = obj.AddComponent(new UiImage(Idle) { Color = Tint });
                }
                else
                {
                    obj = scene.Create("Button_1");
                    obj.Layer = 7;
                    obj.LocalPosition = new Vector3(1, 2, 0.5f);
                    button.spriteRenderer = obj.AddComponent(new SpriteRenderer(Idle) { Color = Tint });
                    obj.AddComponent(new BoxCollider2D(new Vector2(2, 2)));
                }

                obj.AddComponent(button);
                button.down.Add(() => Calls.Add("down"));
                button.up.Add(() => Calls.Add("up"));
                button.click.Add(() => Calls.Add("click"));
                // Runs when the button is attached and has its recording actions but the scene is
                // not yet live. Changes made here act as the scene's starting state, and actions
                // added here come after the recording ones.
                beforeLive?.Invoke(button);
                return scene;
            }), "T");
            Button = button!;
            Gm = gm!;
            // Taken once, in the idle position. The default offsets are small against the element
            // (10 of 200 pixels, 0.25 of 2 units), so this point still hits the button while it is
            // pressed.
            Centre = ScreenLocator.Center(Host.World, Button.SceneObject)!.Value;
            // Lines from the start are dropped so that tests can compare the whole log exactly.
            Host.Log.Clear();
        }

        public HeadlessHost Host { get; }

        /// <summary>The press offset: 10 interface pixels, or a quarter of a world unit, unless given.</summary>
        public float Offset { get; }

        public ButtonController Button { get; }

        public GameManager Gm { get; }

        public List<string> Calls { get; } = new();

        public Vector2 Centre { get; }

        public Sprite? Sprite => Button.spriteRenderer?.Sprite ?? Button.image!.Sprite;

        public Color Color => Button.spriteRenderer?.Color ?? Button.image!.Color;

        /// <summary>The element's local position: the anchored position of an interface element, else the object's.</summary>
        public Vector2 Position => Button.image != null
            ? Button.SceneObject.GetComponent<UiRect>()!.AnchoredPosition
            : new Vector2(Button.SceneObject.LocalPosition.X, Button.SceneObject.LocalPosition.Y);

        /// <summary>
        /// These values repeat the positions given in the constructor and must be changed together
        /// with them.
        /// </summary>
        public Vector2 Home => Button.image != null ? new Vector2(30, 40) : new Vector2(1, 2);

        public void Press() => Host.PressAt(Centre);

        public void Release() => Host.ReleaseAt(Centre);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The cases vary the kind, the system switch, the offset and whether there is a pressed
    /// sprite. Without one the idle sprite stays, and with offset 0 the button does not move.
    /// </summary>
    [Theory]
    [InlineData(Kind.Interface, true, 10f, true)]
    [InlineData(Kind.Interface, false, 10f, true)]
    [InlineData(Kind.Interface, true, 0f, false)]
    [InlineData(Kind.RoomSprite, true, 0.25f, true)]
    [InlineData(Kind.RoomSprite, false, 0.25f, false)]
    [InlineData(Kind.RoomSprite, true, 0f, true)]
    public void A_press_and_release_show_the_pressed_look_and_fire_only_while_the_system_buttons_are_on(Kind kind, bool systemButtons, float offset, bool withPressedSprite)
    {
        using var r = new Rig(kind, offset, withPressedSprite ? Pressed : null);
        r.Gm.systemButtonActive = systemButtons;

        r.Press();

        Assert.Equal(withPressedSprite ? Pressed : Idle, r.Sprite);
        Assert.Equal(PressColor, r.Color);
        // A press moves the element down: the image goes from (30, 40) to (30, 30) with offset 10,
        // the sprite from (1, 2) to (1, 1.75) with 0.25.
        Assert.Equal(r.Home - new Vector2(0, offset), r.Position);

        r.Release();

        Assert.Equal(Idle, r.Sprite);
        Assert.Equal(Tint, r.Color);
        Assert.Equal(r.Home, r.Position);
        // With the system buttons off none of the actions fires, yet the look has changed and the
        // three log lines are written all the same.
        Assert.Equal(systemButtons ? ["down", "up", "click"] : [], r.Calls);
        Assert.Equal(["DownButton_1", "UpButton_1", "ClickButton_1"], r.Host.LogLines);
    }

    [Theory]
    [InlineData(Kind.Interface, true)]
    [InlineData(Kind.Interface, false)]
    [InlineData(Kind.RoomSprite, true)]
    [InlineData(Kind.RoomSprite, false)]
    public void Release_brings_back_the_sprite_taken_at_creation_even_after_another_component_changed_it(Kind kind, bool whileHeld)
    {
        using var r = new Rig(kind, pressedSprite: Pressed);
        // Plays the part of another component that sets the sprite without telling the button.
        void ChangeSprite()
        {
            if (r.Button.image != null)
            {
                r.Button.image.Sprite = Other;
            }
            else
            {
                r.Button.spriteRenderer!.Sprite = Other;
            }
        }

        // The change comes either before the press or during it. In both cases the release sets
        // Idle, so the button neither reads the sprite again when pressed nor keeps the foreign
        // one.
        if (!whileHeld)
        {
            ChangeSprite();
        }

        r.Press();
        Assert.Equal(Pressed, r.Sprite);
        if (whileHeld)
        {
            ChangeSprite();
        }

        r.Release();

        Assert.Equal(Idle, r.Sprite);
    }

    [Theory]
    [InlineData(Kind.Interface)]
    [InlineData(Kind.RoomSprite)]
    public void A_button_made_inactive_while_held_keeps_its_pressed_look_until_pressed_and_released_again(Kind kind)
    {
        using var r = new Rig(kind, pressedSprite: Pressed);
        var pressedAt = r.Home - new Vector2(0, r.Offset);
        r.Press();

        // Made inactive in mid-press, the button ignores the release: there is no "up", no "click"
        // and no further log line, and nothing undoes the pressed sprite and offset.
        r.Button.ButtonEnabled(false);
        r.Release();

        Assert.Equal(Pressed, r.Sprite);
        Assert.Equal(pressedAt, r.Position);
        // Only the colour reacts to being made inactive.
        Assert.Equal(Hidden, r.Color);
        Assert.Equal(["down"], r.Calls);
        Assert.Equal(["DownButton_1"], r.Host.LogLines);

        // Inactive, it ignores the pointer entirely.
        r.Host.TapAt(r.Centre);
        Assert.Equal(["down"], r.Calls);
        Assert.Equal(Hidden, r.Color);

        // Enabling restores the colour alone; the sprite and the position wait for the next full
        // press and release.
        r.Button.ButtonEnabled(true);
        Assert.Equal(Tint, r.Color);
        Assert.Equal(Pressed, r.Sprite);
        Assert.Equal(pressedAt, r.Position);

        r.Host.TapAt(r.Centre);
        Assert.Equal(Idle, r.Sprite);
        // The new press starts from the shifted position, but the release returns to the true
        // home. Offsets do not add up over an interrupted press.
        Assert.Equal(r.Home, r.Position);
        Assert.Equal(Tint, r.Color);
        // The first "down" is from the interrupted press, the other three from the complete tap.
        Assert.Equal(["down", "down", "up", "click"], r.Calls);
    }

    [Fact]
    public void An_action_that_disables_its_button_sees_the_previous_look_and_the_look_steps_still_run()
    {
        Color? seen = null;
        // The action stores the colour it finds and then disables its own button while the press
        // is still being handled.
        using var r = new Rig(Kind.Interface, pressedSprite: Pressed, beforeLive: b => b.down.Add(b, x =>
        {
            seen = x.image!.Color;
            x.ButtonEnabled(false);
        }));

        r.Press();

        // Actions run before the look changes, so the action still sees Tint. The look steps that
        // follow overwrite the hidden colour with the press colour, although the button is now
        // inactive.
        Assert.Equal(Tint, seen);
        Assert.Equal(PressColor, r.Color);
        Assert.Equal(Pressed, r.Sprite);
        Assert.Equal(["DownButton_1"], r.Host.LogLines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ButtonEnabled_before_creation_captures_the_idle_colour_then_and_never_again(bool enabled)
    {
        var early = new Color(0.2f, 0.3f, 0.4f, 1);
        // The colour is set to early, ButtonEnabled is called, and the colour is changed again,
        // all before the scene is live. This separates a capture at the call from one at creation.
        using var r = new Rig(Kind.Interface, beforeLive: b =>
        {
            b.image!.Color = early;
            b.ButtonEnabled(enabled);
            b.image.Color = new Color(0.9f, 0.1f, 0.1f, 1);
        });

        Assert.Equal(early, r.Button.DefaultColor());
        // Enabling a button that was not inactive leaves the later colour in place, while
        // disabling hides it. The captured colour is early either way.
        Assert.Equal(enabled ? new Color(0.9f, 0.1f, 0.1f, 1) : Hidden, r.Color);

        // If disabling captured the colour anew, black would come back here instead of early.
        r.Button.image!.Color = Color.Black;
        r.Button.ButtonEnabled(false);
        r.Button.ButtonEnabled(true);

        Assert.Equal(early, r.Button.DefaultColor());
        Assert.Equal(early, r.Color);
    }

    [Theory]
    [InlineData(Kind.Interface)]
    [InlineData(Kind.RoomSprite)]
    public void A_button_inactive_in_the_scene_is_hidden_and_ignores_the_pointer_until_enabled(Kind kind)
    {
        // The flag is set directly, without ButtonEnabled, so hiding the button and capturing its
        // colour are left to its creation.
        using var r = new Rig(kind, pressedSprite: Pressed, beforeLive: b => b.buttonActive = false);

        Assert.Equal(Hidden, r.Color);
        r.Host.TapAt(r.Centre);
        Assert.Equal(Idle, r.Sprite);
        Assert.Empty(r.Calls);
        // An inactive button does not even write the log lines that appear when only the system
        // buttons are off.
        Assert.Empty(r.Host.LogLines);

        r.Button.ButtonEnabled(true);
        // The idle colour must have been captured before the button was hidden, or enabling it
        // would bring back the transparent white.
        Assert.Equal(Tint, r.Color);
        r.Host.TapAt(r.Centre);
        Assert.Equal(["down", "up", "click"], r.Calls);
    }

    [Fact]
    public void ButtonEnabled_true_on_a_button_never_inactive_keeps_the_colour_it_had()
    {
        using var r = new Rig(Kind.RoomSprite);

        // With nothing to restore, the call must leave the element's colour as it is and still
        // report Tint as the default.
        r.Button.ButtonEnabled(true);

        Assert.Equal(Tint, r.Color);
        Assert.Equal(Tint, r.Button.DefaultColor());
    }
}
