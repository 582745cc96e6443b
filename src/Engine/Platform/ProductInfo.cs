using System.Reflection;

namespace RoomEscape.Engine.Platform;

/// <summary>The game's name as players see it and the version it was built as (the build's Version property, shared by every assembly).</summary>
public static class ProductInfo
{
    /// <summary>The game's name.</summary>
    public const string Name = "Little Café Escape";

    /// <summary>The version, such as "0.2.0" (any "+build" suffix removed).</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>The name and version in one line, as the About line and --version show it.</summary>
    public static string NameAndVersion => $"{Name} {Version}";

    private static string ReadVersion()
    {
        var informational = typeof(ProductInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(informational))
        {
            return typeof(ProductInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        }

        var plus = informational.IndexOf('+');
        return plus >= 0 ? informational[..plus] : informational;
    }
}
