/*
 * Builds the table of hostile save files that the theory runs through the game, each with the
 * outcome the game must reach and the reason. Filling ByName runs Build once, which chains the
 * iterators for both kinds of file, for one kind, for cuts and for bit flips; the theory receives
 * names and looks each case up again. Cases given as bytes go through the Bytes helpers, which
 * keep a generator so the test can check them with the independent reader. Folders and links go
 * through Special and have no bytes to check. Names are dictionary keys, so a repeated one throws
 * while the class is initialized and fails the whole theory.
 */
using System.Globalization;
using System.Text;
using RoomEscape.Reliability.Tests.Support;

namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>
/// The hostile files, made by code at test time (nothing binary is committed). Cuts of a valid file at every byte
/// and seeded bit flips come in a short sample, or in full with ROOMESCAPE_LONG=1 (flips: ROOMESCAPE_HOSTILE_FLIPS).
/// </summary>
public static class HostileFileTable
{
    /// <summary>A valid progress file as the game writes it, with a key that is not ASCII.</summary>
    public const string GoodProgress =
        """{"clear":["Menu","日本語のメモ","Tenbin"],"after":["Tenbin"],"itemGet":["Weight","Crank"],"itemUse":["Weight"],"inventory":["Crank"]}""";

    /// <summary>A valid settings file as the game writes it.</summary>
    public const string GoodSettings = """{"bgmMute":true,"seMute":false,"bgmVol":-20,"seVol":-7.5}""";

    /// <summary>Every case by name.</summary>
    public static readonly IReadOnlyDictionary<string, HostileCase> ByName = Build().ToDictionary(c => c.Name);

    /// <summary>The case names, for a theory.</summary>
    public static TheoryData<string> Names()
    {
        // Only names travel through the theory; the test finds the case, with its delegates, in
        // ByName.
        var data = new TheoryData<string>();
        foreach (var name in ByName.Keys)
        {
            data.Add(name);
        }

        return data;
    }

    private static IEnumerable<HostileCase> Build()
    {
        // Each kind gets the same damage, and the "progress: " or "settings: " prefix keeps the
        // two sets of names apart.
        foreach (var kind in new[] { SaveFileKind.Progress, SaveFileKind.Settings })
        {
            foreach (var c in EitherFile(kind))
            {
                yield return c;
            }
        }

        foreach (var c in ProgressOnly().Concat(SettingsOnly()).Concat(Cuts()).Concat(Flips()))
        {
            yield return c;
        }
    }

