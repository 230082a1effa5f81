using System.Numerics;

namespace General;

/// <summary>
/// One page of a <see cref="GBookUIContainer"/>: it slides in from the side it comes from and out to the side it goes
/// to, over <see cref="SlideSeconds"/>; its data travels on to the neighbour its back and next buttons open.
/// </summary>
public abstract class GBookUIPage : Component
{
    public const float SlideSeconds = 0.5f;

    public object? tempData;
    public Action<object?>? onPageEnd_Head;
    public Action<object?>? onPageEnd_End;
    public Button? btn_Back;
    public Button? btn_Next;
    public GBookUIPage? lastPage;
    public GBookUIPage? nextPage;

    /// <summary>Position of the page in the book (0 the first).</summary>
    public int order { get; set; }

    public RectTransform rectTransform => Transform;

    public void InitSet(int order, Action<object?>? onPageEnd_Head, Action<object?>? onPageEnd_End, GBookUIPage? lastPage, GBookUIPage? nextPage)
    {
        this.order = order;
        this.onPageEnd_Head = onPageEnd_Head;
        this.onPageEnd_End = onPageEnd_End;
        this.lastPage = lastPage;
        this.nextPage = nextPage;
        if (btn_Back != null)
        {
            btn_Back.OnClick.AddListener(DoBack);
        }
        else
        {
            TemraDebug.LogWarning("这个界面没有btn_Back：" + SceneObject.Name);
        }

        if (btn_Next != null)
        {
            btn_Next.OnClick.AddListener(DoNext);
        }
        else
        {
            TemraDebug.LogWarning("这个界面没有btn_Next：" + SceneObject.Name);
        }

        OnInit();
    }

    /// <summary>Shows the page with the data, sliding in from the right when it comes after the page left, from the left when before.</summary>
    public void Show(object? data, int lastOrder)
    {
        tempData = data;
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        SceneObject.SetActive(true);
        rectTransform.AnchoredPosition = Vector2.Zero;
        if (order != lastOrder)
        {
            var width = rectTransform.Rect.Width;
            rectTransform.AnchoredPosition = new Vector2(order > lastOrder ? width : -width, 0);
            rectTransform.AnimateAnchoredX(0, SlideSeconds).WhenCompleted(AfterShow);
        }

        OnShow(data);
    }

    /// <summary>
    /// Hides the page: at once for -1 (recycled), sliding right when going back (recycled on arrival), sliding left when
    /// going forward (kept for a later back step).
    /// </summary>
    public void Hide(int nextOrder)
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        rectTransform.AnchoredPosition = Vector2.Zero;
        if (nextOrder == -1)
        {
            SceneObject.SetActive(false);
            OnRecycle();
            OnHide();
            AfterHide();
            return;
        }

        var width = rectTransform.Rect.Width;
        if (order > nextOrder)
        {
            rectTransform.AnimateAnchoredX(width, SlideSeconds).WhenCompleted(() =>
            {
                SceneObject.SetActive(false);
                OnRecycle();
                AfterHide();
            });
        }
        else if (order < nextOrder)
        {
            rectTransform.AnimateAnchoredX(-width, SlideSeconds).WhenCompleted(() =>
            {
                SceneObject.SetActive(false);
                AfterHide();
            });
        }
        else
        {
            SceneObject.SetActive(false);
        }

        OnHide();
    }

    public void DoBack() => OnClickBtn_Back(() => Turn(lastPage, onPageEnd_Head, "没有上一个page"));

    public void DoNext() => OnClickBtn_Next(() => Turn(nextPage, onPageEnd_End, "没有下一个page"));

    public void ShowBtn_Back(bool shown) => SetShown(btn_Back, shown);

    public void ShowBtn_Next(bool shown) => SetShown(btn_Next, shown);

    public void HideBtn_Back() => SetShown(btn_Back, false);

    public void HideBtn_Next() => SetShown(btn_Next, false);

    public void SaveData(object? data) => tempData = data;

    public void Recycle() => OnRecycle();

    /// <summary>At rest: in place and hidden.</summary>
    public virtual void ResetGroup()
    {
        rectTransform.AnchoredPosition = Vector2.Zero;
        SceneObject.SetActive(false);
    }

    protected abstract void OnInit();

    protected abstract void OnShow(object? data_In);

    protected abstract void OnHide();

    protected abstract void OnRecycle();

    protected virtual void AfterShow()
    {
    }

    protected virtual void AfterHide()
    {
    }

    protected virtual void OnClickBtn_Back(Action complete) => complete();

    protected virtual void OnClickBtn_Next(Action complete) => complete();

    /// <summary>To the neighbour with the page's data, or, at the book's end, away with the end action raised.</summary>
    private void Turn(GBookUIPage? neighbour, Action<object?>? atEnd, string noNeighbour)
    {
        if (neighbour != null)
        {
            neighbour.Show(tempData, order);
            Hide(neighbour.order);
            return;
        }

        Hide(order);
        atEnd?.Invoke(tempData);
        TemraDebug.Log(noNeighbour);
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button != null)
        {
            button.SceneObject.SetActive(shown);
        }
    }
}
