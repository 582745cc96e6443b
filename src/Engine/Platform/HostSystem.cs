namespace RoomEscape.Engine.Platform;

/// <summary>The kind of system the game runs on, as far as where its files live is concerned.</summary>
public enum HostSystem
{
    /// <summary>Linux and other Unix systems: the XDG base directories.</summary>
    Unix,

    /// <summary>Windows: the roaming application data folder.</summary>
    Windows,

    /// <summary>macOS: the Application Support folder in the user's Library.</summary>
    MacOS,
}
