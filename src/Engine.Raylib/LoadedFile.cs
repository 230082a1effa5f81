using System.Globalization;

namespace Engine.Raylib;

/// <summary>Which file the process mapped a native address from, as Linux lists the mappings in /proc/self/maps.</summary>
internal static class LoadedFile
{
    public static string? Containing(nint address) => Containing((ulong)address, File.ReadLines("/proc/self/maps"));

    /// <summary>The path of the mapping line ("start-end perms offset device inode path") whose range holds the address.</summary>
    public static string? Containing(ulong address, IEnumerable<string> mappings)
    {
        foreach (var line in mappings)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            if (fields.Length == 6 && range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                && address >= start && address < end && fields[5].StartsWith('/'))
            {
                return fields[5].Trim();
            }
        }

        return null;
    }
}
