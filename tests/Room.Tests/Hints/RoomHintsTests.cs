/*
 * Checks the hint table from RoomHints.Create() against the expected stage order and against the
 * PNG files on disk, without starting the game. Stages serves twice: as the expected order of
 * names and, through Keys, as the source of the theory cases. The picture checks run in both
 * directions, from a hint's fields to their files and from the Hint_*.png files back to a hint, so
 * neither a missing nor a leftover picture goes unnoticed.
 */
using RoomEscape.Engine.Assets;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Game.Hints;
using RoomEscape.Rooms.Game1.Hints;

namespace RoomEscape.Room.Tests.Hints;

public class RoomHintsTests
{
    /// <summary>The room's hint keys, in the order the room is solved.</summary>
    public static readonly string[] Stages =
    [
        "ColorPanel", "Suisou", "Piano", "Tenbin", "ShelfShutter", "SeedBox", "BirdBath", "Clock",
        "Register", "Photo_Zoom", "Shelf", "Coffee", "Cat", "Reader", "Door",
    ];

    public static TheoryData<string> Keys => new(Stages);

    private static string SpriteFolder => Path.Combine(RepositoryPaths.Assets(), "Game1", "Sprites");

    /// <summary>
    /// Single throws when the key is missing or occurs twice, so a duplicated hint name fails the
    /// theories too.
    /// </summary>
    private static HintData Hint(string key) => RoomHints.Create().Single(h => h.name == key);

    /// <summary>The picture fields of a hint with the mode each one belongs to.</summary>
    public static IEnumerable<(string Mode, string Picture)> Pictures(HintData h) =>
        new[] { ("Hint1", h.hint1), ("Hint2", h.hint2), ("Pos", h.pos), ("Answer", h.answer) }.Where(p => p.Item2.Length > 0);

    [Fact]
    public void The_hints_are_the_rooms_stages_in_solving_order()
    {
        Assert.Equal(Stages, RoomHints.Create().Select(h => h.name));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_hint_has_a_first_hint_a_place_and_an_answer_and_a_second_picture_only_with_its_text(string key)
    {
        var hint = Hint(key);
        Assert.NotEmpty(hint.hint1text);
        Assert.NotEmpty(hint.pos);
        Assert.NotEmpty(hint.answerText);
        Assert.True(hint.hint2.Length == 0 || hint.hint2text.Length > 0, "a second-hint picture without text is never offered");
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_picture_of_a_hint_is_a_room_sized_asset_named_after_its_hint_and_mode(string key)
    {
        foreach (var (mode, picture) in Pictures(Hint(key)))
        {
            // For the key "Piano" and the mode "Pos" the field must read "Hint_Piano_Pos"; empty
            // fields were already dropped by Pictures.
            Assert.Equal($"Hint_{key}_{mode}", picture);
            var file = Path.Combine(SpriteFolder, picture + ".png");
            Assert.True(File.Exists(file), $"{picture}.png is built (run the asset tool)");
            Assert.Equal((DesignFrame.WidthPixels, DesignFrame.HeightPixels), PngHeader.ReadSize(file));
        }
    }

    [Fact]
    public void Every_hint_picture_in_the_assets_belongs_to_a_hint()
    {
        var used = RoomHints.Create().SelectMany(h => Pictures(h).Select(p => p.Picture)).ToHashSet();
        // The extension is cut off because the hint fields hold bare names.
        var built = Directory.GetFiles(SpriteFolder, "Hint_*.png").Select(Path.GetFileNameWithoutExtension);
        Assert.All(built, name => Assert.Contains(name!, used));
    }
}
