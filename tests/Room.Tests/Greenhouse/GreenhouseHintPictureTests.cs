/*
 * Checks the hints' picture names against the PNG files on disk in both directions: from each hint
 * key to its files and their pixel size, and from the Hint_*.png files back to the hints, so that
 * both a missing picture and a leftover one fail.
 */
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Room.Tests.Hints;
using RoomEscape.Rooms.Game2.Hints;

namespace RoomEscape.Room.Tests.Greenhouse;

/// <summary>Every picture the greenhouse's hints name is built, room-sized, and every built hint picture belongs to a hint.</summary>
public class GreenhouseHintPictureTests
{
    private static string SpriteFolder => Path.Combine(RepositoryPaths.Assets(), "Game2", "Sprites");

    public static TheoryData<string> Keys => GreenhouseHintsTests.Keys;

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_picture_of_a_hint_is_a_room_sized_asset(string key)
    {
        foreach (var (_, picture) in RoomHintsTests.Pictures(RoomHints.Create().Single(h => h.name == key)))
        {
            var file = Path.Combine(SpriteFolder, picture + ".png");
            Assert.True(File.Exists(file), $"{picture}.png is built (run the asset tool)");
            Assert.Equal((DesignFrame.WidthPixels, DesignFrame.HeightPixels), PngHeader.ReadSize(file));
        }
    }

    [Fact]
    public void Every_hint_picture_in_the_assets_belongs_to_a_hint()
    {
        var used = RoomHints.Create().SelectMany(h => RoomHintsTests.Pictures(h).Select(p => p.Picture)).ToHashSet();
        // A missing folder counts as no pictures and passes here; the theory above is then the
        // test that fails, through its File.Exists check.
        var built = Directory.Exists(SpriteFolder) ? Directory.GetFiles(SpriteFolder, "Hint_*.png").Select(Path.GetFileNameWithoutExtension) : [];
        Assert.All(built, name => Assert.Contains(name!, used));
    }
}
