using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Raylib;

/// <summary>
/// Uploads a mip chain as one texture. raylib sends the levels one by one without saying that more will follow, so
/// the software renderer stores the finest level alone, then every level again, and copies the finest one across only
/// at the texture's first draw: until then the texture costs its finest level twice, for each texture a frame uploads.
/// Naming the highest level before the first one is sent lets the device lay out all of them at once. Where raylib's
/// library does not hand out the OpenGL functions it loaded, raylib uploads the chain.
/// </summary>
internal static unsafe class MipChainUpload
{
    private const int Texture2D = 0x0DE1;
    private const int TextureMaxLevel = 0x813D;
    private const int Rgba8 = 0x8058;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static readonly string[] FunctionNames = ["glad_glGenTextures", "glad_glBindTexture", "glad_glTexParameteri", "glad_glTexImage2D"];

    // raylib's pointers to the OpenGL functions, which it fills when the window opens.
    private static readonly nint[]? Pointers = FindPointers();

    /// <summary>Whether raylib's library hands out its pointers to the OpenGL functions (else raylib uploads).</summary>
    internal static bool FindsFunctions => Pointers is not null;

    /// <summary>The chain's levels from <paramref name="firstLevel"/> on, <paramref name="levels"/> of them.</summary>
    public static Texture2D Upload(MipChain chain, int firstLevel, int levels)
    {
        var (width, height) = MipChain.LevelSize(chain.Width, chain.Height, firstLevel);
        Span<nint> functions = stackalloc nint[FunctionNames.Length];
        for (var i = 0; Pointers is not null && i < functions.Length; i++)
        {
            functions[i] = *(nint*)Pointers[i];
        }

        if (functions.Contains(0))
        {
            var image = new RlImage { Data = chain.From(firstLevel), Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            return RL.LoadTextureFromImage(image);
        }

        var genTextures = (delegate* unmanaged[Cdecl]<int, uint*, void>)functions[0];
        var bindTexture = (delegate* unmanaged[Cdecl]<int, uint, void>)functions[1];
        var texParameteri = (delegate* unmanaged[Cdecl]<int, int, int, void>)functions[2];
        var texImage2D = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void>)functions[3];
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        texParameteri(Texture2D, TextureMaxLevel, levels - 1);
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = MipChain.LevelSize(chain.Width, chain.Height, firstLevel + level);
            texImage2D(Texture2D, level, Rgba8, w, h, 0, Rgba, UnsignedByte, chain.From(firstLevel + level));
        }

        bindTexture(Texture2D, 0);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private static nint[]? FindPointers()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library))
        {
            return null;
        }

        var pointers = new nint[FunctionNames.Length];
        for (var i = 0; i < FunctionNames.Length; i++)
        {
            if (!NativeLibrary.TryGetExport(library, FunctionNames[i], out pointers[i]))
            {
                return null;
            }
        }

        return pointers;
    }
}