    /// <summary>
    /// Damage to the JSON text or to the file itself, which does not depend on what the members
    /// mean, so one list serves both kinds.
    /// </summary>
    private static IEnumerable<HostileCase> EitherFile(SaveFileKind kind)
    {
        var good = kind == SaveFileKind.Progress ? GoodProgress : GoodSettings;
        // The members without the outer braces, so that a case can put comments, commas or further
        // members inside the object.
        var inner = good[1..^1];
        var k = kind == SaveFileKind.Progress ? "progress" : "settings";
        const string notWritten = "not a file the game writes; kept aside it loses nothing";

        yield return Bytes(kind, $"{k}: empty", [], Outcome.KeptAside, "no object at all");
        yield return Bytes(kind, $"{k}: 4 KiB of NUL bytes", new byte[4096], Outcome.KeptAside, "what a crash leaves on some file systems");
        yield return Bytes(kind, $"{k}: only spaces", U(new string(' ', 1000)), Outcome.KeptAside, "no object at all");
        // The mark is added by hand because U writes none.
        yield return Bytes(kind, $"{k}: a byte-order mark then the record", [0xEF, 0xBB, 0xBF, .. U(good)], Outcome.Loads, "editors add the mark; the record is whole");
        yield return Bytes(kind, $"{k}: the record then a newline", U(good + "\n"), Outcome.Loads, "whitespace after the object is still JSON; editors add it");
        // GetBytes leaves the mark out here too, so FF FE comes first by hand; the unmarked case
        // below uses the same bytes without it.
        yield return Bytes(kind, $"{k}: UTF-16 LE with its mark", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(good)], Outcome.KeptAside, "the files are UTF-8; reading another encoding would be a guess");
        yield return Bytes(kind, $"{k}: UTF-16 BE with its mark", [0xFE, 0xFF, .. Encoding.BigEndianUnicode.GetBytes(good)], Outcome.KeptAside, "the files are UTF-8");
        yield return Bytes(kind, $"{k}: UTF-16 LE without a mark", Encoding.Unicode.GetBytes(good), Outcome.KeptAside, "the files are UTF-8");
        yield return Bytes(kind, $"{k}: trailing junk", U(good + "x"), Outcome.KeptAside, notWritten);
        yield return Bytes(kind, $"{k}: a trailing NUL", [.. U(good), 0], Outcome.KeptAside, notWritten);
        yield return Bytes(kind, $"{k}: two objects", U(good + good), Outcome.KeptAside, "two records: which one is the player's cannot be known");
        yield return Bytes(kind, $"{k}: a line comment", U("// saved\n" + good), Outcome.KeptAside, "comments are not JSON; " + notWritten);
        yield return Bytes(kind, $"{k}: a block comment", U("{/*x*/" + inner + "}"), Outcome.KeptAside, "comments are not JSON; " + notWritten);
        yield return Bytes(kind, $"{k}: a trailing comma after the last member", U("{" + inner + ",}"), Outcome.KeptAside, "not JSON; " + notWritten);
        yield return Bytes(kind, $"{k}: an array at the top", U("[" + good + "]"), Outcome.KeptAside, "not an object");
        // Escaping the quotes makes the whole record one valid JSON string; it holds no
        // backslashes that would need the same. The case therefore fails for its type and not for
        // its syntax.
        yield return Bytes(kind, $"{k}: a string at the top", U("\"" + inner.Replace("\"", "\\\"", StringComparison.Ordinal) + "\""), Outcome.KeptAside, "not an object");
        yield return Bytes(kind, $"{k}: null at the top", U("null"), Outcome.KeptAside, "not an object");
        yield return Bytes(kind, $"{k}: a number at the top", U("12"), Outcome.KeptAside, "not an object");
        yield return Bytes(kind, $"{k}: no members", U("{}"), Outcome.Loads, "an absent member leaves its list or setting at its start value");
        // Unknown members stand before and after the known ones, and one is nested, so skipping
        // has to end at exactly the right place for the rest to be read.
        yield return Bytes(kind, $"{k}: extra members", U("{\"version\":2," + inner + ",\"note\":{\"deep\":[1,2,{\"x\":null}]},\"more\":[\"a\"]}"), Outcome.Loads, "unknown members are skipped; the known ones are whole");
        // The second value differs from the first: "after" held Tenbin and becomes empty,
        // "bgmMute" was true and becomes false. Taking either the first or the last would give a
        // different record.
        var again = kind == SaveFileKind.Progress ? "\"after\":[]" : "\"bgmMute\":false";
        yield return Bytes(kind, $"{k}: a member named twice", U("{" + inner + "," + again + "}"), Outcome.KeptAside, "two values for one member: choosing one would drop the other at the next write; kept aside, both survive");
        // The brackets balance, so the text is well formed and depth is the only reason to refuse
        // it. Here the deep member comes before the known ones; the nested objects below come
        // after them.
        yield return Bytes(kind, $"{k}: 100,000 nested arrays in an unknown member", U("{\"deep\":" + new string('[', 100_000) + new string(']', 100_000) + "," + inner + "}"), Outcome.KeptAside, "deeper than any reader should follow");
        yield return Bytes(kind, $"{k}: 100,000 nested arrays at the top", U(new string('[', 100_000) + new string(']', 100_000)), Outcome.KeptAside, "not an object, and deeper than any reader should follow");
        yield return Bytes(kind, $"{k}: 100,000 nested objects in an unknown member", U("{" + inner + ",\"deep\":" + string.Concat(Enumerable.Repeat("{\"a\":", 100_000)) + "0" + new string('}', 100_000) + "}"), Outcome.KeptAside, "deeper than any reader should follow");
        // The bad bytes are spliced between two encoded halves, since encoding a string cannot
        // produce them. The known members are intact, so a reader that does not check skipped text
        // would miss the damage.
        yield return Bytes(kind, $"{k}: invalid UTF-8 in an unknown member", [.. U("{" + inner + ",\"x\":\""), 0xFF, 0xFE, .. U("\"}")], Outcome.KeptAside, "the text is not UTF-8, so the file is not whole");

