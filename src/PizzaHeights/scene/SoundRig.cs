using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Platform.Audio;
using PizzaHeights.Presentation;

namespace PizzaHeights.Scene;

/// <summary>
/// The sound channels. Effects play on the UI manager's own source, so the pop-up of a panel is an effect
/// like the others and the sound switch silences it too; the music loops on a source of its own from
/// the start.
/// </summary>
public static class SoundRig
{
    public static void Build(AudioManager audio, UIManager ui)
    {
        audio.SFX = ui.GameObject.GetComponent<AudioSource>()!;
        audio.musicSource = BuildMusic(audio.GameObject);
        audio.LevelPassed = new AudioClip(SoundNames.Milestone);
        audio._BuySFX = new AudioClip(SoundNames.Buy);
        audio._UpgradeSFX = new AudioClip(SoundNames.Upgrade);
        audio._NotEnoughCoinsSFX = new AudioClip(SoundNames.NotEnoughCoins);
    }

    private static AudioSource BuildMusic(GameObject owner)
    {
        var music = owner.Child("Music", Vector2.Zero).AddComponent<AudioSource>();
        music.Clip = new AudioClip(SoundNames.Music);
        music.Loop = true;
        music.Play();
        return music;
    }
}
