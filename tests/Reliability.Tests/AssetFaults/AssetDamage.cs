namespace RoomEscape.Reliability.Tests.AssetFaults;

/// <summary>One damage done to a copy of the assets folder: the file (under the assets folder), what is done to it, and the address the game must name in its log (null when it names none).</summary>
public sealed record AssetDamage(string Name, string File, Action<string> Damage, string? Address)
{
    public override string ToString() => Name;

    /// <summary>Cuts the file to half its length.</summary>
    public static void Halve(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        stream.SetLength(stream.Length / 2);
    }

    /// <summary>Cuts the file to its first 16 bytes.</summary>
    public static void CutToSixteenBytes(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        stream.SetLength(16);
    }

    /// <summary>Flips one bit in the middle of the file.</summary>
    public static void FlipMiddleBit(string path)
    {
        var bytes = System.IO.File.ReadAllBytes(path);
        bytes[bytes.Length / 2] ^= 0x10;
        System.IO.File.WriteAllBytes(path, bytes);
    }

    /// <summary>Removes the file.</summary>
    public static void Remove(string path) => System.IO.File.Delete(path);

    /// <summary>Leaves the file alone.</summary>
    public static void Nothing(string path)
    {
    }
}
