/*
 * Checks a three-page GBookUIContainer by the position, visibility and recorded hook calls of its
 * pages. The constructor fills the container and calls InitSet, so each test starts with page 0 on
 * show with "data" and the other two hidden. Tests then turn pages through DoNext and DoBack on a
 * page or JumpToPage on the book. They look once right after the call for a slide's start, and
 * again after game time has passed for its end.
 */
using System.Numerics;
using Engine;
using General;

namespace WildSigil.Tests.Appframe.Widgets;

/// <summary>The paged book: pages slide in from the side they come from, and the ends raise the book's end actions.</summary>
public sealed class BookTests : IDisposable
{
    /// <summary>
    /// Width of the book and also the distance of a slide: a page waits at +400 or -400 and rests
    /// at 0.
    /// </summary>
    private const float Width = 400;
    private readonly GameHarness game = new();
    private readonly GBookUIContainer book = new();
    private readonly List<string> ends = [];
    private readonly TestPage[] pages;

    public BookTests()
    {
        var root = new SceneObject("Book");
        root.Transform.SizeDelta = new Vector2(Width, 600);
        pages = [Page(root, "P0"), Page(root, "P1"), Page(root, "P2")];
        // The pages go in before InitSet, which initialises and numbers the ones in the list and
        // shows the first.
        book.gBookUIPages.AddRange(pages);
        // The callbacks put the data they receive into the text, so a test sees which end was
        // reached and with which data.
        book.InitSet("data", d => ends.Add("head " + d), d => ends.Add("end " + d));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_page_shows_without_a_slide_and_the_others_rest_hidden()
    {
        Assert.True(pages[0].SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, pages[0].Transform.AnchoredPosition);
        Assert.All(pages.Skip(1), static p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.Equal([0, 1, 2], pages.Select(static p => p.order));
        // There is no "after show" here, since the first page appears without a slide; a page that
        // slides in does get it, as the next test shows.
        Assert.Equal(["init", "show data"], pages[0].Calls);
    }

    [Fact]
    public void Next_slides_the_next_page_in_from_the_right_and_the_page_left_out_to_the_left_unrecycled()
    {
        pages[0].DoNext();
        // Read before any time passes, so this is the slide's starting place, one full width to
        // the right.
        Assert.Equal(Width, pages[1].Transform.AnchoredPosition.X);

        game.AdvanceGameTime(GBookUIPage.SlideSeconds + 0.05);

        Assert.Equal(Vector2.Zero, pages[1].Transform.AnchoredPosition);
        Assert.False(pages[0].SceneObject.ActiveSelf);
        Assert.Equal(-Width, pages[0].Transform.AnchoredPosition.X);
        Assert.DoesNotContain("recycle", pages[0].Calls);
        // The call to DoNext gave no data, yet the page was shown with "data": the book hands its
        // current data on.
        Assert.Equal(["init", "show data", "after show"], pages[1].Calls);
    }

    [Fact]
    public void Back_slides_the_page_before_in_from_the_left_and_recycles_the_page_left()
    {
        pages[0].DoNext();
        // Lets the forward slide finish, so that going back starts from a settled page.
        game.AdvanceGameTime(0.6);

        pages[1].DoBack();
        Assert.Equal(-Width, pages[0].Transform.AnchoredPosition.X);
        game.AdvanceGameTime(0.6);

        Assert.True(pages[0].SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, pages[0].Transform.AnchoredPosition);
        Assert.False(pages[1].SceneObject.ActiveSelf);
        // Only going back recycles the page that is left; going forward keeps it as it was, ready
        // for a return.
        Assert.Contains("recycle", pages[1].Calls);
    }

    [Fact]
    public void Next_on_the_last_page_hides_it_at_once_and_raises_the_end_with_its_data()
    {
        // Without animation page 2 is in place at once. The jump's data replaces that given to
        // InitSet, so the end action receives "last data" and not "data".
        book.JumpToPage(2, "last data", isAnime: false);
        pages[2].DoNext();

        Assert.False(pages[2].SceneObject.ActiveSelf);
        Assert.Equal(["end last data"], ends);
        Assert.True(game.Logs.Contains("没有下一个page"));
    }

    [Fact]
    public void Back_on_the_first_page_raises_the_head_and_a_jump_out_of_range_shows_nothing()
    {
        pages[0].DoBack();
        // Valid pages are 0 to 2, so 3 is refused with a log line, and no page is on show
        // afterwards.
        book.JumpToPage(3, null, isAnime: true);

        Assert.Equal(["head data"], ends);
        Assert.True(game.Logs.Contains("跳转页数超出范围"));
        Assert.All(pages, static p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_page_without_buttons_is_reported_and_still_works()
    {
        // These lines were logged while the constructor set the book up with pages that have no
        // buttons; the other tests, which turn the same pages, show that they still work.
        Assert.True(game.Logs.Contains("这个界面没有btn_Back：P0"));
        Assert.True(game.Logs.Contains("这个界面没有btn_Next：P0"));
    }

    private static TestPage Page(SceneObject root, string name)
    {
        var page = new SceneObject(name, root.Transform).AddComponent<TestPage>();
        page.Transform.StretchOverParent();
        return page;
    }

    /// <summary>
    /// Records each hook in the order the book calls it, so tests can check the sequence and also
    /// that a hook did not run.
    /// </summary>
    private sealed class TestPage : GBookUIPage
    {
        public List<string> Calls { get; } = [];

        protected override void OnInit() => Calls.Add("init");

        protected override void OnShow(object? data_In) => Calls.Add("show " + data_In);

        protected override void OnHide() => Calls.Add("hide");

        protected override void OnRecycle() => Calls.Add("recycle");

        protected override void AfterShow() => Calls.Add("after show");
    }
}
