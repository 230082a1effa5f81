/*
 * Gives windows their override points, called by BaseWindow's public step methods and engine
 * callbacks; only OnInitProperty must be implemented. The show and hide hooks run through Guard,
 * which logs an exception and goes on. One thrown in OnInitProperty or OnInit ends Init.
 */
using System.Numerics;

namespace Game.UI;

/// <summary>The overridable hooks of a window, in the order the window manager and the engine call them.</summary>
public abstract partial class BaseWindow
{
    protected abstract void OnInitProperty(UIWindowProperty property);

    protected virtual void OnInit()
    {
    }

    protected virtual void OnInitEnd()
    {
    }

    /// <summary>The opening animation: from a flat scale up to full size with an overshoot (out-back).</summary>
    protected virtual void OnInitWithAnimation(RectTransform need_animation, float start_scale, float play_time)
    {
        // BeforeShow passes 0 as start_scale, so the scale starts at (0, 0.01, 1).
        need_animation.LocalScale = new Vector3(start_scale, start_scale + 0.01f, 1);
        // _animation is read on completion, so a callback set while the tween plays still runs.
        need_animation.AnimateScale(Vector3.One, play_time)
            .WithEasing(Easing.OutBack)
            .WhenCompleted(() => _animation?.Invoke());
    }

    protected virtual void OnAddBgMask(SceneObject go)
    {
    }

    protected virtual void OnBeforeShow(UIWindowContextData? showData)
    {
    }

    protected virtual void OnShow(UIWindowContextData? showData)
    {
    }

    protected virtual void OnAfterShow(UIWindowContextData? showData)
    {
    }

    protected virtual void OnBeforeHide(UIWindowContextData? hideData)
    {
    }

    protected virtual void OnHide(UIWindowContextData? hideData)
    {
    }

    /// <summary>
    /// AfterHide has already set m_IsShown and m_IsLock to false here.
    /// </summary>
    protected virtual void OnAfterHide(UIWindowContextData? hideData)
    {
    }

    protected virtual void OnClickCollider(SceneObject go, object[] args)
    {
    }

    protected virtual void OnClickBgMask()
    {
    }

    protected virtual void OnResetWindow()
    {
    }

    protected virtual void OnRefreshLanguage()
    {
    }

    protected virtual void OnInputKeyUpdate()
    {
    }

    protected virtual void OnAndroidBackDown()
    {
    }

    protected virtual void OnAwake()
    {
    }

    /// <summary>
    /// Start has hooked the buttons by now, so ones created here get no click hook from it.
    /// </summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDestroyWindow()
    {
    }
}
