/*
 * Drives the audio manager in a headless one-scene host and checks that slider value, mixer
 * parameter, source mute flag and block mark agree after each kind of change. Every test builds
 * its own Panel, acts through drags, slider values or direct manager calls, then reads back the
 * sources, the mixer, the log and the recording device. The words "BGM" and "SE" select the
 * channel throughout, and adding "Vol" gives the mixer parameter. Because the sliders call SetBGM
 * and SetSE when their value changes, a test that moves a slider also runs the manager's muting
 * logic.
 */
using System.Numerics;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;

namespace RoomEscape.Game.Tests.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// A settings panel: two sliders from −80 to 0 dB bound to the audio manager, two block marks (hidden), a music
    /// source and an effects source routed through mixer groups "BGMVol" and "SEVol", and one clip per effect.
    /// </summary>
    private sealed class Panel : IDisposable
    {
        public Panel()
        {
            // A get-only property cannot be assigned inside a lambda, so the scene factory hands
            // the manager out through this local. Mixer has a private setter and is assigned in
            // the factory directly.
            AudioManager? audio = null;
            Host = new HeadlessHost(new SceneRegistry().Add("T", _ =>
            {
                var scene = new Scene("T");
                Mixer = new AudioMixer("Main");
                var bgm = scene.Create("BGM").AddComponent(new AudioSource { Loop = true, Output = Mixer.AddGroup("BGM", "BGMVol") });
                var se = scene.Create("SE").AddComponent(new AudioSource { Output = Mixer.AddGroup("SE", "SEVol") });
                var layer = scene.Create("Settings");
                layer.AddComponent(new UiLayer(10));
                // The two sliders sit at y 200 and -200 with a height of 80, so their areas (160
                // to 240 and -240 to -160) do not overlap and a drag reaches one of them only.
                UiSlider Slider(string name, float y)
                {
                    var o = scene.Create(name, layer);
                    o.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(800, 80)));
                    o.AddComponent(new UiImage());
                    return o.AddComponent(new UiSlider { MinValue = -80, MaxValue = 0 });
                }

                UiImage Mark(string name)
                {
                    var o = scene.Create(name, layer);
                    o.AddComponent(UiRect.At(new Vector2(0.1f, 0.9f), Vector2.Zero, new Vector2(50, 50)));
                    return o.AddComponent(new UiImage { Enabled = false });
                }

                audio = scene.Create("AudioManager").AddComponent(new AudioManager
                {
                    bgm = bgm,
                    se = se,
                    audioMixer = Mixer,
                    bgmSlider = Slider("Slider_BGM", 200),
                    seSlider = Slider("Slider_SE", -200),
                    bgmBlockMark = Mark("BGMBlock"),
                    seBlockMark = Mark("SEBlock"),
                });
                foreach (var id in Enum.GetValues<AudioManager.SE>())
                {
                    // Clips are added in enum value order, and the null keeps the place of None so
                    // that the clips after it do not shift.
                    audio.audioClips.Add(id == AudioManager.SE.None ? null : new AudioClip(id.ToString(), 300));
                }

                // Without these two subscriptions a moved slider would reach neither the mixer nor
                // the mute flag.
                audio.bgmSlider!.OnValueChanged.Add(audio, (a, v) => a.SetBGM(v));
                audio.seSlider!.OnValueChanged.Add(audio, (a, v) => a.SetSE(v));
                return scene;
            }), "T");
            Audio = audio!;
            // One frame lets the scene start before a test acts. The log is cleared afterwards
            // because tests compare it as a whole, and startup lines would break those
            // comparisons.
            Host.RunFrames(1);
            Host.Log.Clear();
        }

        public HeadlessHost Host { get; }

        public AudioManager Audio { get; }

        public AudioMixer Mixer { get; private set; } = null!;

        public RecordingAudioDevice Device => Host.Audio!;

        /// <summary>
        /// Any word but "BGM" selects the effects channel in these helpers, while the manager
        /// ignores unknown words, so pass only "BGM" or "SE" here.
        /// </summary>
        public UiSlider Slider(string type) => type == "BGM" ? Audio.bgmSlider! : Audio.seSlider!;

        public AudioSource Source(string type) => type == "BGM" ? Audio.bgm! : Audio.se!;

        public bool MarkShown(string type) => (type == "BGM" ? Audio.bgmBlockMark! : Audio.seBlockMark!).Enabled;

        public float MixerValue(string type) => Mixer.GetFloat(type + "Vol");

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData("BGM")]
    [InlineData("SE")]
    public void Dragging_a_slider_to_its_minimum_mutes_its_source_and_back_above_unmutes_it(string type)
    {
        using var p = new Panel();
        var track = ScreenLocator.Bounds(p.Host.World, p.Slider(type).SceneObject)!.Value;
        var middle = new Vector2(track.X + track.Width / 2, track.Y + track.Height / 2);

        // Ending 50 pixels left of the track pushes the value past the minimum, so it is clamped
        // to exactly -80 and can be compared without a tolerance.
        p.Host.Drag(middle, middle with { X = track.X - 50 }, 5);

        Assert.Equal(-80f, p.Slider(type).Value);
        Assert.Equal(-80f, p.MixerValue(type));
        Assert.True(p.Source(type).Mute);
        Assert.True(p.MarkShown(type));

        // The press lands one pixel inside the left edge, just above the minimum, and the release
        // at the middle gives -80 + 0.5 * 80 = -40. Pixel positions are not exact, hence the
        // comparison to one decimal.
        p.Host.Drag(middle with { X = track.X + 1 }, middle, 5);

        Assert.Equal(-40f, p.Slider(type).Value, 1);
        Assert.Equal(p.Slider(type).Value, p.MixerValue(type));
        Assert.False(p.Source(type).Mute);
        Assert.False(p.MarkShown(type));
        // One line for muting and one for unmuting: the intermediate values of a five-step drag
        // must not operate the switch again.
        Assert.Equal(["ミュート：" + type, "ミュート：" + type], p.Host.LogLines);
    }

    [Theory]
    [InlineData("BGM")]
    [InlineData("SE")]
    public void A_slider_reaching_its_minimum_while_its_source_is_muted_changes_nothing(string type)
    {
        using var p = new Panel();
        p.Audio.MuteSwitch(type);
        p.Host.Log.Clear();

        // Setting the value raises the same change event as a drag. The mixer takes -80, but the
        // switch must not be inverted, since that would unmute a source that is already muted.
        p.Slider(type).Value = -80;

        Assert.True(p.Source(type).Mute);
        Assert.True(p.MarkShown(type));
        Assert.Equal(-80f, p.MixerValue(type));
        Assert.Empty(p.Host.LogLines);
    }

    [Fact]
    public void The_mute_button_unmutes_a_slider_at_its_minimum_and_leaves_the_mixer_there()
    {
        using var p = new Panel();
        p.Audio.bgm!.Clip = new AudioClip("Music", 60_000);
        p.Audio.BgmPlay();
        // Reaching the minimum mutes the source, so the MuteSwitch call below starts from the
        // muted state and turns it off.
        p.Slider("BGM").Value = -80;
        p.Host.RunFrames(1);
        Assert.Equal(0f, p.Device.GainOf(p.Audio.bgm.MainVoice));

        p.Audio.MuteSwitch("BGM");
        p.Host.RunFrames(1);

        Assert.False(p.Audio.bgm.Mute);
        Assert.False(p.MarkShown("BGM"));
        Assert.Equal(-80f, p.MixerValue("BGM"));
        Assert.Equal(-80f, p.Audio.Volume_Value("BGM"));
        // The minimum is silence whatever the switch says.
        Assert.Equal(0f, p.Device.GainOf(p.Audio.bgm.MainVoice));
    }

    [Theory]
    [InlineData("BGM")]
    [InlineData("SE")]
    public void The_mute_button_inverts_the_switch_and_the_mark_follows(string type)
    {
        using var p = new Panel();

        p.Audio.MuteSwitch(type);
        Assert.True(p.Source(type).Mute && p.MarkShown(type) && p.Audio.Mute_Value(type));

        p.Audio.MuteSwitch(type);
        Assert.False(p.Source(type).Mute || p.MarkShown(type) || p.Audio.Mute_Value(type));
        Assert.Equal(["ミュート：" + type, "ミュート：" + type], p.Host.LogLines);
    }

    [Theory]
    [InlineData("bgm")]
    [InlineData("")]
    [InlineData("Other")]
    public void MuteSwitch_with_another_word_only_writes_its_log_line(string type)
    {
        using var p = new Panel();

        // Words are matched by exact case, so "bgm" selects no channel. The queries then fall back
        // to false and 0, the same answers an unmuted channel at the slider's maximum gives.
        p.Audio.MuteSwitch(type);

        Assert.False(p.Audio.bgm!.Mute || p.Audio.se!.Mute || p.MarkShown("BGM") || p.MarkShown("SE"));
        Assert.Equal(["ミュート：" + type], p.Host.LogLines);
        Assert.False(p.Audio.Mute_Value(type));
        Assert.Equal(0f, p.Audio.Volume_Value(type));
    }

    [Fact]
    public void PlayOneShot_plays_the_clip_of_its_value_over_what_already_plays()
    {
        using var p = new Panel();

        p.Audio.PlayOneShot(AudioManager.SE.Enter);
        p.Audio.PlayOneShot(AudioManager.SE.Enter);
        p.Audio.PlayOneShot(AudioManager.SE.KabeKuzureru);

        // The repeated Enter appears twice because each call starts a voice of its own instead of
        // being dropped.
        Assert.Equal(["Enter", "Enter", "KabeKuzureru"], p.Device.Started.Select(s => s.Clip));
        // A gain of 1 corresponds to 0 dB, the top of the slider range.
        Assert.All(p.Device.Started, s => Assert.Equal(1f, s.Gain));
        Assert.Equal(["SE : Enter", "SE : Enter", "SE : KabeKuzureru"], p.Host.LogLines);
    }

    [Fact]
    public void PlayOneShot_of_None_plays_nothing_and_still_logs()
    {
        using var p = new Panel();

        // None has a null entry in the clip list, so this call must cope with having no clip.
        p.Audio.PlayOneShot(AudioManager.SE.None);

        Assert.Empty(p.Device.Started);
        Assert.Equal(["SE : None"], p.Host.LogLines);
    }

    [Fact]
    public void Effects_played_while_the_effects_are_muted_are_silent_but_the_music_is_not()
    {
        using var p = new Panel();
        p.Audio.Set_Bgm(new AudioClip("Music", 60_000));
        p.Audio.BgmPlay();
        p.Audio.MuteSwitch("SE");

        p.Audio.PlayOneShot(AudioManager.SE.Door);
        p.Host.RunFrames(1);

        // The tuple holds clip, gain and loop flag. A muted effect is still started, only with
        // gain 0, so it shows up as the newest entry; the music was started first and loops.
        Assert.Equal(("Door", 0f, false), p.Device.Started[^1]);
        Assert.Equal(("Music", 1f, true), p.Device.Started[0]);
        Assert.Equal(1f, p.Device.GainOf(p.Audio.AudioSourceGet().MainVoice));
    }

    [Theory]
    // Stored flags win over what the sliders switched, both ways.
    [InlineData(false, false, -80f, -80f, false, false)]
    [InlineData(true, true, -10f, -20f, true, true)]
    [InlineData(true, false, -80f, -30f, true, false)]
    [InlineData(false, true, -5f, -80f, false, true)]
    // A slider that already stands at the stored value fires nothing; the mixer still takes the value.
    [InlineData(false, false, 0f, 0f, false, false)]
    // Out of the sliders' range: clamped, and the clamped value is what the mixer gets.
    [InlineData(false, false, -200f, 15f, false, false)]
    public void Restoring_stored_settings_sets_sliders_and_mixer_and_applies_the_stored_mutes(
        bool bgmMute, bool seMute, float bgmVol, float seVol, bool bgmMuted, bool seMuted)
    {
        using var p = new Panel();
        // -33 occurs in no data row, so the mixer checks below pass only if loading writes the
        // mixer, even where the slider does not move and raises no event.
        p.Mixer.SetFloat("BGMVol", -33);
        p.Mixer.SetFloat("SEVol", -33);

        p.Audio.SaveData_Load(bgmMute, seMute, bgmVol, seVol);

        // For the out-of-range row this turns -200 into -80 and 15 into 0.
        var bgmExpected = Math.Clamp(bgmVol, -80f, 0f);
        var seExpected = Math.Clamp(seVol, -80f, 0f);
        Assert.Equal(bgmExpected, p.Slider("BGM").Value);
        Assert.Equal(seExpected, p.Slider("SE").Value);
        Assert.Equal(bgmExpected, p.MixerValue("BGM"));
        Assert.Equal(seExpected, p.MixerValue("SE"));
        // In the first row both sliders land on -80, which mutes through their events, yet the
        // stored false must remain. In the second, -10 and -20 lie above the minimum, yet the
        // stored true must remain.
        Assert.Equal(bgmMuted, p.Audio.bgm!.Mute);
        Assert.Equal(seMuted, p.Audio.se!.Mute);
        Assert.Equal(bgmMuted, p.MarkShown("BGM"));
        Assert.Equal(seMuted, p.MarkShown("SE"));
        Assert.Equal((bgmMuted, seMuted, bgmExpected, seExpected), (p.Audio.Mute_Value("BGM"), p.Audio.Mute_Value("SE"), p.Audio.Volume_Value("BGM"), p.Audio.Volume_Value("SE")));
    }
}
