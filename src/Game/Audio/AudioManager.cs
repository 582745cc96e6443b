using RoomEscape.Engine.Audio;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.Audio;

/// <summary>
/// Plays the background music and the sound effects, and serves the settings panel's mute buttons and volume
/// sliders. Muting is each audio source's own switch; the volumes are the mixer parameters "BGMVol" and "SEVol", in
/// decibels, written unchanged from the sliders. A slider at its minimum means silence: moving it there mutes its
/// source, moving it above unmutes it. Each block mark is enabled exactly while its source is muted.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The sound-effect identifiers; each value is also the index of its clip in <see cref="audioClips"/>.</summary>
    public enum SE
    {
        None = 0,
        Cursor = 1,
        Key_Oven = 2,
        UnPlug = 3,
        PlugIN = 4,
        Enter = 5,
        Pi = 6,
        Door = 7,
        Match = 8,
        IshiKudakeru = 9,
        Card = 10,
        PaperTear = 11,
        Suburi = 12,
        Switch = 13,
        Shutter = 14,
        KabeKuzureru = 15,
        PipeTurn = 16,
        WaterFlow = 17,
        Dig = 18,
        Snip = 19,
        No = 20,
        Locked = 21,
    }

    /// <summary>The mixer parameter of the music volume, in decibels.</summary>
    public const string BgmVolumeParameter = "BGMVol";

    /// <summary>The mixer parameter of the effects volume, in decibels.</summary>
    public const string SeVolumeParameter = "SEVol";

    private GameManager? gm;

    /// <summary>Plays the music; its mute switch is the music mute. Scene.</summary>
    public AudioSource? bgm;

    /// <summary>Plays the effects; its mute switch is the effects mute. Scene.</summary>
    public AudioSource? se;

    /// <summary>Has the exposed parameters "BGMVol" and "SEVol". Scene.</summary>
    public AudioMixer? audioMixer;

    /// <summary>The effect clips: entry n for <see cref="SE"/> value n (entry 0 is never played). Scene.</summary>
    public List<AudioClip?> audioClips = new();

    /// <summary>The mark over the music button, enabled while the music is muted. Scene.</summary>
    public UiImage? bgmBlockMark;

    /// <summary>The mark over the effects button, enabled while the effects are muted. Scene.</summary>
    public UiImage? seBlockMark;

    /// <summary>The music volume slider; its range is in decibels, its minimum means silence. Scene.</summary>
    public UiSlider? bgmSlider;

    /// <summary>The effects volume slider; same units. Scene.</summary>
    public UiSlider? seSlider;

    /// <summary>Remembers the game manager; called by it at its creation.</summary>
    public void GameManger_Set(GameManager set) => gm = set;

    /// <summary>Plays the clip of <paramref name="audioName"/> once on the effects source, over whatever plays there; <see cref="SE.None"/> plays nothing. Logs "SE : " and the name in every case.</summary>
    public void PlayOneShot(SE audioName)
    {
        if (audioName != SE.None)
        {
            var index = (int)audioName;
            var clip = index >= 0 && index < audioClips.Count ? audioClips[index] : null;
            if (clip != null)
            {
                Source(se, nameof(se)).PlayOneShot(clip);
            }
            else
            {
                World.Log.WriteOnce("AudioManager.NoClip." + audioName, $"<color=Red>AudioManager on '{SceneObject.Path}' has no clip for SE.{audioName}</color>");
            }
        }

        Log("SE : " + audioName);
    }

    /// <summary>Makes <paramref name="clip"/> the music source's clip.</summary>
    public void Set_Bgm(AudioClip? clip) => Source(bgm, nameof(bgm)).Clip = clip;

    /// <summary>Starts the music source from the beginning of its clip.</summary>
    public void BgmPlay() => Source(bgm, nameof(bgm)).Play();

    /// <summary>Inverts the mute of "BGM" or "SE" and shows its mark exactly while muted; any other word changes nothing. Logs "ミュート：" and the word.</summary>
    public void MuteSwitch(string type)
    {
        if (type == "BGM")
        {
            var source = Source(bgm, nameof(bgm));
            source.Mute = !source.Mute;
            ShowMark(bgmBlockMark, source.Mute);
        }
        else if (type == "SE")
        {
            var source = Source(se, nameof(se));
            source.Mute = !source.Mute;
            ShowMark(seBlockMark, source.Mute);
        }

        Log("ミュート：" + type);
    }

    /// <summary>The music slider's change: sets "BGMVol" to <paramref name="volume"/> (decibels); the slider's minimum mutes the music, anything above unmutes it.</summary>
    public void SetBGM(float volume) => SetVolume(volume, BgmVolumeParameter, Slider(bgmSlider, nameof(bgmSlider)), Source(bgm, nameof(bgm)), "BGM");

    /// <summary>The effects slider's change: sets "SEVol" to <paramref name="volume"/> (decibels); the slider's minimum mutes the effects, anything above unmutes them.</summary>
    public void SetSE(float volume) => SetVolume(volume, SeVolumeParameter, Slider(seSlider, nameof(seSlider)), Source(se, nameof(se)), "SE");

    /// <summary>
    /// Restores stored settings: the sliders move to the volumes (decibels), which sets the mixer and may switch the
    /// mutes; then the stored mute flags are applied over that, and the marks follow the sources.
    /// </summary>
    public void SaveData_Load(bool bgmMute, bool seMute, float bgmVol, float seVol)
    {
        var musicSlider = Slider(bgmSlider, nameof(bgmSlider));
        var effectsSlider = Slider(seSlider, nameof(seSlider));
        musicSlider.Value = bgmVol;
        effectsSlider.Value = seVol;

        // A slider fires only on a real change; one that already stood at the stored value has not set the mixer.
        audioMixer?.SetFloat(BgmVolumeParameter, musicSlider.Value);
        audioMixer?.SetFloat(SeVolumeParameter, effectsSlider.Value);

        var music = Source(bgm, nameof(bgm));
        var effects = Source(se, nameof(se));
        music.Mute = bgmMute;
        effects.Mute = seMute;
        ShowMark(bgmBlockMark, music.Mute);
        ShowMark(seBlockMark, effects.Mute);
    }

    /// <summary>The mute of "BGM" or "SE"; false for any other word.</summary>
    public bool Mute_Value(string type) => type switch
    {
        "BGM" => Source(bgm, nameof(bgm)).Mute,
        "SE" => Source(se, nameof(se)).Mute,
        _ => false,
    };

    /// <summary>The slider value of "BGM" or "SE", in decibels; 0 for any other word.</summary>
    public float Volume_Value(string type) => type switch
    {
        "BGM" => Slider(bgmSlider, nameof(bgmSlider)).Value,
        "SE" => Slider(seSlider, nameof(seSlider)).Value,
        _ => 0f,
    };

    /// <summary>The music source, for pausing it around full-screen advertisements.</summary>
    public AudioSource AudioSourceGet() => Source(bgm, nameof(bgm));

    private void SetVolume(float volume, string parameter, UiSlider slider, AudioSource source, string type)
    {
        audioMixer?.SetFloat(parameter, volume);
        if (volume == slider.MinValue && !source.Mute)
        {
            MuteSwitch(type);
            return;
        }

        if (volume > slider.MinValue && source.Mute)
        {
            MuteSwitch(type);
        }
    }

    private static void ShowMark(UiImage? mark, bool muted)
    {
        if (mark != null)
        {
            mark.Enabled = muted;
        }
    }

    private AudioSource Source(AudioSource? source, string field) =>
        source ?? throw new InvalidOperationException($"AudioManager on '{SceneObject?.Path}' has no {field}: set it in the scene.");

    private UiSlider Slider(UiSlider? slider, string field) =>
        slider ?? throw new InvalidOperationException($"AudioManager on '{SceneObject?.Path}' has no {field}: set it in the scene.");
}
