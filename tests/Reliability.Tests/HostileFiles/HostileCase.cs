namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>
/// One hostile save file: what it is, which file it stands for, how it is put in place (bytes, a folder, a link),
/// what the game must make of it and why. For a case given as bytes the independent reader must agree with the
/// outcome and gives the values a valid file loads as; otherwise <see cref="Lists"/> or <see cref="Settings"/> do.
/// </summary>
public sealed record HostileCase(string Name, SaveFileKind File, Outcome Outcome, string Why, Action<string> Place)
{
    /// <summary>Makes the bytes, for a case that is a plain file (made when needed: some are 50 MB).</summary>
    public Func<byte[]>? MakeBytes { get; init; }

    /// <summary>What a valid progress case that is not plain bytes loads as.</summary>
    public ProgressLists? Lists { get; init; }

    /// <summary>What a valid settings case that is not plain bytes loads as.</summary>
    public SettingsValues? Settings { get; init; }

    public override string ToString() => Name;
}
