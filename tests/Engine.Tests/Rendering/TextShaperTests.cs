/*
 * Checks that the TextShaper constructor refuses a bad font path with an exception that names the
 * file: FileNotFoundException when it is missing, InvalidDataException when its content is no
 * font. Each test works in its own temporary folder, deleted afterwards.
 */
namespace Engine.Tests.Rendering;

public sealed class TextShaperTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("text-shaper").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_missing_font_file_is_reported_with_its_path()
    {
        var path = Path.Combine(folder, "Missing.ttf");

        var error = Assert.Throws<FileNotFoundException>(() => new TextShaper(path));
        Assert.Equal(path, error.FileName);
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused()
    {
        var path = Path.Combine(folder, "NotAFont.ttf");
        File.WriteAllText(path, "not a font");

        var error = Assert.Throws<InvalidDataException>(() => new TextShaper(path));
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }
}
