using PizzaHeights.Platform.Audio;

namespace PizzaHeights.Headless;

/// <summary>Remembers every one-shot sound asked for, and whether its source was muted.</summary>
public sealed class RecordedAudio : IAudioOutput
{
    private readonly List<PlayedSound> played = [];

    public IReadOnlyList<PlayedSound> Played => played;

    public IEnumerable<string> Audible => played.Where(sound => !sound.Muted).Select(sound => sound.Clip);

    public void PlayOnce(AudioSource source, AudioClip clip) => played.Add(new PlayedSound(clip.Name, source.Mute));

    public void Clear() => played.Clear();
}
