using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// The symbol table of a 64-bit little-endian ELF shared library, read from its file: the offsets of named symbols,
/// internal ones included, which the dynamic loader does not hand out.
/// </summary>
internal static class ElfSymbolTable
{
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableType = 2;

    /// <summary>The offset of each named symbol in the library's image; a name it lacks (or a file that is no such library) is left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(names.Count, StringComparer.Ordinal);
        var file = File.ReadAllBytes(path);
        if (!IsElf64LittleEndian(file))
        {
            return found;
        }

        var sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(file, sectionTable + ((ulong)i * SectionHeaderSize), SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType)
            {
                continue;
            }

            var strings = StringSection(file, sectionTable, BinaryPrimitives.ReadUInt32LittleEndian(header[40..]));
            var symbols = Slice(file, BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            ReadSymbols(symbols, strings, names, found);
        }

        return found;
    }

    private static bool IsElf64LittleEndian(ReadOnlySpan<byte> file) =>
        file.Length >= 0x40 && file[0] == 0x7F && file[1] == 'E' && file[2] == 'L' && file[3] == 'F' && file[4] == 2 && file[5] == 1;

    private static ReadOnlySpan<byte> StringSection(byte[] file, ulong sectionTable, uint index)
    {
        var header = Slice(file, sectionTable + ((ulong)index * SectionHeaderSize), SectionHeaderSize);
        return header.IsEmpty ? default
            : Slice(file, BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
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

    private static ReadOnlySpan<byte> Slice(byte[] file, ulong start, ulong length) =>
        start <= (ulong)file.Length && length <= (ulong)file.Length - start ? file.AsSpan((int)start, (int)length) : default;
}
