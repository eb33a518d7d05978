using System.Buffers.Binary;
using System.Text;

namespace PizzaHeights.Desktop.Windowing;

/// <summary>
/// The functions a 64-bit little-endian ELF library names in its full symbol table, exported or not: a
/// library built with hidden internals still keeps their names there unless it was stripped. Each
/// value is the function's address relative to where the library is loaded.
/// </summary>
public static class ElfSymbolTable
{
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;

    /// <summary>The named functions found in <paramref name="file"/>; none where it is no such library or its table is gone.</summary>
    public static Dictionary<string, ulong> Functions(ReadOnlySpan<byte> file, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (!IsLittleEndian64(file))
        {
            return found;
        }

        var sections = Slice(file, Word(file, 0x28), (ulong)Half(file, 0x3A) * Half(file, 0x3C));
        var headerSize = Half(file, 0x3A);
        for (var at = 0; headerSize > 0 && at + headerSize <= sections.Length; at += headerSize)
        {
            var header = sections.Slice(at, headerSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) == SymbolTableSection)
            {
                var namesHeader = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * headerSize;
                var strings = Slice(file, Word(sections, namesHeader + 24), Word(sections, namesHeader + 32));
                Read(Slice(file, Word(header, 24), Word(header, 32)), (int)Word(header, 56), strings, names, found);
            }
        }

        return found;
    }

    /// <summary>Names are compared as bytes: a library names thousands of functions, and a string made for each cost the start milliseconds.</summary>
    private static void Read(ReadOnlySpan<byte> symbols, int entrySize, ReadOnlySpan<byte> strings, IReadOnlySet<string> names, Dictionary<string, ulong> found)
    {
        var wanted = names.Select(name => (Name: name, Bytes: Encoding.UTF8.GetBytes(name))).ToArray();
        for (var at = 0; entrySize >= 24 && at + entrySize <= symbols.Length; at += entrySize)
        {
            var symbol = symbols.Slice(at, entrySize);
            if ((symbol[4] & 0xF) != FunctionSymbol)
            {
                continue;
            }

            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length)
            {
                continue;
            }

            var rest = strings[nameAt..];
            var end = rest.IndexOf((byte)0);
            var name = end < 0 ? rest : rest[..end];
            foreach (var (text, bytes) in wanted)
            {
                if (name.SequenceEqual(bytes))
                {
                    found[text] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }
    }

    private static bool IsLittleEndian64(ReadOnlySpan<byte> file) =>
        file.Length >= 0x40 && file[..4].SequenceEqual("\u007fELF"u8) && file[4] == 2 && file[5] == 1;

    private static ulong Word(ReadOnlySpan<byte> bytes, int at) =>
        at >= 0 && at + 8 <= bytes.Length ? BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]) : 0;

    private static ushort Half(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);

    /// <summary>A part of the file, or nothing where the offsets point past its end.</summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ulong offset, ulong length) =>
        offset <= (ulong)file.Length && length <= (ulong)file.Length - offset ? file.Slice((int)offset, (int)length) : [];
}
