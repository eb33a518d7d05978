using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaHeights.Desktop.Sound;

/// <summary>
/// One looping piece streamed by Raylib. The stream reads the WAV bytes in place for as long as it
/// plays, so they live in native memory that the garbage collector can neither move nor free.
/// </summary>
public sealed unsafe class LoopTrack : IDisposable
{
    private readonly byte* data;
    private Music music;
    private bool started;
    private bool suspended;

    public LoopTrack(byte[] wav)
    {
        data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        fixed (byte* fileType = ".wav"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, data, wav.Length);
        }

        music.Looping = true;
    }

    /// <param name="wanted">Some source plays this piece in a loop.</param>
    /// <param name="muted">Every source that plays it is muted: it keeps its place, silently.</param>
    /// <param name="paused">The application is paused: the piece holds and resumes where it was.</param>
    public void Update(bool wanted, bool muted, bool paused)
    {
        if (!wanted)
        {
            if (started)
            {
                Raylib.StopMusicStream(music);
                started = suspended = false;
            }

            return;
        }

        if (!started)
        {
            Raylib.PlayMusicStream(music);
            started = true;
        }

        if (paused != suspended)
        {
            suspended = paused;
            if (paused)
            {
                Raylib.PauseMusicStream(music);
            }
            else
            {
                Raylib.ResumeMusicStream(music);
            }
        }

        Raylib.SetMusicVolume(music, muted ? 0f : 1f);
        Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(data);
    }
}
