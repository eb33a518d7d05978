using PizzaHeights.Platform.Audio;

namespace PizzaHeights.Desktop.Sound;

/// <summary>
/// The world's sound output while the world is built on a worker, before the window and its audio device
/// are open: a sound asked for meanwhile is played once the device is there, on the window's thread.
/// </summary>
public sealed class LaterAudioOutput : IAudioOutput
{
    private readonly List<(AudioSource Source, AudioClip Clip)> early = [];
    private IAudioOutput? device;

    public void PlayOnce(AudioSource source, AudioClip clip)
    {
        if (device is not null)
        {
            device.PlayOnce(source, clip);
            return;
        }

        lock (early)
        {
            early.Add((source, clip));
        }
    }

    /// <summary>On the window's thread, once the world is handed over: from now on every sound goes to the device.</summary>
    public void Connect(IAudioOutput opened)
    {
        lock (early)
        {
            foreach (var (source, clip) in early)
            {
                opened.PlayOnce(source, clip);
            }

            early.Clear();
        }

        device = opened;
    }
}
