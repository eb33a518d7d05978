using System.Globalization;
using PizzaHeights.Desktop.Launch;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// What the game thread allocates in each frame of a --frames run, written when the run ends to the file
/// <see cref="Variable"/> names: one line a frame, its bytes, the texts that changed in it as the
/// renderer met them, and the window's pause and focus changes in it (on each the game saves and
/// flushes). A frame with neither should allocate nothing; a window test holds it to that.
/// </summary>
public sealed class FrameAllocations(string path, int frames)
{
    public const string Variable = "PIZZA_HEIGHTS_FRAME_ALLOCATIONS";

    private readonly long[] bytes = new long[frames];
    private readonly int[] texts = new int[frames];
    private readonly int[] windowChanges = new int[frames];
    private long startBytes;
    private int startTexts;
    private int startChanges;

    public static FrameAllocations? For(LaunchOptions options) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path && options.Frames is { } frames ? new FrameAllocations(path, frames) : null;

    public void Begin(int textsChanged, int lifecycleChanges)
    {
        startTexts = textsChanged;
        startChanges = lifecycleChanges;
        startBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <param name="frame">Counted from 0.</param>
    public void End(int frame, int textsChanged, int lifecycleChanges)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        if (frame < bytes.Length)
        {
            (bytes[frame], texts[frame], windowChanges[frame]) = (allocated, textsChanged - startTexts, lifecycleChanges - startChanges);
        }
    }

    public void Write() =>
        File.WriteAllLines(path, bytes.Select((allocated, frame) => string.Create(CultureInfo.InvariantCulture, $"{allocated} {texts[frame]} {windowChanges[frame]}")));
}
