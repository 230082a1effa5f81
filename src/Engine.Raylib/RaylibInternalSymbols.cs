using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Functions of the loaded raylib native library that it does not export, such as those of the window library built
/// into it: their offsets come from the symbol table of the file the process loaded it from (Linux), placed by an
/// exported function whose address the loader gives.
/// </summary>
internal static class RaylibInternalSymbols
{
    private const string Anchor = "InitWindow";

    /// <summary>The address of each named function, or null when the library, its file or any of the names cannot be found.</summary>
    public static Dictionary<string, nint>? Resolve(IReadOnlyCollection<string> names)
    {
        try
        {
            return OperatingSystem.IsLinux() ? Find(names) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Dictionary<string, nint>? Find(IReadOnlyCollection<string> names)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
            || LoadedFile.Containing(anchor) is not { } path)
        {
            return null;
        }

        var offsets = ElfSymbolTable.Find(path, [Anchor, .. names]);
        if (!offsets.TryGetValue(Anchor, out var anchorOffset) || names.Any(name => !offsets.ContainsKey(name)))
        {
            return null;
        }

        var bias = anchor - (nint)anchorOffset;
        return names.ToDictionary(static name => name, name => bias + (nint)offsets[name], StringComparer.Ordinal);
    }
}
