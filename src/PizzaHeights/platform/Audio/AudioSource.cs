using PizzaHeights.Engine;

namespace PizzaHeights.Platform.Audio;

/// <summary>A sound emitter: one-shot effects, or one looping clip such as the music.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = Clip is not null;

    public void Stop() => IsPlaying = false;

    /// <summary>A muted source still takes the request, so the host can tell a silenced sound from a missing one.</summary>
    public void PlayOneShot(AudioClip clip) => World.Services.Audio.PlayOnce(this, clip);

    protected override void OnCreate() => World.Register(this);
}
