/*
 * Finds the resources of a Windows executable held in memory and hands out their raw bytes. The
 * constructor follows the headers to the section table and to the resource directory, whose place
 * in the file becomes Resources. From there a caller goes down with Entries, level by level, and
 * ends with FirstData. Two kinds of address occur: offsets inside the tree count from its root,
 * while the data itself is given by its address in the loaded image, which At turns into a file
 * offset through the sections.
 */
using System.Buffers.Binary;

namespace PizzaHeights.Tests.Desktop;

/// <summary>Just enough of the PE format to walk the resource tree: the sections, and the resource directory's place.</summary>
internal sealed class PeImage
{
    /// <summary>
    /// Index in the table of data directories, whose entries take 8 bytes each, so the resource
    /// entry starts 16 bytes in.
    /// </summary>
    private const int ResourceDirectory = 2;
    /// <summary>
    /// The top bit of an entry's target says that it points to another directory; the other 31 bits
    /// are the offset from the root.
    /// </summary>
    private const uint Subdirectory = 0x8000_0000;

    private readonly byte[] file;
    private readonly List<(uint Address, uint Size, uint Raw)> sections = [];

    public PeImage(byte[] file)
    {
        this.file = file;
        // The four bytes at 0x3C hold the offset of the PE signature. Signature (4 bytes) and file
        // header (20) come before the optional header, hence 24 below.
        var header = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 6));
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 20));
        var optional = header + 24;
        // 0x20B marks a 64-bit image, whose wider fields push the data directories from byte 96 to
        // byte 112.
        var wide = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional)) == 0x20B;
        var directories = optional + (wide ? 112 : 96);
        var resources = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(directories + (ResourceDirectory * 8)));
        for (var i = 0; i < sectionCount; i++)
        {
            var section = file.AsSpan(optional + optionalSize + (i * 40));
            // Taken from each 40-byte header: address at 12, size in memory at 8, file offset at
            // 20. A size of 0 is raised to 1 so that the section's first address still belongs to
            // it.
            sections.Add((BinaryPrimitives.ReadUInt32LittleEndian(section[12..]), Math.Max(BinaryPrimitives.ReadUInt32LittleEndian(section[8..]), 1), BinaryPrimitives.ReadUInt32LittleEndian(section[20..])));
        }

        // Must follow the loop, as At searches the sections. An address of 0 means the image has
        // no resources.
        Resources = resources == 0 ? null : At(resources);
    }

    public int? Resources { get; }

    /// <summary>
    /// Throws when there are no resources, so callers check Resources before they walk the tree.
    /// </summary>
    private int Root => Resources!.Value;

    /// <summary>The entries of the directory at <paramref name="directory"/>: their numeric ids and where each points, in the file.</summary>
    public IEnumerable<(uint Id, int Offset)> Entries(int directory)
    {
        // The 16-byte directory header ends with two counts, named entries and then numbered ones;
        // they lie in one run, so the sum covers both.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 14));
        for (var i = 0; i < count; i++)
        {
            var entry = file.AsSpan(directory + 16 + (i * 8));
            var target = BinaryPrimitives.ReadUInt32LittleEndian(entry[4..]);
            // The directory bit is cleared here, so the result does not tell a subdirectory from a
            // data entry; the caller has to know its level.
            yield return (BinaryPrimitives.ReadUInt32LittleEndian(entry), Root + (int)(target & ~Subdirectory));
        }
    }

    /// <summary>Down the first entry of each level (the first language) to the data it holds.</summary>
    public byte[] FirstData(int directory)
    {
        var offset = directory;
        while (true)
        {
            var target = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset + 16 + 4));
            if ((target & Subdirectory) == 0)
            {
                // A data entry starts with the image address of the bytes and their length. That
                // address does not count from the root, so it goes through At.
                var data = file.AsSpan(Root + (int)target);
                return file.AsSpan(At(BinaryPrimitives.ReadUInt32LittleEndian(data)), BinaryPrimitives.ReadInt32LittleEndian(data[4..])).ToArray();
            }

            offset = Root + (int)(target & ~Subdirectory);
        }
    }

    private int At(uint address)
    {
        // For a section at 0x2000 stored from 0x400, address 0x2010 gives 0x410. Single throws if
        // no section, or more than one, holds the address.
        var (start, _, raw) = sections.Single(section => address >= section.Address && address < section.Address + section.Size);
        return (int)(address - start + raw);
    }
}
