/*
 * Follows a prefetched picture through its life: queued by Start or Add, then handed over by
 * TryTake or dropped by DiscardUntaken. After either end the prefetch no longer holds it.
 */
namespace Engine.Raylib.Tests;

/// <summary>Pictures decoded ahead of their draw are handed out once, from the level asked for, and freed when not drawn.</summary>
public sealed class PicturePrefetchTests
{
    private static string Asset(string file) => Path.Combine(RepositoryPaths.Assets, file);

    [Fact]
    public void Pictures_added_later_are_taken_once_from_their_own_first_level()
    {
        var prefetch = PicturePrefetch.Start([Asset("Boot/Loading.png")]);
        prefetch.Add([Asset("Atlas/Buff.png")], 2);

        Assert.True(prefetch.TryTake(Asset("Boot/Loading.png"), out var boot));
        Assert.True(prefetch.TryTake(Asset("Atlas/Buff.png"), out var buff));
        // A taken chain belongs to the caller, who has to dispose it.
        using (boot)
        using (buff)
        {
            // Start was given no level and yields 0; the later Add asked for 2, which applies to
            // its own files.
            Assert.Equal((0, 2), (boot.FirstLevel, buff.FirstLevel));
        }

        Assert.False(prefetch.Holds(Asset("Atlas/Buff.png")));
        Assert.False(prefetch.TryTake(Asset("Atlas/Buff.png"), out _));
    }

    [Fact]
    public void Untaken_pictures_are_discarded_and_a_missing_file_is_left_to_the_normal_load()
    {
        var prefetch = PicturePrefetch.None;
        prefetch.Add([Asset("Atlas/Buff.png"), Asset("Atlas/NoSuchPage.png")], 1);
        Assert.True(prefetch.Holds(Asset("Atlas/Buff.png")));
        // A file that cannot be read gives false rather than an exception, so the caller can go on
        // to load it normally.
        Assert.False(prefetch.TryTake(Asset("Atlas/NoSuchPage.png"), out _));

        prefetch.DiscardUntaken();

        Assert.False(prefetch.Holds(Asset("Atlas/Buff.png")));
        Assert.False(prefetch.TryTake(Asset("Atlas/Buff.png"), out _));
    }

    /// <summary>
    /// These pairs agree with drawing 100 texels at 100, 70, 48 and 25 pixels in RenderingTests.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(0.7f, 0)]
    [InlineData(0.48f, 1)]
    [InlineData(0.25f, 2)]
    public void The_level_guessed_for_a_scale_follows_the_first_draw_rule(float scale, int unused) =>
        Assert.Equal(unused, PicturePrefetch.UnusedFineLevelsAt(scale));
}