        // A case made by Special has no bytes, so the test skips its check against the independent
        // reader and this outcome stands alone.
        yield return Special(kind, $"{k}: a folder where the file should be", Outcome.KeptAside, "nothing can be written while it stands there; kept aside with its contents", path =>
        {
            Directory.CreateDirectory(path);
            // The file inside makes the fingerprint cover contents as well, so a folder kept aside
            // without them fails the test.
            File.WriteAllText(Path.Combine(path, "inside.txt"), "keep me");
        });
        // The folder "nowhere" does not exist either, so writing through the link cannot create
        // the target.
        yield return Special(kind, $"{k}: a dangling link", Outcome.KeptAside, "there is nothing to read; the link itself is kept aside", path =>
            File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "nowhere", "SaveData.json")));
        yield return Special(kind, $"{k}: a link to itself", Outcome.KeptAside, "it cannot be opened", path => File.CreateSymbolicLink(path, path));
        yield return Special(kind, $"{k}: a link to a folder", Outcome.KeptAside, "a folder is not a save file", path =>
        {
            // The target stands beside the save file, where the test compares it before and after
            // as one of the other entries.
            var folder = path + ".target";
            Directory.CreateDirectory(folder);
            Directory.CreateSymbolicLink(path, folder);
        });
        yield return Special(kind, $"{k}: a link to /dev/zero", Outcome.KeptAside, "an endless file: reading must stop at a bound instead of filling the memory", path =>
            File.CreateSymbolicLink(path, "/dev/zero"));
        // This case loads but has no bytes, so the expected values are set on it below from the
        // same good text. The target lies in a subfolder that the test fingerprints as another
        // entry, so a write that went through the link would show as a change.
        yield return Special(kind, $"{k}: a link to a good file elsewhere", Outcome.Loads, "the record it leads to is whole; the first write replaces the link and leaves its target as it was", path =>
        {
            var elsewhere = Path.Combine(Path.GetDirectoryName(path)!, "elsewhere");
            Directory.CreateDirectory(elsewhere);
            var target = Path.Combine(elsewhere, Path.GetFileName(path));
            File.WriteAllText(target, good);
            File.CreateSymbolicLink(path, target);
        }) with
        {
            Lists = kind == SaveFileKind.Progress ? StrictSaveReader.ReadProgress(U(good)) : null,
            Settings = kind == SaveFileKind.Settings ? StrictSaveReader.ReadSettings(U(good))!.Value.Values : null,
        };
    }

    /// <summary>
    /// Damage inside the lists: bad text in keys, wrong types, and members absent, repeated or
    /// unknown.
    /// </summary>
    private static IEnumerable<HostileCase> ProgressOnly()
    {
        const SaveFileKind p = SaveFileKind.Progress;
        const string notUtf8 = "the text is not UTF-8, so the file is not whole";
        const string wrongType = "a member of the wrong type: the record is not whole";
        // C3 opens a two-byte character and needs a continuation byte from 80 to BF; 28 is not
        // one.
        yield return Bytes(p, "progress: invalid UTF-8 in a key", [.. U("{\"clear\":[\""), 0xC3, 0x28, .. U("\"]}")], Outcome.KeptAside, notUtf8);
        // C0 cannot occur in valid UTF-8: the pair would spell 2F, which has to be written as one
        // byte.
        yield return Bytes(p, "progress: an overlong UTF-8 encoding", [.. U("{\"clear\":[\""), 0xC0, 0xAF, .. U("\"]}")], Outcome.KeptAside, notUtf8);
        // These three bytes follow the pattern for D800, a surrogate, which UTF-8 excludes.
        yield return Bytes(p, "progress: a lone surrogate encoded as UTF-8", [.. U("{\"clear\":[\""), 0xED, 0xA0, 0x80, .. U("\"]}")], Outcome.KeptAside, notUtf8);
        // The file holds the escape as plain ASCII, so a check of the bytes alone passes; the
        // fault appears only when the key is unescaped.
        yield return Bytes(p, "progress: an escaped lone surrogate", U("{\"clear\":[\"a\\uD800b\"]}"), Outcome.KeptAside, "a key that is no text: the record is not whole");
        yield return Bytes(p, "progress: an escaped surrogate pair", U("{\"clear\":[\"\\uD83D\\uDE00\"],\"inventory\":[\"Crank\"]}"), Outcome.Loads, "a whole character written as an escape");
        // Once unescaped, the first key is q, a quote, b, a backslash, the letter n, a newline, a
        // tab and a NUL.
        yield return Bytes(p, "progress: escapes and control characters", U("{\"clear\":[\"q\\\"b\\\\n\\n\\t\\u0000\",\"\"]}"), Outcome.Loads, "keys are any text, the empty one too");
        yield return Bytes(p, "progress: a trailing comma in a list", U("{\"clear\":[\"a\",]}"), Outcome.KeptAside, "not JSON");
        yield return Bytes(p, "progress: a string for a list", U("{\"clear\":\"Menu\"}"), Outcome.KeptAside, wrongType);
        yield return Bytes(p, "progress: a number in a list", U("{\"inventory\":[\"Crank\",1]}"), Outcome.KeptAside, wrongType);
        yield return Bytes(p, "progress: an object for a list", U("{\"itemGet\":{\"a\":\"b\"}}"), Outcome.KeptAside, wrongType);
        yield return Bytes(p, "progress: a list of lists", U("{\"after\":[[\"a\"]]}"), Outcome.KeptAside, wrongType);
        yield return Bytes(p, "progress: true for a list", U("{\"itemUse\":true}"), Outcome.KeptAside, wrongType);
        yield return Bytes(p, "progress: null in a list", U("{\"clear\":[\"a\",null]}"), Outcome.KeptAside, wrongType);
        // Null is accepted in place of a whole list, but not as an entry in one (the case above)
        // nor for a settings flag.
        yield return Bytes(p, "progress: null for a list", U("{\"clear\":null,\"inventory\":[\"Crank\"]}"), Outcome.Loads, "null is how some tools write an empty list; nothing is lost");
        yield return Bytes(p, "progress: only the inventory", U("{\"inventory\":[\"Crank\",\"Crank\"]}"), Outcome.Loads, "absent lists start empty");
        yield return Bytes(p, "progress: members out of order", U("{\"inventory\":[\"Crank\"],\"after\":[\"Tenbin\"],\"clear\":[\"Tenbin\"]}"), Outcome.Loads, "members are found by name");
        yield return Bytes(p, "progress: a member in another case", U("{\"Clear\":[\"Menu\"],\"inventory\":[\"Crank\"]}"), Outcome.Loads, "names are exact: \"Clear\" is an unknown member, skipped like any other");
        yield return Bytes(p, "progress: the same list twice", U("{\"clear\":[\"a\"],\"clear\":[\"a\"]}"), Outcome.KeptAside, "a member named twice, even with one value");
        yield return Bytes(p, "progress: 100,000 nested arrays in a list", U("{\"clear\":" + new string('[', 100_000) + new string(']', 100_000) + "}"), Outcome.KeptAside, "not a list of strings, and deeper than any reader should follow");
        // Passed as a method, so the 50 MB are built when the case runs and not when the table is
        // filled. The test recognizes "50 MB" in the name and expects damage although the JSON is
        // valid, so the name must keep those words.
        yield return Bytes(p, "progress: 50 MB of keys", FiftyMegabytesOfKeys, Outcome.KeptAside, "a thousand times any record the room can make: reading it whole would stall the game; kept aside, it is not lost");
    }

    private static IEnumerable<HostileCase> SettingsOnly()
    {
        const SaveFileKind s = SaveFileKind.Settings;
        const string wrongType = "a member of the wrong type: the record is not whole";
        // The number goes in as raw text, so it may be something that is not JSON, such as NaN.
        // The other three members stay valid, which leaves the volume alone to decide the outcome.
        static byte[] Vol(string number) => U("{\"bgmMute\":true,\"seMute\":true,\"bgmVol\":" + number + ",\"seVol\":-30}");

        yield return Bytes(s, "settings: a string for a flag", U("{\"bgmMute\":\"true\"}"), Outcome.KeptAside, wrongType);
        yield return Bytes(s, "settings: a number for a flag", U("{\"seMute\":1}"), Outcome.KeptAside, wrongType);
        yield return Bytes(s, "settings: null for a flag", U("{\"seMute\":null}"), Outcome.KeptAside, wrongType);
        yield return Bytes(s, "settings: a string for a volume", U("{\"bgmVol\":\"-20\"}"), Outcome.KeptAside, wrongType);
        yield return Bytes(s, "settings: true for a volume", U("{\"seVol\":true}"), Outcome.KeptAside, wrongType);
        yield return Bytes(s, "settings: a list for a volume", U("{\"seVol\":[-20]}"), Outcome.KeptAside, wrongType);
        yield return Bytes(s, "settings: only one volume", U("{\"seVol\":-40}"), Outcome.Loads, "absent settings keep their start values");
        // The spaces are legal before the object, so size is the only fault; as with the keys, "50
        // MB" in the name tells the test so.
        yield return Bytes(s, "settings: 50 MB of spaces before the object", () => [.. Enumerable.Repeat((byte)' ', 50 * 1024 * 1024), .. U(GoodSettings)], Outcome.KeptAside, "no settings file is that large: reading it whole would stall the game; kept aside, it is not lost");
        // The largest float is about 3.4e38. The text is still a valid JSON number, so the file is
        // mended, unlike NaN and Infinity below, which are not JSON tokens and condemn the whole
        // file.
        yield return Bytes(s, "settings: 1e999 for a volume", Vol("1e999"), Outcome.Mended, "a number, but beyond any float: that volume takes its default, the rest of the file is good");
        yield return Bytes(s, "settings: -1e999 for a volume", Vol("-1e999"), Outcome.Mended, "a number, but beyond any float: that volume takes its default");
        yield return Bytes(s, "settings: a 400-digit volume", Vol("-" + new string('9', 400)), Outcome.Mended, "a number, but beyond any float");
        yield return Bytes(s, "settings: NaN for a volume", Vol("NaN"), Outcome.KeptAside, "NaN is not JSON");
        yield return Bytes(s, "settings: Infinity for a volume", Vol("Infinity"), Outcome.KeptAside, "Infinity is not JSON");
        yield return Bytes(s, "settings: \"NaN\" as a string for a volume", Vol("\"NaN\""), Outcome.KeptAside, wrongType);
        yield return Bytes(s, "settings: -0 for a volume", Vol("-0"), Outcome.Loads, "minus zero is zero decibels, a valid volume");
        yield return Bytes(s, "settings: -0.0e0 for a volume", Vol("-0.0e0"), Outcome.Loads, "minus zero in another form");
        yield return Bytes(s, "settings: 1e-999 for a volume", Vol("1e-999"), Outcome.Loads, "a number too small for a float reads as zero, a valid volume");
        yield return Bytes(s, "settings: -2e1 for a volume", Vol("-2e1"), Outcome.Loads, "-20 in another form");
        yield return Bytes(s, "settings: more digits than a float holds", Vol("-20.000000000000000001"), Outcome.Loads, "reads as the nearest float, -20");
        yield return Bytes(s, "settings: -100 for a volume", Vol("-100"), Outcome.Mended, "below the slider's range: clamped to silence");
        yield return Bytes(s, "settings: 0.5 for a volume", Vol("0.5"), Outcome.Mended, "above the slider's range: clamped to full");
    }

    private static IEnumerable<HostileCase> Cuts()
    {
        foreach (var (kind, good) in new[] { (SaveFileKind.Progress, GoodProgress), (SaveFileKind.Settings, GoodSettings) })
        {
            // Cuts are counted in bytes, so in the progress file some can fall inside a three-byte
            // character of the Japanese key.
            var bytes = U(good);
            var k = kind == SaveFileKind.Progress ? "progress" : "settings";
            // Short: the first and last few bytes and every ninth; long: every byte.
            var stride = RunLength.IsLong ? 1 : 9;
            // Length 0 is the "empty" case and the full length is valid, so both are left out. Any
            // shorter piece lacks the closing brace, which is why one outcome fits them all.
            for (var length = 1; length < bytes.Length; length++)
            {
                // The settings text has 57 bytes, so the short run cuts at 1, 2, 3, 9, 18, 27, 36,
                // 45, 54, 55 and 56; the long run makes all 56 cuts.
                if (length <= 3 || length >= bytes.Length - 3 || length % stride == 0)
                {
                    yield return Bytes(kind, $"{k}: cut after byte {length} of {bytes.Length}", bytes[..length], Outcome.KeptAside, "a record cut short is not whole");
                }
            }
        }
    }

    private static IEnumerable<HostileCase> Flips()
    {
        var bytes = U(GoodProgress);
        var count = RunLength.Pick("ROOMESCAPE_HOSTILE_FLIPS", 24, 400);
        // The fixed seed repeats the same flips on each run, so a failing case can be found again
        // by its name.
        var random = new Random(20250607);
        var seen = new HashSet<int>();
        // The set grows only with new bits, so without the cap a count above the number of bits in
        // the file would loop for ever.
        while (seen.Count < Math.Min(count, bytes.Length * 8))
        {
            var bit = random.Next(bytes.Length * 8);
            // A bit drawn twice would give the same case name twice, which ByName cannot hold.
            if (!seen.Add(bit))
            {
                continue;
            }

            // Each case keeps its own array, and each flip starts from the good record, so the
            // damage does not add up.
            var flipped = (byte[])bytes.Clone();
            // Bits are numbered through the file, lowest first in each byte. Bit 19 is bit 3 of
            // byte 2: the mask is 8 and the "c" of "clear" becomes "k", an unknown member in a
            // record that is still valid.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            // The effect of a random flip cannot be listed by hand, so the reader decides it. For
            // these cases the table check in the test agrees by construction, and what is really
            // compared is the game with the reader.
            var outcome = StrictSaveReader.ReadProgress(flipped) == null ? Outcome.KeptAside : Outcome.Loads;
            var name = string.Create(CultureInfo.InvariantCulture, $"progress: bit {bit % 8} of byte {bit / 8} flipped");
            yield return Bytes(SaveFileKind.Progress, name, flipped, outcome,
                outcome == Outcome.Loads ? "the flip left valid JSON (a key changed): nothing can tell, so it loads as it reads" : "the flip broke the record");
        }
    }

    private static byte[] FiftyMegabytesOfKeys()
    {
        // Room for the 50 MB and the tail is reserved at once, so the builder need not grow on the
        // way.
        var text = new StringBuilder(52 * 1024 * 1024);
        text.Append("{\"clear\":[");
        // The text is ASCII, so its length in characters is its size in bytes. At 15 characters
        // for each key after the first, this makes about 3.5 million keys.
        for (var i = 0; text.Length < 50 * 1024 * 1024; i++)
        {
            text.Append(i == 0 ? "\"" : ",\"").Append("Key_").Append(i.ToString("D8", CultureInfo.InvariantCulture)).Append('"');
        }

        // Closing the list and adding the other four leaves a complete, valid record, so only its
        // size is wrong.
        text.Append("],\"after\":[],\"itemGet\":[],\"itemUse\":[],\"inventory\":[]}");
        return U(text.ToString());
    }

    /// <summary>
    /// The array is handed out as it is on each call, so nothing may change it after the case is
    /// made.
    /// </summary>
    private static HostileCase Bytes(SaveFileKind kind, string name, byte[] bytes, Outcome outcome, string why) =>
        Bytes(kind, name, () => bytes, outcome, why);

    /// <summary>
    /// The test runs the generator twice, once to place the file and once to get the bytes for the
    /// reader, so it must return equal bytes each time. Its result is not stored, which keeps the
    /// large files out of the static table.
    /// </summary>
    private static HostileCase Bytes(SaveFileKind kind, string name, Func<byte[]> make, Outcome outcome, string why) =>
        new(name, kind, outcome, why, path => File.WriteAllBytes(path, make())) { MakeBytes = make };

    /// <summary>
    /// A case made here with an outcome other than KeptAside must also be given Lists or Settings,
    /// because the test has no bytes from which to read the expected values.
    /// </summary>
    private static HostileCase Special(SaveFileKind kind, string name, Outcome outcome, string why, Action<string> place) =>
        new(name, kind, outcome, why, place);

    /// <summary>
    /// No byte-order mark is written, and a lone surrogate in the string would be replaced rather
    /// than encoded, so cases with invalid UTF-8 add their bytes outside this call.
    /// </summary>
    private static byte[] U(string s) => Encoding.UTF8.GetBytes(s);
}
