/*
 * Checks the file that keeps painted sprites between starts: what is written must read back the
 * same, and a file that is damaged, belongs to other art or is missing must not be used. Chains
 * makes repeatable noise for the three entries, Write stores it through a writer that has to be
 * committed, and Read opens the file and reads each sprite. A null damage text separates a file
 * that merely does not fit from a broken one. Further tests cover unfinished writes and the
 * partial files left beside the cache.
 */
using PizzaHeights.Desktop.Art;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Headless;

namespace PizzaHeights.Tests.Desktop;

public sealed class SpriteCacheFileTests : IDisposable
{
    /// <summary>The magic, the key and the number of sprites; the first sprite's name follows.</summary>
    private const int HeaderBeforeNames = 8 + 16 + 4;

    /// <summary>At the file's end: a checksum and an opaque box (four numbers) a sprite, then the checksum of those.</summary>
    private const int IndexBytes = (3 * (8 + 16)) + 8;

    /// <summary>
    /// The order matters, since chains, boxes and stored sprites are matched by position. The 3 x 2
    /// coin is too small to have a pixel inside its border, so it stands for a sprite without an
    /// opaque box.
    /// </summary>
    private static readonly SpriteEntry[] Entries = [new("coin", "", 3, 2), new("chef", "Walk", 9, 7), new("sign", "", 6, 6)];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-sprite-cache-");
    /// <summary>
    /// Collects what the writer reports: nothing after a good write, one line when the file could
    /// not be kept.
    /// </summary>
    private readonly CapturedLog log = new();

    public static TheoryData<string> Damages => ["truncated", "empty", "garbage", "a broken sprite name", "a changed index", "a longer file"];

    public static TheoryData<string> OtherArt => ["another key", "other sprites"];

    /// <summary>
    /// Makes a new object at each use, so what a test reads comes from the disk and not from an
    /// object that wrote it.
    /// </summary>
    private SpriteCacheFile Cache => SpriteCacheFile.In(folder.FullName, Entries);

    [Fact]
    public void Kept_art_reads_back_sprite_by_sprite_with_the_opaque_boxes_found_when_it_was_painted()
    {
        var chains = Chains(seed: 1);
        Write(Cache, chains);

        var (used, damage, read) = Read(Cache);

        Assert.True(used);
        Assert.Null(damage);
        Assert.Equal(chains, read);
        using var sprites = Cache.Open(out _)!;
        var boxes = Entries.Select((entry, at) => OpaqueTexels.Inner(chains[at], entry.Width, entry.Height)).ToList();
        Assert.Equal(boxes, Entries.Select((_, at) => sprites.Opaque(at)));
        // The coin has no box, the chef and the sign have one, so both a missing and a present box
        // are shown to survive the file.
        Assert.Equal([false, true, true], boxes.Select(box => box is not null));
        Assert.Empty(log.Lines);
        // One file in the folder means the commit left no partial file behind.
        Assert.Single(folder.GetFiles());
    }

    /// <summary>The index is whole, so the file opens: only the damaged sprite is refused, and only when it is read.</summary>
    [Fact]
    public void A_changed_pixel_is_found_in_its_own_sprite_as_it_is_read_and_the_others_still_read()
    {
        var chains = Chains(seed: 8);
        Write(Cache, chains);
        var bytes = File.ReadAllBytes(Cache.Path);
        // Counted from the end: the index takes 3 * 24 + 8 = 80 bytes, before it lie the sign's
        // bytes, and one further back is the last byte of the chef.
        var secondSpritesLastByte = bytes.Length - IndexBytes - Entries[2].Bytes - 1;
        File.WriteAllBytes(Cache.Path, Changed(bytes, secondSpritesLastByte));

        using var sprites = Cache.Open(out var opened);
        Assert.NotNull(sprites);
        Assert.Null(opened);
        // The list is built at once, while the file is open, and each sprite gets a buffer of
        // exactly its own size.
        var read = Entries.Select((entry, at) => (Whole: sprites.TryRead(at, new byte[entry.Bytes], out var damage), Damage: damage)).ToList();

        Assert.Equal([true, false, true], read.Select(sprite => sprite.Whole));
        Assert.Equal("the pictures of chef/Walk do not match their checksum", read[1].Damage);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_not_used_and_says_why(string damage)
    {
        Write(Cache, Chains(seed: 2));
        var bytes = File.ReadAllBytes(Cache.Path);
        // Each kind of damage hits something else. Garbage keeps the file's length but not its
        // start, the six 0xFF bytes are no valid UTF-8 and replace the start of the first name,
        // and 20 bytes from the end lies inside the 80 bytes of the index, before its closing
        // checksum. The last arm adds one byte to an otherwise whole file.
        File.WriteAllBytes(Cache.Path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "empty" => [],
            "garbage" => [.. Enumerable.Range(0, bytes.Length).Select(at => (byte)(at * 31))],
            "a broken sprite name" => [.. bytes[..HeaderBeforeNames], .. Enumerable.Repeat((byte)0xFF, 6), .. bytes[(HeaderBeforeNames + 6)..]],
            "a changed index" => Changed(bytes, bytes.Length - 20),
            _ => [.. bytes, 0],
        });

        var (used, reason, _) = Read(Cache);

        Assert.False(used);
        Assert.False(string.IsNullOrEmpty(reason));
    }

