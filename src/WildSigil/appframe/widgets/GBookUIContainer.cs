namespace General;

/// <summary>
/// A paged book: its pages in order, the actions raised at its two ends, and a blocker shown while a page change runs.
/// Held by the component that owns the pages; a copy of that component gets its own book.
/// </summary>
public sealed class GBookUIContainer : IClonedWithOwner
{
    public SceneObject? mask;
    public List<GBookUIPage> gBookUIPages = [];

    public Action<object?>? onPageEnd_Head;
    public Action<object?>? onPageEnd_End;
    public Action<int>? onPageChange;
    public Action<int>? afterPageChange;

    /// <summary>The order of the page last reported as current.</summary>
    public int nowOrder { get; set; }

    /// <summary>Wires every page to its neighbours and the end actions, puts every page at rest, and shows the first without a slide.</summary>
    public void InitSet(object? data, Action<object?>? onPageEnd_Head, Action<object?>? onPageEnd_End)
    {
        this.onPageEnd_Head += static _ => { };
        this.onPageEnd_Head += onPageEnd_Head;
        this.onPageEnd_End += static _ => { };
        this.onPageEnd_End += onPageEnd_End;
        onPageChange += order =>
        {
            SetMask(true);
            nowOrder = order;
        };
        afterPageChange += order =>
        {
            SetMask(false);
            nowOrder = order;
        };
        for (var i = 0; i < gBookUIPages.Count; i++)
        {
            var page = gBookUIPages[i];
            page.InitSet(i, this.onPageEnd_Head, this.onPageEnd_End, i > 0 ? gBookUIPages[i - 1] : null, i + 1 < gBookUIPages.Count ? gBookUIPages[i + 1] : null);
            page.ResetGroup();
        }

        if (gBookUIPages.Count > 0)
        {
            gBookUIPages[0].Show(data, 0);
        }
    }

    /// <summary>Shows that page (sliding in from the right when animated); the page shown before stays as it is.</summary>
    public void JumpToPage(int order, object? data, bool isAnime)
    {
        if (order < 0 || order >= gBookUIPages.Count)
        {
            TemraDebug.LogError("跳转页数超出范围");
            return;
        }

        gBookUIPages[order].Show(data, isAnime ? 0 : order);
    }

    /// <summary>Recycles and hides every page.</summary>
    public void Refresh()
    {
        foreach (var page in gBookUIPages)
        {
            page.Recycle();
            page.Hide(-1);
        }
    }

    private void SetMask(bool shown)
    {
        if (mask != null)
        {
            mask.SetActive(shown);
        }
    }
}
