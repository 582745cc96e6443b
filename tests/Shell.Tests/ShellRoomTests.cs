/*
 * Plays rooms made from nothing but a RoomDefinition in a headless game, by tapping objects by
 * name and reading the scene, the log and the saved files. Start builds a host over two temporary
 * folders; PlayThrough takes it from a title to the end card, using Settle to wait out
 * transitions. xUnit makes a new instance for each test case, so no progress carries over from one
 * to the next. The last two tests cover bad input instead: a damaged progress file and a title
 * that is already in use.
 */
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;
using RoomEscape.Rooms.Shell;
using RoomEscape.Shell.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Shell.Tests;

/// <summary>A room that is content only: the shell builds its whole scene and its lobby card from its definition.</summary>
public sealed class ShellRoomTests : IDisposable
{
    /// <summary>
    /// No test puts a file here, so a room's pictures are missing and the shell has to manage
    /// without them.
    /// </summary>
    private readonly string assets = Directory.CreateTempSubdirectory("shell-assets-").FullName;
    private readonly string data = Directory.CreateTempSubdirectory("shell-data-").FullName;

    /// <summary>
    /// The hosts are declared with using inside the test methods, so they are closed before xUnit
    /// calls this and the folders go.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(assets, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// With two rooms the run still opens on the first one's title, not in the lobby: PlayThrough
    /// can tap New Game straight away, and RoomA is the room that ends up cleared.
    /// </summary>
    private HeadlessHost Start(params RoomDefinition[] rooms) =>
        new(RoomScenes.Registry(rooms, new GameSetup()), RoomScenes.StartScene(rooms), new HeadlessHostOptions
        {
            DataFolder = data,
            AssetsFolder = assets,
        });

    /// <summary>
    /// Time passes before the check because panels that a tap has yet to raise would otherwise look
    /// as if they had already gone down.
    /// </summary>
    private static void Settle(HeadlessHost host, double ms)
    {
        host.Advance(ms);
        var gm = host.Gm();
        host.RunUntil(() => !gm.blockPanel!.Enabled && !gm.fadePanel!.SceneObject.ActiveSelf, 20_000);
    }

    // Title, New Game, the keypad, the end card, and Home: the whole room played by taps.
    private static void PlayThrough(HeadlessHost host)
    {
        host.Advance(2500);
        host.Tap("Button_NewGame");
        var gm = host.Gm();
        host.RunUntil(() => gm.game!.ActiveSelf && !gm.fadePanel!.SceneObject.ActiveSelf, 20_000);
        Settle(host, 500);
        host.Tap("Wall_Only/Obj_Pad");
        Settle(host, 1500);
        // The pad's answer is [1, 2]; the third key calls Entry, which submits what was typed.
        foreach (var key in new[] { "Pad/Button_1", "Pad/Button_2", "Pad/Button_Enter" })
        {
            host.Tap(key);
            host.Advance(100);
        }

        // Nothing taps the exit: once the code is accepted, the ending has to start by itself.
        host.RunUntil(() => gm.finish!.ActiveInHierarchy, 20_000);
    }

    [Fact]
    public void A_room_of_one_wall_is_played_from_its_title_to_its_end_card_without_any_picture_of_its_own()
    {
        using var host = Start(KeypadRoom.Definition());
        Assert.Equal("Fixture", host.World.CurrentScene!.Name);
        PlayThrough(host);

        Assert.True(File.Exists(Path.Combine(data, "SaveData_Fixture.json")));
        Assert.Contains("GameClear", File.ReadAllText(Path.Combine(data, "SaveData_Fixture.json")));
        // The logged path shows that the room looked for its title picture in the folder named
        // after its own Title; the next check shows that it borrowed nothing from Game1.
        Assert.Contains(host.LogLines, l => l.Contains("Assets/Fixture/Sprites/UI/Title.png", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Game1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_lobby_lists_every_room_marks_the_cleared_one_and_plays_the_chosen_one()
    {
        using var host = Start(KeypadRoom.Definition("RoomA"), KeypadRoom.Definition("RoomB"));
        PlayThrough(host);
        // The close delay has to pass first; the true result of Close then doubles as proof that
        // an advertisement was up.
        host.Advance(AdNetwork.InterstitialCloseDelayMs);
        Assert.True(AdNetwork.For(host.World).Close(), "the end-of-game advertisement did not show");
        host.RunFrames(2);
        host.Tap("Button_Home");
        host.RunUntil(() => host.World.CurrentScene!.Name == RoomScenes.Home, 20_000);
        host.RunFrames(2);

        var scene = host.World.CurrentScene!;
        // The search includes inactive objects because the mark on an uncleared card exists but is
        // switched off. Only RoomA was played, so the first card has its mark and the second does
        // not.
        Assert.True(scene.Find("RoomCard/Cleared", activeOnly: false)!.ActiveSelf);
        Assert.False(scene.Find("RoomCard2/Cleared", activeOnly: false)!.ActiveSelf);

        // Neither card has a picture here, so each shows its room's name instead.
        Assert.Equal("Keypad Room RoomB", scene.Find("RoomCard2/RoomName")!.RequireComponent<UiText>().Text);

        host.Tap("Button_Play2");
        host.RunUntil(() => host.World.CurrentScene!.Name == "RoomB", 20_000);
    }

    [Fact]
    public void A_damaged_progress_file_leaves_its_card_unmarked_and_the_file_as_it_was()
    {
        var file = Path.Combine(data, "SaveData_RoomA.json");
        // The JSON breaks off before its closing brackets yet contains GameClear, so a plain text
        // search would wrongly mark the room as cleared. It is written before the host starts,
        // because the lobby is the first scene.
        File.WriteAllText(file, "{\"clear\":[\"GameClear\"");
        using var host = new HeadlessHost(RoomScenes.Registry([KeypadRoom.Definition("RoomA")], new GameSetup()), RoomScenes.Home, new HeadlessHostOptions { DataFolder = data, AssetsFolder = assets });
        host.RunFrames(2);

        Assert.False(host.World.CurrentScene!.Find("RoomCard/Cleared", activeOnly: false)!.ActiveSelf);
        Assert.Contains(host.LogLines, l => l.StartsWith("Home: SaveData_RoomA.json could not be read", StringComparison.Ordinal));
        Assert.Equal("{\"clear\":[\"GameClear\"", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Twice")]
    public void A_room_title_that_is_taken_is_refused(string title)
    {
        // One room is enough for the Home case, since the shell uses that name itself; the other
        // case needs two rooms that clash with each other. The refusal comes from Registry, before
        // any host exists.
        RoomDefinition[] rooms = title == "Home" ? [KeypadRoom.Definition("Home")] : [KeypadRoom.Definition("Twice"), KeypadRoom.Definition("Twice")];
        Assert.Throws<ArgumentException>(() => RoomScenes.Registry(rooms, new GameSetup()));
    }
}
