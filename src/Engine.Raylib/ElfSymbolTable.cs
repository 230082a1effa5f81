using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Engine.Raylib;

/// <summary>
/// The symbol table of a 64-bit little-endian ELF shared library, read from its file: the offsets of named symbols,
/// internal ones included, which the dynamic loader does not hand out. Only the headers and the table are read.
/// </summary>
internal static class ElfSymbolTable
{
    private const int FileHeaderSize = 64;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableType = 2;

    // A table larger than this is no library of ours.
    private const long MaxSectionBytes = 64 << 20;

    /// <summary>The offset of each named symbol in the library's image; a name it lacks (or a file that is no such library) is left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(names.Count, StringComparer.Ordinal);
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, FileHeaderSize);
        if (!IsElf64LittleEndian(header))
        {
            return found;
        }

        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Read(file, BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28)), (ulong)sectionCount * SectionHeaderSize);
        for (var i = 0; i < sections.Length / SectionHeaderSize; i++)
        {
            var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType || link >= sections.Length / SectionHeaderSize)
            {
                continue;
            }

            var strings = Contents(file, sections.AsSpan((int)link * SectionHeaderSize, SectionHeaderSize));
            ReadSymbols(Contents(file, section), strings, names, found);
        }

        return found;
    }

    private static bool IsElf64LittleEndian(ReadOnlySpan<byte> header) =>
        header.Length == FileHeaderSize && header[0] == 0x7F && header[1] == 'E' && header[2] == 'L' && header[3] == 'F' && header[4] == 2 && header[5] == 1;

    private static byte[] Contents(SafeFileHandle file, ReadOnlySpan<byte> section) =>
        Read(file, BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));

    /// <summary>The bytes at the place, or none where the file does not hold them all.</summary>
    private static byte[] Read(SafeFileHandle file, ulong offset, ulong length)
    {
        var size = RandomAccess.GetLength(file);
        if (length > MaxSectionBytes || offset > (ulong)size || length > (ulong)size - offset)
        {
            return [];
        }

        var bytes = new byte[length];
        return RandomAccess.Read(file, bytes, (long)offset) == bytes.Length ? bytes : [];
    }

    private static void ReadSymbols(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        var wanted = names.Select(static n => (Name: n, Bytes: System.Text.Encoding.ASCII.GetBytes(n + "\0"))).ToArray();
        for (var offset = 0; offset + SymbolSize <= symbols.Length; offset += SymbolSize)
        {
            var symbol = symbols.Slice(offset, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (value == 0 || nameAt >= strings.Length)
            {
                continue;
            }

            var name = strings[(int)nameAt..];
            foreach (var (text, bytes) in wanted)
            {
                if (name.StartsWith(bytes))
                {
                    found[text] = value;
                }
            }
        }
    }
}
