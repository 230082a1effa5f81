/*
 * Checks where ScreenShot saves its picture, how it names the file and when it captures the frame.
 * ServicesSetup.Install tells it the folders, so it must run before a shot is taken. A click
 * followed by one host step leads to the fake capture backend, which writes a small file and
 * records its path.
 */
using Engine;
using WildSigil.Tests.Core;

namespace WildSigil.Tests.Services.Device;

public sealed class ScreenShotTests : IDisposable
{
    private readonly CoreScope scope = new();
    /// <summary>
    /// A new folder for each test keeps existing files from affecting the result.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "wild-sigil-tests", Guid.NewGuid().ToString("N"));
    private readonly IFrameCapture? previousCapture = ScreenCapture.Backend;
    private readonly FakeCapture capture = new();

    public ScreenShotTests() => ScreenCapture.Backend = capture;

    public void Dispose()
    {
        // The backend is static, so the earlier one is put back for whatever runs next.
        ScreenCapture.Backend = previousCapture;
        scope.Dispose();
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_picture_goes_to_the_pictures_folder_when_the_desktop_has_one()
    {
        var pictures = Directory.CreateDirectory(Path.Combine(root, "Pictures")).FullName;
        ServicesSetup.Install(UserFolders.Under(root), pictures);

        var saved = TakeScreenShot();

        Assert.Equal(Path.Combine(pictures, ScreenShot.PicturesSubfolder), Path.GetDirectoryName(saved));
    }

    /// <summary>
    /// The second row names a folder that is not created, so a path that is given but missing must
    /// count like null.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Pictures-that-do-not-exist")]
    public void Without_a_pictures_folder_the_picture_goes_to_the_data_folder(string? pictures)
    {
        var folders = UserFolders.Under(root);
        ServicesSetup.Install(folders, pictures is null ? null : Path.Combine(root, pictures));

        var saved = TakeScreenShot();

        Assert.Equal(Path.Combine(folders.DataFolder, ScreenShot.DataSubfolder), Path.GetDirectoryName(saved));
        Assert.False(saved.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal));
    }

    [Fact]
    public void The_file_is_named_after_the_moment_as_a_file_time()
    {
        // The expected name uses the same conversion, so the result does not depend on the
        // machine's time zone.
        var moment = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);

        Assert.Equal("ARScreenShot" + moment.ToFileTime() + ".png", ScreenShot.FileName(moment));
    }

    [Fact]
    public void The_frame_is_captured_only_once_it_has_been_drawn()
    {
        ServicesSetup.Install(UserFolders.Under(root), null);
        var shot = new SceneObject("shot").AddComponent<ScreenShot>();

        shot.OnScreenShotClick();

        // The click alone must capture nothing; the picture is due when the frame ends.
        Assert.Empty(capture.Saved);
        scope.Host.Step();
        Assert.Single(capture.Saved);
    }

    private string TakeScreenShot()
    {
        new SceneObject("shot").AddComponent<ScreenShot>().OnScreenShotClick();
        scope.Host.Step();
        var saved = Assert.Single(capture.Saved);
        Assert.True(File.Exists(saved));
        return saved;
    }

    private sealed class FakeCapture : IFrameCapture
    {
        public List<string> Saved { get; } = [];

        public bool SavePng(string path)
        {
            // Writing fails if the folder is missing, so a saved picture also proves that
            // ScreenShot created its folder first.
            File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
            Saved.Add(path);
            return true;
        }
    }
}
