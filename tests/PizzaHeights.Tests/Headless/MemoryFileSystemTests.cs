/*
 * Checks that MemoryFileSystem keeps changes in memory until WriteToDisk and then leaves the
 * folder as memory had it. The tests put it over a DiskFileSystem in a temporary folder, in one
 * case with FaultyFiles in between to record the steps that reach the disk. Missing files must
 * fail alike in both systems.
 */
using System.Text;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Files;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Headless;

public sealed class MemoryFileSystemTests
{
    [Fact]
    public void TheDiskSeesNothingUntilWrittenThenEachFileWholeBeforeItsBackupAndTheRemovedOnesGo()
    {
        using var folder = new TempFolder();
        folder.Write("ply.dat", "old");
        folder.Write("ply.dat.tmp", "stale");
        folder.Write("prefs.json", "kept");
        FaultyFiles? disk = null;
        // The assignment inside the call keeps hold of the wrapper, whose Steps are read below.
        var memory = new MemoryFileSystem(disk = new FaultyFiles(new DiskFileSystem(folder.Path)));

        Assert.Equal("old", Text(memory, "ply.dat"));
        memory.Delete("ply.dat.tmp");
        memory.WriteWithoutFlush("ply.dat.bak.tmp", "old"u8);
        memory.Replace("ply.dat.bak.tmp", "ply.dat.bak");
        memory.WriteWithoutFlush("ply.dat.tmp", "newer, and longer"u8);
        memory.Replace("ply.dat.tmp", "ply.dat");
        // Shorter than the text before it, so a leftover tail of the longer one would show.
        memory.WriteWithoutFlush("ply.dat.tmp", "new"u8);
        memory.Replace("ply.dat.tmp", "ply.dat");

        Assert.Equal("new", Text(memory, "ply.dat"));
        Assert.False(memory.Exists("ply.dat.tmp"));
        Assert.Empty(disk.Steps);
        Assert.Equal("stale", File.ReadAllText(folder["ply.dat.tmp"]));

        memory.WriteToDisk();

        // Each changed file is written once, with its last content, and by way of a temporary
        // name. The main file goes first although memory changed the backup first. The stale
        // temporary file needs no delete, as it is overwritten and renamed away, and the unchanged
        // prefs.json causes no step.
        Assert.Equal(
            ["write+flush ply.dat.tmp", "replace ply.dat.tmp -> ply.dat", "write+flush ply.dat.bak.tmp", "replace ply.dat.bak.tmp -> ply.dat.bak"],
            disk.Steps);
        Assert.Equal(["ply.dat", "ply.dat.bak", "prefs.json"], folder.Names());
        Assert.Equal(["new", "old", "kept"], folder.Names().Select(name => File.ReadAllText(folder[name])));
    }

    public static TheoryData<string> MissingFileOperations => ["read", "flush", "rename"];

    [Theory]
    [MemberData(nameof(MissingFileOperations))]
    public void AFileThatIsNotThereFailsAsOnTheDisk(string operation)
    {
        using var folder = new TempFolder();
        var disk = new DiskFileSystem(folder.Path);
        var memory = new MemoryFileSystem(disk);
        // Writing and deleting leaves memory with a file it once knew, while the disk never had
        // it; both must answer in the same way.
        memory.WriteAllBytes("gone", "x"u8);
        memory.Delete("gone");

        foreach (IFileSystem files in new IFileSystem[] { disk, memory })
        {
            Assert.False(files.Exists("gone"));
            // IsType accepts this exact type, not a derived one, and fails on the null that
            // Record.Exception returns when nothing is thrown.
            Assert.IsType<FileNotFoundException>(Record.Exception(() => Act(files, operation)));
        }
    }

    [Fact]
    public void ARunWrittenToDiskIsReadBackAsItWasLeft()
    {
        using var folder = new TempFolder();
        var first = new MemoryFileSystem(new DiskFileSystem(folder.Path));
        first.WriteAllBytes("a", "first"u8);
        first.WriteToDisk();
        // A change made after a write to disk has to be noticed again, or the folder would keep
        // "first".
        first.WriteAllBytes("a", "second"u8);
        first.WriteToDisk();

        var next = new MemoryFileSystem(new DiskFileSystem(folder.Path));

        Assert.Equal("second", Text(next, "a"));
    }

    private static void Act(IFileSystem files, string operation)
    {
        switch (operation)
        {
            case "read":
                files.ReadAllBytes("gone");
                break;
            case "flush":
                files.FlushToDisk("gone");
                break;
            // Stands for "rename"; the missing file is the source, not the target.
            default:
                files.Replace("gone", "other");
                break;
        }
    }

    private static string Text(IFileSystem files, string name) => Encoding.UTF8.GetString(files.ReadAllBytes(name));
}