    [Theory]
    [MemberData(nameof(OtherArt))]
    public void Art_kept_for_another_version_is_not_used_and_is_no_damage(string kind)
    {
        // Both variants write a sound file to the path that Cache reads. One differs in its key,
        // the other holds the coin alone.
        var other = kind == "another key"
            ? new SpriteCacheFile(Cache.Path, new byte[16], Entries)
            : SpriteCacheFile.In(folder.FullName, [Entries[0]]);
        Write(other, kind == "another key" ? Chains(seed: 3) : [Chains(seed: 3)[0]]);

        var (used, reason, _) = Read(Cache);

        Assert.False(used);
        // No reason is given, because a file for other art is an ordinary case and, unlike damage,
        // nothing to report.
        Assert.Null(reason);
    }

    [Fact]
    public void No_file_is_simply_not_used()
    {
        var (used, reason, read) = Read(Cache);

        Assert.False(used);
        Assert.Null(reason);
        Assert.Empty(read);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_said_once_and_costs_nothing_else()
    {
        // An ordinary file stands where the parent folder should be, so the cache folder below it
        // cannot be created.
        var blocker = Path.Combine(folder.FullName, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var cache = SpriteCacheFile.In(Path.Combine(blocker, "cache"), Entries);

        // Append and Commit are still called in full and must not throw, although there is no file
        // to write to.
        Write(cache, Chains(seed: 4));

        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be kept", line, StringComparison.Ordinal);
        Assert.False(Read(cache).Used);
    }

    [Fact]
    public void An_unfinished_write_leaves_the_kept_file_as_it_was_and_nothing_beside_it()
    {
        var chains = Chains(seed: 5);
        Write(Cache, chains);

        // The writer is disposed after one of three sprites and without a commit, as when painting
        // breaks off. The earlier file must stay in place and the partial one must go.
        using (var writer = Cache.StartWriting(log))
        {
            writer.Append(Chains(seed: 6)[0], null);
        }

        Assert.Equal(chains, Read(Cache).Chains);
        Assert.Single(folder.GetFiles());
    }

    [Fact]
    public void A_partial_file_left_by_a_start_that_died_is_removed_and_nothing_else()
    {
        // A leftover has a number between the file name and .partial. The other file has a word
        // there, so it must be left alone.
        var dead = Path.Combine(folder.FullName, SpriteCacheFile.FileName + ".2147483600.partial");
        var other = Path.Combine(folder.FullName, SpriteCacheFile.FileName + ".notes.partial");
        File.WriteAllText(dead, "torn");
        File.WriteAllText(other, "not one of ours");

        // Starting a write clears the leftovers away, so no separate call is needed here.
        Write(Cache, Chains(seed: 7));

        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(other));
        Assert.Equal(Chains(seed: 7), Read(Cache).Chains);
    }

    [Fact]
    public void A_start_removes_a_partial_file_of_a_number_in_use_again_but_not_one_being_written()
    {
        // The number is that of this running process, so a check for a living process alone would
        // wrongly spare the file.
        var reused = Path.Combine(folder.FullName, $"{SpriteCacheFile.FileName}.{Environment.ProcessId}.partial");
        var written = Path.Combine(folder.FullName, SpriteCacheFile.FileName + ".12.partial");
        File.WriteAllText(reused, "torn by a kill, its number now this process's");
        // Held open without sharing until the test ends, which marks it as being written, whatever
        // process the number 12 may belong to.
        using var writing = new FileStream(written, FileMode.Create, FileAccess.Write, FileShare.None);

        SpriteCacheWriter.RemoveLeftovers(Cache.Path);

        Assert.False(File.Exists(reused));
        Assert.True(File.Exists(written));
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Flips a single bit in a copy, so the byte is sure to differ whatever it was, and the
    /// caller's array stays as it is.
    /// </summary>
    private static byte[] Changed(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x40;
        return copy;
    }

    /// <summary>Noise, the picture of each sprite opaque in its middle, as walls and cards are.</summary>
    private static List<byte[]> Chains(int seed)
    {
        // The same seed gives the same bytes again, so a test can call Chains a second time for
        // the expected value.
        var random = new Random(seed);
        return [.. Entries.Select(entry =>
        {
            var chain = new byte[entry.Bytes];
            random.NextBytes(chain);
            for (var y = 1; y < entry.Height - 1; y++)
            {
                for (var x = 1; x < entry.Width - 1; x++)
                {
                    // Sets the fourth byte of the pixel, its alpha, to fully opaque. The loops
                    // leave out the outermost rows and columns, where the alpha stays noise. In
                    // the 9 x 7 chef, x 1 and y 1 make pixel 10.
                    chain[(((y * entry.Width) + x) * SpriteEntry.Channels) + 3] = 255;
                }
            }

            return chain;
        })];
    }

    /// <summary>Each chain is the picture of the entry in its place, as the catalogue's art is.</summary>
    private void Write(SpriteCacheFile cache, List<byte[]> chains)
    {
        using var writer = cache.StartWriting(log);
        // Zip ends with the shorter list, so a cache of one sprite is written with just the first
        // entry.
        foreach (var (chain, entry) in chains.Zip(Entries))
        {
            writer.Append(chain, OpaqueTexels.Inner(chain, entry.Width, entry.Height));
        }

        // Without this call the writer's disposal throws the work away and the kept file does not
        // change.
        writer.Commit();
    }

    /// <summary>
    /// Where the file is not used, Open gives null, the loop runs zero times and the list is empty.
    /// Once it opens, a sprite that cannot be read fails the test with its own message.
    /// </summary>
    private static (bool Used, string? Damage, List<byte[]> Chains) Read(SpriteCacheFile cache)
    {
        using var sprites = cache.Open(out var damage);
        var read = new List<byte[]>();
        for (var sprite = 0; sprite < (sprites?.Count ?? 0); sprite++)
        {
            var chain = new byte[Entries[sprite].Bytes];
            Assert.True(sprites!.TryRead(sprite, chain, out var broken), broken);
            read.Add(chain);
        }

        return (sprites is not null, damage, read);
    }
}
