/*
 * Checks how Load_System and Save_System carry two mute flags and two volumes between memory and
 * the JSON settings file. Each test works on its own SaveFixture, which supplies the save object,
 * the settings path and the captured log lines. The loading tests write the file directly and then
 * load it, while the round-trip test saves first and compares the exact text. Volumes are expected
 * to stay within -80 to 0.
 */
using System.Text;

namespace RoomEscape.Game.Tests.Save;

public class SettingsFileTests
{
    /// <summary>
    /// The last case leaves out seMute and seVol, so false and 0 must come from defaults, and its
    /// unknown key must be passed over. The case before it starts with a byte order mark and
    /// reorders the keys.
    /// </summary>
    [Theory]
    [InlineData("""{"bgmMute":true,"seMute":false,"bgmVol":-20,"seVol":0}""")]
    [InlineData("""{"bgmMute":true,"seMute":false,"bgmVol":-20.0,"seVol":0.0}""")]
    [InlineData("""{"bgmMute":true,"seMute":false,"bgmVol":-2e1,"seVol":-0}""")]
    [InlineData("\uFEFF{\n  \"seVol\": 0,\n  \"bgmVol\": -20.000,\n  \"seMute\": false,\n  \"bgmMute\": true\n}\n")]
    [InlineData("""{"bgmMute":true,"bgmVol":-20,"extra":"ignored"}""")]
    public void Load_System_reads_true_false_minus_20_and_0_whatever_form_the_numbers_take(string text)
    {
        using var f = new SaveFixture();
        File.WriteAllText(f.SettingsPath, text);

        var (bgmMute, seMute, bgmVol, seVol) = f.Save.Load_System();

        Assert.True(bgmMute);
        Assert.False(seMute);
        Assert.Equal(-20f, bgmVol);
        Assert.Equal(0f, seVol);
        Assert.Empty(f.Lines);
        // Loading must leave the file byte for byte as it was, not rewrite it in compact form.
        Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(f.SettingsPath));
    }

    [Theory]
    [InlineData(true, false, -20f, 0f, """{"bgmMute":true,"seMute":false,"bgmVol":-20,"seVol":0}""")]
    [InlineData(false, true, -80f, -12.34f, """{"bgmMute":false,"seMute":true,"bgmVol":-80,"seVol":-12.34}""")]
    [InlineData(false, false, -0.1f, -79.99999f, """{"bgmMute":false,"seMute":false,"bgmVol":-0.1,"seVol":-79.99999}""")]
    public void Save_System_writes_compact_json_that_Load_System_reads_back_exactly(bool bgmMute, bool seMute, float bgmVol, float seVol, string file)
    {
        using var f = new SaveFixture();

        f.Save.Save_System(bgmMute, seMute, bgmVol, seVol);

        Assert.Equal(file, SaveFixture.Text(f.SettingsPath));
        Assert.Equal(["Save System Data"], f.Lines);
        Assert.Equal((bgmMute, seMute, bgmVol, seVol), f.Save.Load_System());
    }

    [Fact]
    public void Each_Load_System_reads_the_file_again()
    {
        using var f = new SaveFixture();
        f.Save.Save_System(true, true, -30, -40);
        File.WriteAllText(f.SettingsPath, """{"bgmMute":false,"seMute":true,"bgmVol":-5,"seVol":-6}""");

        Assert.Equal((false, true, -5f, -6f), f.Save.Load_System());

        // The settings now in memory are the ones read.
        f.Save.Save_System(false, false, -1, f.Save.Load_System().seVol);
        // The Load_System call in the argument runs before the save, so seVol is the -6 of the
        // replaced file, not the -40 saved first.
        Assert.Equal("""{"bgmMute":false,"seMute":false,"bgmVol":-1,"seVol":-6}""", SaveFixture.Text(f.SettingsPath));
    }

    /// <summary>
    /// 1e39 exceeds the float range and 1e400 the double range too, so both give the default 0.
    /// Finite values go to the nearer limit: -80.5 to -80, 0.5 to 0.
    /// </summary>
    [Theory]
    [InlineData("1e39", "bgmVol", 0f)]
    [InlineData("1e400", "bgmVol", 0f)]
    [InlineData("-80.5", "bgmVol", -80f)]
    [InlineData("-100", "bgmVol", -80f)]
    [InlineData("0.5", "bgmVol", 0f)]
    public void A_volume_out_of_range_is_clamped_and_a_non_finite_one_falls_back_to_the_default_with_a_log_line(string number, string member, float expected)
    {
        using var f = new SaveFixture();
        var text = $$"""{"bgmMute":true,"seMute":true,"bgmVol":{{number}},"seVol":-7}""";
        File.WriteAllText(f.SettingsPath, text);

        Assert.Equal((true, true, expected, -7f), f.Save.Load_System());

        // seVol is -7, inside the range, so just the bad member may be reported.
        var line = Assert.Single(f.Lines);
        Assert.Contains(member, line);
        Assert.Contains(SaveFixture.SettingsName, line);
        Assert.Equal(text, File.ReadAllText(f.SettingsPath));
        Assert.Empty(f.OtherEntries());
    }
}
