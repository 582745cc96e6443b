using RoomEscape.Game.Items;
using RoomEscape.Game.Save;

namespace RoomEscape.Game.Tests.Support;

/// <summary>What a <see cref="TestGame"/> holds; every value has a small default.</summary>
public sealed record TestGameSettings
{
    /// <summary>Number of walls, named "Wall_0", "Wall_1", ...</summary>
    public int Walls { get; init; } = 4;

    /// <summary>The wall shown at the start.</summary>
    public int StartWall { get; init; }

    /// <summary>Number of inventory slots, named "Slot_0", ...</summary>
    public int Slots { get; init; } = 3;

    /// <summary>The length of the zoom stack.</summary>
    public int RoomTreeLength { get; init; } = 3;

    /// <summary>The view pictures loaded during loading (the game's roomSprites_name); files are written for each.</summary>
    public IReadOnlyList<string> Pictures { get; init; } = [];

    /// <summary>Inventory icons to write as files.</summary>
    public IReadOnlyList<string> Icons { get; init; } = [];

    /// <summary>The combination recipes.</summary>
    public IReadOnlyList<ItemManager.ItemMatchingList> Recipes { get; init; } = [];

    /// <summary>Progress written to the progress file before the start; the game is then played with "Continue".</summary>
    public SaveManager.Player? Progress { get; init; }

    /// <summary>An existing data folder (kept), to carry the progress file from one run to the next; null for a fresh one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Play with "Continue" even without <see cref="Progress"/> (reads the file found in <see cref="DataFolder"/>).</summary>
    public bool Continue { get; init; }
}
