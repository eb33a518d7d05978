using PizzaHeights.Platform.Audio;
using PizzaHeights.Platform.Logging;
using Raylib_cs;

namespace PizzaHeights.Desktop.Sound;

/// <summary>
/// Plays the synthesized sounds through the one audio device of the process. Without a device the game
/// runs silent: every request is taken and ignored.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Raylib_cs.Sound> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoopTrack> loops = new(StringComparer.Ordinal);
    private readonly bool ready;
    private bool closed;

    private RaylibAudioOutput(bool ready)
    {
        this.ready = ready;
        // With no device both dictionaries stay empty, so Sync and Dispose simply have nothing to
        // walk.
        if (!ready)
        {
            return;
        }

        foreach (var (name, samples) in SoundBook.Effects())
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(samples));
            effects[name] = Raylib.LoadSoundFromWave(wave);
            // The sound holds its own copy of the samples, so the wave can go at once.
            Raylib.UnloadWave(wave);
        }

        foreach (var (name, samples) in SoundBook.Loops())
        {
            loops[name] = new LoopTrack(WavFile.Encode(samples));
        }
    }

    /// <summary>
    /// The device and the sounds need no window: they are opened on a worker while the window opens. Every
    /// later call comes from the window's thread, once this has returned.
    /// </summary>
    public static RaylibAudioOutput Open(ILog log)
    {
        // Must come before the device is opened, which is when ALSA would print.
        AlsaErrors.Quiet();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioOutput(ready: true);
        }

        log.Write("Audio: no sound device could be opened; the game runs silent.");
        return new RaylibAudioOutput(ready: false);
    }

    public void PlayOnce(AudioSource source, AudioClip clip)
    {
        if (ready && !source.Mute && effects.TryGetValue(clip.Name, out var sound))
        {
            Raylib.PlaySound(sound);
        }
    }

    /// <summary>Looping sources are state, not requests: each frame the music follows what the sources say now.</summary>
    public void Sync(IReadOnlyList<AudioSource> sources, bool paused)
    {
        foreach (var (name, track) in loops)
        {
            var wanted = false;
            var audible = false;
            foreach (var source in sources)
            {
                if (source is { IsPlaying: true, Loop: true, IsDestroyed: false } && source.Clip?.Name == name)
                {
                    wanted = true;
                    // One unmuted source is enough: with one muted and one not, the piece is
                    // heard.
                    audible |= !source.Mute;
                }
            }

            // Unwanted tracks are updated too, since that call is what stops them.
            track.Update(wanted, muted: !audible, paused);
        }
    }

    /// <summary>Once only: the host closes the device both after the frames and where the start ended before them.</summary>
    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        foreach (var sound in effects.Values)
        {
            Raylib.UnloadSound(sound);
        }

        foreach (var track in loops.Values)
        {
            track.Dispose();
        }

        if (ready)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
