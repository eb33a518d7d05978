/*
 * Checks that DiskFileSystem works only on plain names inside its folder, and that writing and
 * renaming replace what was there.
 */
using PizzaHeights.Platform.Files;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Platform.Files;

public sealed class DiskFileSystemTests
{
    /// <summary>
    /// Separators and drive or stream colons of either system are refused whatever system runs the
    /// test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../ply.dat")]
    [InlineData("sub/ply.dat")]
    [InlineData("sub\\ply.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("C:ply.dat")]
    [InlineData("ply.dat:stream")]
    public void NamesNeverLeaveTheDataDirectory(string name)
    {
        using var folder = new TempFolder();
        var disk = new DiskFileSystem(folder.Path);

        Assert.Throws<ArgumentException>(() => disk.WriteWithoutFlush(name, "x"u8));
        // No file "a" exists, so the ArgumentException also shows that the target name is checked
        // before the source is looked for.
        Assert.Throws<ArgumentException>(() => disk.Replace("a", name));
        Assert.Empty(folder.Names());
    }

    [Fact]
    public void AWriteReplacesTheWholeFileAndARenameTakesThePlaceOfTheOld()
    {
        using var folder = new TempFolder();
        var disk = new DiskFileSystem(folder.Path);

        disk.WriteAllBytes("a", "a long first content"u8);
        // The second content is shorter, so a write that did not truncate would leave the tail of
        // the first behind.
        disk.WriteWithoutFlush("a", "short"u8);
        disk.FlushToDisk("a");
        Assert.Equal("short"u8.ToArray(), disk.ReadAllBytes("a"));
        disk.WriteWithoutFlush("b", "new"u8);
        disk.Replace("b", "a");

        Assert.Equal("new"u8.ToArray(), disk.ReadAllBytes("a"));
        Assert.Equal(["a"], folder.Names());
    }
}
