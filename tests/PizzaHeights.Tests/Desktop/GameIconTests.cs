using PizzaHeights.Icons;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// The game's icon as Windows, macOS and Linux desktops get it: the committed icon files are the game's own
/// icon painter's output, and the Windows exe carries the .ico in its resources, where Explorer reads it.
/// </summary>
public sealed class GameIconTests : IDisposable
{
    private static readonly string Committed = Path.Combine(AppContext.BaseDirectory, "packaging-icons");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pizza-heights-icons-");

    [Fact]
    public void The_games_build_carries_the_committed_icon_at_every_size_windows_picks_from()
    {
        var carried = WindowsIcons.OfExecutable(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "PizzaHeights.Desktop.dll")));

        AssertTheCommittedIcon(carried);
    }

    [WindowsExeFact]
    public void The_published_windows_exe_carries_the_committed_icon()
    {
        var carried = WindowsIcons.OfExecutable(File.ReadAllBytes(Environment.GetEnvironmentVariable(WindowsExeFactAttribute.Variable)!));

        AssertTheCommittedIcon(carried);
    }

    /// <summary>A change to the painter that was not followed by the command that remakes the files fails here.</summary>
    [DisplayFact]
    public void The_icon_painter_paints_the_committed_icon_files_again()
    {
        var run = DesktopRun.Of(Path.Combine(AppContext.BaseDirectory, "PizzaHeights.Icons.dll"), folder.FullName);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var painted = WindowsIcons.OfIcoFile(File.ReadAllBytes(Path.Combine(folder.FullName, Program.Ico)));
        var committed = WindowsIcons.OfIcoFile(File.ReadAllBytes(Path.Combine(Committed, Program.Ico)));
        Assert.Equal(committed.Select(icon => icon.Size), painted.Select(icon => icon.Size));
        Assert.All(committed.Zip(painted), pair => AssertAlike(pair.First.Picture, pair.Second.Picture, $"{pair.First.Size} px of the .ico"));
        AssertAlike(File.ReadAllBytes(Path.Combine(Committed, Program.Png)), File.ReadAllBytes(Path.Combine(folder.FullName, Program.Png)), "the Linux PNG");
        var (committedMac, paintedMac) = (IcnsPictures(Path.Combine(Committed, Program.Icns)), IcnsPictures(Path.Combine(folder.FullName, Program.Icns)));
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09", "ic10"], paintedMac.Select(entry => entry.Type));
        Assert.All(committedMac.Zip(paintedMac), pair => AssertAlike(pair.First.Picture, pair.Second.Picture, $"{pair.First.Type} of the .icns"));
    }

    public void Dispose() => folder.Delete(recursive: true);

    private static void AssertTheCommittedIcon(IReadOnlyList<(int Size, byte[] Picture)> carried)
    {
        var committed = WindowsIcons.OfIcoFile(File.ReadAllBytes(Path.Combine(Committed, Program.Ico)));

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], carried.Select(icon => icon.Size));
        Assert.Equal(committed.Select(icon => icon.Picture), carried.Select(icon => icon.Picture));
        Assert.All(carried, icon => Assert.Equal((icon.Size, icon.Size), Dimensions(PngPixels.Read(icon.Picture))));
    }

    /// <summary>"icns", the file's length, then each entry's type, its length with its header, and its PNG.</summary>
    private static List<(string Type, byte[] Picture)> IcnsPictures(string path)
    {
        var file = File.ReadAllBytes(path);
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var entries = new List<(string, byte[])>();
        for (var at = 8; at < file.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            entries.Add((System.Text.Encoding.ASCII.GetString(file, at, 4), file.AsSpan(at + 8, length - 8).ToArray()));
            at += length;
        }

        return entries;
    }

    private static (int, int) Dimensions(PngPixels picture) => (picture.Width, picture.Height);

    /// <summary>The same picture, give or take a step of rounding in another renderer's blending.</summary>
    private static void AssertAlike(byte[] expectedPng, byte[] actualPng, string what)
    {
        var (expected, actual) = (PngPixels.Read(expectedPng), PngPixels.Read(actualPng));
        Assert.Equal(Dimensions(expected), Dimensions(actual));
        var worst = expected.Rgba.Zip(actual.Rgba).Max(pair => Math.Abs(pair.First - pair.Second));
        Assert.True(worst <= 2, $"{what} differs from the committed file by up to {worst} in a channel: remake the icon files (see the README)");
    }
}
