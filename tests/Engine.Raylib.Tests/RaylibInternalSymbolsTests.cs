using System.Runtime.InteropServices;

namespace Engine.Raylib.Tests;

public sealed class RaylibInternalSymbolsTests
{
    [Fact]
    public void The_bundled_raylib_hands_its_window_librarys_input_callbacks_to_the_hooks()
    {
        Assert.True(OperatingSystem.IsLinux(), "the window backend runs on Linux");
        var functions = RaylibInternalSymbols.Resolve(
            ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback", "EndDrawing"]);

        Assert.NotNull(functions);
        // A function the loader also exports is found at the address the loader gives: the offsets are placed right.
        var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        Assert.Equal(NativeLibrary.GetExport(library, "EndDrawing"), functions["EndDrawing"]);
        Assert.All(functions.Values, address => Assert.Equal(LoadedFile.Containing(functions["EndDrawing"]), LoadedFile.Containing(address)));
    }

    /// <summary>Without them every mipmapped texture would again cost its finest level twice until its first draw.</summary>
    [Fact]
    public void The_bundled_raylib_hands_out_the_OpenGL_functions_the_mip_chain_upload_calls() => Assert.True(MipChainUpload.FindsFunctions);

    [Fact]
    public void A_name_the_library_lacks_gives_no_functions_at_all() =>
        Assert.Null(RaylibInternalSymbols.Resolve(["glfwSetKeyCallback", "noSuchFunction"]));

    [Theory]
    [InlineData(0x7f10_0000_1000UL, "/usr/lib/libraylib.so")]
    [InlineData(0x7f10_0000_0fffUL, null)] // just below the mapping
    [InlineData(0x7f10_0000_3000UL, null)] // its end is outside it
    [InlineData(0x7f20_0000_0010UL, null)] // an anonymous mapping has no file
    public void An_address_is_traced_to_the_file_mapped_there(ulong address, string? expected)
    {
        string[] maps =
        [
            "7f1000001000-7f1000003000 r-xp 00001000 08:01 1234   /usr/lib/libraylib.so",
            "7f2000000000-7f2000001000 rw-p 00000000 00:00 0",
        ];

        Assert.Equal(expected, LoadedFile.Containing(address, maps));
    }
}
