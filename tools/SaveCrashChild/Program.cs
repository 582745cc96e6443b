using System.Globalization;

namespace RoomEscape.SaveCrashChild;

/// <summary>
/// The child of the crash-safety test: records steps on a real data folder as fast as it can until it is killed.
/// Arguments: the data folder, the seed, the index of the first step, "continue" (load the files first, as the
/// title's Continue does) or "new" (a new game: the first recording replaces whatever file is there), and optionally
/// "in-place": the records are made in a scratch folder beside it and copied over the data folder's files by truncating and
/// writing them, the unsafe way, so that the test can show it tells a torn file. It prints "ready" once set up, then
/// the number of steps completed after each recording has returned, one a line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is < 4 or > 5 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var seed)
            || !int.TryParse(args[2], CultureInfo.InvariantCulture, out var first) || args[3] is not ("continue" or "new")
            || (args.Length == 5 && args[4] != "in-place"))
        {
            Console.Error.WriteLine("usage: RoomEscape.SaveCrashChild DATA_FOLDER SEED FIRST_STEP continue|new [in-place]");
            return 2;
        }

        var data = args[0];
        var inPlace = args.Length == 5;
        var folder = inPlace ? ShadowOf(data) : data;
        if (inPlace)
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            Directory.CreateDirectory(folder);
            foreach (var file in Directory.GetFiles(data))
            {
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }
        }

        using var stage = new SaveStage(folder);
        if (args[3] == "continue")
        {
            stage.LoadFiles();
        }

        var output = Console.Out;
        output.WriteLine("ready");
        output.Flush();
        for (var i = first; ; i++)
        {
            CrashSteps.Apply(stage.Save, seed, i);
            if (inPlace)
            {
                CopyInPlace(stage.ProgressPath, data);
                CopyInPlace(stage.SettingsPath, data);
            }

            output.WriteLine((i + 1).ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }

    /// <summary>The scratch folder of an in-place run: beside the data folder, named after it with ".shadow".</summary>
    public static string ShadowOf(string data) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(data)) + ".shadow";

    private static void CopyInPlace(string file, string data)
    {
        if (File.Exists(file))
        {
            File.WriteAllBytes(Path.Combine(data, Path.GetFileName(file)), File.ReadAllBytes(file));
        }
    }
}
