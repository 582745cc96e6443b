namespace RoomEscape.Host.Hosting;

/// <summary>The game's process exit codes.</summary>
public static class ExitCodes
{
    /// <summary>The game ended normally (window closed, script quit, --exit-after reached).</summary>
    public const int Ok = 0;

    /// <summary>A script line could not run, or the game could not start.</summary>
    public const int Failed = 1;

    /// <summary>The command line was unusable.</summary>
    public const int BadCommandLine = 2;

    /// <summary>There is no display to open the window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>An exception nothing caught ended the game; a crash report was written (see <see cref="CrashReporter"/>).</summary>
    public const int Crashed = 4;
}
