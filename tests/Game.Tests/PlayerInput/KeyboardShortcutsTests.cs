/*
 * Holds the keyboard shortcuts to one rule: a key does what a tap on its button would do, down to
 * the log lines, and does nothing where that button can't be reached. A private Rig builds a scene
 * of layered canvases whose buttons note their names in Clicks, and Record returns the clicks and
 * log lines that an action caused. The main theory runs a tap and a key in two rigs under the same
 * Condition and compares the records. The rest covers closing panels, covered buttons, a held
 * pointer and several keys in one frame.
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

public class KeyboardShortcutsTests
{
    public enum Condition
    {
        /// <summary>Nothing covers the buttons.</summary>
        Open,

        /// <summary>The game manager's system-button flag is off: looks and log lines, no actions.</summary>
        SystemButtonsOff,

        /// <summary>The input block covers the screen.</summary>
        Blocked,

        /// <summary>Something the host draws over the scene has the pointer.</summary>
        Captured,
    }

    /// <summary>
    /// A 540 × 960 screen with the bar's buttons on layer 10 (turn arrows at the sides, back arrow and eight slots at
    /// the bottom, hint at the top right), an item panel on layer 20 whose backdrop closes it when tapped, a settings
    /// panel on layer 50 with a backdrop that only swallows presses, both closed, and an input block on layer 1000.
    /// Every button's tap writes its name into <see cref="Clicks"/>; the shortcuts sit on the game manager's object.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public static readonly string[] SlotNames = Enumerable.Range(0, 8).Select(i => "Slot_" + i).ToArray();

        public Rig()
        {
            Host = new HeadlessHost(new SceneRegistry().Add("K", _ => Build()), "K", new HeadlessHostOptions { ScreenWidth = 540, ScreenHeight = 960 });
            // Lines written while the scene starts are dropped, so the log holds only what a key
            // or tap causes.
            Host.Log.Clear();
        }

        public HeadlessHost Host { get; }

        public List<string> Clicks { get; } = new();

        public GameManager Gm { get; private set; } = null!;

        public KeyboardShortcuts Keys { get; private set; } = null!;

        public SceneObject ItemPanel { get; private set; } = null!;

        public SceneObject SettingPanel { get; private set; } = null!;

        public UiImage Block { get; private set; } = null!;

        /// <summary>
        /// Clears both records, runs the action and hands back copies. The copies matter: the next
        /// call empties the same list and log, and an earlier result has to survive that.
        /// </summary>
        public (string[] Clicks, string[] Log) Record(Action act)
        {
            Clicks.Clear();
            Host.Log.Clear();
            act();
            return (Clicks.ToArray(), Host.LogLines.ToArray());
        }

        public void Apply(Condition condition)
        {
            // Open has no case because the rig starts that way.
            switch (condition)
            {
                case Condition.SystemButtonsOff:
                    Gm.systemButtonActive = false;
                    break;
                case Condition.Blocked:
                    Block.Enabled = true;
                    break;
                case Condition.Captured:
                    Host.World.PointerDispatcher.Captured = true;
                    break;
            }
        }

        private Scene Build()
        {
            var scene = new Scene("K");
            var gmObject = scene.Create("GameManager");
            gmObject.Tag = GameManager.TagName;
            // Has to come before the canvases, because Button and the backdrop pass Gm to the
            // controllers they make.
            Gm = gmObject.AddComponent(new GameManager());
            scene.Create("Camera").AddComponent(new Camera { IsMain = true });

            var bar = Canvas(scene, "Canvas_Bottom", 10);
            var arrowL = Button(bar, "Arrow_L", new Vector2(0, 0.5f), new Vector2(80, 0));
            var arrowR = Button(bar, "Arrow_R", new Vector2(1, 0.5f), new Vector2(-80, 0));
            var back = Button(bar, "Arrow_Back", new Vector2(0.5f, 0), new Vector2(0, 400));
            var hint = Button(bar, "Button_Hint", new Vector2(1, 1), new Vector2(-100, -100));
            var slots = new SceneObject?[8];
            for (var i = 0; i < 8; i++)
            {
                // Centres 125 apart and a width of 110 leave 15 between neighbours, so a tap on
                // one slot can't land on the next; the last centre is at 975.
                slots[i] = Button(bar, SlotNames[i], new Vector2(0, 0), new Vector2(100 + i * 125, 150), 110);
            }

            var itemLayer = Canvas(scene, "Canvas_ItemPanel", 20);
            ItemPanel = scene.Create("ItemPanel", itemLayer);
            ItemPanel.AddComponent(UiRect.Stretch());
            var backdrop = scene.Create("Backdrop", ItemPanel);
            backdrop.AddComponent(UiRect.Stretch());
            var backdropImage = backdrop.AddComponent(new UiImage());
            Closing(backdrop.AddComponent(new ButtonController { gm = Gm, image = backdropImage }), "Backdrop", ItemPanel);
            var itemClose = Button(ItemPanel, "Button_ItemPanelClose", new Vector2(0.5f, 0.5f), new Vector2(300, 300));
            // Button has already made this one record its name; the null keeps Closing from
            // recording it twice.
            Closing(itemClose.GetComponent<ButtonController>()!, null, ItemPanel);
            ItemPanel.SetActive(false);

            var settingLayer = Canvas(scene, "Canvas_Setting", 50);
            SettingPanel = scene.Create("SettingPanel", settingLayer);
            SettingPanel.AddComponent(UiRect.Stretch());
            var cover = scene.Create("Cover", SettingPanel);
            cover.AddComponent(UiRect.Stretch());
            cover.AddComponent(new UiImage());
            var settingClose = Button(SettingPanel, "Button_SettingClose", new Vector2(0.5f, 0.5f), new Vector2(300, 300));
            Closing(settingClose.GetComponent<ButtonController>()!, null, SettingPanel);
            SettingPanel.SetActive(false);

            var blockLayer = Canvas(scene, "Canvas_Block", 1000);
            var block = scene.Create("Block", blockLayer);
            block.AddComponent(UiRect.Stretch());
            // Fully transparent but still a target for presses once enabled, which is how it
            // blocks the layers below it.
            Block = block.AddComponent(new UiImage { Color = Color.Clear });
            Block.Enabled = false;

            // Added last, when the objects it refers to exist. The slots array follows the digit
            // keys: index 0 belongs to Alpha1.
            Keys = gmObject.AddComponent(new KeyboardShortcuts
            {
                arrowLeft = arrowL,
                arrowRight = arrowR,
                arrowBack = back,
                hintButton = hint,
                slots = slots,
                // Listed lowest first on purpose: the layer's sort order decides, not the order here.
                closeButtons = [settingClose, itemClose],
            });
            return scene;
        }

        private static SceneObject Canvas(Scene scene, string name, int order)
        {
            var canvas = scene.Create(name);
            canvas.AddComponent(new UiLayer(order));
            return canvas;
        }

        /// <summary>
        /// The name serves twice, as the object's name, by which Host.Tap finds it, and as the
        /// entry in Clicks, so expected clicks can be written as object names.
        /// </summary>
        private SceneObject Button(SceneObject parent, string name, Vector2 anchor, Vector2 at, float size = 140)
        {
            var obj = parent.Scene!.Create(name, parent);
            obj.AddComponent(UiRect.At(anchor, at, new Vector2(size, size)));
            var image = obj.AddComponent(new UiImage());
            var button = obj.AddComponent(new ButtonController { gm = Gm, image = image });
            button.click.Add(() => Clicks.Add(name));
            return obj;
        }

        /// <summary>
        /// Adds the closing after any handlers already present, and after the name if one is given.
        /// The backdrop needs the name because it isn't made by Button.
        /// </summary>
        private void Closing(ButtonController button, string? name, SceneObject panel)
        {
            if (name != null)
            {
                button.click.Add(() => Clicks.Add(name));
            }

            button.click.Add(() => panel.SetActive(false));
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Digits run one ahead of the slots: Alpha1 is Slot_0 and Alpha8 is Slot_7. Three slots stand
    /// for the row of eight, and Escape and Backspace share the back arrow.
    /// </summary>
    private static readonly (Key Key, string Button)[] KeyTable =
    [
        (Key.Left, "Arrow_L"),
        (Key.Right, "Arrow_R"),
        (Key.Escape, "Arrow_Back"),
        (Key.Backspace, "Arrow_Back"),
        (Key.Alpha1, "Slot_0"),
        (Key.Alpha5, "Slot_4"),
        (Key.Alpha8, "Slot_7"),
        (Key.H, "Button_Hint"),
    ];

    public static TheoryData<Key, string, Condition> KeysUnderEveryCondition()
    {
        var data = new TheoryData<Key, string, Condition>();
        foreach (var (key, button) in KeyTable)
        {
            // Eight keys under four conditions give 32 cases. A new Condition joins by itself and
            // is expected to silence the key, since the switch in the theory sends it to the
            // default branch.
            foreach (var condition in Enum.GetValues<Condition>())
            {
                data.Add(key, button, condition);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(KeysUnderEveryCondition))]
    public void A_key_does_exactly_what_a_tap_on_its_button_does(Key key, string button, Condition condition)
    {
        // Separate rigs, so that nothing the tap changes can affect the key.
        using var tapped = new Rig();
        tapped.Apply(condition);
        var byTap = tapped.Record(() => tapped.Host.Tap(button));

        using var keyed = new Rig();
        keyed.Apply(condition);
        var byKey = keyed.Record(() => keyed.Host.PressKey(key));

        Assert.Equal(byTap.Clicks, byKey.Clicks);
        Assert.Equal(byTap.Log, byKey.Log);
        // The records would also be equal if neither input did anything, so the outcome is spelled
        // out for the conditions as well.
        switch (condition)
        {
            case Condition.Open:
                Assert.Equal([button], byKey.Clicks);
                break;
            case Condition.SystemButtonsOff:
                Assert.Empty(byKey.Clicks);
                Assert.Equal(["Down" + button, "Up" + button, "Click" + button], byKey.Log);
                break;
            default:
                Assert.Empty(byKey.Clicks);
                Assert.Empty(byKey.Log);
                break;
        }
    }

    /// <summary>
    /// Three presses work down the layers: the settings panel on 50, then the item panel on 20,
    /// and, with no panel left open, the back arrow.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void Going_back_closes_the_topmost_open_panel_by_its_close_button_before_the_back_arrow(Key key)
    {
        using var r = new Rig();
        r.ItemPanel.SetActive(true);
        r.SettingPanel.SetActive(true);

        Assert.Equal(["Button_SettingClose"], r.Record(() => r.Host.PressKey(key)).Clicks);
        Assert.False(r.SettingPanel.ActiveSelf);
        Assert.True(r.ItemPanel.ActiveSelf);

        Assert.Equal(["Button_ItemPanelClose"], r.Record(() => r.Host.PressKey(key)).Clicks);
        Assert.False(r.ItemPanel.ActiveSelf);

        Assert.Equal(["Arrow_Back"], r.Record(() => r.Host.PressKey(key)).Clicks);
    }

    /// <summary>
    /// The block on layer 1000 covers the close button, and the key must not fall through to the
    /// back arrow either; the empty log shows that no button was even pressed.
    /// </summary>
    [Fact]
    public void Going_back_does_nothing_while_the_open_panel_cannot_be_closed_by_a_tap()
    {
        using var r = new Rig();
        r.ItemPanel.SetActive(true);
        r.Block.Enabled = true;

        Assert.Empty(r.Record(() => r.Host.PressKey(Key.Escape)).Log);
        Assert.True(r.ItemPanel.ActiveSelf);
    }

    /// <summary>
    /// The open item panel on layer 20 covers the bar on layer 10. The key is tied to its own
    /// button and does not pass the tap on to whatever lies on top.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, "Arrow_L")]
    [InlineData(Key.Alpha3, "Slot_2")]
    public void A_key_whose_button_is_covered_does_nothing_even_where_a_tap_would_reach_the_cover(Key key, string button)
    {
        using var r = new Rig();
        r.ItemPanel.SetActive(true);

        Assert.Empty(r.Record(() => r.Host.PressKey(key)).Log);
        Assert.True(r.ItemPanel.ActiveSelf);

        // The tap at the same place lands on the panel's backdrop, which closes the panel.
        Assert.Equal(["Backdrop"], r.Record(() => r.Host.Tap(button)).Clicks);
        Assert.False(r.ItemPanel.ActiveSelf);
    }

    /// <summary>
    /// The pointer holds the right arrow while a key taps the left one. The key's down, up and
    /// click fall between the pointer's down and up, and the held press still ends in a click.
    /// </summary>
    [Fact]
    public void A_key_leaves_a_press_held_by_the_pointer_to_finish_on_its_own()
    {
        using var r = new Rig();
        var right = ScreenLocator.Center(r.Host.World, r.Host.Find("Arrow_R"))!.Value;

        var log = r.Record(() =>
        {
            r.Host.PressAt(right);
            r.Host.PressKey(Key.Left);
            r.Host.ReleaseAt(right);
        }).Log;

        Assert.Equal(["DownArrow_R", "DownArrow_L", "UpArrow_L", "ClickArrow_L", "UpArrow_R", "ClickArrow_R"], log);
        Assert.Null(r.Host.World.PointerDispatcher.Pressed);
    }

    [Fact]
    public void Several_keys_in_one_frame_each_tap_their_button_in_the_documented_order()
    {
        using var r = new Rig();
        var clicks = r.Record(() =>
        {
            // Queued in the reverse of the expected order, so the result shows an order set by the
            // shortcuts and not by arrival. A single frame handles all five; with no panel open,
            // Escape goes to the back arrow.
            foreach (var key in new[] { Key.H, Key.Alpha2, Key.Escape, Key.Right, Key.Left })
            {
                r.Host.World.QueueKey(key, true);
            }

            r.Host.RunFrames(1);
        }).Clicks;

        Assert.Equal(["Arrow_L", "Arrow_R", "Arrow_Back", "Slot_1", "Button_Hint"], clicks);
    }
}
