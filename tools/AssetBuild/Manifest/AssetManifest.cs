using System.Text.Json;
using System.Text.Json.Serialization;

namespace RoomEscape.AssetBuild.Manifest;

/// <summary>
/// The record of every output the asset build owns, stored as assets/manifest.json.
/// Entries are kept sorted by output path so that the same build writes the same bytes.
/// </summary>
public sealed class AssetManifest
{
    public const string FileName = "manifest.json";
    private const int FormatVersion = 1;

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly SortedDictionary<string, ManifestEntry> _entries = new(StringComparer.Ordinal);

    /// <summary>All entries in ordinal order of their output path.</summary>
    public IReadOnlyCollection<ManifestEntry> Entries => _entries.Values;

    /// <summary>The entry for an output path relative to assets/, or null.</summary>
    public ManifestEntry? Find(string output) => _entries.GetValueOrDefault(output);

    /// <summary>Adds or replaces the entry of its output path.</summary>
    public void Set(ManifestEntry entry) => _entries[entry.Output] = entry;

    /// <summary>Removes the entry of an output path; false when there was none.</summary>
    public bool Remove(string output) => _entries.Remove(output);

    /// <summary>
    /// Reads a manifest file. A missing file gives an empty manifest; an unreadable one gives an empty
    /// manifest and a message in <paramref name="problem"/> (everything is then rebuilt, nothing deleted).
    /// </summary>
    public static AssetManifest Load(string path, out string? problem)
    {
        problem = null;
        var manifest = new AssetManifest();
        if (!File.Exists(path))
        {
            return manifest;
        }

        try
        {
            var stored = JsonSerializer.Deserialize<StoredManifest>(File.ReadAllBytes(path), JsonOptions);
            foreach (var entry in stored?.Entries ?? [])
            {
                if (entry is { Output: not null, Source: not null })
                {
                    manifest.Set(entry);
                }
            }
        }
        catch (JsonException ex)
        {
            problem = $"{path} is not a valid manifest ({ex.Message}); every output will be rebuilt";
        }

        return manifest;
    }

    /// <summary>The manifest as UTF-8 JSON text, ending with a newline.</summary>
    public byte[] ToBytes()
    {
        var stored = new StoredManifest { Version = FormatVersion, Entries = [.. _entries.Values] };
        var json = JsonSerializer.Serialize(stored, JsonOptions).Replace("\r\n", "\n") + "\n";
        return System.Text.Encoding.UTF8.GetBytes(json);
    }

    private sealed class StoredManifest
    {
        public int Version { get; init; }

        public List<ManifestEntry> Entries { get; init; } = [];
    }
}
