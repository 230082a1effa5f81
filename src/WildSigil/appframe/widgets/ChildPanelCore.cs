namespace General;

/// <summary>
/// What the two kinds of child panel share: shown and hidden at once, or through a drag follower that settles them
/// at its Max (shown) or Min (hidden); a background radio button closes them when selected.
/// </summary>
public abstract class ChildPanelCore : GBaseMono
{
    public RectTransform? rectTransform;
    public bool isShow;
    public bool isPullDownPanel;
    public UIFollowMouse? uIFollowMouse;
    public GRadioButton? deChooseBG_Button;
    public List<ChildPanelBase> childPanels = [];

    public override void Init()
    {
        Canvas.ForceUpdateCanvases();
        rectTransform = Transform;
        if (uIFollowMouse != null)
        {
            var follower = uIFollowMouse;
            if (deChooseBG_Button != null)
            {
                deChooseBG_Button.onSelected += follower.PlaySetMin;
            }

            follower.AfterOffsetMax += AfterShowAni;
            follower.AfterOffsetMin += () =>
            {
                AfterHideAni();
                SetActive(false);
            };
        }

        OnInit();
    }

    public override void Refresh() => OnRefresh();

    public virtual void Recycle()
    {
    }

    /// <summary>Shows (the follower settling to Max) or hides (deactivated once the follower reaches Min, or at once without one).</summary>
    public void Show(bool show)
    {
        if (show)
        {
            OnShow();
            uIFollowMouse.OrNull()?.PlaySetMax();
            SetActive(true);
            return;
        }

        OnHide();
        if (uIFollowMouse != null)
        {
            uIFollowMouse.PlaySetMin();
        }
        else
        {
            SetActive(false);
        }
    }

    public void SetActive(bool active)
    {
        isShow = active;
        SceneObject.SetActive(active);
        if (deChooseBG_Button != null)
        {
            deChooseBG_Button.SceneObject.SetActive(active);
        }
    }

    public void AddChildPanel(ChildPanelBase panel)
    {
        if (!childPanels.Contains(panel))
        {
            childPanels.Add(panel);
        }
    }

    public void RemoveChildPanel(ChildPanelBase panel) => childPanels.Remove(panel);

    /// <summary>The first sub-panel of that kind; none (logged) when there is none.</summary>
    public T? GetChildPanel<T>()
        where T : ChildPanelBase
    {
        foreach (var panel in childPanels)
        {
            if (panel is T found)
            {
                return found;
            }
        }

        TemraDebug.LogError("未找到子面板" + typeof(T).Name);
        return null;
    }

    protected abstract void OnInit();

    protected abstract void OnRefresh();

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnShowAni()
    {
    }

    protected virtual void AfterShowAni()
    {
    }

    protected virtual void OnHideAni()
    {
    }

    protected virtual void AfterHideAni()
    {
    }
}

/// <summary>A child panel of the kit.</summary>
public abstract class ChildPanelBase : ChildPanelCore
{
}

/// <summary>The twin of <see cref="ChildPanelBase"/> for panels that follow the finger.</summary>
public abstract class ChildPanel_UIFollow : ChildPanelCore
{
}

/// <summary>An empty example panel.</summary>
public sealed class ChildPanel_Demo : ChildPanelBase
{
    protected override void OnInit()
    {
    }

    protected override void OnRefresh()
    {
    }
}
