using BenchmarkDotNet.Attributes;
using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Desktop.Sound;
using PizzaHeights.Headless;

namespace PizzaHeights.Bench.Desktop;

/// <summary>
/// The desktop start's own work that needs no window, on the sizes the game really has: opening the kept art
/// (its header and index) and reading it all back (every sprite's mip chain, checked against its checksum), making the mip chains of freshly
/// painted art, encoding the 1080 x 1920 screenshot, and composing the sounds where a sound device exists.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DesktopStartUpBenchmarks
{
    private const int CanvasWidth = 1080;
    private const int CanvasHeight = 1920;

    private readonly List<SpriteEntry> entries = [.. SpriteCatalogue.All.Append(WindowIcon.Recipe).Select(SpriteEntry.Of)];
    private string folder = null!;
    private SpriteCacheFile cache = null!;
    private byte[] buffer = null!;
    private byte[] canvas = null!;

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("pizza-heights-bench-art-").FullName;
        cache = SpriteCacheFile.In(folder, entries);
        buffer = new byte[entries.Max(entry => entry.Bytes)];
        using (var writer = cache.StartWriting(new CapturedLog()))
        {
            foreach (var entry in entries)
            {
                var chain = buffer.AsSpan(0, entry.Bytes);
                FlatArt(chain, entry.Width * SpriteEntry.Channels);
                writer.Append(chain, OpaqueTexels.Inner(chain, entry.Width, entry.Height));
            }

            writer.Commit();
        }

        canvas = new byte[CanvasWidth * CanvasHeight * 4];
        FlatArt(canvas, CanvasWidth * 4);
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(folder, recursive: true);

    [Benchmark(Description = "open the kept art: its header and index")]
    public bool OpenKeptArt()
    {
        using var sprites = cache.Open(out _);
        return sprites is not null;
    }

    [Benchmark(Description = "read the kept art back, every sprite checked")]
    public bool ReadKeptArt()
    {
        using var sprites = cache.Open(out _)!;
        var whole = true;
        for (var sprite = 0; sprite < entries.Count; sprite++)
        {
            whole &= sprites.TryRead(sprite, buffer.AsSpan(0, entries[sprite].Bytes), out _);
        }

        return whole;
    }

    [Benchmark(Description = "mip chains of every freshly painted sprite")]
    public void BuildMipChains()
    {
        foreach (var entry in entries)
        {
            MipChain.Build(buffer.AsSpan(0, entry.Bytes), entry.Width, entry.Height, SpriteEntry.Channels);
        }
    }

    [Benchmark(Description = "encode the 1080 x 1920 screenshot")]
    public byte[] EncodeScreenshot() =>
        PngFile.Encode(CanvasWidth, CanvasHeight, (top, band) => canvas.AsSpan(top * CanvasWidth * 4, band.Length).CopyTo(band));

    [Benchmark(Description = "synthesize the sounds and the music")]
    public int SynthesizeSounds() => SoundBook.Effects().Count + SoundBook.Loops().Count;

    /// <summary>Bands of flat colour with soft edges, as the painted art and the drawn canvas are.</summary>
    private static void FlatArt(Span<byte> pixels, int stride)
    {
        for (var at = 0; at < pixels.Length; at++)
        {
            var (row, column) = (at / stride, at % stride);
            pixels[at] = (byte)(((row / 40) * 53) + ((column / 160) * 29) + (row % 40 == 0 ? column % 7 : 0));
        }
    }
}
