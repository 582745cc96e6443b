using System.Globalization;
using RoomEscape.Game.Save;

namespace RoomEscape.SaveCrashChild;

/// <summary>
/// The recordings the crash child makes, one per step index: a pure function of (seed, index), so that the test
/// that kills the child can replay the same steps and know every record the child could have written. The mix covers
/// every recording operation, both files, keys that need escaping or are not ASCII, and keys long enough that a
/// write takes a while.
/// </summary>
public static class CrashSteps
{
    private static readonly string[] Icons = ["FishFood", "Weight", "Crank", "Seeds", "Photo", "Magnifier"];

    private static readonly string[] Odd = ["日本語のキー", "quote\"back\\slash", "tab\tnew\nline", "emoji 😀", "nul\u0000", ""];

    /// <summary>Makes recording <paramref name="index"/> of the run seeded with <paramref name="seed"/> on <paramref name="save"/>.</summary>
    public static void Apply(SaveManager save, int seed, int index)
    {
        // NOTE: not HashCode.Combine, which is seeded afresh in every process.
        var r = new Random(unchecked((seed * 1_000_003) + index));
        var key = Key(r, index);
        switch (r.Next(9))
        {
            case 0:
            case 1:
                save.Save_Clear(key);
                break;
            case 2:
                save.Save_After(key);
                break;
            case 3:
                save.Save_ItemGet(key, r.Next(2) == 0 ? string.Empty : Icons[r.Next(Icons.Length)]);
                break;
            case 4:
                save.Save_ItemUse(key, Icons[r.Next(Icons.Length)]);
                break;
            case 5:
                save.Save_Multi(key, r.Next(2) == 0, Key(r, index + 1), Icons[r.Next(Icons.Length)], Key(r, index + 2), Icons[r.Next(Icons.Length)]);
                break;
            case 6:
                save.Save_ItemMatching(Icons[r.Next(Icons.Length)], Icons[r.Next(Icons.Length)], key);
                break;
            default:
                // Volumes inside the sliders' range (-80 to 0 dB), which is all the settings panel can give.
                save.Save_System(r.Next(2) == 0, r.Next(2) == 0, -80f + (80f * (float)r.NextDouble()), -r.Next(0, 81));
                break;
        }
    }

    private static string Key(Random r, int index)
    {
        var stem = r.Next(8) == 0 ? Odd[r.Next(Odd.Length)] : "Step_" + index.ToString(CultureInfo.InvariantCulture);
        // Now and then a long key, so that a write spans more than one block of the file system.
        return r.Next(25) == 0 ? stem + new string('x', r.Next(500, 4000)) : stem;
    }
}
