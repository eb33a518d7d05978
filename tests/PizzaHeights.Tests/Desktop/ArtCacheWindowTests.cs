using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Rendering;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// The art kept between starts: whatever state the kept file is in, the game starts and draws exactly the
/// picture that painting the art gives. The reference is one run that paints into an empty cache folder.
/// </summary>
public sealed class ArtCacheWindowTests(ArtCacheWindowTests.PaintedOnce painted) : IClassFixture<ArtCacheWindowTests.PaintedOnce>, IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-art-cache-");

    public static TheoryData<string> Damages => ["another key", "truncated", "garbage"];

    public static TheoryData<string> KeptPictures => ["whole", "garbled"];

    [DisplayFact]
    public void Kept_art_draws_the_same_picture_as_painted_art()
    {
        var cache = CacheHolding(painted.Kept);

        var picture = Run(cache, out var run);

        Assert.Equal(painted.Picture, picture);
        Assert.DoesNotContain("Art:", run.Output, StringComparison.Ordinal);
    }

    [DisplayTheory]
    [MemberData(nameof(Damages))]
    public void A_stale_or_damaged_cache_is_painted_again_and_rewritten(string damage)
    {
        var kept = painted.Kept.ToArray();
        var cache = CacheHolding(damage switch
        {
            "another key" => Flipped(kept, SpriteCacheFile.Magic.Length),
            "truncated" => kept[..(kept.Length * 2 / 3)],
            _ => [.. kept.Select((value, at) => at < 64 ? value : (byte)(at * 131))],
        });

        var picture = Run(cache, out _);

        Assert.Equal(painted.Picture, picture);
        Assert.Equal(painted.Kept, File.ReadAllBytes(Path.Combine(cache, SpriteCacheFile.FileName)));
    }

    /// <summary>
    /// Every picture garbled and the index left whole: the file opens, and each sprite is refused as it is
    /// read, so what is drawn is what painting gives, never a damaged picture.
    /// </summary>
    [DisplayFact]
    public void Kept_pictures_that_fail_their_checksums_are_painted_instead_and_the_next_start_keeps_the_art_anew()
    {
        var cache = CacheHolding(Garbled(painted.Kept));
        var keptFile = Path.Combine(cache, SpriteCacheFile.FileName);

        var picture = Run(cache, out var run);

        Assert.Equal(painted.Picture, picture);
        Assert.Single(run.Output.Split('\n'), line => line.StartsWith($"Art: the painted art kept in {keptFile} is damaged (the pictures of ", StringComparison.Ordinal));
        Assert.False(File.Exists(keptFile));
        Run(cache, out _);
        Assert.Equal(painted.Kept, File.ReadAllBytes(keptFile));
    }

    /// <summary>
    /// Every frame drawn, and the research panel opened in the third: its sprites, which the first frames
    /// did not ask for, are read in the middle of the play before they are drawn, and where their kept
    /// pictures are damaged they are painted then, to the same picture.
    /// </summary>
    [DisplayTheory]
    [MemberData(nameof(KeptPictures))]
    public void Sprites_first_drawn_after_the_first_frame_are_read_or_painted_before_they_are_drawn(string pictures)
    {
        var fromPainted = Play(Path.Combine(folder.FullName, "painted-now"), out _);
        var keptCache = CacheHolding(pictures == "whole" ? painted.Kept : Garbled(painted.Kept));

        var fromKept = Play(keptCache, out var run);

        Assert.Equal(fromPainted, fromKept);
        Assert.NotEqual(painted.Picture, fromKept);
        Assert.Equal(pictures == "whole" ? 0 : 1, run.Output.Split('\n').Count(line => line.StartsWith("Art:", StringComparison.Ordinal)));
    }

    [DisplayFact]
    public void A_cache_folder_that_cannot_be_written_still_gives_the_game_and_its_picture()
    {
        var blocker = Path.Combine(folder.FullName, "a-file");
        File.WriteAllText(blocker, "not a folder");

        var picture = Run(Path.Combine(blocker, "cache"), out var run);

        Assert.Equal(painted.Picture, picture);
        Assert.Contains("the painted art could not be kept", run.Output, StringComparison.Ordinal);
    }

    /// <summary>The road other systems take: Raylib's loader makes the textures and reads the pictures back.</summary>
    [DisplayFact]
    public void Raylibs_own_loader_paints_keeps_and_draws_the_same_art_and_says_so_once()
    {
        var cache = Path.Combine(folder.FullName, "library-cache");
        var data = Path.Combine(folder.FullName, "library-data");
        var shot = Path.Combine(folder.FullName, "library.png");

        var run = DesktopRun.WithArtCache(cache, (DirectGl.OverrideVariable, "library"), "--data-dir", data, "--frames", "2", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Single(run.Output.Split('\n'), line => line.StartsWith("Drawing:", StringComparison.Ordinal));
        Assert.Contains($"Drawing: the art's textures go through Raylib's own loader: {DirectGl.OverrideVariable} asks for it.", run.Output, StringComparison.Ordinal);
        Assert.Contains("Drawing: the art's textures go through OpenGL directly (OpenGL ", painted.Output, StringComparison.Ordinal);
        Assert.Equal(painted.Kept, File.ReadAllBytes(Path.Combine(cache, SpriteCacheFile.FileName)));
        Assert.Equal(painted.Picture, PngPixels.Read(File.ReadAllBytes(shot)).Rgba);
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>A byte of every sprite's pictures changed, from past the header to short of the index, which stays whole.</summary>
    private static byte[] Garbled(byte[] kept)
    {
        var garbled = kept.ToArray();
        for (var at = 4096; at < garbled.Length - 4096; at += 997)
        {
            garbled[at] ^= 0x5A;
        }

        return garbled;
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        bytes[at] ^= 0xFF;
        return bytes;
    }

    private string CacheHolding(byte[] file)
    {
        var cache = Directory.CreateDirectory(Path.Combine(folder.FullName, "cache")).FullName;
        File.WriteAllBytes(Path.Combine(cache, SpriteCacheFile.FileName), file);
        return cache;
    }

    private byte[] Run(string cache, out DesktopRun run) => PaintedOnce.Run(folder.FullName, cache, out run);

    /// <summary>A script draws every frame, so the panel's sprites are first asked for two frames into the play.</summary>
    private byte[] Play(string cache, out DesktopRun run)
    {
        var (script, shot) = (Path.Combine(folder.FullName, $"play-{Guid.NewGuid():N}.txt"), Path.Combine(folder.FullName, $"play-{Guid.NewGuid():N}.png"));
        File.WriteAllLines(script, ["wait 2 frames", "click Canvas/BottomBar/Research", "wait 2 frames", $"screenshot {shot}"]);
        run = DesktopRun.WithArtCache(cache, "--data-dir", Path.Combine(folder.FullName, $"data-{Guid.NewGuid():N}"), "--script", script);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return PngPixels.Read(File.ReadAllBytes(shot)).Rgba;
    }

    /// <summary>The picture of a run that painted the art into an empty cache folder, and the file it kept.</summary>
    public sealed class PaintedOnce : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-art-painted-");

        public PaintedOnce()
        {
            if (DisplayFactAttribute.NoDisplayReason() is not null)
            {
                return;
            }

            var cache = Path.Combine(folder.FullName, "cache");
            Picture = Run(folder.FullName, cache, out var run);
            Output = run.Output;
            Kept = File.ReadAllBytes(Path.Combine(cache, SpriteCacheFile.FileName));
        }

        public byte[] Picture { get; } = [];

        public byte[] Kept { get; } = [];

        public string Output { get; } = "";

        public static byte[] Run(string folder, string cache, out DesktopRun run)
        {
            var data = Path.Combine(folder, $"data-{Guid.NewGuid():N}");
            var shot = Path.Combine(folder, $"shot-{Guid.NewGuid():N}.png");
            run = DesktopRun.WithArtCache(cache, "--data-dir", data, "--frames", "2", "--screenshot", shot);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
            return PngPixels.Read(File.ReadAllBytes(shot)).Rgba;
        }

        public void Dispose() => folder.Delete(recursive: true);
    }
}
