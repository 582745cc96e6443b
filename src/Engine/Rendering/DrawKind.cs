namespace RoomEscape.Engine.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A texture stretched over the command's rectangle.</summary>
    Texture,

    /// <summary>The rectangle filled with the command's colour.</summary>
    Fill,

    /// <summary>The command's text in its rectangle.</summary>
    Text,
}
