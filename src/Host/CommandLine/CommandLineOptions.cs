namespace RoomEscape.Host.CommandLine;

/// <summary>What the game was started with, after parsing and defaults; every path is absolute.</summary>
public sealed record CommandLineOptions
{
    /// <summary>The persistent data folder.</summary>
    public required string DataDir { get; init; }

    /// <summary>The assets folder.</summary>
    public required string AssetsDir { get; init; }

    /// <summary>Window width in pixels; also the game's fixed drawing width.</summary>
    public int WindowWidth { get; init; } = 540;

    /// <summary>Window height in pixels; also the game's fixed drawing height.</summary>
    public int WindowHeight { get; init; } = 960;

    /// <summary>True when --window chose the size; otherwise the remembered window (if any) replaces the default.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>Put the developer panel into the scene.</summary>
    public bool Dev { get; init; }

    /// <summary>The language of --lang for this run (not kept), or null for the kept choice or the system's.</summary>
    public string? Language { get; init; }

    /// <summary>The input script to play, or null.</summary>
    public string? ScriptFile { get; init; }

    /// <summary>Quit once this much game time has passed, in milliseconds; null runs until the window closes.</summary>
    public double? ExitAfterMs { get; init; }

    /// <summary>Where to save the last frame as PNG when quitting, or null.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>A file that receives every log line too, or null.</summary>
    public string? LogFile { get; init; }

    /// <summary>A file that receives, when the game ends, every frame's work time and allocations (for the benchmarks), or null.</summary>
    public string? FrameStatsFile { get; init; }

    /// <summary>A file kept up to date with the window rectangles of what a tap can reach and of the pictures shown (see <see cref="Diagnostics.ObjectRects"/>), or null.</summary>
    public string? RectsFile { get; init; }

    /// <summary>How the simulated advertising network behaves: one of <see cref="CommandLineParser.AdsModes"/>.</summary>
    public string Ads { get; init; } = "ok";

    /// <summary>Only print the usage.</summary>
    public bool Help { get; init; }

    /// <summary>Only print the game's name and version.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>A developer switch (only with --dev): throw an unhandled exception once the first frame is shown, to test the crash report.</summary>
    public bool CrashTest { get; init; }
}
