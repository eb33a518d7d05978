using System.Buffers.Binary;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// Reads icons as Windows does: the group icon in a PE file's resources and the icon pictures it names, or
/// the pictures of an .ico file. Each picture comes with the size its entry states.
/// </summary>
public static class WindowsIcons
{
    private const int IconType = 3;
    private const int GroupIconType = 14;

    public static IReadOnlyList<(int Size, byte[] Picture)> OfIcoFile(byte[] ico)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var entry = ico.AsSpan(6 + (i * 16));
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            return (SizeOf(entry[0]), ico.AsSpan(offset, length).ToArray());
        })];
    }

    /// <summary>The first group icon of <paramref name="pe"/>, an exe or a dll; empty where it carries none.</summary>
    public static IReadOnlyList<(int Size, byte[] Picture)> OfExecutable(byte[] pe)
    {
        var image = new PeImage(pe);
        if (image.Resources is not { } root)
        {
            return [];
        }

        var groups = image.Entries(root).Where(entry => entry.Id == GroupIconType).ToList();
        if (groups.Count == 0)
        {
            return [];
        }

        var group = image.FirstData(groups[0].Offset);
        var icons = image.Entries(root).Single(entry => entry.Id == IconType).Offset;
        var count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var entry = group.AsSpan(6 + (i * 14));
            var id = BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]);
            var named = image.Entries(icons).Single(candidate => candidate.Id == id);
            return (SizeOf(entry[0]), image.FirstData(named.Offset));
        })];
    }

    /// <summary>A width of 0 stands for 256.</summary>
    private static int SizeOf(byte width) => width == 0 ? 256 : width;
}
