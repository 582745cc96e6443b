namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>The four values of a settings file (volumes in decibels).</summary>
public readonly record struct SettingsValues(bool BgmMute, bool SeMute, float BgmVol, float SeVol)
{
    /// <summary>The values of a game without a settings file.</summary>
    public static readonly SettingsValues Defaults = new(false, false, 0, 0);
}
