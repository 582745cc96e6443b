namespace RoomEscape.AssetBuild.Cli;

/// <summary>The parsed command line of the asset build.</summary>
internal sealed record BuildOptions
{
    /// <summary>Repository root given with --root, or null to search upwards from the working folder.</summary>
    public string? Root { get; init; }

    /// <summary>Rebuild every output, fresh or not.</summary>
    public bool Force { get; init; }

    /// <summary>Build nothing; report stale, missing and orphaned outputs and fail when there are any.</summary>
    public bool Check { get; init; }

    /// <summary>Work on the SVG pictures.</summary>
    public bool Svg { get; init; } = true;

    /// <summary>Work on the synthesised sounds.</summary>
    public bool Sounds { get; init; } = true;

    /// <summary>Print the usage and stop.</summary>
    public bool ShowHelp { get; init; }

    public const string Usage =
        "usage: AssetBuild [--root DIR] [--svg] [--sounds] [--force | --check]\n" +
        "  --root DIR  repository root (default: the folder holding RoomEscape.sln, searched upwards)\n" +
        "  --svg       only the pictures: art/**/*.svg -> assets/**/*.png\n" +
        "  --sounds    only the synthesised sounds: assets/SE/*.wav and assets/<title>/BGM.wav\n" +
        "  --force     rebuild everything, fresh or not\n" +
        "  --check     build nothing; list stale, missing or orphaned outputs and exit 1 if any";

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out BuildOptions options, out string? error)
    {
        options = new BuildOptions();
        error = null;
        bool svg = false, sounds = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--root":
                    if (i + 1 >= args.Count)
                    {
                        error = "--root needs a folder";
                        return false;
                    }
                    options = options with { Root = Path.GetFullPath(args[++i]) };
                    break;
                case "--force":
                    options = options with { Force = true };
                    break;
                case "--check":
                    options = options with { Check = true };
                    break;
                case "--svg":
                    svg = true;
                    break;
                case "--sounds":
                    sounds = true;
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    error = $"unknown option '{args[i]}'";
                    return false;
            }
        }

        if (options.Force && options.Check)
        {
            error = "--force and --check exclude each other";
            return false;
        }

        if (svg || sounds)
        {
            options = options with { Svg = svg, Sounds = sounds };
        }

        return true;
    }
}
