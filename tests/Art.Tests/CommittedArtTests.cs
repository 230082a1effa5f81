using ArtKit;

namespace Art.Tests;

/// <summary>
/// The committed atlases and boot picture are what the art tool draws from data/art today. The index must match
/// exactly; pixels may differ by a few levels, since the rasteriser may pick other vector code on another processor.
/// </summary>
public sealed class CommittedArtTests
{
    private const int Tolerance = 3;

    public static TheoryData<string> Atlases() => [.. ArtBuild.AtlasNames];

    [Trait("Speed", "Slow")]
    [Theory]
    [MemberData(nameof(Atlases))]
    public void The_committed_atlas_is_what_the_tool_draws_from_its_sources(string name)
    {
        using var build = new ArtBuild(RepoFiles.Root);
        var fresh = build.BuildAtlas(name);
        Assert.Equal(fresh.Json, File.ReadAllText(Path.Combine(build.AtlasFolder, name + ".json")));
        for (var page = 0; page < fresh.Pages.Count; page++)
        {
            var file = PackedAtlas.PageFileName(name, page);
            AssertSamePixels(fresh.Pages[page], RgbaImage.Decode(File.ReadAllBytes(Path.Combine(build.AtlasFolder, file))), file);
        }

        Assert.False(File.Exists(Path.Combine(build.AtlasFolder, PackedAtlas.PageFileName(name, Math.Max(fresh.Pages.Count, 1)))), $"{name}: a page file beyond its last page");
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void The_committed_boot_picture_is_what_the_tool_draws_from_its_source()
    {
        using var build = new ArtBuild(RepoFiles.Root);
        AssertSamePixels(build.BuildBootPicture(), RgbaImage.Decode(File.ReadAllBytes(build.BootPicturePath)), "Boot");
    }

    private static void AssertSamePixels(RgbaImage expected, RgbaImage actual, string name)
    {
        Assert.True(expected.Width == actual.Width && expected.Height == actual.Height, $"{name}: committed {actual.Width}×{actual.Height}, drawn {expected.Width}×{expected.Height}: run dotnet run --project tools/AtlasBuild");
        var differing = 0;
        for (var i = 0; i < expected.Pixels.Length; i += 4)
        {
            // Colour under full transparency is only bleed for filtering; compare it where it can show.
            var visible = expected.Pixels[i + 3] > 0 || actual.Pixels[i + 3] > 0;
            for (var c = visible ? 0 : 3; c < 4; c++)
            {
                if (Math.Abs(expected.Pixels[i + c] - actual.Pixels[i + c]) > Tolerance)
                {
                    differing++;
                    break;
                }
            }
        }

        Assert.True(differing == 0, $"{name}: {differing} pixels differ from what the tool draws: run dotnet run --project tools/AtlasBuild");
    }
}
