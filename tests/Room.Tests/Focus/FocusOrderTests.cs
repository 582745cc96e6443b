using RoomEscape.Engine.Input;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Room.Tests.Support;

namespace RoomEscape.Room.Tests.Focus;

/// <summary>
/// The keyboard focus on the real café: the order it visits things on the title, the walls, views and panels, and
/// that it only ever lands on what a tap would reach now.
/// </summary>
public class FocusOrderTests
{
    /// <summary>Where the game stands for an order check, reached by taps from a new game at the counter wall.</summary>
    public static TheoryData<string, string[], string> Orders => new()
    {
        // The bar's buttons lie over the room, so they come first; each layer reads in rows from the top.
        { "wall 0", [], "Arrow_L, Arrow_R, Button_Setting, Button_Hint, Obj_Menu, Obj_Butterfly, Obj_Register, Cat" },
        { "wall 1", ["Arrow_R"], "Arrow_L, Arrow_R, Button_Setting, Button_Hint, Obj_Window, Obj_Tank, Obj_Tripod, ColorPanel" },
        { "wall 2", ["Arrow_R", "Arrow_R"], "Arrow_L, Arrow_R, Button_Setting, Button_Hint, Get_Figure_Cat, Obj_Piano, Tenbin, Obj_Shelf" },
        { "wall 3", ["Arrow_L"], "Arrow_L, Arrow_R, Button_Setting, Button_Hint, Obj_Clock, Door, Obj_CardReader, Mouse, Obj_SeedBox" },
        {
            "the register's keypad", ["Wall_Counter/Obj_Register"],
            "Button_Setting, Arrow_Back, Button_Hint, Button_7, Button_8, Button_9, Button_4, Button_5, Button_6, Button_1, Button_2, Button_3, Button_Delete, Button_0, Button_Enter"
        },
        // The item panel's dim covers the room down to the bar's tabs and between them, each piece closing the panel (the
        // balance's foot between the tabs is out of reach now); the bar's tabs and tray below stay in reach.
        {
            "the item panel", ["Arrow_R", "Arrow_R", "Wall_Piano/Get_Figure_Cat"],
            "Button_ItemPanelClose, Dim_Above, Dim_LeftOfTabs, Dim_BetweenTabs, Dim_RightOfTabs, Button_Setting, Button_Hint, Slot_0"
        },
        // Mid-game the panel offers the language, text size and motion switches, then the way back to the title below the panel.
        { "the settings panel", ["BottomBar/Button_Setting"], "Button_SettingClose, Button_MuteBGM, Button_MuteSE, Button_Language_en, Button_Language_ja, Button_TextNormal, Button_TextLarge, Button_MotionOff, Button_MotionOn, Button_Title" },
        { "the hint window", ["Button_Hint"], "Button_HintClose, Button_Hint1, Button_Setting, Button_Hint" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_focus_visits_what_a_tap_reaches_topmost_layer_first_in_reading_order(string where, string[] taps, string expected)
    {
        using var game = RoomGame.Start(RoomGame.CounterWall);
        foreach (var tap in taps)
        {
            game.Tap(tap, 1500);
        }

        Assert.True(expected == string.Join(", ", FocusTapping.Order(game.Host)), $"{where}: {string.Join(", ", FocusTapping.Order(game.Host))}");

        // Tab walks the same order and wraps round; Shift+Tab walks it backwards.
        var order = expected.Split(", ");
        var navigator = FocusNavigator.Of(game.Host.World)!;
        var visited = new List<string>();
        for (var i = 0; i <= order.Length; i++)
        {
            game.Host.PressKey(Key.Tab);
            visited.Add(navigator.Focused!.Name);
        }

        Assert.Equal([.. order, order[0]], visited);
        game.Host.World.QueueKey(Key.LeftShift, true);
        game.Host.PressKey(Key.Tab);
        game.Host.World.QueueKey(Key.LeftShift, false);
        Assert.Equal(order[^1], navigator.Focused!.Name);
    }

    [Fact]
    public void The_title_offers_its_buttons_in_reading_order()
    {
        using var host = RoomHost.Start();
        host.Advance(2500);
        Assert.Equal(["Button_NewGame", "Button_Setting", "Button_TitleHome", "Button_HowToPlay"], FocusTapping.Order(host));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1024, 768)]
    public void Over_a_progress_file_the_title_offers_continue_and_new_game_asks_with_only_yes_and_no_in_reach(int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("roomescape-focus-").FullName;
        new SavedProgress { Clear = ["Marker"] }.WriteTo(data);
        using var host = RoomHost.Start(data, width: width, height: height);
        host.Advance(2500);
        Assert.Equal(["Button_NewGame", "Button_Continue", "Button_Setting", "Button_TitleHome", "Button_HowToPlay"], FocusTapping.Order(host));

        // The question's backdrop holds the title's buttons out of reach of the focus as of a tap; No is focused and tapped by keys alone.
        FocusTapping.ByKeyboard(host, "Button_NewGame");
        host.Advance(500);
        Assert.Equal(["Button_NewGameYes", "Button_NewGameNo"], FocusTapping.Order(host));
        FocusTapping.ByKeyboard(host, "Button_NewGameNo");
        host.Advance(500);
        Assert.Equal(["Button_NewGame", "Button_Continue", "Button_Setting", "Button_TitleHome", "Button_HowToPlay"], FocusTapping.Order(host));
        Assert.Contains("Marker", File.ReadAllText(Path.Combine(data, SavedProgress.FileName)));
    }

    [Fact]
    public void Alt_enter_switches_full_screen_and_taps_nothing_while_plain_enter_taps_the_focus()
    {
        using var host = RoomHost.Start();
        host.Advance(2500);
        host.PressKey(Key.Tab);
        Assert.Equal("Button_NewGame", FocusNavigator.Of(host.World)!.Focused!.Name);
        host.World.QueueKey(Key.LeftAlt, true);
        host.PressKey(Key.Enter);
        host.World.QueueKey(Key.LeftAlt, false);
        host.Advance(500);
        Assert.DoesNotContain("ClickButton_NewGame", host.LogLines);
        host.PressKey(Key.Enter);
        Assert.Contains("ClickButton_NewGame", host.LogLines);
    }

    [Fact]
    public void While_input_is_blocked_the_focus_lands_nowhere_and_enter_taps_nothing()
    {
        using var game = RoomGame.Start(RoomGame.CounterWall);
        game.Host.PressKey(Key.Tab);
        var navigator = FocusNavigator.Of(game.Host.World)!;
        Assert.NotNull(navigator.Focused);

        // A turn blocks input through its fade: the focus is dropped and nothing can be focused or tapped.
        game.Host.PressKey(Key.Right);
        Assert.True(game.Blocked);
        Assert.Null(navigator.Focused);
        Assert.Null(navigator.RingBounds);
        game.Host.PressKey(Key.Tab);
        Assert.Null(navigator.Focused);
        game.Host.PressKey(Key.Enter);
        Assert.Null(navigator.Focused);
        game.Settle(700);
        Assert.Equal(RoomGame.WindowWall, game.Gm.areaNum);
        Assert.Equal(-1, game.Gm.room_TreeNum);
    }

    [Fact]
    public void A_panel_that_opens_over_the_focus_drops_it_and_the_next_tab_starts_in_the_panel()
    {
        using var game = RoomGame.Start(RoomGame.PianoWall);
        var navigator = FocusNavigator.Of(game.Host.World)!;
        FocusTapping.ByKeyboard(game.Host, "Wall_Piano/Obj_Piano");
        game.Settle(1500);
        Assert.Equal(0, game.Gm.room_TreeNum);
        game.Tap("Arrow_Back", 800);
        FocusTapping.ByKeyboard(game.Host, "Wall_Piano/Get_Figure_Cat");
        game.Settle(800);
        Assert.True(game.ItemPanelOpen);

        // The pick-up is gone; the focus starts again at the top of the topmost layer, the item panel.
        Assert.Null(navigator.Focused);
        game.Host.PressKey(Key.Tab);
        Assert.Equal("Button_ItemPanelClose", navigator.Focused!.Name);
        Assert.DoesNotContain("Obj_Piano", FocusTapping.Order(game.Host));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_taps_a_focused_thing_whose_centre_is_covered_where_a_tap_reaches_it(Key tapKey)
    {
        using var game = RoomGame.Start(RoomGame.PianoWall);
        game.PickUp("Wall_Piano/Get_Figure_Cat");
        game.Tap("Slot_0", 300);
        game.Tap("Slot_0", 800);
        Assert.True(game.ItemPanelOpen);

        // The dim above the bar closes the item panel; its centre lies under the panel's card.
        var dim = game.Find("ItemPanel/Dim_Above");
        Assert.NotEqual(dim, game.HitAtCentre(dim));
        FocusTapping.TapBy(game.Host, "ItemPanel/Dim_Above", () => game.Host.PressKey(Key.Tab), () => game.Host.PressKey(Key.Up), () => game.Host.PressKey(tapKey));
        game.Settle(300);
        Assert.False(game.ItemPanelOpen);
    }

    [Fact]
    public void Left_and_right_turn_on_a_wall_and_move_the_focus_in_a_view()
    {
        using var game = RoomGame.Start(RoomGame.CounterWall);
        var navigator = FocusNavigator.Of(game.Host.World)!;
        game.Host.PressKey(Key.Right);
        game.Settle(700);
        Assert.Equal(RoomGame.WindowWall, game.Gm.areaNum);
        Assert.Null(navigator.Focused);
        game.Host.PressKey(Key.Left);
        game.Settle(700);
        Assert.Equal(RoomGame.CounterWall, game.Gm.areaNum);

        game.Tap("Wall_Counter/Obj_Register", 1500);
        game.Host.PressKey(Key.Right);
        Assert.Equal("Button_Setting", navigator.Focused!.Name);
        game.Host.PressKey(Key.Right);
        game.Host.PressKey(Key.Down);
        Assert.Equal("Button_Hint", navigator.Focused!.Name);
        game.Host.PressKey(Key.Left);
        game.Host.PressKey(Key.Up);
        Assert.Equal("Button_Setting", navigator.Focused!.Name);
        Assert.Equal(0, game.Gm.room_TreeNum);
    }

    [Fact]
    public void A_mouse_press_hides_the_ring_until_the_next_focus_key()
    {
        using var game = RoomGame.Start(RoomGame.CounterWall);
        var navigator = FocusNavigator.Of(game.Host.World)!;
        game.Host.PressKey(Key.Tab);
        Assert.NotNull(navigator.RingBounds);
        game.Host.TapAt(new System.Numerics.Vector2(540, 200));
        Assert.Null(navigator.RingBounds);
        game.Settle(1500);
        game.Host.PressKey(Key.Tab);
        Assert.NotNull(navigator.RingBounds);
    }
}
