/*
 * Lays out the sprites of the named atlases once, then shows one page at a time. Create builds the
 * canvas and a flat list of pages in atlas order, picks the start page and calls Show. Update
 * moves the index on an arrow key and calls Show again, which replaces the page object with newly
 * placed sprites and a title. The layout comes from SheetPages, so the canvas resolution and the
 * size limits here have to agree with its constants.
 */
using System.Numerics;
using Engine;
using static Tools.CanvasPin;

namespace ContactSheet;

/// <summary>
/// Shows one page of one atlas on the canvas: the sprites at their shown size over the table colour, playing-card
/// faces over the card base as the card view layers them, and a title naming atlas and page. Left and right arrow
/// keys turn the pages, through all atlases.
/// </summary>
internal sealed class SheetScene : Component
{
    /// <summary>
    /// Pages of one atlas stand next to each other, which PageOfAtlas relies on.
    /// </summary>
    private readonly List<(string Atlas, List<(Sprite Sprite, float X, float Y)> Sprites)> pages = [];
    private SceneObject? page;
    /// <summary>
    /// Index into pages, kept within the list; with no pages it is 0 and must not be used to read
    /// the list.
    /// </summary>
    private int current;
    private Sprite? cardBase;

    public static SheetScene Create(IReadOnlyList<string> atlasNames, string? startAtlas, int startPage)
    {
        var root = new SceneObject("ContactSheet");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 0;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(SheetPages.Width, SheetPages.Height);
        var felt = new SceneObject("Felt", root.Transform);
        felt.Transform.StretchOverParent();
        felt.AddComponent<Image>().Color = new Color(0.16f, 0.28f, 0.23f, 1);
        var sheet = root.AddComponent<SheetScene>();
        foreach (var name in atlasNames)
        {
            // An atlas that fails to load is logged and left out, and the others are still shown.
            if (Resources.Load<SpriteAtlas>("Atlas/" + name) is not { } atlas)
            {
                Log.Error($"Atlas/{name} could not be loaded");
                continue;
            }

            var faceBase = name == "Card" ? atlas.GetSprite("Back") : null;
            var sprites = atlas.SpriteNames.Select(n => atlas.GetSprite(n)!);
            foreach (var laid in SheetPages.Lay(sprites))
            {
                sheet.pages.Add((name, laid));
            }

            sheet.cardBase ??= faceBase;
        }

        // A missing or unknown atlas name gives -1 and starts from the first page.
        var start = sheet.pages.FindIndex(p => p.Atlas == startAtlas);
        // The zero-based page offset may run on into the next atlas but not past the ends. With 10
        // pages and an atlas starting at 6, an offset of 2 opens index 8 and an offset of 7 stops
        // at 9. Math.Max keeps the upper bound from becoming -1 when no page exists, which Clamp
        // would reject.
        sheet.current = Math.Clamp((start < 0 ? 0 : start) + startPage, 0, Math.Max(0, sheet.pages.Count - 1));
        sheet.Show();
        return sheet;
    }

    /// <summary>The line the smoke test waits for: which page is on screen.</summary>
    public string Caption => pages.Count == 0 ? "no atlas" : $"{pages[current].Atlas} page {PageOfAtlas()} of {pages.Count(p => p.Atlas == pages[current].Atlas)}, {pages[current].Sprites.Count} sprites";

    protected override void Update()
    {
        var step = Input.GetKeyDown(KeyCode.RightArrow) ? 1 : Input.GetKeyDown(KeyCode.LeftArrow) ? -1 : 0;
        if (step != 0 && pages.Count > 0)
        {
            // Adding the count before the remainder keeps it from going negative: from page 0 of
            // 5, a step left gives (0 - 1 + 5) % 5 = 4.
            current = (current + step + pages.Count) % pages.Count;
            Show();
        }
    }

    /// <summary>
    /// Counts this atlas's pages up to and including the current one. For Card, Card, Buff, index 1
    /// gives 2 and index 2 gives 1.
    /// </summary>
    private int PageOfAtlas() => pages.Take(current + 1).Count(p => p.Atlas == pages[current].Atlas);

    private void Show()
    {
        SceneObject.Destroy(page);
        page = new SceneObject("Page", SceneObject.Transform);
        page.Transform.StretchOverParent();
        // Without pages an empty page object remains, and no title is made.
        if (pages.Count == 0)
        {
            return;
        }

        foreach (var (sprite, x, y) in pages[current].Sprites)
        {
            // The base goes in before the face, at the same position, so that the face lies over
            // it. The "card_" prefix picks the faces, and "card_back" is excluded because it is
            // shown by itself.
            if (cardBase is not null && pages[current].Atlas == "Card" && sprite.Name.StartsWith("card_", StringComparison.Ordinal) && sprite.Name != "card_back")
            {
                Place(cardBase, x, y, "Base of " + sprite.Name);
            }

            Place(sprite, x, y, sprite.Name);
        }

        // The title is added after the sprites because a full-height sprite starts at y = 0 and
        // reaches into the title band.
        var title = new SceneObject("Title", page.Transform);
        Pin(title.Transform, 0, 20, SheetPages.Width, 70);
        var label = title.AddComponent<TextLabel>();
        label.Text = Caption;
        label.FontSize = 40;
        label.Alignment = Alignment.MiddleCenter;
        label.Color = new Color(0.91f, 0.76f, 0.35f, 1);
        Console.WriteLine("Contact sheet: " + Caption);
    }

    private void Place(Sprite sprite, float x, float y, string name)
    {
        var item = new SceneObject(name, page!.Transform);
        // The same limits as in SheetPages.Lay, so a sprite takes up the space that was reserved
        // for it.
        Pin(item.Transform, x, y, Math.Min(sprite.Width, SheetPages.Width), Math.Min(sprite.Height, SheetPages.Height));
        item.AddComponent<Image>().Sprite = sprite;
    }
}
