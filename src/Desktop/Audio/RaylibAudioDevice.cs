using Raylib_cs;
using RoomEscape.Desktop.Platform;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device. Clips are <see cref="NativeSound"/> (whole in memory; every play is an
/// alias, so one-shots overlap) or <see cref="NativeMusic"/> (streamed, one play at a time, looping without a gap).
/// Gains are factors from 0 to 1. A voice ends when its clip has played out, unless it loops; ended voices are
/// cleaned up in <see cref="Update"/>, which also feeds the streams, once per frame. Main thread only, but for
/// <see cref="TryOpen"/>, which may run on a worker while nothing else uses sound.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    private readonly Log log;
    private int nextId = 1;

    private RaylibAudioDevice(Log log)
    {
        this.log = log;
    }

    /// <summary>Opens the default sound output; null, with one log line, when there is none (no sound card).</summary>
    public static RaylibAudioDevice? TryOpen(Log log)
    {
        AlsaMessages.Silence();
        RaylibTrace.WithoutWarnings(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("Audio: no sound output could be opened; the game runs silent.");
            return null;
        }

        return new RaylibAudioDevice(log);
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        gain = Clamp(gain);
        switch (clip.NativeHandle)
        {
            case NativeSound { IsUnloaded: false } sound:
            {
                var alias = Raylib.LoadSoundAlias(sound.Sound);
                Raylib.SetSoundVolume(alias, gain);
                Raylib.PlaySound(alias);
                var id = nextId++;
                voices[id] = new Voice(sound, alias, null, loop);
                return id;
            }

            case NativeMusic { IsUnloaded: false } music:
            {
                if (music.Voice != 0)
                {
                    Stop(music.Voice);
                }

                music.Looping = loop;
                Raylib.SetMusicVolume(music.Music, gain);
                Raylib.PlayMusicStream(music.Music);
                var id = nextId++;
                music.Voice = id;
                voices[id] = new Voice(null, default, music, loop);
                return id;
            }

            default:
                log.WriteOnce("silent-clip:" + clip.Name, $"Audio: clip {clip.Name} has nothing to play.");
                return 0;
        }
    }

    public void SetGain(int voice, float gain)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.Music != null)
        {
            Raylib.SetMusicVolume(v.Music.Music, Clamp(gain));
        }
        else
        {
            Raylib.SetSoundVolume(v.Alias, Clamp(gain));
        }
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused)
        {
            return;
        }

        v.Paused = true;
        if (v.Music != null)
        {
            Raylib.PauseMusicStream(v.Music.Music);
        }
        else
        {
            Raylib.PauseSound(v.Alias);
        }
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused)
        {
            return;
        }

        v.Paused = false;
        if (v.Music != null)
        {
            Raylib.ResumeMusicStream(v.Music.Music);
        }
        else
        {
            Raylib.ResumeSound(v.Alias);
        }
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v))
        {
            return;
        }

        if (v.Music != null)
        {
            Raylib.StopMusicStream(v.Music.Music);
            v.Music.Voice = 0;
        }
        else
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void Update()
    {
        ended.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Music != null)
            {
                Raylib.UpdateMusicStream(v.Music.Music);
                if (!v.Paused && !Raylib.IsMusicStreamPlaying(v.Music.Music))
                {
                    ended.Add(id);
                }
            }
            else if (!v.Paused && !Raylib.IsSoundPlaying(v.Alias))
            {
                if (v.Loop)
                {
                    // A whole-memory sound has no loop of its own: start it again (the music streams loop seamlessly).
                    Raylib.PlaySound(v.Alias);
                }
                else
                {
                    ended.Add(id);
                }
            }
        }

        foreach (var id in ended)
        {
            Stop(id);
        }
    }

    /// <summary>Stops every voice of a clip's native sound and frees it (main thread).</summary>
    public void Unload(object nativeClip)
    {
        ended.Clear();
        foreach (var (id, v) in voices)
        {
            if (ReferenceEquals(v.Sound, nativeClip) || ReferenceEquals(v.Music, nativeClip))
            {
                ended.Add(id);
            }
        }

        // Aliases share the sound's samples: they go first.
        foreach (var id in ended)
        {
            Stop(id);
        }

        switch (nativeClip)
        {
            case NativeSound { IsUnloaded: false } sound:
                sound.IsUnloaded = true;
                Raylib.UnloadSound(sound.Sound);
                break;
            case NativeMusic { IsUnloaded: false } music:
                music.IsUnloaded = true;
                Raylib.UnloadMusicStream(music.Music);
                break;
        }
    }

    /// <summary>Stops every voice and closes the sound output.</summary>
    public void Dispose()
    {
        foreach (var id in voices.Keys.ToArray())
        {
            Stop(id);
        }

        Raylib.CloseAudioDevice();
    }

    private static float Clamp(float gain) => float.IsFinite(gain) ? Math.Clamp(gain, 0f, 1f) : 0f;

    private sealed class Voice(NativeSound? sound, Sound alias, NativeMusic? music, bool loop)
    {
        public NativeSound? Sound { get; } = sound;

        public Sound Alias { get; } = alias;

        public NativeMusic? Music { get; } = music;

        public bool Loop { get; } = loop;

        public bool Paused { get; set; }
    }
}
