/*
 * Checks how DefaultDataFolder derives the save folder from its arguments: the system, an
 * environment lookup, the home folder and the roaming folder are handed in, so the real settings
 * of the machine play no part.
 */
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.Tests.Platform;

public class DataFolderTests
{
    /// <summary>
    /// A relative or blank XDG path falls back to the home folder, an empty roaming folder on
    /// Windows falls back to APPDATA, and macOS uses neither.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Unix, null, null, "/home/p/.local/share/RoomEscape")]
    [InlineData(HostSystem.Unix, "/xdg", null, "/xdg/RoomEscape")]
    [InlineData(HostSystem.Unix, "relative/xdg", null, "/home/p/.local/share/RoomEscape")]
    [InlineData(HostSystem.Unix, " ", null, "/home/p/.local/share/RoomEscape")]
    [InlineData(HostSystem.Windows, "/xdg", "/w/Roaming", "/w/Roaming/RoomEscape")]
    [InlineData(HostSystem.Windows, null, "", "/env/appdata/RoomEscape")]
    [InlineData(HostSystem.MacOS, "/xdg", "/w/Roaming", "/home/p/Library/Application Support/RoomEscape")]
    public void Each_system_keeps_saves_in_its_own_data_folder(HostSystem system, string? xdg, string? roaming, string expected)
    {
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "APPDATA" => "/env/appdata",
            _ => null,
        };

        Assert.Equal(expected, PlatformServices.DefaultDataFolder(system, Environment, "/home/p", roaming ?? string.Empty));
    }
}
