using RoomEscape.Engine.Audio;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The audio manager with its two sources (looping music, effects), the mixer with "BGMVol" and "SEVol", and the effect clips loaded in the background.</summary>
public static class AudioSetup
{
    /// <summary>The folder of the sound effects, one set shared by every room (the music is each room's own, "Assets/&lt;title&gt;/BGM").</summary>
    public const string EffectsFolder = "Assets/SE/";

    /// <summary>The address of effect <paramref name="name"/> (an <see cref="AudioManager.SE"/> name), without extension.</summary>
    public static string EffectAddress(string name) => EffectsFolder + name;

    public static AudioManager Build(BuildContext ctx, SceneObject parent)
    {
        var mixer = new AudioMixer("Master");
        var bgmGroup = mixer.AddGroup("BGM", AudioManager.BgmVolumeParameter);
        var seGroup = mixer.AddGroup("SE", AudioManager.SeVolumeParameter);
        var obj = ctx.Scene.Create("AudioManager", parent);
        var bgm = ctx.Scene.Create("BGM", obj).AddComponent(new AudioSource { Loop = true, Output = bgmGroup });
        var se = ctx.Scene.Create("SE", obj).AddComponent(new AudioSource { Output = seGroup });
        var manager = obj.AddComponent(new AudioManager { bgm = bgm, se = se, audioMixer = mixer });

        var names = Enum.GetNames<AudioManager.SE>();
        manager.audioClips = new List<AudioClip?>(new AudioClip?[names.Length]);
        for (var i = 1; i < names.Length; i++)
        {
            var index = i;
            var address = EffectAddress(names[i]);
            ctx.World.RunSequence(async () => manager.audioClips[index] = await ctx.World.Assets.LoadAudioAsync(address));
        }

        return manager;
    }
}
