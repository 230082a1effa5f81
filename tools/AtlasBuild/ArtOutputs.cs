/*
 * Compares freshly rendered pages and index text with the files on disk, or writes them there.
 * Both paths use StalePages to find page files left over from a larger atlas, so a leftover makes
 * Matches fail and makes Write delete it.
 */
using ArtKit;

namespace AtlasBuild;

/// <summary>The committed files of one atlas: its pages and its index.</summary>
internal sealed class ArtOutputs(string folder, string name)
{
    private string JsonPath => Path.Combine(folder, name + ".json");

    /// <summary>
    /// The comparison is exact, by text for the index and by bytes for the pages, so even a
    /// whitespace difference counts as a mismatch.
    /// </summary>
    public bool Matches(IReadOnlyList<byte[]> pages, string json) =>
        File.Exists(JsonPath) && File.ReadAllText(JsonPath) == json && !StalePages(pages.Count).Any()
        && pages.Select((png, page) => (png, path: PagePath(page))).All(p => File.Exists(p.path) && File.ReadAllBytes(p.path).AsSpan().SequenceEqual(p.png));

    public void Write(IReadOnlyList<byte[]> pages, string json)
    {
        Directory.CreateDirectory(folder);
        for (var page = 0; page < pages.Count; page++)
        {
            File.WriteAllBytes(PagePath(page), pages[page]);
        }

        foreach (var stale in StalePages(pages.Count).ToList())
        {
            File.Delete(stale);
        }

        File.WriteAllText(JsonPath, json);
    }

    private string PagePath(int page) => Path.Combine(folder, PackedAtlas.PageFileName(name, page));

    /// <summary>Page files of this atlas beyond the pages it now has.</summary>
    private IEnumerable<string> StalePages(int pageCount)
    {
        // With two pages now and files for pages 0 to 3, this yields 2 and 3. The search ends at
        // the first missing number and never starts below page 1.
        for (var page = Math.Max(pageCount, 1); File.Exists(PagePath(page)); page++)
        {
            yield return PagePath(page);
        }
    }
}
