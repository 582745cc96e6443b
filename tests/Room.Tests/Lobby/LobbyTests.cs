using RoomEscape.Engine.Platform;
using RoomEscape.Room.Tests.Support;
using RoomEscape.Rooms.Game1;
using RoomEscape.Rooms.Game2;
using RoomEscape.Rooms.Shell;
using RoomEscape.Testing;

namespace RoomEscape.Room.Tests.Lobby;

/// <summary>
/// The lobby with both rooms and the way between it and each room's title: every card reads its own room's progress
/// file, and every room keeps its own Continue, whatever the other room's file holds.
/// </summary>
public sealed class LobbyTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("roomescape-lobby-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private static readonly SavedProgress Cleared = new() { Clear = ["SeedCabinet", "GameClear"], After = ["SeedCabinet"] };

    private static readonly SavedProgress Begun = new() { Clear = ["SeedCabinet"], After = ["SeedCabinet"] };

    private void Write(RoomDefinition room, SavedProgress? progress) => progress?.WriteTo(data, room.ProgressFileName);

    private static void WaitForScene(HeadlessHost host, string name)
    {
        host.RunUntil(() => host.World.CurrentScene!.Name == name, 20_000);
        host.Advance(2500);
    }

    private static bool ContinueOffered(HeadlessHost host) => host.Gm().continueButton!.buttonActive;

    public static TheoryData<bool?, bool?> ClearedOrNot => new()
    {
        { true, false },
        { false, true },
        { true, true },
        { null, true },
        { true, null },
        { null, null },
    };

    /// <summary>true: the file records the ending; false: it holds progress without the ending; null: there is none.</summary>
    [Theory]
    [MemberData(nameof(ClearedOrNot))]
    public void Each_card_is_marked_cleared_exactly_when_its_rooms_file_records_the_ending(bool? cafe, bool? greenhouse)
    {
        Write(Game1Room.Definition, cafe == null ? null : cafe.Value ? Cleared : Begun);
        Write(Game2Room.Definition, greenhouse == null ? null : greenhouse.Value ? Cleared : Begun);

        using var host = RoomHost.Start(data, startScene: RoomScenes.Home);
        host.RunFrames(2);

        var scene = host.World.CurrentScene!;
        Assert.Equal(cafe == true, scene.Find("RoomCard/Cleared", activeOnly: false)!.ActiveSelf);
        Assert.Equal(greenhouse == true, scene.Find("RoomCard2/Cleared", activeOnly: false)!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Each_title_offers_continue_from_its_own_file_only_and_a_new_game_leaves_the_other_rooms_file_alone(bool cafeSaved, bool greenhouseSaved)
    {
        Write(Game1Room.Definition, cafeSaved ? Begun : null);
        Write(Game2Room.Definition, greenhouseSaved ? Begun : null);
        var cafeFile = Path.Combine(data, Game1Room.Definition.ProgressFileName);
        var cafeBefore = Bytes(cafeFile);

        using var host = RoomHost.Start(data);
        host.Advance(2500);
        Assert.Equal(Game1Room.Title, host.World.CurrentScene!.Name);
        Assert.Equal(cafeSaved, ContinueOffered(host));

        // The game starts in the café's title; its Home button leads to the lobby, and Play2 into the greenhouse.
        host.Tap("Button_TitleHome");
        WaitForScene(host, RoomScenes.Home);
        host.Tap("Button_Play2");
        WaitForScene(host, Game2Room.Title);
        Assert.Equal(greenhouseSaved, ContinueOffered(host));

        // A new game of the greenhouse starts only the greenhouse afresh (over a progress file, once the player says yes).
        var gm = host.Gm();
        host.Tap("Button_NewGame");
        if (greenhouseSaved)
        {
            host.Advance(500);
            host.Tap("Button_NewGameYes");
        }

        host.RunUntil(() => gm.game!.ActiveSelf && !gm.fadePanel!.SceneObject.ActiveSelf, 20_000);
        Assert.Equal(cafeBefore, Bytes(cafeFile));

        // And back through the greenhouse's title to the lobby and the café: its Continue is as it was.
        host.Dispose();
        using var again = RoomHost.Start(data, startScene: Game2Room.Title);
        again.Advance(2500);
        again.Tap("Button_TitleHome");
        WaitForScene(again, RoomScenes.Home);
        again.Tap("Button_Play");
        WaitForScene(again, Game1Room.Title);
        Assert.Equal(cafeSaved, ContinueOffered(again));
        Assert.Equal(cafeBefore, Bytes(cafeFile));
    }

    private static byte[]? Bytes(string file) => File.Exists(file) ? File.ReadAllBytes(file) : null;
}
