using RoomEscape.Reliability.Tests.HostileFiles;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.DiskFaults;

/// <summary>
/// The disk refuses a recording while the real game plays: the recording fails with one log line naming the file,
/// the file on disk stays as it was, play goes on with the step kept in memory, and the next recording tries again
/// and, once the disk takes it, writes the whole record.
/// </summary>
public class DiskFaultTests(ITestOutputHelper output)
{
    private const string Earlier = """{"clear":["Earlier"],"after":[],"itemGet":[],"itemUse":[],"inventory":[]}""";
    private const string EarlierSettings = """{"bgmMute":false,"seMute":false,"bgmVol":-10,"seVol":-10}""";

    public static TheoryData<DiskFault, SaveFileKind> Faults => new()
    {
        { DiskFault.DiskFull, SaveFileKind.Progress },
        { DiskFault.DiskFull, SaveFileKind.Settings },
        { DiskFault.FileReplacedByFolder, SaveFileKind.Progress },
        { DiskFault.FileReplacedByFolder, SaveFileKind.Settings },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_recording_the_disk_refuses_fails_with_one_line_leaves_the_file_as_it_was_and_play_goes_on(DiskFault fault, SaveFileKind file) =>
        Play(fault, file);

    [ReadOnlyFolderTheory]
    [InlineData(SaveFileKind.Progress)]
    [InlineData(SaveFileKind.Settings)]
    public void In_a_read_only_data_folder_recordings_fail_with_one_line_and_play_goes_on(SaveFileKind file) =>
        Play(DiskFault.ReadOnlyFolder, file);

    private void Play(DiskFault fault, SaveFileKind file)
    {
        using var folder = new TempFolder();
        var path = folder.In(file == SaveFileKind.Progress ? SaveFiles.Progress : SaveFiles.Settings);
        using var faults = FaultSwitch.Prepare(fault, folder.Path, path);
        output.WriteLine($"{fault}: {faults.How}");
        File.WriteAllText(folder.In(SaveFiles.Progress), Earlier);
        File.WriteAllText(folder.In(SaveFiles.Settings), EarlierSettings);

        using var game = new GameRun(folder.Path);
        game.Title();
        game.Continue();
        if (file == SaveFileKind.Progress)
        {
            PlayWithProgress(game, faults, path);
        }
        else
        {
            PlayWithSettings(game, faults, path);
        }
    }

    private void PlayWithProgress(GameRun game, FaultSwitch faults, string path)
    {
        game.TurnTo(2);
        faults.On();
        var onDisk = Fingerprint.Of(path);

        RecordRefused(game, faults, path, onDisk, () => game.Tap("Wall_Piano/Get_Figure_Cat"));

        // Play goes on: the step is kept in memory and shown, and the room still turns.
        Assert.True(game.Save.Check_ItemGet("Figure_Cat"));
        Assert.Contains("Figure_Cat", game.Bar());
        game.Tap("Button_ItemPanelClose");
        game.Tap("Arrow_R");
        Assert.Equal(3, game.Gm.areaNum);
        game.Tap("Arrow_L");
        Assert.Equal(2, game.Gm.areaNum);

        faults.Off();
        game.Tap("Obj_Shelf", 500);
        game.Tap("Shelf/Use_Figure_Cat", 500);

        Assert.Equal(
            new ProgressLists(["Earlier"], [], ["Figure_Cat"], ["Figure_Cat"], []),
            StrictSaveReader.ReadProgress(File.ReadAllBytes(path)));
    }

    private void PlayWithSettings(GameRun game, FaultSwitch faults, string path)
    {
        faults.On();
        var onDisk = Fingerprint.Of(path);

        // Twice: each closing of the panel tries again, and fails again while the fault lasts.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Tap("Button_Setting");
            game.Tap("Button_MuteBGM");
            RecordRefused(game, faults, path, onDisk, () => game.Tap("Button_SettingClose"));
            Assert.False(game.Gm.settingPanel!.ActiveSelf);
        }

        faults.Off();
        game.Tap("Button_Setting");
        game.Tap("Button_MuteSE");
        var mark = game.LineMark;
        game.Tap("Button_SettingClose");

        Assert.Contains("Save System Data", game.LinesSince(mark));
        var audio = game.Gm.audioManager!;
        Assert.Equal(
            new SettingsValues(audio.Mute_Value("BGM"), audio.Mute_Value("SE"), audio.Volume_Value("BGM"), audio.Volume_Value("SE")),
            StrictSaveReader.ReadSettings(File.ReadAllBytes(path))?.Values);
        Assert.Equal(new SettingsValues(false, true, -10, -10), StrictSaveReader.ReadSettings(File.ReadAllBytes(path))?.Values);
    }

    /// <summary>A recording under the fault: one log line names the file, the file stays as it was, nothing is left beside it, the input is free.</summary>
    private void RecordRefused(GameRun game, FaultSwitch faults, string path, string onDisk, Action record)
    {
        faults.Arm();
        var mark = game.LineMark;
        record();
        var naming = game.LinesSince(mark).Where(l => l.Contains(path, StringComparison.Ordinal)).ToArray();
        output.WriteLine(string.Join("\n", naming));
        Assert.Single(naming);
        Assert.Equal(onDisk, Fingerprint.Of(path));
        Assert.False(File.Exists(path + SaveFiles.TempSuffix), "the failed write left its temporary file");
        Assert.False(game.Blocked);
    }
}
