using System.Security.Cryptography;
using System.Text;

namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>
/// What stands at a path, as one comparable text: a link by its target (the link itself, not what it points at), a
/// folder by its entries and their contents, a file by the hash of its bytes; "nothing" when there is nothing.
/// </summary>
public static class Fingerprint
{
    public static string Of(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return "link -> " + target;
        }

        if (Directory.Exists(path))
        {
            var text = new StringBuilder("folder:");
            foreach (var entry in Directory.GetFileSystemEntries(path).Order(StringComparer.Ordinal))
            {
                text.Append(' ').Append(Path.GetFileName(entry)).Append('=').Append(Of(entry));
            }

            return text.ToString();
        }

        return File.Exists(path) ? "file " + info.Length + " bytes " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) : "nothing";
    }
}
