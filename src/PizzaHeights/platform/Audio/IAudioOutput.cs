namespace PizzaHeights.Platform.Audio;

/// <summary>Where one-shot sounds go; looping sources are read by the host from the world each frame.</summary>
public interface IAudioOutput
{
    void PlayOnce(AudioSource source, AudioClip clip);
}
