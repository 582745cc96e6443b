using System.Text;
using RoomEscape.Testing;
using RoomEscape.Engine.Input;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.PlayerInput;

namespace RoomEscape.Host.Tests.Input;

/// <summary>The desktop keys on the real first room, each against a tap on its button.</summary>
public class KeyboardOnGameTests
{
    public enum Setup
    {
        /// <summary>The title screen, with the how-to-play panel opened from it.</summary>
        TitleHowToPlay,

        /// <summary>The room, first wall, nothing open.</summary>
        Room,

        /// <summary>The room, zoomed into the menu board.</summary>
        Zoomed,

        /// <summary>The room with the settings panel open.</summary>
        Settings,

        /// <summary>The room with an item just picked up: it is selected and its panel is open.</summary>
        ItemPanel,

        /// <summary>The room with a selected item and its panel closed.</summary>
        ItemSelected,

        /// <summary>The room with the hint window open.</summary>
        HintWindow,
    }

    /// <summary>The game at 540 × 960, in <paramref name="setup"/>, with its keyboard shortcuts.</summary>
    private static HeadlessHost Start(Setup setup)
    {
        var host = GameHost.Start();
        Shortcuts(host);
        if (setup == Setup.TitleHowToPlay)
        {
            host.Advance(2500);
            host.Tap("Button_HowToPlay");
            host.Advance(1000);
            return host;
        }

        host.PlayNewGame();
        switch (setup)
        {
            case Setup.Zoomed:
                host.Tap("Obj_Menu");
                break;
            case Setup.Settings:
                host.Tap("Button_Setting");
                break;
            case Setup.ItemPanel:
            case Setup.ItemSelected:
                host.Gm().itemManager!.ItemGet("Coffee", null);
                host.Advance(500);
                if (setup == Setup.ItemSelected)
                {
                    host.Tap("Button_ItemPanelClose");
                }

                break;
            case Setup.HintWindow:
                host.Tap("Button_Hint");
                break;
        }

        host.Advance(1500);
        return host;
    }

    /// <summary>
    /// The scene's keyboard shortcuts. NOTE: until the scene builder puts them on the game manager's object, the
    /// test attaches the same wiring itself; once the scene has them, this finds the scene's own.
    /// </summary>
    private static KeyboardShortcuts Shortcuts(HeadlessHost host)
    {
        var scene = host.World.CurrentScene!;
        foreach (var o in scene.Walk(activeOnly: false))
        {
            if (o.GetComponent<KeyboardShortcuts>() is { } own)
            {
                return own;
            }
        }

        SceneObject Named(string name) => scene.Find(name, activeOnly: false) ?? throw new InvalidOperationException($"no \"{name}\" in the scene");
        return host.Gm().SceneObject.AddComponent(new KeyboardShortcuts
        {
            arrowLeft = Named("Arrow_L"),
            arrowRight = Named("Arrow_R"),
            arrowBack = Named("Arrow_Back"),
            hintButton = Named("Button_Hint"),
            slots = Enumerable.Range(0, 8).Select(i => (SceneObject?)Named("Slot_" + i)).ToArray(),
            closeButtons = [Named("Button_SettingClose"), Named("Button_HowToPlayClose"), Named("Button_ItemPanelClose"), Named("Button_HintClose")],
        });
    }

    /// <summary>What the player can tell about the game: where they look, what is open and selected, and which buttons reacted.</summary>
    private static string State(HeadlessHost host, int logFrom)
    {
        var gm = host.Gm();
        var scene = host.World.CurrentScene!;
        bool Open(string name) => scene.Find(name) != null;
        var text = new StringBuilder();
        text.Append($"wall {gm.areaNum}, view depth {gm.room_TreeNum}, selected {gm.itemManager!.selectItem?.SceneObject.Name ?? "none"}, ");
        text.Append($"open: settings {Open("SettingPanel")}, how-to-play {Open("SousaSetumeiPanel")}, item {Open("ItemPanel")}, hints {Open("HintPanel")}; ");
        text.Append($"block {gm.blockPanel?.Enabled}; buttons:");
        foreach (var line in host.LogLines.Skip(logFrom))
        {
            if (line.StartsWith("Down", StringComparison.Ordinal) || line.StartsWith("Up", StringComparison.Ordinal) || line.StartsWith("Click", StringComparison.Ordinal))
            {
                text.Append(' ').Append(line);
            }
        }

        return text.ToString();
    }

    /// <summary>Each key in a situation where its button matters, with whether the tap changes anything there.</summary>
    public static TheoryData<Setup, Key, string, bool> KeyCases => new()
    {
        { Setup.Room, Key.Left, "Arrow_L", true },
        { Setup.Room, Key.Right, "Arrow_R", true },
        { Setup.Zoomed, Key.Escape, "Arrow_Back", true },
        { Setup.Zoomed, Key.Backspace, "Arrow_Back", true },
        { Setup.TitleHowToPlay, Key.Escape, "Button_HowToPlayClose", true },
        { Setup.Settings, Key.Escape, "Button_SettingClose", true },
        { Setup.ItemPanel, Key.Backspace, "Button_ItemPanelClose", true },
        { Setup.ItemSelected, Key.Alpha1, "Slot_0", true },
        { Setup.ItemSelected, Key.Alpha2, "Slot_1", false },
        { Setup.Room, Key.H, "Button_Hint", true },
        { Setup.HintWindow, Key.Escape, "Button_HintClose", true },
        { Setup.HintWindow, Key.H, "Button_Hint", true },
        { Setup.Settings, Key.Left, "Arrow_L", false },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void A_key_leaves_the_game_exactly_as_a_tap_on_its_button_does(Setup setup, Key key, string button, bool changes)
    {
        using var tapped = Start(setup);
        var before = State(tapped, tapped.LogLines.Count);
        var from = tapped.LogLines.Count;
        if (tapped.World.CurrentScene!.Find(button) is { } target)
        {
            tapped.Tap(target);
        }

        tapped.Advance(1500);
        var byTap = State(tapped, from);

        using var keyed = Start(setup);
        from = keyed.LogLines.Count;
        keyed.PressKey(key);
        keyed.Advance(1500);
        var byKey = State(keyed, from);

        Assert.Equal(byTap, byKey);
        if (changes)
        {
            Assert.NotEqual(before, byKey);
        }
        else
        {
            Assert.Equal(before, byKey);
        }
    }

    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Right)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Alpha1)]
    [InlineData(Key.H)]
    public void No_key_does_anything_while_the_input_block_is_up(Key key)
    {
        using var host = Start(Setup.ItemSelected);
        host.Gm().Block(true, true);
        var from = host.LogLines.Count;
        var before = State(host, from);

        host.PressKey(key);
        host.Advance(1500);

        Assert.Equal(before, State(host, from));
    }
}
