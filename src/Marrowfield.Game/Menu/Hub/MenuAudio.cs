using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Sound;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>The menu's sound player ("SoundManager") and its background music source ("BGMusic").</summary>
public static class MenuAudio
{
    /// <summary>Volume of the menu music.</summary>
    public const float MusicVolume = 0.55f;

    /// <summary>Builds both and returns the music source, which the settings panel starts and stops.</summary>
    public static AudioSource Build()
    {
        var player = new GameObject("SoundManager");
        var effects = player.AddComponent<AudioSource>();
        var sounds = player.AddComponent<SoundManager>();
        sounds.SoundAudioSource = effects;
        sounds.audioClips = new[] { InterfaceSounds.Click, InterfaceSounds.Start };

        var music = new GameObject("BGMusic").AddComponent<AudioSource>();
        music.Clip = MenuMusic.Clip;
        music.Loop = true;
        music.Channel = AudioChannel.Music;
        music.Volume = MusicVolume;
        return music;
    }
}
